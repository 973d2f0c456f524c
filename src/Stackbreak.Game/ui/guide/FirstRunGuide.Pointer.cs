using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public sealed partial class FirstRunGuide
{
    public const string BuyText = "txt_guide_buy";
    public const string PlaceText = "txt_guide_place";
    public const string BuyAgainText = "txt_guide_buy_again";
    public const string MergeText = "txt_guide_merge";

    /// <summary>Seconds of one press on the buy button, and of one drag from cell to cell.</summary>
    public float tapPeriod = 1f;
    public float dragPeriod = 2.2f;

    /// <summary>The cells the hand drags between, or -1 while it points at the buy button.</summary>
    public int dragFrom = -1;
    public int dragTo = -1;

    private float pointerTime;
    private RectTransform area = null!;

    // Where the hand should point now, and what the line says. A step whose move cannot be made
    // (no turret in storage to place, no two of a level to merge) points at the buy button.
    private string Aim()
    {
        dragFrom = -1;
        dragTo = -1;
        switch (step)
        {
            case Step.Place:
                if (!FindPlacing(out dragFrom, out dragTo)) return BuyText;
                return PlaceText;
            case Step.BuyAgain:
                return BuyAgainText;
            case Step.Merge:
                if (!FindPair(out dragFrom, out dragTo)) return BuyAgainText;
                return MergeText;
            default:
                return BuyText;
        }
    }

    private void MoveHand(Game game)
    {
        pointerTime += Time.UnscaledDeltaTime;
        // While the player holds a turret, the hand steps aside.
        if (game.clickTurretObj is not null)
        {
            m_Hand_Img.Alpha = 0f;
            return;
        }
        Vector2 tip;
        float alpha = 1f;
        if (dragFrom < 0)
        {
            float phase = pointerTime % tapPeriod / tapPeriod;
            float press = phase < 0.25f ? phase / 0.25f : phase < 0.5f ? 1f - (phase - 0.25f) / 0.25f : 0f;
            tip = ButtonPoint() - new Vector2(0f, 30f * (1f - press));
        }
        else
        {
            float t = pointerTime % dragPeriod;
            Vector2 from = CellPoint(dragFrom), to = CellPoint(dragTo);
            float move = Math.Clamp((t - 0.35f) / 1f, 0f, 1f);
            move = move * move * (3f - 2f * move);
            tip = Vector2.Lerp(from, to, move);
            alpha = t < 0.2f ? t / 0.2f : t > 1.75f ? Math.Max(0f, 1f - (t - 1.75f) / 0.45f) : 1f;
        }
        m_Hand_Img.Alpha = alpha;
        RectTransform hand = m_Hand_Img.RectTransform;
        Vector2 size = hand.SizeDelta;
        Vector2 local = area.ScreenToLocal(tip);
        hand.AnchoredPosition = local - (GuideIcons.FingerTip - new Vector2(0.5f)) * size;
    }

    private static Vector2 ButtonPoint()
    {
        if (UI_Bottom.Existing is not { } bottom) return Vector2.Zero;
        Rect rect = bottom.m_BuyTurret_Btn_Obj.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
    }

    // The middle of the turret standing on a cell, on the window.
    private static Vector2 CellPoint(int id)
    {
        Vector3 on = GameTra.instance.m_Turret_Tra.GetChild(id).Position + new Vector3(0f, 0.4f, 0f);
        Vector3 screen = Camera.Main is { } camera ? camera.WorldToScreenPoint(on) : Vector3.Zero;
        return new Vector2(screen.X, screen.Y);
    }

    // The turret bought last, from its storage cell to the first empty attack cell.
    private static bool FindPlacing(out int from, out int to)
    {
        from = -1;
        to = -1;
        List<Compound_Item> stored = Game.instance.m_HasTurretItem_List;
        for (int i = stored.Count - 1; i >= 0 && from < 0; i--)
            if (stored[i].itemState == Compound_Item.CompoundState.Has) from = stored[i].itemId;
        for (int id = 0; id < BattleLayout.Columns && to < 0; id++)
            if (Cell(id) is { isAttack: true, itemState: Compound_Item.CompoundState.NoHas }) to = id;
        return from >= 0 && to >= 0;
    }

    // Two turrets of one level, the one moved taken from storage where there is a choice.
    private static bool FindPair(out int from, out int to)
    {
        int count = GameTra.instance.m_Turret_Tra.ChildCount;
        for (int pass = 0; pass < 2; pass++)
            for (int a = count - 1; a >= 0; a--)
            {
                Compound_Item first = Cell(a);
                if (first.itemState != Compound_Item.CompoundState.Has || (pass == 0 && first.isAttack)) continue;
                for (int b = 0; b < count; b++)
                {
                    Compound_Item second = Cell(b);
                    if (b == a || second.itemState != Compound_Item.CompoundState.Has || second.level != first.level) continue;
                    if (second.level >= UI_Config.compoundLevelConfig.maxLevel) continue;
                    from = a;
                    to = b;
                    return true;
                }
            }
        from = -1;
        to = -1;
        return false;
    }

    private static Compound_Item Cell(int id) => GameTra.instance.m_Turret_Tra.GetChild(id).GameObject.GetComponent<Compound_Item>()!;
}
