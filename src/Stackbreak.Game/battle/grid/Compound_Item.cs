using System.Collections;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

/// <summary>
/// One cell of the turret grid: empty, holding a turret, or holding a gift box. Attack cells let
/// their turret fire at full size; storage cells keep it idle and smaller and take part in the
/// controller's occupied and free lists. Every change of the cell's turret is saved at once in
/// the grid of the current mode.
/// </summary>
public sealed class Compound_Item : Component
{
    public enum CompoundState
    {
        NoHas = 0,
        Has = 1,
        Click = 2,
        ComAnim = 3,
        Gift = 4,
    }

    public int itemId;
    public int level;
    public int turretID;
    public CompoundState itemState;
    public Turret? turretObj;
    public GameObject? boxObj;
    public GameObject? m_PromptEffect_Obj_1;
    public GameObject? m_PromptEffect_Obj_2;
    public bool isAttack;
    public float attackScale = 1f;
    public float compoundScale = 0.7f;
    public float compoundAnimScale = 0.6f;

    // The turret moving into this cell by a merge, until the merge has played.
    private Turret? mergingTurret;

    /// <summary>Rebuilds the cell from the saved grid of the current mode.</summary>
    public void Init(int _itemId)
    {
        itemId = _itemId;
        Engine.Transform highlight = Transform.GetChild(0);
        m_PromptEffect_Obj_1 = highlight.GetChild(0).GameObject;
        m_PromptEffect_Obj_2 = highlight.GetChild(1).GameObject;
        OnPromptEffect_False();
        // A move or merge still playing belonged to the grid being replaced.
        StopAllCoroutines();
        if (mergingTurret is not null)
        {
            mergingTurret.OnDestroyTurret();
            mergingTurret = null;
        }
        level = LoadLevel();
        if (boxObj is not null)
        {
            GameObject.Destroy(boxObj);
            boxObj = null;
        }
        IsCreateTurret(level);
    }

    /// <summary>Stores and saves <paramref name="_level"/>; 0 empties the cell.</summary>
    public void IsCreateTurret(int _level)
    {
        level = _level;
        SaveLevel();
        if (level > 0)
        {
            DestroyTurret();
            OnCreateTurret();
            return;
        }
        DestroyTurret();
        itemState = CompoundState.NoHas;
        if (!isAttack) Game.instance.Remove_HasTurretItemList(this);
    }

    public void OnCreateTurret()
    {
        itemState = CompoundState.Has;
        SaveLevel();
        turretID = UI_Config.GetCompoundLevelData(level)!.turretId;
        TurretData record = UI_Config.GetTurretData(turretID)!;
        GameObject made = UI_Config.LoadObj(record.prefab)!.Instantiate(Transform);
        made.Transform.LocalPosition = Vector3.Zero;
        turretObj = made.GetComponent<Turret>()!;
        turretObj.Init(record, level);
        made.SetActive(true);
        ApplyPlace();
    }

    /// <summary>Picks the turret up: its lasting beams end and the cell waits for it.</summary>
    public Turret? GetClickTurret()
    {
        itemState = CompoundState.Click;
        turretObj?.OnDestroyProjectile();
        return turretObj;
    }

    /// <summary>Takes the picked-up turret back.</summary>
    public void OnRestore()
    {
        itemState = CompoundState.Has;
        OnPromptEffect_False();
        if (turretObj is null) return;
        turretObj.Transform.SetParent(Transform, true);
        turretObj.Transform.DoLocalMove(Vector3.Zero, 0.1f);
        ApplyPlace();
    }

    /// <summary>Receives a turret dropped from another cell; it keeps its own level and label.</summary>
    public void OnChangeTurret(Turret turret, int _level)
    {
        level = _level;
        itemState = CompoundState.Has;
        SaveLevel();
        OnPromptEffect_False();
        turretObj = turret;
        turret.Transform.SetParent(Transform, true);
        turret.Transform.DoLocalMove(Vector3.Zero, 0.1f);
        // The cell is taken from now on: a purchase or gift in the next tenth of a second must
        // not land on the turret sliding in.
        if (!isAttack) Game.instance.Add_HasTurretItemList(this);
        StartCoroutine(IOnChangeTurret(turret));
    }

    /// <summary>Lets go of the turret without destroying it (it has moved elsewhere) and empties the cell.</summary>
    public void OnEmptyTurret()
    {
        turretObj = null;
        IsCreateTurret(0);
    }

