using System.Collections;
using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The unlock award, opened when a merge makes a turret of a level never made before. A short
/// merge scene comes first: two cards of the previous level slide together over its turning
/// model, then the new turret's card and model appear. After the player confirms, the award of
/// the new level's record is offered once, or three times for a rewarded ad.
/// </summary>
public sealed class UI_UnlockAward : UIParent
{
    private static readonly SingletonSlot<UI_UnlockAward> Slot = new(nameof(instance));

    public static UI_UnlockAward instance => Slot.Value;

    public int newLevel;
    public CompoundLevelData? levelData;
    public int doubleVar = 3;
    public GameObject? turretObj;
    public Vector3 turretPos = new(0f, -0.35f, 1.5f);
    public float rotateSpeed = 50f;

    /// <summary>Layout value: the size of the model on the stage.</summary>
    public float modelScale = 1f;

    /// <summary>The panel's stage under the second camera, where its model stands.</summary>
    public Transform m_Model_Tra = null!;

    /// <summary>The merge scene page.</summary>
    public GameObject m_Unlock_Panel_Obj = null!;

    /// <summary>Children 0 and 1 are the merging cards (child 1 of each holds its level text), child 2 the new turret's card (child 3 its name, child 4 its level text).</summary>
    public GameObject m_Turret_List_Obj = null!;

    public GameObject m_Confirm_Btn_Obj = null!;

    /// <summary>The award page.</summary>
    public GameObject m_Award_Panel_Obj = null!;
    public GameObject m_Award_Item_Obj = null!;
    public GameObject m_Award_Img_Obj = null!;
    public Text m_Award_Info_Text = null!;
    public GameObject m_Draw_Btn_Obj = null!;
    public GameObject m_DoubleAward_Item_Obj = null!;
    public GameObject m_DoubleAward_Img_Obj = null!;
    public Text m_DoubleAward_Info_Text = null!;
    public GameObject m_DoubleDraw_Btn_Obj = null!;

    /// <summary>Takes the single award; hidden whenever the panel is filled.</summary>
    public GameObject m_Retrun_Btn_Obj = null!;

    private Coroutine? compoundAnim;
    // An award is taken once, however many taps or late ad rewards follow.
    private bool isDrawn;

    protected override void Awake()
    {
        Slot.Set(this);
        ButtonBinding.Bind(m_Confirm_Btn_Obj, OnClick_Confirm_Btn);
        ButtonBinding.Bind(m_Draw_Btn_Obj, OnClick_Draw_Btn);
        ButtonBinding.Bind(m_DoubleDraw_Btn_Obj, OnClick_DoubleDraw_Btn);
        ButtonBinding.Bind(m_Retrun_Btn_Obj, OnClick_Retrun_btn);
    }

    public void Init(int _newLevel)
    {
        newLevel = _newLevel;
        levelData = null;
        isDrawn = false;
        StopCoroutine(compoundAnim);
        PanelTurretModel.Destroy(ref turretObj);
        m_Retrun_Btn_Obj.SetActive(false);
        Transform cards = m_Turret_List_Obj.Transform;
        if (m_Turret_List_Obj.ActiveSelf)
            for (int i = 0; i < cards.ChildCount; i++) cards.GetChild(i).GameObject.SetActive(false);
        m_Unlock_Panel_Obj.SetActive(true);
        m_Confirm_Btn_Obj.SetActive(false);
        m_Award_Panel_Obj.SetActive(false);
        compoundAnim = StartCoroutine(IOnCompoundAnim());
    }

    /// <summary>The merge scene: 0.1 s, the previous level's cards slide together for 0.5 s, then the new turret.</summary>
    public IEnumerator IOnCompoundAnim()
    {
        yield return new WaitForSeconds(0.1f);
        int previous = newLevel - 1;
        turretObj = PanelTurretModel.Create(previous, m_Model_Tra, turretPos, modelScale);
        Transform left = Card(0), right = Card(1);
        SlideIn(left, -250f, previous);
        SlideIn(right, 250f, previous);
        yield return new WaitForSeconds(0.5f);

        PanelTurretModel.Destroy(ref turretObj);
        levelData = UI_Config.GetCompoundLevelData(newLevel);
        // A level without a record has no turret to show; the award page says why, once.
        if (levelData is not null) turretObj = PanelTurretModel.Create(newLevel, m_Model_Tra, turretPos, modelScale);
        Transform card = Card(2);
        TurretData? turret = levelData is null ? null : UI_Config.GetTurretData(levelData.turretId);
        WidgetText.Set(card.GetChild(3).GameObject, turret is null ? "" : UI_Config.GetTxt(turret.name));
        WidgetText.Set(card.GetChild(4).GetChild(0).GameObject, UI_Config.GetLevelText(newLevel));
        OnAwardInit(levelData);
        StopSlide(left);
        StopSlide(right);
        card.GameObject.SetActive(true);
        m_DoubleAward_Item_Obj.SetActive(!IsNewbie && levelData is not null);
        m_Confirm_Btn_Obj.SetActive(true);
        compoundAnim = null;
    }

