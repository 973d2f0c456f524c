using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The picture of every turret record, at its sprite path, for the buy button, the rewards and
/// the turret shop: its 3D model as the battle camera sees it, drawn from the same
/// <see cref="TurretLook"/> as the template and with the template's proportions. So the picture
/// has the model's colour, bands, body, crown, antenna and barrels at every level.
/// </summary>
internal static class TurretSprites
{
    private const float Size = 128f;

    /// <summary>Draws and registers the picture of <paramref name="record"/>, standing for merge level <paramref name="level"/>.</summary>
    public static void Register(TurretData record, int level, bool festival)
    {
        if (record.sprite.Length == 0) return;
        Sprites.Register(record.sprite, Draw(record.sprite, TurretLook.Of(record, level, festival)));
    }

    public static Sprite Draw(string name, TurretLook look)
    {
        var sketch = new TurretSketch();
        float width = look.BodyWidth, height = look.BodyHeight;
        float top = 0.14f + height;

        sketch.Shadow(0.5f);
        sketch.Drum(Vector3.Zero, 0.43f, 0.12f, ModelColors.Steel, outline: true);
        sketch.Drum(new Vector3(0f, 0.115f, 0f), 0.39f, 0.03f, look.Main, outline: false);

        var body = new Vector3(0f, 0.14f + height * 0.5f, 0f);
        var bodySize = new Vector3(width, height, width);
        if (look.RoundBody) sketch.Drum(new Vector3(0f, 0.14f, 0f), width * 0.5f, height, look.Main, outline: true);
        else sketch.Block(body, bodySize, look.Main, outline: true);
        if (look.Festival) sketch.Stripes(body, bodySize, 3, ModelColors.FestivalAccent);
        DrawBands(sketch, look);

        DrawGun(sketch, look);

        if (look.HasCrown)
            sketch.Cone(new Vector3(width * 0.32f, top, -width * 0.32f), 0.06f, 0.18f, look.Accent);
        if (look.HasMast)
        {
            var foot = new Vector3(-width * 0.32f, top, -width * 0.32f);
            sketch.Rod(foot, foot + new Vector3(0f, 0.4f, 0f), 0.03f, ModelColors.SteelLight, outline: false);
            sketch.Light(foot + new Vector3(0f, 0.42f, 0f), 0.04f, look.Accent);
        }
        return new Sprite(name, Size, Size, sketch.Shapes);
    }

    private static void DrawBands(TurretSketch sketch, TurretLook look)
    {
        float width = look.BodyWidth * 1.06f;
        for (int i = 0; i < look.Bands; i++)
        {
            float y = look.BandY(i);
            if (look.RoundBody) sketch.Drum(new Vector3(0f, y - TurretLook.BandHeight * 0.5f, 0f), width * 0.5f, TurretLook.BandHeight, look.BandColor, outline: false);
            else sketch.Block(new Vector3(0f, y, 0f), new Vector3(width, TurretLook.BandHeight, width), look.BandColor, outline: false);
        }
    }

    // The barrels point away from the camera, so they go first and the housing covers their roots.
    private static void DrawGun(TurretSketch sketch, TurretLook look)
    {
        float housing = look.Housing;
        (var mesh, float length, float barrelWidth) = look.Gun;
        for (int i = 0; i < look.Points; i++)
        {
            var root = new Vector3(look.BarrelX(i), TurretTemplates.GunHeight, housing * 0.4f);
            var tip = root + new Vector3(0f, 0f, length);
            sketch.Rod(root, tip, barrelWidth, ModelColors.SteelLight, outline: true);
            if (look.HasLens) sketch.Light(tip, barrelWidth * 0.75f, look.Accent);
        }

        var centre = new Vector3(0f, TurretTemplates.GunHeight, 0f);
        var size = new Vector3(housing, housing * 0.8f, housing);
        Color shell = Parts.Darker(look.Main, 0.8f);
        switch (mesh)
        {
            case PrimitiveMesh.Cube:
                sketch.Block(centre, size, shell, outline: true);
                break;
            case PrimitiveMesh.Sphere:
                sketch.Ball(centre, size * 0.5f, shell, outline: true);
                break;
            default:
                sketch.Drum(centre - new Vector3(0f, size.Y * 0.5f, 0f), housing * 0.5f, size.Y, shell, outline: true);
                break;
        }
        if (look.HasCore) sketch.Light(centre + new Vector3(0f, housing * 0.42f, 0f), housing * 0.225f, look.Accent);
    }
}
