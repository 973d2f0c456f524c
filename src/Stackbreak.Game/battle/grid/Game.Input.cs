using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

public sealed partial class Game
{
    // The drag: the cell a turret was picked from, the cell under the pointer, and the turret.
    public int curCompoundItemID = -1;
    public int curCompoundLevel;
    public Compound_Item? curCompoundItemObj;
    public int endCompoundItemID = -1;
    public int endCompoundLevel;
    public Compound_Item? endCompoundItemObj;
    public Turret? clickTurretObj;
    public Vector3 clickPos;

    /// <summary>
    /// The player's finger on the field, once per frame: press picks a turret up, hold drags it
    /// over the cells, release drops it (move, merge, swap or delete); a tap without a turret
    /// opens a gift box or catches the UFO. Only the main screen lets the field take input.
    /// </summary>
    public void OnUpdate_GetCompoundItem()
    {
        if (!isMain) return;
        UI_Config.UIID current = UIManager.Instance.curUIID;
        if (current == UI_Config.UIID.UI_PromptDelete) return;
        if (current != UI_Config.UIID.UI_Main)
        {
            OnRestoreSelection();
            return;
        }
        // A press or tap on a widget (a button of the main screen or the bars, or a panel that
        // lies over the field) is that widget's, never the field's as well.
        bool onWidget = GameObject.World.Ui.IsPressOnWidget;
        if (Input.GetMouseButtonDown(0))
        {
            // A turret still held from before goes back before a new one is taken.
            OnRestoreSelection();
            if (!onWidget) OnPress();
        }
        if (clickTurretObj is not null && curCompoundItemObj is not null) OnHold();
        if (Input.GetMouseButtonUp(0))
        {
            if (clickTurretObj is not null && curCompoundItemObj is not null) OnRelease();
            else
            {
                if (!onWidget) OnTap();
                OnShow_DeleteTurret_False();
                ClearSelection();
            }
        }
    }

    private void OnPress()
    {
        clickPos = GetClick_PlanePos();
        curCompoundItemID = GetClick_CompoundItemID(clickPos);
        Compound_Item? cell = CellAt(curCompoundItemID);
        if (cell is null || cell.itemState != Compound_Item.CompoundState.Has || cell.turretObj is null) return;
        OnShow_DeleteTurret_True();
        curCompoundItemObj = cell;
        curCompoundLevel = cell.level;
        clickTurretObj = cell.GetClickTurret();
        Turret turret = clickTurretObj!;
        turret.OnAttack_End();
        // A turret still sliding into its cell follows the finger from now on, not the slide.
        turret.Transform.DoKill();
        Vector3 at = turret.Transform.Position;
        turret.Transform.SetParent(Transform.Parent, true);
        turret.Transform.LocalScale = new Vector3(0.8f);
        turret.OnPlaceLevelLabel(true);
        turret.Transform.Position = new Vector3(at.X, 1f, at.Z);
    }

    private void OnHold()
    {
        ray = Camera.Main!.ScreenPointToRay(Input.MousePosition);
        if (PhysicsQuery.Raycast(ray, out hit, float.PositiveInfinity, PlaneMask))
        {
            clickTurretObj!.Transform.Position = new Vector3(hit.Point.X, 1f, hit.Point.Z - 0.8f);
            clickPos = GetClick_PlanePos();
        }
        int id = GetClick_CompoundItemID(clickPos);
        if (id != endCompoundItemID)
        {
            CellAt(endCompoundItemID)?.OnPromptEffect_False();
            endCompoundItemID = id;
        }
        CellAt(id)?.OnPromptEffect_True();
    }

    private void OnRelease()
    {
        CellAt(endCompoundItemID)?.OnPromptEffect_False();
        clickPos = GetClick_PlanePos();
        endCompoundItemID = GetClick_CompoundItemID(clickPos);
        Compound_Item picked = curCompoundItemObj!;
        Turret turret = clickTurretObj!;
        if (endCompoundItemID < 0 || endCompoundItemID == curCompoundItemID)
        {
            if (SamePoint(clickPos, m_DeleteTurret_Obj.Transform.Position) && UIManager.OpenUI(UI_Config.UIID.UI_PromptDelete, UI_Config.UIID.UI_None) is not null)
            {
                deleteItemObj = picked;
                deleteTurretObj = turret;
                return;
            }
            picked.OnRestore();
        }
        else OnDrop(picked, turret, CellAt(endCompoundItemID)!);
        OnShow_DeleteTurret_False();
        ClearSelection();
    }

