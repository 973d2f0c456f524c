using System.Numerics;

namespace Stackbreak.Game;

/// <summary>
/// Where things stand on the battle field. The lane of five columns runs along +z from the
/// defence line (z = 1.5) to the portal; the grid lies on the ground in front of the line: one
/// row of five attack cells facing the lane, two rows of storage cells behind it, and the
/// delete cell to the side of the back row. Cells are unit squares centred on n + 0.5.
/// </summary>
public static class BattleLayout
{
    public const int Columns = 5;
    public const int StorageRows = 2;
    public const int CellCount = Columns * (StorageRows + 1);

    /// <summary>x of the left column (lane 0 and the left cells); column i lies at this + i.</summary>
    public const float FirstColumnX = -1.5f;

    /// <summary>z of the attack row; the storage rows follow one unit behind each other.</summary>
    public const float AttackRowZ = 0.5f;

    public const float DefenceLineZ = 1.5f;

    /// <summary>The portal end of the lane, where the spawner stands.</summary>
    public const float PortalZ = 16.5f;

    public static readonly Vector3 DeleteCell = new(FirstColumnX + Columns, 0f, AttackRowZ - StorageRows);

    /// <summary>The middle of the lane, for the camera and the success gift.</summary>
    public const float LaneCentreX = FirstColumnX + (Columns - 1) * 0.5f;

    /// <summary>The centre of cell <paramref name="id"/>: ids 0 to 4 are the attack row, left to right, then each storage row.</summary>
    public static Vector3 CellCentre(int id) =>
        new(FirstColumnX + id % Columns, 0f, AttackRowZ - id / Columns);

    public static bool IsAttackCell(int id) => id < Columns;
}
