/*
 * Builds the objects, shapes, particle bursts and labels that templates are put together from. A
 * template starts with Root and hangs Empty, Mesh and Label children under it; each child takes
 * its parent's layer, so the layer given to the root passes down the tree. Mesh packs its colour
 * and pattern arguments into a Look, and Shared turns that into a stored or new material. The
 * store is static and is emptied whenever a World is created, so materials are shared within one
 * world only.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// Small builders for the pieces the combat templates are made of. Every instance of a
/// template draws its shapes with the same few materials (one per look, kept for the world),
/// so spawning a shot or an enemy makes no new materials; nothing changes them afterwards.
/// </summary>
internal static class Parts
{
    /// <summary>
    /// The key of the material store. Record equality compares every field, so a setting added to
    /// the materials must be added here too, or shapes differing only in it would share whichever
    /// material was made first.
    /// </summary>
    private readonly record struct Look(Color Color, bool Unlit, MaterialPattern Pattern, Color PatternColor, float PatternScale);

    private static readonly Dictionary<Look, Material> Materials = [];

    /// <summary>
    /// Runs once, before the first use of this class, so the handler is added a single time.
    /// </summary>
    static Parts() => World.Created += _ => Materials.Clear();

    /// <summary>The root of a template instance, hidden until its spawner has placed it.</summary>
    public static GameObject Root(string name, string layer = "Default")
    {
        var root = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        root.SetActive(false);
        return root;
    }

    public static GameObject Empty(string name, GameObject parent, Vector3 position)
    {
        // The layer is read here, at creation, so give the parent its layer before adding
        // children.
        var go = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A child drawn as a primitive shape.</summary>
    public static MeshRenderer Mesh(string name, GameObject parent, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 scale,
        Vector3 euler = default, bool outline = false, bool unlit = false,
        MaterialPattern pattern = MaterialPattern.None, Color patternColor = default, float patternScale = 1f)
    {
        var go = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (euler != Vector3.Zero) go.Transform.LocalEulerAngles = euler;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Shared(new Look(color, unlit, pattern, patternColor, patternScale));
        renderer.Outline = outline;
        return renderer;
    }

    private static Material Shared(Look look)
    {
        if (Materials.TryGetValue(look, out Material? known)) return known;
        var made = new Material(look.Color)
        {
            Unlit = look.Unlit,
            Pattern = look.Pattern,
            PatternColor = look.PatternColor,
            PatternScale = look.PatternScale,
        };
        Materials.Add(look, made);
        return made;
    }

    public static ParticleBurst Burst(GameObject on, Color color, int count, float speed, float lifetime, float size,
        float spread = 180f, float gravity = 4f, bool loop = false)
    {
        var burst = on.AddComponent<ParticleBurst>();
        burst.Color = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.Count = count;
        burst.Speed = speed;
        burst.Lifetime = lifetime;
        burst.Size = size;
        // Particles shrink as they fade: a size of 0.1 ends at 0.03.
        burst.EndSize = size * 0.3f;
        burst.Spread = spread;
        burst.Gravity = gravity;
        burst.Loop = loop;
        return burst;
    }

    public static TextLabel3D Label(GameObject parent, Vector3 position, float size)
    {
        var go = new GameObject("Label", parent.Transform) { Layer = parent.Layer };
        go.Transform.LocalPosition = position;
        var label = go.AddComponent<TextLabel3D>();
        label.Size = size;
        label.Color = Color.White;
        label.OutlineColor = new Color(0.08f, 0.08f, 0.12f, 0.9f);
        return label;
    }

    /// <summary>
    /// k is the share of each channel kept, so a smaller k is darker: 0.5 with k 0.8 gives 0.4.
    /// Alpha stays.
    /// </summary>
    public static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// k is the share of the way to white, so here a larger k changes more: 0.5 with k 0.2 gives
    /// 0.6.
    /// </summary>
    public static Color Lighter(Color c, float k) => new(c.R + (1f - c.R) * k, c.G + (1f - c.G) * k, c.B + (1f - c.B) * k, c.A);
}