    private void OnDrop(Compound_Item picked, Turret turret, Compound_Item target)
    {
        endCompoundItemObj = target;
        endCompoundLevel = target.level;
        // Only an empty cell or a turret at rest takes the drop: a gift box, or a merge still
        // playing, sends the turret back to its own cell.
        if (target.itemState is not (Compound_Item.CompoundState.NoHas or Compound_Item.CompoundState.Has))
        {
            picked.OnRestore();
            return;
        }
        if (target.itemState == Compound_Item.CompoundState.NoHas)
        {
            picked.OnEmptyTurret();
            target.OnChangeTurret(turret, curCompoundLevel);
            return;
        }
        if (endCompoundLevel == curCompoundLevel && endCompoundLevel < UI_Config.compoundLevelConfig.maxLevel)
        {
            OnMerge(picked, turret, target);
            return;
        }
        Turret? other = target.GetClickTurret();
        if (other is null)
        {
            picked.OnRestore();
            return;
        }
        picked.OnChangeTurret(other, endCompoundLevel);
        target.OnChangeTurret(turret, curCompoundLevel);
    }

    private void OnMerge(Compound_Item picked, Turret turret, Compound_Item target)
    {
        bool unlocks = target.level == HighestUnlockedLevel();
        // The gate holds back only a normal-mode merge that would make a new highest level.
        if (unlocks && !IsFestival && !IsCanCompound())
        {
            picked.OnRestore();
            return;
        }
        OnMergeInto(picked, turret, target);
    }

    // A tap: a gift box in the cell opens, the success box in the lane opens, a UFO under the
    // finger is caught.
    private void OnTap()
    {
        int id = GetClick_CompoundItemID(GetClick_PlanePos());
        Compound_Item? cell = CellAt(id);
        if (cell is { itemState: Compound_Item.CompoundState.Gift, boxObj: { } box })
            box.GetComponent<GameBox_Anim>()?.OnClick_OpenGift_Btn();
        ray = Camera.Main!.ScreenPointToRay(Input.MousePosition);
        if (PhysicsQuery.Raycast(ray, out hit, float.PositiveInfinity, 1 << LayerMask.NameToLayer(GameBox_Anim_2.GiftLayer)))
            hit.GameObject?.GetComponent<GameBox_Anim_2>()?.OnClick_OpenGift_Btn();
        if (PhysicsQuery.Raycast(ray, out hit, float.PositiveInfinity, 1 << LayerMask.NameToLayer("UFO")))
        {
            Engine.GameObject.Destroy(hit.GameObject);
            isAppearUFO = false;
            UIManager.OpenUI(UI_Config.UIID.UI_BigGift, UI_Config.UIID.UI_None)?.GetComponent<UI_BigGift>()?.Init(2);
        }
    }

    // Ends a drag as a release on its own cell would: the turret goes back.
    private void OnRestoreSelection()
    {
        if (curCompoundItemObj is null) return;
        CellAt(endCompoundItemID)?.OnPromptEffect_False();
        curCompoundItemObj.OnRestore();
        OnShow_DeleteTurret_False();
        ClearSelection();
    }

    // Ends a drag without putting anything back (the grid is about to be rebuilt). A delete
    // question still open asked about a turret of the grid being replaced, so it goes too.
    private void OnCancelSelection()
    {
        CellAt(endCompoundItemID)?.OnPromptEffect_False();
        OnShow_DeleteTurret_False();
        ClearSelection();
        ForgetDeleteQuestion();
        if (UIManager.GetUi(UI_Config.UIID.UI_PromptDelete) is { ActiveSelf: true } question) UIManager.CloseUI(question);
    }

    private void ClearSelection()
    {
        curCompoundItemID = -1;
        endCompoundItemID = -1;
        curCompoundLevel = 0;
        endCompoundLevel = 0;
        curCompoundItemObj = null;
        endCompoundItemObj = null;
        clickTurretObj = null;
    }
}
