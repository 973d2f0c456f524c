using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// One turret level in the turret shop: its picture, level, name and description, and the way
/// it is sold now: for gold up to the gold level of the highest merged level's record, for
/// jewels up to its jewel level, not at all above that, and locked (a dark silhouette with a
/// lock) one level beyond the highest merged. Every 90 seconds one row may be had for an ad.
/// </summary>
public sealed partial class UI_TurretShop_Item : Component
{
    /// <summary>The row's position, level − 1.</summary>
    public int itemID;

    public int level;

    /// <summary>The turret whose picture the row shows; 0 before the first.</summary>
    public int turretID;

    public ulong basicPrice;

    /// <summary>0 not for sale here, 1 for gold, 2 for jewels.</summary>
    public int buyType;

    public ulong buyPrice;
    public ulong jewelPrice;

    public Image m_Item_Img = null!;
    public Image m_ItemShade_Img = null!;
    public Text m_Item_Level_Text = null!;
    public Text m_Item_Name_Text = null!;
    public Text m_Item_Info_Text = null!;
    public GameObject m_Expect_Info_Obj = null!;
    public GameObject m_Unlock_Img_Obj = null!;
    public GameObject m_GoldBuy_Btn_Obj = null!;
    public Image m_Gold_Img = null!;
    public Text m_GoldBuyPrice_Text = null!;
    public GameObject m_JewelBuy_Btn_Obj = null!;
    public Text m_JewelBuyPrice_Text = null!;
    public GameObject m_FreeBuy_Btn_Obj = null!;

    // Rows made after the hub collected the labels fill their own.
    private readonly List<TextNode> labels = [];

    protected override void Awake()
    {
        ButtonBinding.Bind(m_GoldBuy_Btn_Obj, OnClick_GoldBuy_Btn);
        ButtonBinding.Bind(m_JewelBuy_Btn_Obj, OnClick_JewelBuy_Btn);
        ButtonBinding.Bind(m_FreeBuy_Btn_Obj, OnClick_FreeBuy_Btn);
        GameObject.GetComponentsInChildren(labels, includeInactive: true);
    }

    public void Init(int _itemID, int _level)
    {
        m_Item_Name_Text.GameObject.SetActive(false);
        m_Item_Info_Text.GameObject.SetActive(false);
        m_GoldBuy_Btn_Obj.SetActive(false);
        m_JewelBuy_Btn_Obj.SetActive(false);
        m_FreeBuy_Btn_Obj.SetActive(false);
        m_Item_Img.GameObject.SetActive(false);
        m_ItemShade_Img.GameObject.SetActive(false);
        m_Expect_Info_Obj.SetActive(false);
        m_Unlock_Img_Obj.SetActive(false);
        itemID = _itemID;
        level = _level;
        buyType = 0;
        foreach (TextNode label in labels) label.UpdateText();

        m_Item_Name_Text.GameObject.SetActive(true);
        m_Item_Info_Text.GameObject.SetActive(true);
        m_Item_Level_Text.Content = UI_Config.GetTxt("txt_level_info" + level.ToString(CultureInfo.InvariantCulture));
        if (!ReadLevel(out CompoundLevelData? row, out TurretData? turret, out CompoundLevelData? highest)) return;
        if (turret.sprite.Length > 0) m_Item_Img.Sprite = UI_Config.LoadSprite(turret.sprite);
        m_Item_Name_Text.Content = UI_Config.GetTxt(turret.name);
        m_Item_Info_Text.Content = UI_Config.GetTxt(turret.info);
        if (turret.id != turretID)
        {
            turretID = turret.id;
            m_Item_Img.Sprite = UI_Config.LoadSprite(turret.sprite);
            m_ItemShade_Img.Sprite = m_Item_Img.Sprite;
        }

        if (level > UserData.GetTurretCompoundLevel())
        {
            m_Unlock_Img_Obj.SetActive(true);
            m_ItemShade_Img.GameObject.SetActive(true);
            m_Item_Img.GameObject.SetActive(false);
        }
        else
        {
            m_Item_Img.GameObject.SetActive(true);
            m_ItemShade_Img.GameObject.SetActive(false);
            if (highest is not null && ReadPrices(row))
            {
                if (level <= highest.buyLevel)
                {
                    m_GoldBuy_Btn_Obj.SetActive(true);
                    buyType = 1;
                }
                else if (level <= highest.buyLevel2)
                {
                    m_JewelBuy_Btn_Obj.SetActive(true);
                    buyType = 2;
                }
                OnShow_FreeBuy_Btn_Init();
            }
        }
        OnBuyPriceInit();
    }