    /// <summary>
    /// Fills the award page from the new level's record: the award's icon and its text, once and
    /// three times. A missing record, or a kind the page cannot show, leaves the page empty.
    /// </summary>
    public void OnAwardInit(CompoundLevelData? data)
    {
        Image single = m_Award_Img_Obj.GetComponent<Image>()!;
        Image triple = m_DoubleAward_Img_Obj.GetComponent<Image>()!;
        if (data is null)
        {
            Log.Warn("unlock award: no record for level " + newLevel.ToString(CultureInfo.InvariantCulture));
            ShowNoAward(single, triple);
            return;
        }
        int t = data.unlockAwardType;
        if (t is < 0 or > 7)
        {
            ShowNoAward(single, triple);
            return;
        }
        Sprite[] sprites = Game.IsFestival ? Game.instance.m_Award_Sprites_2 : Game.instance.m_Award_Sprites;
        Sprite? icon = sprites[t == 7 ? 3 : t];
        single.Sprite = icon;
        triple.Sprite = icon;
        m_Award_Info_Text.Content = AwardText(t, data.unlockAwardNum, 1);
        m_DoubleAward_Info_Text.Content = AwardText(t, data.unlockAwardNum, doubleVar);
    }

    public void OnClick_Confirm_Btn()
    {
        m_Unlock_Panel_Obj.SetActive(false);
        m_Award_Panel_Obj.SetActive(true);
    }

    public void OnClick_Draw_Btn()
    {
        if (IsNewbie) return;
        StartCoroutine(IOnDraw());
    }

    public void OnClick_DoubleDraw_Btn()
    {
        if (IsNewbie) return;
        GameAdvert.ShowRequestRewardBasedVideo("UnlockAward_DoubleDraw", OnDoubleDraw);
    }

    public void OnClick_Retrun_btn() => OnDraw(1);

    /// <summary>The single award without the tutorial's check, for the tutorial itself.</summary>
    public void OnDrawBtn() => StartCoroutine(IOnDraw());

    public IEnumerator IOnDraw()
    {
        yield return new WaitForSeconds(0.05f);
        OnDraw(1);
    }

    /// <summary>The ad's reward: the award three times.</summary>
    public void OnDoubleDraw() => OnDraw(doubleVar);

    /// <summary>Closes the panel and grants the award <paramref name="val"/> times, flying from the panel.</summary>
    public void OnDraw(int val)
    {
        if (isDrawn) return;
        isDrawn = true;
        PanelTurretModel.Destroy(ref turretObj);
        if (GameObject.ActiveSelf) UIManager.CloseUI(GameObject);
        if (levelData is null) return;
        Game.instance.OnAddAwardAnim(levelData.unlockAwardType, Times(levelData.unlockAwardNum, val), Game.PositionOf(GameObject));
    }

    protected override void Update() => PanelTurretModel.Turn(turretObj, rotateSpeed * Time.UnscaledDeltaTime);

    // However the panel is hidden, its model goes with it.
    protected override void OnDisable()
    {
        compoundAnim = null;
        PanelTurretModel.Destroy(ref turretObj);
    }

    private static bool IsNewbie => Game.Existing is { isNewbie: true };

    private Transform Card(int index) => m_Turret_List_Obj.Transform.GetChild(index);

    // A card of the previous level starts at one side and slides to the middle of the list.
    private static void SlideIn(Transform card, float x, int level)
    {
        card.LocalPosition = new Vector3(x, 0f, 0f);
        WidgetText.Set(card.GetChild(1).GetChild(0).GameObject, UI_Config.GetLevelText(level));
        card.GameObject.SetActive(true);
        card.DoLocalMove(Vector3.Zero, 0.5f).SetEase(Ease.InQuad).SetLink(card.GameObject);
    }

    private static void StopSlide(Transform card)
    {
        card.DoKill();
        card.GameObject.SetActive(false);
    }

    private void ShowNoAward(Image single, Image triple)
    {
        single.Sprite = null;
        triple.Sprite = null;
        m_Award_Info_Text.Content = "";
        m_DoubleAward_Info_Text.Content = "";
    }

    // The award's text for <paramref name="times"/> times its amount; the gift boxes show their
    // fixed counts (4 boxes a batch) whatever the amount says.
    private static string AwardText(int t, string n, int times)
    {
        string text = UI_Config.GetTxt("txt_freegift_info_" + (t == 7 ? 3 : t).ToString(CultureInfo.InvariantCulture));
        return t switch
        {
            0 or 1 => text.Replace("%n", UI_Config.OnNumConversions(TableText.ToDouble(n) * times, 2), StringComparison.Ordinal),
            2 => text.Replace("%n", UI_Config.OnTimeText(TableText.ToInt(n) * times), StringComparison.Ordinal)
                .Replace("%m", UI_Config.OnNumConversions(Saturating.Multiply(Saturating.Multiply(TableText.ToUInt64(n), UI_Config.GetOfflineGold()), (ulong)times), 2), StringComparison.Ordinal),
            3 => text.Replace("%n", (4 * times).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            7 => text.Replace("%n", (8 * times).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            4 => text.Replace("%n", UI_Config.OnTimeText_1(TableText.ToInt(n) * times), StringComparison.Ordinal),
            _ => text.Replace("%n", UI_Config.OnTimeText_2(TableText.ToInt(n) * times), StringComparison.Ordinal),
        };
    }

    // The amount <paramref name="times"/> over, as the decimal text the award kinds read.
    private static string Times(string n, int times)
    {
        if (ulong.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong whole))
            return Saturating.Multiply(whole, (ulong)times).ToString(CultureInfo.InvariantCulture);
        return (TableText.ToDouble(n) * times).ToString("R", CultureInfo.InvariantCulture);
    }
}
