using System.Collections;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>
    /// Puts an award's icon and amount text on a reward row. Kinds outside 0 to 8 leave both as
    /// they were (double damage has no row of its own).
    /// </summary>
    public void OnShowAward_0(GameObject imgObj, GameObject textObj, int type, string num)
    {
        if (type is < 0 or > 8) return;
        Image image = imgObj.GetComponent<Image>()!;
        Text text = textObj.GetComponent<Text>()!;
        if (type == 8)
        {
            TurretData turret = TurretOfLevel(ParseInt(num));
            image.Sprite = UI_Config.LoadSprite(turret.sprite);
            text.Content = UI_Config.GetTxt(turret.name);
            return;
        }
        Sprite[] sprites = IsFestival ? m_Award_Sprites_2 : m_Award_Sprites;
        // Offline gold is shown as gold; its pile icon is the flight's.
        image.Sprite = sprites[type == 2 ? 0 : type];
        text.Content = AwardText(type, num);
    }

    /// <summary>Flies the award's icons from <paramref name="startPos"/> and grants it 0.7 s later.</summary>
    public void OnAddAwardAnim(int type, string num, Vector3 startPos) => StartCoroutine(IOnAddAwardAnim(type, num, startPos));

    /// <summary>Flights and grants of a list of awards, kind 8 entries skipped.</summary>
    public void OnAddAwardAnim_4(List<int> types, List<string> nums, List<Vector3> startPoss) =>
        StartCoroutine(IOnAddAwardAnim_4(types, nums, startPoss));

    /// <summary>Only the flight, from the main screen into the award-box button; the award was stored by the caller.</summary>
    public void OnAddAwardBoxAnim(int type, string num, Vector3 endPos) => StartCoroutine(IOnAddAwardBoxAnim(type, num, endPos));

    public IEnumerator IOnAddAwardAnim(int type, string num, Vector3 startPos)
    {
        if (type == 8)
        {
            OnCreateFestivalTurret(ParseInt(num));
            yield break;
        }
        OnFlyIcons(type, startPos, FlightTarget(type));
        yield return new WaitForSeconds(0.7f);
        OnGrantAward(type, num);
    }

    public IEnumerator IOnAddAwardAnim_4(List<int> types, List<string> nums, List<Vector3> startPoss)
    {
        for (int i = 0; i < types.Count; i++)
            if (types[i] != 8) OnFlyIcons(types[i], startPoss[i], FlightTarget(types[i]));
        yield return new WaitForSeconds(0.7f);
        for (int i = 0; i < types.Count; i++)
            if (types[i] != 8) OnGrantAward(types[i], nums[i]);
    }

    public IEnumerator IOnAddAwardBoxAnim(int type, string num, Vector3 endPos)
    {
        // The flight layer lies over every panel, so a prize won while a dialog is open waits
        // for the dialog to close: it flies over the main screen, into a button the player sees.
        while (UIManager.IsPanelOverField()) yield return null;
        if (type != 8) OnFlyIcons(type, PositionOf(UI_Main.instance.GameObject), endPos);
        yield return new WaitForSeconds(0.7f);
    }

    // The icons of one award: five to nine for gold, jewels and offline gold, one for the others.
    private void OnFlyIcons(int type, Vector3 startPos, Vector3 endPos)
    {
        if (type is < 0 or > 9 or 8) return;
        int count = type <= 2 ? Rng.Range(5, 10) : 1;
        for (int i = 0; i < count; i++)
        {
            Template template = FlightTemplate(type);
            GameObject icon = ObjPool.instance.Spawn(template, m_Flight_Tra);
            icon.GetComponent<AddItem_Anim>()!.OnAnimInit(startPos, endPos, m_Flight_Tra);
        }
    }

    private Template FlightTemplate(int type)
    {
        if (IsFestival && type is 0 or 2) return m_AddCandyAnim_Prefabs[Rng.Range(0, m_AddCandyAnim_Prefabs.Length)];
        return m_AddAwardAnim_Prefabs[type == 9 ? 8 : type];
    }

    private static Vector3 FlightTarget(int type) => type switch
    {
        1 => PositionOf(UI_Top.instance.m_Jewel_Obj),
        4 => PositionOf(UI_Main.instance.m_SpeedUp_Btn_Obj),
        5 => PositionOf(UI_Main.instance.m_AutoMode_Btn_Obj),
        6 => PositionOf(UI_Main.instance.m_DoubleGold_Btn_Obj),
        9 => PositionOf(UI_Main.instance.m_DoubleHarm_Btn_Obj),
        _ => PositionOf(UI_Bottom.instance.m_Gold_Obj),
    };

    private void OnGrantAward(int type, string num)
    {
        switch (type)
        {
            case 0: UI_Bottom.instance.AddGold(ParseGold(num), "Game"); break;
            case 1: UserData.AddJewel(TableText.ToDouble(num)); break;
            case 2: UI_Bottom.instance.AddGold(Saturating.Multiply(ParseGold(num), UI_Config.GetOfflineGold()), "Game"); break;
            case 3: Add_AdvertGift_List(advertGiftLevels); break;
            case 4: UserData.AddSteedUpTime(ParseSeconds(num)); break;
            case 5: UserData.AddAutomaticMode(ParseSeconds(num)); break;
            case 6: UserData.AddDoubleGoldTime(ParseSeconds(num)); break;
            case 7: OnAdvertAward_Gift_2(); break;
            case 9: UserData.AddDoubleHarmTime(ParseSeconds(num)); break;
        }
    }

    private static string AwardText(int type, string num) => type switch
    {
        0 or 1 => "+ " + UI_Config.OnNumConversions(num, 2),
        2 => "+ " + UI_Config.OnNumConversions(Saturating.Multiply(UI_Config.GetOfflineGold(), ParseGold(num)), 2),
        3 => "+ 4",
        7 => "+ 8",
        _ => "+ " + UI_Config.OnTimeText((int)ParseSeconds(num)),
    };

    /// <summary>
    /// Where a flight starts or ends for a scene object: a widget's pivot on the 720 × 1280
    /// screen, or where the camera shows a 3D object.
    /// </summary>
    public static Vector3 PositionOf(GameObject? target)
    {
        if (target is null) return Vector3.Zero;
        if (target.GetComponent<RectTransform>() is { } widget)
        {
            Vector2 point = widget.LocalToScreen(Vector2.Zero);
            return new Vector3(point, 0f);
        }
        Vector3 seen = Camera.Main?.WorldToScreenPoint(target.Transform.Position) ?? Vector3.Zero;
        return new Vector3(seen.X, seen.Y, 0f);
    }

    private static TurretData TurretOfLevel(int turretLevel) =>
        UI_Config.GetTurretData(UI_Config.GetCompoundLevelData(turretLevel)!.turretId)!;

    private static ulong ParseGold(string num) => TableText.ToUInt64(num);

    private static float ParseSeconds(string num) => TableText.ToFloat(num);

    private static int ParseInt(string num) => TableText.ToInt(num);
}
