using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The projectile of every record of the projectile table, at the record's prefab path, by the
/// record's kind: 0 a straight shot (a small solid sphere on a body without gravity), 1 a shell
/// (flown by its own arc, with a blast trigger sphere), 2 a beam tied to its target, 3 a
/// fixed beam (with a capsule trigger along its length). Colours follow the shooter's level.
/// </summary>
internal static class ProjectileTemplates
{
    /// <summary>Radius of the straight shot's sphere.</summary>
    public const float ShotRadius = 0.12f;

    /// <summary>Radius of a shell's blast sphere in flight; the burst doubles it.</summary>
    public const float BlastRadius = 0.25f;

    public static void Register(ButtleData record, int level, TierEffects effects)
    {
        switch (record.type)
        {
            case 0: Templates.Register(record.prefab, () => Shot(level, effects)); break;
            case 1: Templates.Register(record.prefab, () => Shell(level, effects)); break;
            case 2: Templates.Register(record.prefab, () => TargetBeam(effects)); break;
            default: Templates.Register(record.prefab, () => FixedBeam(level, effects)); break;
        }
    }

    private static GameObject Shot(int level, TierEffects effects)
    {
        GameObject root = Parts.Root("Buttle", "Bullet");
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 1f;
        root.AddComponent<SphereCollider>().Radius = ShotRadius;
        var shot = root.AddComponent<Buttle>();
        shot.projectileParticle = effects.ShotGlow;
        shot.muzzleParticle = effects.Muzzle;
        shot.impactParticle = effects.Impact;
        shot.projectileScale = 0.45f + 0.01f * Math.Min(level, 40);
        return root;
    }

    private static GameObject Shell(int level, TierEffects effects)
    {
        GameObject root = Parts.Root("Cannon", "Bullet");
        root.AddComponent<Rigidbody>().IsKinematic = true;
        float size = 0.26f + 0.004f * Math.Min(level, 40);
        Parts.Mesh("Shell", root, PrimitiveMesh.Sphere, ModelColors.Steel, Vector3.Zero, new Vector3(size), outline: true);
        GameObject blast = Parts.Empty("Blast", root, Vector3.Zero);
        var sphere = blast.AddComponent<SphereCollider>();
        sphere.Radius = BlastRadius;
        sphere.IsTrigger = true;
        var shell = root.AddComponent<Cannon>();
        shell.m_Collider_obj = blast;
        shell.projectileParticle = effects.ShellGlow;
        shell.muzzleParticle = effects.Muzzle;
        shell.impactParticle = effects.Blast;
        return root;
    }

    private static GameObject TargetBeam(TierEffects effects)
    {
        GameObject root = Parts.Root("Lottomr", "Bullet");
        var beam = root.AddComponent<Lottomr>();
        beam.beamLinePrefab = effects.BeamLine;
        beam.beamStartPrefab = effects.BeamStart;
        beam.beamEndPrefab = effects.BeamEnd;
        beam.lineWidth = 0.22f;
        return root;
    }

    private static GameObject FixedBeam(int level, TierEffects effects)
    {
        GameObject root = Parts.Root("Lottomr_2", "Bullet");
        root.AddComponent<Rigidbody>().IsKinematic = true;
        GameObject along = Parts.Empty("Capsule", root, Vector3.Zero);
        var capsule = along.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Direction = CapsuleDirection.Z;
        var beam = root.AddComponent<Lottomr_2>();
        beam.m_Collider_Obj = along;
        beam.beamLinePrefab = effects.BeamLine;
        beam.beamStartPrefab = effects.BeamStart;
        beam.beamEndPrefab = effects.BeamEnd;
        beam.lineWidth = 0.14f + 0.002f * Math.Min(level, 40);
        return root;
    }
}
