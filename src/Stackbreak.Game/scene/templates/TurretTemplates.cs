using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The turret of every record of the turret table, at its prefab path. Each merge level is
/// recognisably stronger than the last: the body grows, the colour moves up a tier every five
/// levels, the pips on the base count the level within its tier, the crown and antenna come
/// with the high tiers, and the gun carries one barrel per launch point of its record. The
/// gun's launch points sit at the barrel tips, half a unit above the ground.
/// </summary>
internal static class TurretTemplates
{
    /// <summary>Height of the gun, and so of every shot leaving it.</summary>
    public const float GunHeight = 0.5f;

    /// <summary>Registers the turret of <paramref name="record"/>, built for merge level <paramref name="level"/>.</summary>
    public static void Register(TurretData record, int level, bool festival)
    {
        int points = record.bulletList.Split('/').Length;
        var kind = (Turret.AttackType)record.type;
        Templates.Register(record.prefab, () => Build(kind, points, level, festival));
    }

    private static GameObject Build(Turret.AttackType kind, int points, int level, bool festival)
    {
        int rank = festival ? 30 : Math.Min(level, 40);
        int tier = Palette.TierOf(level, festival);
        Color main = Palette.OfTier(tier);
        Color accent = festival ? Palette.FestivalAccent : Palette.Accent(kind);

        GameObject root = Parts.Root("Turret");
        // A kinematic body carries the probe's contacts to the turret itself.
        root.AddComponent<Rigidbody>().IsKinematic = true;

        Parts.Mesh("Base", root, PrimitiveMesh.Cylinder, Palette.Steel, new Vector3(0f, 0.06f, 0f), new Vector3(0.86f, 0.12f, 0.86f), outline: true);
        Parts.Mesh("Ring", root, PrimitiveMesh.Cylinder, main, new Vector3(0f, 0.13f, 0f), new Vector3(0.78f, 0.03f, 0.78f));
        AddPips(root, festival ? 5 : (level - 1) % 5 + 1, accent);

        float width = 0.4f + 0.008f * rank;
        float height = 0.22f + 0.004f * rank;
        PrimitiveMesh bodyMesh = kind is Turret.AttackType.Cannon or Turret.AttackType.FissionCannon ? PrimitiveMesh.Cylinder : PrimitiveMesh.Cube;
        Parts.Mesh("Body", root, bodyMesh, main, new Vector3(0f, 0.14f + height * 0.5f, 0f), new Vector3(width, height, width), outline: true,
            pattern: festival ? MaterialPattern.Stripes : MaterialPattern.None, patternColor: Palette.FestivalAccent, patternScale: 0.2f);
        if (tier >= 4 || festival)
            Parts.Mesh("Crown", root, PrimitiveMesh.Cone, accent, new Vector3(width * 0.32f, 0.14f + height + 0.09f, -width * 0.32f), new Vector3(0.12f, 0.18f, 0.12f), unlit: true);
        if (tier >= 6 || festival)
        {
            Parts.Mesh("Mast", root, PrimitiveMesh.Cylinder, Palette.SteelLight, new Vector3(-width * 0.32f, 0.14f + height + 0.2f, -width * 0.32f), new Vector3(0.03f, 0.4f, 0.03f));
            Parts.Mesh("Beacon", root, PrimitiveMesh.Sphere, accent, new Vector3(-width * 0.32f, 0.14f + height + 0.42f, -width * 0.32f), new Vector3(0.08f), unlit: true);
        }

        GameObject gun = BuildGun(root, kind, points, rank, main, accent, out Engine.Transform launches);

        var turret = root.AddComponent<Turret>();
        turret.m_Gun_Obj = gun;
        turret.m_Launch_Tra = launches;
        turret.m_Level_Text = Parts.Label(root, new Vector3(0f, 1.05f, 0f), 0.32f);
        turret.m_Collider_Obj = Probe(root);
        return root;
    }

    private static void AddPips(GameObject root, int count, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) * 0.5f) * 0.11f;
            Parts.Mesh($"Pip{i}", root, PrimitiveMesh.Cube, color, new Vector3(x, 0.14f, -0.4f), new Vector3(0.07f, 0.05f, 0.05f), unlit: true);
        }
    }

    private static GameObject BuildGun(GameObject root, Turret.AttackType kind, int points, int rank, Color main, Color accent, out Engine.Transform launches)
    {
        GameObject gun = Parts.Empty("Gun", root, new Vector3(0f, GunHeight, 0f));
        float housing = 0.3f + 0.005f * rank;
        (PrimitiveMesh mesh, float barrelLength, float barrelWidth) = kind switch
        {
            Turret.AttackType.Bullet or Turret.AttackType.FissionBullet => (PrimitiveMesh.Cube, 0.42f, 0.07f),
            Turret.AttackType.Cannon or Turret.AttackType.FissionCannon => (PrimitiveMesh.Sphere, 0.3f, 0.14f),
            Turret.AttackType.Lottomr or Turret.AttackType.FissionLottomr => (PrimitiveMesh.Sphere, 0.26f, 0.09f),
            _ => (PrimitiveMesh.Cylinder, 0.4f, 0.06f),
        };
        Parts.Mesh("Housing", gun, mesh, Parts.Darker(main, 0.8f), Vector3.Zero, new Vector3(housing, housing * 0.8f, housing), outline: true);
        if (kind >= Turret.AttackType.FissionBullet)
            Parts.Mesh("Core", gun, PrimitiveMesh.Sphere, accent, new Vector3(0f, housing * 0.42f, 0f), new Vector3(housing * 0.45f), unlit: true);

        GameObject launch = Parts.Empty("Launch", gun, Vector3.Zero);
        float spacing = Math.Min(barrelWidth * 1.6f, 0.5f / points);
        for (int i = 0; i < points; i++)
        {
            float x = (i - (points - 1) * 0.5f) * spacing;
            float z = housing * 0.4f + barrelLength * 0.5f;
            Parts.Mesh($"Barrel{i}", gun, PrimitiveMesh.Cylinder, Palette.SteelLight, new Vector3(x, 0f, z),
                new Vector3(barrelWidth, barrelLength, barrelWidth), new Vector3(90f, 0f, 0f), outline: true);
            bool beam = kind is not (Turret.AttackType.Bullet or Turret.AttackType.Cannon);
            float tip = housing * 0.4f + barrelLength;
            if (beam) Parts.Mesh($"Lens{i}", gun, PrimitiveMesh.Sphere, accent, new Vector3(x, 0f, tip), new Vector3(barrelWidth * 1.5f), unlit: true);
            Parts.Empty($"Point{i}", launch, new Vector3(x, 0f, tip + 0.05f));
        }
        launches = launch.Transform;
        return gun;
    }

    // The range probe: a trigger sphere of diameter 1 at scale 1, hidden until the turret searches.
    private static GameObject Probe(GameObject root)
    {
        GameObject probe = Parts.Empty("Range", root, new Vector3(0f, 0.35f, 0f));
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        probe.SetActive(false);
        return probe;
    }
}
