using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// What the battle shows the player in answer to what happens: the number that rises from a hit
/// enemy, and the burst and glow of a merge in the colour of the turret it makes.
/// </summary>
internal static class FeedbackTemplates
{
    public const string DamageNumberPath = "Effect/DamageNumber";

    // The merge's sparks are warm gold whatever the turret's colour, so they read on any ground.
    private static readonly Color Spark = Color.FromHex("#FFE27A");

    /// <summary>The merge burst of each colour tier, by tier.</summary>
    public static readonly string[] MergeBurstPaths = Paths("Effect/MergeBurst_", ModelColors.TierCount);

    public static void Register()
    {
        Templates.Register(DamageNumberPath, Number);
        for (int tier = 0; tier < MergeBurstPaths.Length; tier++)
        {
            Color colour = ModelColors.OfTier(tier);
            Templates.Register(MergeBurstPaths[tier], () => MergeBurst(colour));
        }
    }

    private static GameObject Number()
    {
        GameObject root = Parts.Root("DamageNumber");
        var number = root.AddComponent<DamageNumber>();
        number.m_Number_Text = Parts.Label(root, Vector3.Zero, DamageNumber.NormalSize);
        return root;
    }

    // A white flash, a glow of the turret's colour that swells and fades round it, sparks thrown
    // up and out, a ring of them skimming the ground, and a few motes rising after them.
    private static GameObject MergeBurst(Color colour)
    {
        GameObject root = Parts.Root("MergeBurst");
        GameObject middle = Parts.Empty("Middle", root, new Vector3(0f, 0.45f, 0f));
        ParticleBurst flash = Parts.Burst(middle, Color.White.WithAlpha(0.95f), 1, 0f, 0.2f, 1.1f, gravity: 0f);
        flash.Mesh = PrimitiveMesh.Sphere;
        flash.EndSize = 0.2f;
        ParticleBurst glow = Parts.Burst(middle, Parts.Lighter(colour, 0.6f).WithAlpha(0.55f), 1, 0f, 0.5f, 0.7f, gravity: 0f);
        glow.Mesh = PrimitiveMesh.Sphere;
        glow.EndSize = 1.8f;
        // Sparks keep most of their size and colour to the end, so they read to the last.
        ParticleBurst sparks = Parts.Burst(middle, Spark, 28, 4.8f, 0.7f, 0.2f, 75f, 8f);
        sparks.Mesh = PrimitiveMesh.Sphere;
        sparks.EndSize = 0.15f;
        sparks.EndColor = Spark.WithAlpha(0.35f);
        Parts.Burst(Parts.Empty("Ring", root, new Vector3(0f, 0.1f, 0f)), Parts.Lighter(colour, 0.3f), 20, 3.5f, 0.45f, 0.15f, 90f, 0f);
        ParticleBurst motes = Parts.Burst(Parts.Empty("Motes", root, new Vector3(0f, 0.3f, 0f)), Color.White.WithAlpha(0.95f), 10, 1.1f, 1f, 0.13f, 40f, -1.5f);
        motes.Mesh = PrimitiveMesh.Sphere;
        return root;
    }

    private static string[] Paths(string prefix, int count)
    {
        var paths = new string[count];
        for (int i = 0; i < count; i++) paths[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return paths;
    }
}
