/*
 * Registers builders for the gift boxes and the UFO under fixed paths. Each register method makes
 * its materials once, then passes Templates.Register a builder that captures them, so all objects
 * from one template are given the same material instances. The three boxes share BoxModel for
 * their shape and differ in size, materials and the component on the root. That component receives
 * the model through m_Box_Obj, while the UFO assembles its own shapes under a separate child.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The gift boxes that drop onto the cells, the success box that drops into the lane after a
/// win, and the UFO. A box's first child is its model, hidden until the box is set up; the
/// success box and the UFO carry colliders on their own layers, so a tap on the field finds them.
/// </summary>
internal static class GiftTemplates
{
    /// <summary>
    /// The path constants are the keys the templates are registered under, so code that needs one
    /// can use the constant instead of repeating the string.
    /// </summary>
    public const string FreeGiftPath = "Gift/GameBox";
    public const string BigGiftPath = "Gift/BigGameBox";
    public const string SuccessGiftPath = "Gift/SuccessBox";
    public const string UFOPath = "UFO/UFO";

    public static Template RegisterFreeGift()
    {
        var body = FieldParts.Lit("Gift Box", FieldParts.Hex("#E8413C"));
        var ribbon = FieldParts.Lit("Gift Ribbon", FieldParts.Hex("#FFD54A"));
        return Templates.Register(FreeGiftPath, () => CellBox("GameBox", 0.62f, body, ribbon));
    }

    public static Template RegisterBigGift()
    {
        var body = FieldParts.Lit("Big Gift Box", FieldParts.Hex("#8A4DFF"));
        var ribbon = FieldParts.Glow("Big Gift Ribbon", FieldParts.Hex("#FFE066"));
        return Templates.Register(BigGiftPath, () => CellBox("BigGameBox", 0.8f, body, ribbon));
    }

    public static Template RegisterSuccessGift()
    {
        var body = FieldParts.Lit("Success Box", FieldParts.Hex("#2DBE6C"));
        var ribbon = FieldParts.Glow("Success Ribbon", FieldParts.Hex("#FFE066"));
        return Templates.Register(SuccessGiftPath, () =>
        {
            var root = new GameObject("SuccessBox");
            var model = BoxModel(root.Transform, 1.1f, body, ribbon);
            // CoinTemplates.KeepCoinsToTheGround excludes this same layer, which is why falling
            // coins pass the box by.
            root.Layer = LayerMask.NameToLayer(GameBox_Anim_2.GiftLayer);
            var tapArea = root.AddComponent<BoxCollider>();
            tapArea.IsTrigger = true;
            tapArea.Size = new Vector3(1.6f, 1.6f, 1.6f);
            // The centre is raised because the model stands mostly above the root: the area spans
            // y -0.4 to 1.2, and the box, 1.1 in size, starts near -0.36 and ends its bow near
            // 0.93.
            tapArea.Center = new Vector3(0f, 0.4f, 0f);
            var box = root.AddComponent<GameBox_Anim_2>();
            box.m_Box_Obj = model;
            return root;
        });
    }

    public static Template RegisterUFO()
    {
        var hull = FieldParts.Lit("UFO Hull", FieldParts.Hex("#B8C4D6"));
        var dome = FieldParts.Glow("UFO Dome", FieldParts.Hex("#7FF0FF").WithAlpha(0.85f));
        var lights = FieldParts.Glow("UFO Lights", FieldParts.Hex("#FFE45C"));
        return Templates.Register(UFOPath, () =>
        {
            var root = new GameObject("UFO");
            // The layer name is repeated as a literal in CoinTemplates.KeepCoinsToTheGround, so
            // the two must change together.
            root.Layer = LayerMask.NameToLayer("UFO");
            var tapArea = root.AddComponent<SphereCollider>();
            tapArea.IsTrigger = true;
            tapArea.Radius = 1.2f;
            var saucer = FieldParts.Empty("Saucer", root.Transform, Vector3.Zero);
            FieldParts.Mesh("Hull", saucer.Transform, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(2f, 0.45f, 2f), hull, outline: true);
            FieldParts.Mesh("Dome", saucer.Transform, PrimitiveMesh.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.7f, 0.9f), dome);
            for (int i = 0; i < 6; i++)
            {
                // Steps of 60 degrees spread the six lights evenly round a circle of radius 0.85,
                // just inside the hull's radius of 1; light 1 lands at x 0.425, z 0.736.
                float angle = i * MathF.PI / 3f;
                FieldParts.Mesh("Light " + i, saucer.Transform, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(angle) * 0.85f, -0.05f, MathF.Sin(angle) * 0.85f), new Vector3(0.18f), lights);
            }
            // Rotate sits on the saucer, which holds the shapes, apart from the root with its
            // collider and UFO_Anim.
            saucer.AddComponent<Rotate>();
            root.AddComponent<UFO_Anim>();
            return root;
        });
    }

    private static GameObject CellBox(string name, float size, Material body, Material ribbon)
    {
        var root = new GameObject(name);
        var model = BoxModel(root.Transform, size, body, ribbon);
        var box = root.AddComponent<GameBox_Anim>();
        box.m_Box_Obj = model;
        return root;
    }

    // A wrapped box resting on the cell: body, lid, two ribbons and a bow. It starts hidden.
    private static GameObject BoxModel(Transform parent, float size, Material body, Material ribbon)
    {
        var model = FieldParts.Empty("Box", parent, Vector3.Zero);
        float half = size * 0.5f;
        // The underside is fixed and heights are measured up from it, so a box of any size rests
        // at the same level. At size 0.62 the body's centre is -0.35 + 0.31 * 0.85 = -0.0865 and
        // its height 0.527, which puts its base at -0.35.
        float bottom = -0.35f;
        FieldParts.Mesh("Body", model.Transform, PrimitiveMesh.Cube, new Vector3(0f, bottom + half * 0.85f, 0f), new Vector3(size * 0.92f, size * 0.85f, size * 0.92f), body, outline: true);
        FieldParts.Mesh("Lid", model.Transform, PrimitiveMesh.Cube, new Vector3(0f, bottom + size * 0.92f, 0f), new Vector3(size, size * 0.16f, size), body, outline: true);
        // Both ribbons are 1.02 times the box size, so they stand slightly proud of the body and
        // lid instead of sharing their faces.
        FieldParts.Mesh("Ribbon X", model.Transform, PrimitiveMesh.Cube, new Vector3(0f, bottom + half, 0f), new Vector3(size * 1.02f, size * 1.02f, size * 0.18f), ribbon);
        FieldParts.Mesh("Ribbon Z", model.Transform, PrimitiveMesh.Cube, new Vector3(0f, bottom + half, 0f), new Vector3(size * 0.18f, size * 1.02f, size * 1.02f), ribbon);
        FieldParts.Mesh("Bow", model.Transform, PrimitiveMesh.Sphere, new Vector3(0f, bottom + size * 1.05f, 0f), new Vector3(size * 0.4f, size * 0.22f, size * 0.4f), ribbon);
        // Only this child is switched off; the root and the component holding m_Box_Obj stay
        // active.
        model.SetActive(false);
        return model;
    }
}
