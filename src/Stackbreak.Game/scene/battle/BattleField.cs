/*
 * Builds the fixed surroundings of the battle from boxes, one quad per portal and plain materials,
 * with sizes derived from BattleLayout so that lane, walls and portals stay aligned. BattleScene
 * calls the builders while its root is hidden, and keeps the returned ground, walls, portals and
 * skybox for the controllers. Normal and festival looks are made side by side: two materials each
 * for ground and sky, but two whole objects for the portal. Wall and Portal do the repeated work
 * for BuildWalls and BuildPortals.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The ground, the lane with its five columns and the defence line, the walls that stop stray
/// shots, both portals and both skies. The ground and the walls carry colliders: the pointer and
/// the shells meet the ground on the layer "Plane", shots end at the walls on "Wall".
/// </summary>
internal static class BattleField
{
    /// <summary>
    /// Columns are one unit wide and BattleLayout gives their centres, so the edges lie half a unit
    /// further out: the lane runs from x = -2 to 3, and its far end is z = 18.
    /// </summary>
    private const float LaneLeft = BattleLayout.FirstColumnX - 0.5f;
    private const float LaneRight = BattleLayout.FirstColumnX + BattleLayout.Columns - 0.5f;
    private const float LaneEnd = BattleLayout.PortalZ + 1.5f;

    public static GameObject BuildGround(Transform parent, Material normal)
    {
        // One box whose top is the ground plane y = 0; it reaches well past every edge the camera sees.
        var ground = FieldParts.Mesh("Ground", parent, PrimitiveMesh.Cube, new Vector3(BattleLayout.LaneCentreX, -0.5f, 6f), new Vector3(30f, 1f, 44f), normal);
        // The layer is what lets the pointer and the shells pick out the ground. BuildLane adds no
        // collider to the road lying on top, so this box remains the surface they meet.
        ground.Layer = LayerMask.NameToLayer(StaticData.Plane);
        ground.AddComponent<BoxCollider>();
        return ground;
    }

    public static void BuildLane(Transform parent)
    {
        var lane = FieldParts.Empty("Lane", parent, Vector3.Zero);
        float length = LaneEnd - BattleLayout.DefenceLineZ;
        float middle = (LaneEnd + BattleLayout.DefenceLineZ) * 0.5f;
        var road = FieldParts.Lit("Road", FieldParts.Hex("#C9A46A"));
        road.Pattern = MaterialPattern.Checker;
        road.PatternColor = FieldParts.Hex("#BE9A60");
        road.PatternScale = 1f;
        // The road's top lies at y = 0.01, just above the ground, because two faces at the same
        // height would flicker.
        FieldParts.Mesh("Road", lane.Transform, PrimitiveMesh.Cube, new Vector3(BattleLayout.LaneCentreX, -0.49f, middle), new Vector3(LaneRight - LaneLeft, 1f, length), road);
        var seam = FieldParts.Lit("Seam", FieldParts.Hex("#A9834E"));
        // Starts at 1 because seams lie only between columns: five columns give four seams, at x =
        // -1, 0, 1 and 2. Their tops, at 0.025, stand clear of the road.
        for (int i = 1; i < BattleLayout.Columns; i++)
            FieldParts.Mesh("Seam " + i, lane.Transform, PrimitiveMesh.Cube, new Vector3(LaneLeft + i, 0.015f, middle), new Vector3(0.05f, 0.02f, length), seam);
        var line = FieldParts.Glow("Defence Line", FieldParts.Hex("#FF4B3E"));
        line.Pattern = MaterialPattern.Stripes;
        line.PatternColor = FieldParts.Hex("#FFF2E0");
        line.PatternScale = 0.5f;
        // The top, at y = 0.035, is above the seams, so the line stays unbroken where they run
        // under it.
        var defence = FieldParts.Mesh("Defence Line", lane.Transform, PrimitiveMesh.Cube, new Vector3(BattleLayout.LaneCentreX, 0.02f, BattleLayout.DefenceLineZ), new Vector3(LaneRight - LaneLeft, 0.03f, 0.16f), line);
        defence.AddComponent<Player>();
    }

    public static Transform BuildWalls(Transform parent)
    {
        var walls = FieldParts.Empty("Walls", parent, Vector3.Zero);
        var stone = FieldParts.Lit("Wall", FieldParts.Hex("#8E8A94"));
        stone.Pattern = MaterialPattern.Checker;
        stone.PatternColor = FieldParts.Hex("#7F7B86");
        stone.PatternScale = 0.5f;
        // The extra 0.5 is split between both ends, so the side walls run from z = 1.25 to 18.25,
        // a quarter unit past the lane each way.
        float length = LaneEnd - BattleLayout.DefenceLineZ + 0.5f;
        float middle = (LaneEnd + BattleLayout.DefenceLineZ) * 0.5f;
        // The centre is moved out by half the thickness of 0.6, so the inner face lies exactly on
        // the lane's edge and the wall takes no room from the outer column.
        Wall(walls.Transform, "Left Wall", new Vector3(LaneLeft - 0.3f, 0.35f, middle), new Vector3(0.6f, 0.7f, length), stone);
        Wall(walls.Transform, "Right Wall", new Vector3(LaneRight + 0.3f, 0.35f, middle), new Vector3(0.6f, 0.7f, length), stone);
        // The extra 1.2 is the thickness of both side walls, so the back wall reaches their outer
        // faces. It is 3 high against their 0.7.
        Wall(walls.Transform, "Back Wall", new Vector3(BattleLayout.LaneCentreX, 1.5f, LaneEnd + 1.5f), new Vector3(LaneRight - LaneLeft + 1.2f, 3f, 0.6f), stone);
        return walls.Transform;
    }

    /// <summary>The enemy portal: a stone arch with a violet glow in the normal mode, a candy arch in the festival.</summary>
    public static GameObject[] BuildPortals(Transform parent)
    {
        var normal = Portal(parent, "Portal", FieldParts.Lit("Portal Stone", FieldParts.Hex("#5B5668")), FieldParts.Glow("Portal Glow", FieldParts.Hex("#8F5BFF")));
        var candy = FieldParts.Lit("Portal Candy", FieldParts.Hex("#FF7FB0"));
        candy.Pattern = MaterialPattern.Stripes;
        candy.PatternColor = Color.White;
        candy.PatternScale = 0.4f;
        var festival = Portal(parent, "Festival Portal", candy, FieldParts.Glow("Festival Glow", FieldParts.Hex("#FFD36B")));
        // Both portals stand in the same place, so only one may show. This sets the portal's own
        // flag, so showing the battle root later leaves it hidden.
        festival.SetActive(false);
        // Normal first, festival second, the same order as the sky and ground arrays in
        // BattleScene; keep the three in step.
        return [normal, festival];
    }

    /// <summary>
    /// There is a single skybox for both modes. It starts with the given material, and the festival
    /// look is a matter of giving it the other one.
    /// </summary>
    public static Skybox BuildSky(Transform parent, SkyMaterial normal)
    {
        var sky = new GameObject("Sky", parent);
        var skybox = sky.AddComponent<Skybox>();
        skybox.Material = normal;
        return skybox;
    }

    public static SkyMaterial NormalSky() => new()
    {
        Name = "Day Sky",
        Top = FieldParts.Hex("#3C7BE0"),
        Horizon = FieldParts.Hex("#A8D8FF"),
        Bottom = FieldParts.Hex("#E6F4FF"),
        CloudColor = Color.White.WithAlpha(0.7f),
    };

    public static SkyMaterial FestivalSky() => new()
    {
        Name = "Festival Sky",
        Top = FieldParts.Hex("#2B1B5C"),
        Horizon = FieldParts.Hex("#D66BB0"),
        Bottom = FieldParts.Hex("#FFC7E4"),
        CloudColor = FieldParts.Hex("#FFE6F4").WithAlpha(0.55f),
    };

    /// <summary>
    /// The two checker colours are close in tone, so the squares give a sense of distance without
    /// drawing the eye from the lane.
    /// </summary>
    public static Material NormalGround()
    {
        var grass = FieldParts.Lit("Meadow", FieldParts.Hex("#7BC25A"));
        grass.Pattern = MaterialPattern.Checker;
        grass.PatternColor = FieldParts.Hex("#6FB550");
        grass.PatternScale = 1f;
        return grass;
    }

    public static Material FestivalGround()
    {
        var snow = FieldParts.Lit("Snow", FieldParts.Hex("#EEF4FF"));
        snow.Pattern = MaterialPattern.Checker;
        snow.PatternColor = FieldParts.Hex("#DCE6F8");
        snow.PatternScale = 1f;
        return snow;
    }

    /// <summary>
    /// Each wall needs all three: the collider to be hit, the layer to be recognised as a wall, and
    /// the Wall_Cube component.
    /// </summary>
    private static void Wall(Transform parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var wall = FieldParts.Mesh(name, parent, PrimitiveMesh.Cube, position, size, material, outline: true);
        wall.Layer = LayerMask.NameToLayer(StaticData.Wall);
        wall.AddComponent<BoxCollider>();
        wall.AddComponent<Wall_Cube>();
    }

    private static GameObject Portal(Transform parent, string name, Material frame, Material glow)
    {
        // The arch stands at z = 17.3, 0.8 behind the spawner. The parts below are placed relative
        // to this point.
        var portal = FieldParts.Empty(name, parent, new Vector3(BattleLayout.LaneCentreX, 0f, BattleLayout.PortalZ + 0.8f));
        // Half the distance between pillar centres: 2.5 for half the lane plus 0.35 gives 2.85. A
        // pillar is 0.6 wide, so its inner face is at 2.55, just outside the lane.
        float half = (LaneRight - LaneLeft) * 0.5f + 0.35f;
        FieldParts.Mesh("Left Pillar", portal.Transform, PrimitiveMesh.Cube, new Vector3(-half, 1.3f, 0f), new Vector3(0.6f, 2.6f, 0.6f), frame, outline: true);
        FieldParts.Mesh("Right Pillar", portal.Transform, PrimitiveMesh.Cube, new Vector3(half, 1.3f, 0f), new Vector3(0.6f, 2.6f, 0.6f), frame, outline: true);
        // Reaches the outer faces of both pillars, 6.3 wide in all, and sinks 0.05 into their tops
        // so no gap shows.
        FieldParts.Mesh("Lintel", portal.Transform, PrimitiveMesh.Cube, new Vector3(0f, 2.8f, 0f), new Vector3(2f * half + 0.6f, 0.5f, 0.7f), frame, outline: true);
        // The quad fills the opening exactly: 5.1 wide between the inner faces and as high as the
        // pillars. It sits 0.2 behind the middle of the arch, so the frame stands out in front of
        // it.
        FieldParts.Mesh("Glow", portal.Transform, PrimitiveMesh.Quad, new Vector3(0f, 1.3f, 0.2f), new Vector3(2f * half - 0.6f, 2.6f, 1f), glow);
        return portal;
    }
}
