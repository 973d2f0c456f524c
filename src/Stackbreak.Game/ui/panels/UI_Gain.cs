using System.Collections;
using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The reward display most rewards pass through: it reveals one award's icon and amount in two
/// short steps, then waits for the confirm button, which starts the award's flight and grant
/// from the icon and closes the panel. The award is granted exactly when it is confirmed.
/// </summary>
public sealed class UI_Gain : UIParent
{
    private static readonly SingletonSlot<UI_Gain> Slot = new(nameof(instance));

    public static UI_Gain instance => Slot.Value;

    public GameObject m_BG_Obj = null!;

    /// <summary>The title; its own name is its default language key.</summary>
    public GameObject m_Gain_Title_Obj = null!;

    public GameObject m_Gold_Img_Obj = null!;
    public GameObject m_GoldNum_Text_Obj = null!;
    public GameObject m_Confirm_Btn_Obj = null!;

    public int awardType;
    public string awardNum = "";
    public bool isConfirm;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Confirm_Btn_Obj, OnClick_Confirm_Btn);
    }

    public override void OpenPanel()
    {
        m_BG_Obj.SetActive(true);
        m_Gold_Img_Obj.SetActive(false);
        m_GoldNum_Text_Obj.SetActive(false);
        m_Confirm_Btn_Obj.SetActive(false);
        base.OpenPanel();
    }

    /// <summary>Shows and holds one award; <paramref name="_ishave"/> has no effect.</summary>
    public void Init(int _type, string _num, int _ishave, int _gainType, bool _isConfirm)
    {
        awardType = _type;
        awardNum = _num;
        isConfirm = _isConfirm;
        string key = _gainType switch
        {
            2 => "txt_gain_finish_gametask_title",
            1 => "txt_gain_vip_everyday_awary_title",
            _ => m_Gain_Title_Obj.Name,
        };
        WidgetText.Set(m_Gain_Title_Obj, UI_Config.GetTxt(key));
        if (_type is < 0 or > 9)
        {
            // No reveal for a kind the game does not know; the player can still leave.
            m_Confirm_Btn_Obj.SetActive(true);
            return;
        }
        StartCoroutine(IOnShowAward(AwardSprite(_type, _num), AwardText(_type, _num)));
    }

    public void OnClick_Confirm_Btn()
    {
        if (!GameObject.ActiveSelf) return;
        Game.instance.OnAddAwardAnim(awardType, awardNum, Game.PositionOf(m_Gold_Img_Obj));
        UIManager.CloseUI(GameObject);
    }

    private IEnumerator IOnShowAward(Sprite? icon, string text)
    {
        Sounds.Play(Sounds.Reward);
        m_Gold_Img_Obj.SetActive(true);
        if (m_Gold_Img_Obj.GetComponent<Image>() is { } image) image.Sprite = icon;
        yield return new WaitForSeconds(0.1f);
        m_GoldNum_Text_Obj.SetActive(true);
        WidgetText.Set(m_GoldNum_Text_Obj, text);
        yield return new WaitForSeconds(0.1f);
        if (isConfirm)
        {
            m_Confirm_Btn_Obj.SetActive(true);
            yield break;
        }
        yield return new WaitForSeconds(0.8f);
        OnClick_Confirm_Btn();
    }

    // Gold and offline gold show the icon of the mode being played; every other kind the normal one.
    private static Sprite? AwardSprite(int type, string num)
    {
        Game game = Game.instance;
        if (type == 8) return TurretOfLevel(num) is { } turret ? UI_Config.LoadSprite(turret.sprite) : null;
        Sprite[] sprites = type is 0 or 2 && Game.IsFestival ? game.m_Award_Sprites_2 : game.m_Award_Sprites;
        int index = type switch
        {
            2 => 0,
            7 => 3,
            9 => 8,
            _ => type,
        };
        return index < sprites.Length ? sprites[index] : null;
    }

    private static string AwardText(int type, string num) => type switch
    {
        0 => " + " + UI_Config.OnNumConversions(ReadGold(num), 2),
        1 => " + " + UI_Config.OnNumConversions(ReadDouble(num), 2),
        2 => " + " + UI_Config.OnNumConversions(Saturating.Multiply(ReadGold(num), UI_Config.GetOfflineGold()), 2),
        3 => " + 4",
        7 => " + 8",
        4 => " + " + UI_Config.OnTimeText_1((int)ReadDouble(num)),
        8 => TurretOfLevel(num) is { } turret ? UI_Config.GetTxt(turret.name) : "",
        _ => " + " + UI_Config.OnTimeText((int)ReadDouble(num)),
    };

    private static TurretData? TurretOfLevel(string num)
    {
        int level = int.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        return UI_Config.GetCompoundLevelData(level) is { } row ? UI_Config.GetTurretData(row.turretId) : null;
    }

    private static ulong ReadGold(string num) =>
        ulong.TryParse(num, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n) ? n : 0;

    private static double ReadDouble(string num) =>
        double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) ? n : 0d;
}