    /// <summary>Merges <paramref name="turret"/> into this cell's turret, unless this one is at the top level.</summary>
    public void OnCompoundAnim(Turret turret)
    {
        if (level < UI_Config.compoundLevelConfig.maxLevel) StartCoroutine(IOnCompoundAnim(turret));
    }

    public void OnPromptEffect_True()
    {
        m_PromptEffect_Obj_1?.SetActive(true);
        m_PromptEffect_Obj_2?.SetActive(true);
    }

    public void OnPromptEffect_False()
    {
        m_PromptEffect_Obj_1?.SetActive(false);
        m_PromptEffect_Obj_2?.SetActive(false);
    }

    /// <summary>
    /// Puts a gift box into the cell. The box is not saved: the cell keeps its saved value, so
    /// after a restart or a mode change it shows what it held before.
    /// </summary>
    public void OnCreateGift(string levelIds, int type)
    {
        itemState = CompoundState.Gift;
        level = 0;
        DestroyTurret();
        if (type is >= 1 and <= 5)
        {
            GameObject box = Game.instance.m_FreeGift_Prefabs[type == 4 ? 1 : 0].Instantiate(GameTra.instance.m_Other_Tra);
            boxObj = box;
            box.GetComponent<GameBox_Anim>()!.Init(itemId, levelIds, Transform.Position, type == 4 ? 1 : 0);
        }
        if (!isAttack) Game.instance.Add_HasTurretItemList(this);
    }

    /// <summary>The gift box has opened or gone; the cell forgets it.</summary>
    public void OnBoxGone(GameObject box)
    {
        if (boxObj == box) boxObj = null;
    }

    private IEnumerator IOnChangeTurret(Turret turret)
    {
        yield return new WaitForSeconds(0.1f);
        // Picked up again, or merged into, while it slid in: the new owner of the turret places it.
        if (turretObj == turret && itemState == CompoundState.Has) ApplyPlace();
    }

    private IEnumerator IOnCompoundAnim(Turret turret)
    {
        itemState = CompoundState.ComAnim;
        int made = level + 1;
        // This first step runs before the merge raises the highest level, so a merge that will
        // raise it is one at the highest level.
        bool newLevel = level == Game.instance.HighestUnlockedLevel();
        // The merged turret is saved before the animation plays, so nothing is lost if the grid
        // is rebuilt or the game closes while it plays.
        SaveLevel(made);
        mergingTurret = turret;
        // The two numbers would slide onto each other; the merged turret shows its own.
        turret.OnShowLevel_False(turret.level);
        turretObj?.OnShowLevel_False(level);
        turret.Transform.SetParent(Transform, true);
        turret.Transform.DoLocalMove(new Vector3(-0.5f, 0f, 0f), 0.1f);
        turretObj?.Transform.DoLocalMove(new Vector3(0.5f, 0f, 0f), 0.1f);
        yield return new WaitForSeconds(0.1f);
        turret.Transform.DoScale(compoundAnimScale, 0.1f);
        turret.Transform.DoLocalMove(Vector3.Zero, 0.1f);
        turretObj?.Transform.DoScale(compoundAnimScale, 0.1f);
        turretObj?.Transform.DoLocalMove(Vector3.Zero, 0.1f);
        yield return new WaitForSeconds(0.1f);
        turret.OnDestroyTurret();
        mergingTurret = null;
        IsCreateTurret(made);
        MergeBurst.Play(Transform.Position, made, newLevel);
    }

    // Size and attack state of a turret at rest in this cell.
    private void ApplyPlace()
    {
        if (turretObj is null) return;
        turretObj.OnPlaceLevelLabel(isAttack);
        if (isAttack)
        {
            turretObj.Transform.LocalScale = new Vector3(attackScale);
            turretObj.OnAttack_Start();
        }
        else
        {
            turretObj.Transform.LocalScale = new Vector3(compoundScale);
            turretObj.OnAttack_End();
            Game.instance.Add_HasTurretItemList(this);
        }
    }

    private void DestroyTurret()
    {
        if (turretObj is null) return;
        turretObj.OnDestroyTurret();
        turretObj = null;
    }

    private int LoadLevel() =>
        Game.IsFestival ? UserData.GetTurretCompound_Item_2(itemId) : UserData.GetTurretCompound_Item(itemId);

    private void SaveLevel() => SaveLevel(level);

    private void SaveLevel(int saved)
    {
        if (Game.IsFestival) UserData.SetTurretCompound_Item_2(itemId, saved);
        else UserData.SetTurretCompound_Item(itemId, saved);
    }
}
