using System.Collections;
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Offered in place of the shortfall notice when a purchase fails and an ad is ready: gold or
/// jewels from the shop's free lists for watching the ad. When it has been watched, icons fly to
/// the counter and the amount is credited.
/// </summary>
public sealed class UI_PromptFreeBuy : UIParent
{
    private static readonly SingletonSlot<UI_PromptFreeBuy> Slot = new(nameof(instance));

    public static UI_PromptFreeBuy instance => Slot.Value;

    public GameObject m_Panel_Obj = null!;
    public GameObject m_Dialogue_Obj = null!;
    public Text m_Dialogue_Info_Text = null!;

    /// <summary>The offered item; the flights start here.</summary>
    public GameObject m_Item_Obj = null!;
    public Image m_AwardImg_Obj = null!;
    public Text m_Num_Text = null!;

    /// <summary>The offer buttons; all hidden at set-up.</summary>
    public GameObject m_Btn_List_Obj = null!;
    public GameObject m_FreeDraw_Btn_Obj = null!;
    public GameObject m_Retrun_Btn_Obj = null!;

    /// <summary>0 gold offer, 1 jewel offer.</summary>
    public int type;

    public ulong buyNum;
    public int id;
    public bool isFree;

    // A watched ad's amount not yet credited: the icons are still flying.
    private bool isCrediting;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Retrun_Btn_Obj, OnClick_Retrun_Btn);
        ButtonBinding.Bind(m_FreeDraw_Btn_Obj, OnClick_FreeDraw_Btn);
    }

    public void Init(int _type)
    {
        m_Panel_Obj.SetActive(false);
        m_Dialogue_Info_Text.GameObject.SetActive(false);
        m_Dialogue_Obj.SetActive(false);
        m_Item_Obj.SetActive(false);
        for (int i = 0; i < m_Btn_List_Obj.Transform.ChildCount; i++) m_Btn_List_Obj.Transform.GetChild(i).GameObject.SetActive(false);
        m_Retrun_Btn_Obj.SetActive(false);
        type = _type;
        if (_type == 1) OnInitJewel();
        else OnInitGold();
        StartCoroutine(IAnim());
    }

    public void OnClick_FreeDraw_Btn() =>
        GameAdvert.ShowRequestRewardBasedVideo("PromptFreeBuy_" + type.ToString(CultureInfo.InvariantCulture), OnFreeDraw);

    /// <summary>The ad's reward.</summary>
    public void OnFreeDraw()
    {
        // The reward comes a moment after the ad; should the prompt be gone by then, it is paid all the same.
        if (!GameObject.ActiveInHierarchy)
        {
            Credit();
            return;
        }
        // The player has paid with the ad: from here the prompt can no longer be closed before
        // it credits, and if something else closes it the amount is credited on the way out.
        isCrediting = true;
        m_Retrun_Btn_Obj.SetActive(false);
        StartCoroutine(type == 1 ? IDrawJewel() : IDrawGold());
    }

    protected override void OnDisable()
    {
        if (isCrediting) Credit();
    }

    public void OnClick_Retrun_Btn() => UIManager.CloseUI(GameObject);

    private void OnInitGold()
    {
        ShopData row = ChooseRow(UI_Config.shopConfig.freegold, UserData.GetShop_FreeBuy_Gold);
        bool festival = Game.IsFestival;
        Sprite[] sprites = festival ? Game.instance.m_Award_Sprites_2 : Game.instance.m_Award_Sprites;
        if (sprites.Length > 0) m_AwardImg_Obj.Sprite = sprites[0];
        m_Dialogue_Info_Text.Content = UI_Config.GetTxt(festival ? "txt_prompt_freebuy_info_5" : "txt_prompt_freebuy_info_0");
        buyNum = Saturating.Multiply(UI_Config.GetOfflineGold(), FirstAmount(row));
        m_Num_Text.Content = "+ " + UI_Config.OnNumConversions(buyNum, 2);
    }

    private void OnInitJewel()
    {
        ShopData row = ChooseRow(UI_Config.shopConfig.freejewel, UserData.GetShop_FreeBuy_Jewel);
        Sprite[] sprites = Game.instance.m_Award_Sprites;
        if (sprites.Length > 1) m_AwardImg_Obj.Sprite = sprites[1];
        m_Dialogue_Info_Text.Content = UI_Config.GetTxt("txt_prompt_freebuy_info_1");
        buyNum = FirstAmount(row);
        m_Num_Text.Content = "+ " + UI_Config.OnNumConversions(buyNum, 2);
    }

    // The last row not yet used today, else row 0. The prompt never marks a row as used.
    private ShopData ChooseRow(ShopData[] rows, Func<int, bool> usedToday)
    {
        isFree = false;
        ShopData chosen = rows[0];
        for (int i = rows.Length - 1; i >= 0; i--)
        {
            if (usedToday(rows[i].id)) continue;
            chosen = rows[i];
            isFree = true;
            break;
        }
        id = chosen.id;
        m_FreeDraw_Btn_Obj.SetActive(true);
        return chosen;
    }

    private IEnumerator IAnim()
    {
        m_Panel_Obj.SetActive(true);
        yield return new WaitForSeconds(0.05f);
        m_Dialogue_Obj.SetActive(true);
        yield return new WaitForSeconds(0.25f);
        m_Dialogue_Info_Text.GameObject.SetActive(true);
        m_Item_Obj.SetActive(true);
        yield return new WaitForSeconds(0.1f);
        m_Retrun_Btn_Obj.SetActive(true);
    }

    private IEnumerator IDrawGold()
    {
        m_Panel_Obj.SetActive(true);
        int count = Rng.Range(8, 15);
        bool festival = Game.IsFestival;
        for (int i = 0; i < count; i++)
        {
            Template template = festival
                ? Game.instance.m_AddCandyAnim_Prefabs[Rng.Range(0, Game.instance.m_AddCandyAnim_Prefabs.Length)]
                : Game.instance.m_AddAwardAnim_Prefabs[0];
            Fly(template, UI_Bottom.instance.m_Gold_Obj);
        }
        yield return new WaitForSeconds(0.2f);
        Credit();
        m_Panel_Obj.SetActive(false);
        UIManager.CloseUI(GameObject);
    }

    private IEnumerator IDrawJewel()
    {
        m_Panel_Obj.SetActive(true);
        int count = Rng.Range(5, 10);
        for (int i = 0; i < count; i++) Fly(Game.instance.m_AddAwardAnim_Prefabs[1], UI_Top.instance.m_Jewel_Obj);
        yield return new WaitForSeconds(0.2f);
        Credit();
        m_Panel_Obj.SetActive(false);
        UIManager.CloseUI(GameObject);
    }

    private void Fly(Template template, GameObject target)
    {
        Transform parent = Transform.Parent ?? Transform;
        GameObject icon = ObjPool.instance.Spawn(template, parent);
        icon.GetComponent<AddItem_Anim>()?.OnAnimInit(Game.PositionOf(m_Item_Obj), Game.PositionOf(target), parent);
    }

    private void Credit()
    {
        isCrediting = false;
        if (type == 1) UserData.AddJewel(buyNum);
        else if (Game.IsFestival) UserData.AddGold_2(buyNum);
        else UserData.AddGold(buyNum);
    }

    private static ulong FirstAmount(ShopData row) =>
        row.itemNums.Length > 0 && ulong.TryParse(row.itemNums[0], NumberStyles.None, CultureInfo.InvariantCulture, out ulong n) ? n : 0;
}
