using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

/// <summary>
/// A gift box standing on a grid cell. An ordinary box opens into a turret of one of its
/// levels, by a tap or by itself after ten seconds; the big free gift box waits for its tap and
/// opens the big gift panel (or, now and then, the rating prompt).
/// </summary>
public sealed class GameBox_Anim : Component
{
    public GameObject m_Box_Obj = null!;
    public Vector3 endPos = new(0f, 3f, 0f);
    public float rotate = 20f;
    public float rotateTime = 0.25f;
    public int itemID;
    public string[] levelIDs = [];
    public float autoOpenTime = 10f;
    public float time;
    public bool isCanOpen;

    /// <summary>0 ordinary box, 1 big free gift box.</summary>
    public int type;

    private Sequence? wobble;

    public void Init(int itemid, string levelids, Vector3 pos, int _type)
    {
        type = _type;
        itemID = itemid;
        levelIDs = levelids.Split('/');
        Transform.SetParent(GameTra.instance.m_Other_Tra, true);
        Transform.Position = pos + new Vector3(0f, 0.35f, 0f);
        Transform.GetChild(0).GameObject.SetActive(true);
        time = 0f;
        isCanOpen = true;
        m_Box_Obj.Transform.LocalPosition = endPos;
        m_Box_Obj.Transform.DoLocalMove(Vector3.Zero, 0.5f);
        StartCoroutine(IStartWobble());
    }

    protected override void Update()
    {
        if (type != 0 || !isCanOpen) return;
        time += Time.UnscaledDeltaTime;
        if (time >= autoOpenTime) OnClick_OpenGift_Btn();
    }

    protected override void OnDestroy()
    {
        wobble?.Kill();
        CellOf()?.OnBoxGone(GameObject);
        // A big gift box taken away unopened (a mode change rebuilds its cell) must not keep
        // the next one from coming.
        if (type == 1 && isCanOpen && Game.Existing is { } game) game.isAppearFreeGift = false;
    }

    /// <summary>Opens the box, once.</summary>
    public void OnClick_OpenGift_Btn()
    {
        if (!isCanOpen) return;
        isCanOpen = false;
        Compound_Item? cell = CellOf();
        cell?.OnBoxGone(GameObject);
        if (type == 0)
        {
            cell?.IsCreateTurret(PickLevel());
            GameObject.Destroy(GameObject);
            return;
        }
        cell?.IsCreateTurret(0);
        if (IsRateOffered()) UIManager.OpenUI(UI_Config.UIID.UI_Rate, UI_Config.UIID.UI_None);
        else OpenBigGift();
        Game.instance.isAppearFreeGift = false;
        GameObject.Destroy(GameObject);
    }

    // One of the box's levels, uniformly; an empty last entry (a trailing "/") is never drawn.
    private int PickLevel()
    {
        int count = levelIDs.Length;
        if (count > 1 && levelIDs[count - 1].Length == 0) count--;
        string picked = levelIDs[Rng.Range(0, count)];
        return TableText.ToInt(picked);
    }

    // Now and then, until the player has rated, the rating offer takes the big gift's place.
    // Every opening asks the rating countdown, so it moves even while the offers are off.
    private static bool IsRateOffered() =>
        !UserData.IsRate() && StaticData.isOpenRate != 0 && StaticData.appearRateVar >= Rng.Range(0, 10000);

    private static void OpenBigGift() =>
        UIManager.OpenUI(UI_Config.UIID.UI_BigGift, UI_Config.UIID.UI_None)?.GetComponent<UI_BigGift>()?.Init(1);

    // The cell this box stands in, while the box is still that cell's.
    private Compound_Item? CellOf()
    {
        Engine.Transform grid = GameTra.instance.m_Turret_Tra;
        if (itemID < 0 || itemID >= grid.ChildCount) return null;
        Compound_Item? cell = grid.GetChild(itemID).GameObject.GetComponent<Compound_Item>();
        return cell is not null && cell.boxObj == GameObject ? cell : null;
    }

    private System.Collections.IEnumerator IStartWobble()
    {
        yield return new WaitForSeconds(0.6f);
        wobble = Tween.Sequence()
            .AppendInterval(0.2f)
            .Append(Transform.DoLocalRotate(new Vector3(0f, 0f, rotate), rotateTime))
            .Append(Transform.DoLocalRotate(new Vector3(0f, 0f, -rotate), 2f * rotateTime))
            .Append(Transform.DoLocalRotate(Vector3.Zero, rotateTime))
            .AppendInterval(0.8f)
            .SetLoops(-1);
    }
}
