using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>World positions of the grid cells, in child order of the grid container.</summary>
    public List<Vector3> turretPos_List = [];

    /// <summary>Storage cells holding a turret or a gift box, in the order they were filled.</summary>
    public List<Compound_Item> m_HasTurretItem_List = [];

    /// <summary>Free storage cells, first in first out: a cell that empties goes to the end.</summary>
    public List<Compound_Item> m_NoHasTurretItem_List = [];

    public Ray ray;
    public RaycastHit hit;

    /// <summary>
    /// Builds the grid of the current mode: the two first turrets of a brand-new profile, the
    /// cell positions, and every cell reloaded from the profile.
    /// </summary>
    public void OnInit_TurretPosList()
    {
        OnCancelSelection();
        if (UserData.IsFirstGame())
        {
            UserData.SetTurretCompound_Item(2, 1);
            UserData.SetTurretCompound_Item(5, 1);
            UserData.SetFirstGame();
        }
        Engine.Transform grid = GameTra.instance.m_Turret_Tra;
        for (int i = 0; i < grid.ChildCount; i++)
        {
            Vector3 position = grid.GetChild(i).Position;
            if (!turretPos_List.Contains(position)) turretPos_List.Add(position);
            grid.GetChild(i).GameObject.GetComponent<Compound_Item>()!.Init(i);
        }
    }

    /// <summary>The centre of the ground square under the pointer, or the origin when the pointer is off the ground.</summary>
    public Vector3 GetClick_PlanePos()
    {
        ray = Camera.Main!.ScreenPointToRay(Input.MousePosition);
        if (!PhysicsQuery.Raycast(ray, out hit, float.PositiveInfinity, PlaneMask)) return Vector3.Zero;
        return new Vector3(Snap(hit.Point.X), 0f, Snap(hit.Point.Z));
    }

    /// <summary>The id of the cell at <paramref name="pos"/>, or −1.</summary>
    public int GetClick_CompoundItemID(Vector3 pos)
    {
        for (int i = 0; i < turretPos_List.Count; i++)
            if (SamePoint(turretPos_List[i], pos)) return i;
        return -1;
    }

    public void Add_HasTurretItemList(Compound_Item cell)
    {
        if (!m_HasTurretItem_List.Contains(cell)) m_HasTurretItem_List.Add(cell);
        m_NoHasTurretItem_List.Remove(cell);
    }

    public void Remove_HasTurretItemList(Compound_Item cell)
    {
        if (!m_NoHasTurretItem_List.Contains(cell)) m_NoHasTurretItem_List.Add(cell);
        m_HasTurretItem_List.Remove(cell);
    }

    public void OnShow_DeleteTurret_True() => m_DeleteTurret_Obj.SetActive(true);

    public void OnShow_DeleteTurret_False() => m_DeleteTurret_Obj.SetActive(false);

    /// <summary>
    /// The player confirmed the delete: the turret the question asked about is gone, with a puff
    /// over the bin, and its cell is saved empty. Nothing is refunded. It is the turret asked
    /// about even if the drag was ended meanwhile; only a grid rebuilt since (which closes the
    /// question) leaves nothing to remove.
    /// </summary>
    public void OnPromptDelete_OK()
    {
        Compound_Item? cell = deleteItemObj ?? curCompoundItemObj;
        Turret? turret = deleteItemObj is not null ? deleteTurretObj : clickTurretObj;
        if (cell is not null && turret is not null && cell.turretObj == turret)
        {
            OnShowRemoveEffect(turret.Transform.Position);
            cell.IsCreateTurret(0);
        }
        OnShow_DeleteTurret_False();
        ClearSelection();
        ForgetDeleteQuestion();
    }

    /// <summary>The player kept the turret: it goes back to its cell.</summary>
    public void OnPromptDelete_NO()
    {
        Compound_Item? cell = deleteItemObj ?? curCompoundItemObj;
        if (cell is { itemState: Compound_Item.CompoundState.Click }) cell.OnRestore();
        OnShow_DeleteTurret_False();
        ClearSelection();
        ForgetDeleteQuestion();
    }

    private static int PlaneMask => 1 << LayerMask.NameToLayer(StaticData.Plane);

    // Two points count as one when they are less than 1e-5 apart.
    private static bool SamePoint(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    // The centre of the unit square holding v: squares are centred on n + 0.5.
    private static float Snap(float v) => v > 0f ? MathF.Truncate(v + 1f) - 0.5f : MathF.Truncate(v - 1f) + 0.5f;

    private Compound_Item? CellAt(int id) =>
        id >= 0 && id < GameTra.instance.m_Turret_Tra.ChildCount
            ? GameTra.instance.m_Turret_Tra.GetChild(id).GameObject.GetComponent<Compound_Item>()
            : null;
}
