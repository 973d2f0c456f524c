using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The grid cells and the delete cell. Each cell is a square pad on the ground; its first child
/// holds the two highlight pieces shown while a dragged turret hovers over it. Attack cells are
/// warm, storage cells cool, so the player sees which turrets fire.
/// </summary>
internal static class BattleGrid
{
    public static Transform BuildCells(Transform parent)
    {
        var grid = FieldParts.Empty("Turrets", parent, Vector3.Zero);
        var attackPad = FieldParts.Lit("Attack Pad", FieldParts.Hex("#E9A23B"));
        var storagePad = FieldParts.Lit("Storage Pad", FieldParts.Hex("#6C8DB8"));
        var rim = FieldParts.Lit("Pad Rim", FieldParts.Hex("#3E4A5C"));
        var glow = FieldParts.Glow("Highlight", FieldParts.Hex("#FFF27A").WithAlpha(0.75f));
        var frame = FieldParts.Glow("Highlight Frame", FieldParts.Hex("#FFE45C").WithAlpha(0.35f));
        for (int id = 0; id < BattleLayout.CellCount; id++)
        {
            bool attack = BattleLayout.IsAttackCell(id);
            var cell = new GameObject("Cell " + id, grid.Transform);
            cell.Transform.LocalPosition = BattleLayout.CellCentre(id);
            var highlight = FieldParts.Empty("Highlight", cell.Transform, Vector3.Zero);
            FieldParts.Mesh("Glow", highlight.Transform, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.02f, 0.9f), glow);
            FieldParts.Mesh("Frame", highlight.Transform, PrimitiveMesh.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.96f, 0.7f, 0.96f), frame);
            FieldParts.Mesh("Rim", cell.Transform, PrimitiveMesh.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(0.96f, 0.02f, 0.96f), rim);
            FieldParts.Mesh("Pad", cell.Transform, PrimitiveMesh.Cube, new Vector3(0f, 0.025f, 0f), new Vector3(0.84f, 0.03f, 0.84f), attack ? attackPad : storagePad);
            var item = cell.AddComponent<Compound_Item>();
            item.isAttack = attack;
        }
        return grid.Transform;
    }

    /// <summary>The delete cell beside the back row: a dark pad always, and the red marker while a turret is dragged.</summary>
    public static GameObject BuildDeleteCell(Transform parent)
    {
        Vector3 centre = BattleLayout.DeleteCell;
        FieldParts.Mesh("Delete Pad", parent, PrimitiveMesh.Cube, centre + new Vector3(0f, 0.02f, 0f), new Vector3(0.84f, 0.03f, 0.84f), FieldParts.Lit("Delete Pad", FieldParts.Hex("#4A3A3A")));
        // A faint cross marks the cell at all times; the bright marker shows while a turret is dragged.
        var faint = FieldParts.Lit("Delete Sign", FieldParts.Hex("#7A5C5C"));
        FieldParts.Mesh("Sign A", parent, PrimitiveMesh.Cube, centre + new Vector3(0f, 0.04f, 0f), new Vector3(0.55f, 0.01f, 0.1f), faint).Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        FieldParts.Mesh("Sign B", parent, PrimitiveMesh.Cube, centre + new Vector3(0f, 0.04f, 0f), new Vector3(0.55f, 0.01f, 0.1f), faint).Transform.LocalEulerAngles = new Vector3(0f, -45f, 0f);
        var marker = FieldParts.Empty("Delete Marker", parent, centre);
        var red = FieldParts.Glow("Delete Marker", FieldParts.Hex("#FF3B30").WithAlpha(0.55f));
        FieldParts.Mesh("Plate", marker.Transform, PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.03f, 0.9f), red);
        var cross = FieldParts.Glow("Delete Cross", Color.White);
        var bar1 = FieldParts.Mesh("Cross A", marker.Transform, PrimitiveMesh.Cube, new Vector3(0f, 0.08f, 0f), new Vector3(0.7f, 0.03f, 0.14f), cross);
        bar1.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var bar2 = FieldParts.Mesh("Cross B", marker.Transform, PrimitiveMesh.Cube, new Vector3(0f, 0.08f, 0f), new Vector3(0.7f, 0.03f, 0.14f), cross);
        bar2.Transform.LocalEulerAngles = new Vector3(0f, -45f, 0f);
        return marker;
    }
}
