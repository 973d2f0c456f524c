using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// Effects made by code: glows and trails riding on shots, muzzle flashes, impact sparks, shell
/// blasts, beam lines with their end glows, the critical-hit sparkle and the bursts of cubes
/// an enemy sheds. Effects that outlive their look (their spawner destroys them seconds later)
/// are made of particles only, which fade by themselves; a solid shape would hang there.
/// </summary>
internal static class EffectTemplates
{
    public static TierEffects RegisterTier(int tier)
    {
        Color c = ModelColors.OfTier(tier);
        Color hot = Parts.Lighter(c, 0.55f);
        return new TierEffects
        {
            ShotGlow = Templates.Register($"Effect/ShotGlow_{tier}", () => Glow("ShotGlow", hot, 0.42f, c, 0.16f, 0.35f)),
            Muzzle = Templates.Register($"Effect/Muzzle_{tier}", () => Forward("Muzzle", hot, 7, 2.5f, 0.16f, 0.12f, 28f)),
            Impact = Templates.Register($"Effect/Impact_{tier}", () => Spray("Impact", hot, 10, 2.6f, 0.35f, 0.12f, 70f, 5f)),
            ShellGlow = Templates.Register($"Effect/ShellGlow_{tier}", () => Glow("ShellGlow", hot, 0.55f, new Color(0.75f, 0.75f, 0.78f, 0.7f), 0.3f, 0.45f)),
            Blast = Templates.Register($"Effect/Blast_{tier}", () => Blast(c, hot)),
            BeamLine = Templates.Register($"Effect/BeamLine_{tier}", () => BeamLine(c, hot)).OnEverySpawn(UnrollStripes),
            BeamStart = Templates.Register($"Effect/BeamStart_{tier}", () => BeamEnd("BeamStart", hot, 0.5f)),
            BeamEnd = Templates.Register($"Effect/BeamEnd_{tier}", () => BeamEnd("BeamEnd", hot, 0.7f)),
        };
    }

    public static Template RegisterCritical() => Templates.Register("Effect/Crit", () =>
    {
        GameObject root = Parts.Root("Crit");
        Puff(root, Color.FromHex("#FFF2A8"), 3, 0.6f, 0.2f, 0.5f);
        Parts.Burst(root, Color.FromHex("#FFD23F"), 12, 3.2f, 0.3f, 0.12f, 180f, 0f);
        return root;
    });

    /// <summary>The burst of cubes an enemy sheds when it loses a cube and when it goes.</summary>
    public static Template RegisterEnemyBurst(int enemyId, Color color) => Templates.Register($"Effect/EnemyBurst_{enemyId}", () =>
    {
        GameObject root = Parts.Root("EnemyBurst");
        GameObject low = Parts.Empty("Pieces", root, new Vector3(0f, 0.35f, 0f));
        Parts.Burst(low, color, 14, 3.2f, 0.7f, 0.16f, 75f, 9f);
        Parts.Burst(root, Color.White.WithAlpha(0.8f), 6, 1.5f, 0.3f, 0.2f, 180f, 0f);
        return root;
    });

    /// <summary>A removed turret: a grey puff and dark bits thrown up out of the bin.</summary>
    public static Template RegisterRemove() => Templates.Register("Effect/Remove", () =>
    {
        GameObject root = Parts.Root("Remove");
        Puff(root, new Color(0.72f, 0.72f, 0.76f, 0.75f), 7, 1.3f, 0.5f, 0.45f, rise: 1.2f);
        Parts.Burst(root, Color.FromHex("#4A4E5A"), 12, 3f, 0.45f, 0.14f, 70f, 8f);
        Parts.Burst(root, Color.FromHex("#E5484D"), 5, 2.2f, 0.3f, 0.12f, 180f, 0f);
        return root;
    });

    // A bright core with a fading trail behind it.
    private static GameObject Glow(string name, Color core, float size, Color trailColor, float trailWidth, float trailTime)
    {
        GameObject root = Parts.Root(name);
        Parts.Mesh("Core", root, PrimitiveMesh.Sphere, core, Vector3.Zero, new Vector3(size), unlit: true);
        var trail = root.AddComponent<TrailRenderer>();
        trail.StartWidth = trailWidth;
        trail.EndWidth = 0f;
        trail.StartColor = trailColor;
        trail.EndColor = trailColor.WithAlpha(0f);
        trail.Time = trailTime;
        return root;
    }

    // Sparks thrown along the object's forward.
    private static GameObject Forward(string name, Color color, int count, float speed, float lifetime, float size, float spread)
    {
        GameObject root = Parts.Root(name);
        Parts.Burst(root, color, count, speed, lifetime, size, spread, 0f).Axis = Vector3.UnitZ;
        return root;
    }

    private static GameObject Spray(string name, Color color, int count, float speed, float lifetime, float size, float spread, float gravity)
    {
        GameObject root = Parts.Root(name);
        Parts.Burst(root, color, count, speed, lifetime, size, spread, gravity);
        return root;
    }

    private static GameObject Blast(Color color, Color hot)
    {
        // Fire, flying debris and rising smoke, all from the point of impact.
        GameObject root = Parts.Root("Blast");
        Puff(root, hot, 6, 1.4f, 0.3f, 0.5f);
        Parts.Burst(root, color, 18, 4f, 0.55f, 0.16f, 85f, 7f);
        Puff(root, new Color(0.6f, 0.6f, 0.63f, 0.55f), 6, 0.9f, 0.8f, 0.35f, rise: 1.5f);
        return root;
    }

    // Soft round blobs that swell out and fade: fire, smoke, flashes.
    private static void Puff(GameObject on, Color color, int count, float speed, float lifetime, float size, float rise = 0f)
    {
        ParticleBurst puff = Parts.Burst(on, color, count, speed, lifetime, size, 180f, -rise);
        puff.Mesh = PrimitiveMesh.Sphere;
        puff.EndSize = size * 1.6f;
    }

    private static GameObject BeamLine(Color color, Color hot)
    {
        GameObject root = Parts.Root("BeamLine");
        var line = root.AddComponent<LineRenderer>();
        line.StartColor = hot;
        line.EndColor = color;
        line.Material = new Material(color)
        {
            Unlit = true,
            Pattern = MaterialPattern.Stripes,
            PatternColor = hot,
            PatternScale = 1f,
        };
        return root;
    }

    // Each line has a material of its own, whose stripes its beam stretches and scrolls: a
    // line handed out again starts with them as a new one has them.
    private static void UnrollStripes(GameObject line)
    {
        Material material = line.GetComponent<LineRenderer>()!.Material;
        material.TextureScale = Vector2.One;
        material.TextureOffset = Vector2.Zero;
    }

    private static GameObject BeamEnd(string name, Color color, float size)
    {
        GameObject root = Parts.Root(name);
        Parts.Mesh("Glow", root, PrimitiveMesh.Sphere, color.WithAlpha(0.9f), Vector3.Zero, new Vector3(size), unlit: true);
        Parts.Burst(root, color, 8, 1.6f, 0.3f, 0.14f, 60f, 0f, loop: true);
        return root;
    }
}