    public void OnShow_FreeBuy_Btn_Init()
    {
        int cooling = UI_Config.GetTimeDifference(UserData.GetTodayTime("FreeBuy"));
        // A clock turned back past the last free purchase starts the wait again from now, so it
        // is never longer than the cool-down.
        if (cooling < 0) UserData.SetTodayTime("FreeBuy");
        if (cooling < StaticData.freeBuyCoolTime) return;
        if (UI_Config.GetCompoundLevelData(UserData.GetTurretCompoundLevel()) is { } highest && level == highest.freeBuyLevel)
        {
            m_GoldBuy_Btn_Obj.SetActive(false);
            m_JewelBuy_Btn_Obj.SetActive(false);
            m_FreeBuy_Btn_Obj.SetActive(true);
        }
        else m_FreeBuy_Btn_Obj.SetActive(false);
    }

    public void OnBuyPriceInit()
    {
        if (Game.Existing is { } game)
        {
            Sprite[] sprites = Game.IsFestival ? game.m_Award_Sprites_2 : game.m_Award_Sprites;
            if (sprites.Length > 0) m_Gold_Img.Sprite = sprites[0];
        }
        buyPrice = UI_Config.GetBuyPrice(basicPrice, (ulong)Math.Max(0, BuyCount()));
        m_GoldBuyPrice_Text.Content = UI_Config.OnNumConversions(buyPrice, 2);
        m_JewelBuyPrice_Text.Content = UI_Config.OnNumConversions(jewelPrice, 2);
    }

    public void OnClick_GoldBuy_Btn()
    {
        if (!Game.instance.OnIsBuyTurret() || !UI_Bottom.instance.SubGold(buyPrice, "Game")) return;
        StatisticData.OnStatistic_BuyTurretLevel_Sum(level);
        Game.instance.OnBuyTurret(level, 0);
        Game.instance.OnInit_BuyPrice();
        OnBuyPriceInit();
    }

    public void OnClick_JewelBuy_Btn()
    {
        if (!Game.instance.OnIsBuyTurret() || !UI_Top.instance.SubJewel(jewelPrice)) return;
        StatisticData.OnStatistic_BuyTurretLevel_Sum(level);
        OnBuyPriceInit();
        Game.instance.OnBuyTurret(level, 0);
    }

    public void OnClick_FreeBuy_Btn()
    {
        if (!Game.instance.OnIsBuyTurret()) return;
        GameAdvert.ShowRequestRewardBasedVideo("FreeBuyTurret_" + level.ToString(CultureInfo.InvariantCulture), OnFreeBuy);
    }

    /// <summary>
    /// The ad's reward. Should the grid have filled up while the ad played, the battle keeps the
    /// turret and places it in the next cell that frees up.
    /// </summary>
    public void OnFreeBuy()
    {
        StatisticData.OnStatistic_BuyTurretLevel_Sum(level);
        Game.instance.OnBuyTurret(level, 0);
        UserData.SetTodayTime("FreeBuy");
        Init(itemID, level);
    }

    private int BuyCount() => Game.IsFestival ? UserData.GetBuyLevelSum_2(level) : UserData.GetBuyLevelSum(level);
}
