using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The turret of every record of the turret table, at its prefab path. Each merge level is
/// recognisably stronger than the last: the body grows, the colour moves up a tier every five
/// levels and its shade within the tier, the bands round the body count the level within its tier, the crown and antenna come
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
        TurretLook look = TurretLook.Of(record, level, festival);
        Templates.Register(record.prefab, () => Build(look));
    }

    private static GameObject Build(TurretLook look)
    {
        bool festival = look.Festival;
        Color main = look.Main;
        Color accent = look.Accent;

        GameObject root = Parts.Root("Turret");
        // A kinematic body: the range probe meets enemies as a trigger sphere on a body would.
        root.AddComponent<Rigidbody>().IsKinematic = true;

        Parts.Mesh("Base", root, PrimitiveMesh.Cylinder, ModelColors.Steel, new Vector3(0f, 0.06f, 0f), new Vector3(0.86f, 0.12f, 0.86f), outline: true);
        Parts.Mesh("Ring", root, PrimitiveMesh.Cylinder, main, new Vector3(0f, 0.13f, 0f), new Vector3(0.78f, 0.03f, 0.78f));

        float width = look.BodyWidth;
        float height = look.BodyHeight;
        PrimitiveMesh bodyMesh = look.RoundBody ? PrimitiveMesh.Cylinder : PrimitiveMesh.Cube;
        Parts.Mesh("Body", root, bodyMesh, main, new Vector3(0f, 0.14f + height * 0.5f, 0f), new Vector3(width, height, width), outline: true,
            pattern: festival ? MaterialPattern.Stripes : MaterialPattern.None, patternColor: ModelColors.FestivalAccent, patternScale: 0.2f);
        AddBands(root, look, bodyMesh);
        if (look.HasCrown)
            Parts.Mesh("Crown", root, PrimitiveMesh.Cone, accent, new Vector3(width * 0.32f, 0.14f + height + 0.09f, -width * 0.32f), new Vector3(0.12f, 0.18f, 0.12f), unlit: true);
        if (look.HasMast)
        {
            Parts.Mesh("Mast", root, PrimitiveMesh.Cylinder, ModelColors.SteelLight, new Vector3(-width * 0.32f, 0.14f + height + 0.2f, -width * 0.32f), new Vector3(0.03f, 0.4f, 0.03f));
            Parts.Mesh("Beacon", root, PrimitiveMesh.Sphere, accent, new Vector3(-width * 0.32f, 0.14f + height + 0.42f, -width * 0.32f), new Vector3(0.08f), unlit: true);
        }

        GameObject gun = BuildGun(root, look, out Engine.Transform launches);

        var turret = root.AddComponent<Turret>();
        turret.m_Gun_Obj = gun;
        turret.m_Launch_Tra = launches;
        turret.m_Level_Text = Parts.Label(root, new Vector3(0f, 1.05f, 0f), 0.32f);
        turret.m_Collider_Obj = Probe(root);
        return root;
    }

    // Rings a little wider than the body, so they stand out of it all round.
    private static void AddBands(GameObject root, TurretLook look, PrimitiveMesh bodyMesh)
    {
        float width = look.BodyWidth * 1.06f;
        for (int i = 0; i < look.Bands; i++)
            Parts.Mesh($"Band{i}", root, bodyMesh, look.BandColor, new Vector3(0f, look.BandY(i), 0f), new Vector3(width, TurretLook.BandHeight, width), unlit: true);
    }

    private static GameObject BuildGun(GameObject root, TurretLook look, out Engine.Transform launches)
    {
        GameObject gun = Parts.Empty("Gun", root, new Vector3(0f, GunHeight, 0f));
        float housing = look.Housing;
        Color accent = look.Accent;
        (PrimitiveMesh mesh, float barrelLength, float barrelWidth) = look.Gun;
        Parts.Mesh("Housing", gun, mesh, Parts.Darker(look.Main, 0.8f), Vector3.Zero, new Vector3(housing, housing * 0.8f, housing), outline: true);
        if (look.HasCore)
            Parts.Mesh("Core", gun, PrimitiveMesh.Sphere, accent, new Vector3(0f, housing * 0.42f, 0f), new Vector3(housing * 0.45f), unlit: true);

        GameObject launch = Parts.Empty("Launch", gun, Vector3.Zero);
        for (int i = 0; i < look.Points; i++)
        {
            float x = look.BarrelX(i);
            float z = housing * 0.4f + barrelLength * 0.5f;
            Parts.Mesh($"Barrel{i}", gun, PrimitiveMesh.Cylinder, ModelColors.SteelLight, new Vector3(x, 0f, z),
                new Vector3(barrelWidth, barrelLength, barrelWidth), new Vector3(90f, 0f, 0f), outline: true);
            float tip = housing * 0.4f + barrelLength;
            if (look.HasLens) Parts.Mesh($"Lens{i}", gun, PrimitiveMesh.Sphere, accent, new Vector3(x, 0f, tip), new Vector3(barrelWidth * 1.5f), unlit: true);
            Parts.Empty($"Point{i}", launch, new Vector3(x, 0f, tip + 0.05f));
        }
        launches = launch.Transform;
        return gun;
    }

    // The range probe: a sphere of diameter 1 at scale 1 looking for enemies, hidden until the turret searches.
    private static GameObject Probe(GameObject root)
    {
        GameObject probe = Parts.Empty("Range", root, new Vector3(0f, 0.35f, 0f));
        var sphere = probe.AddComponent<RangeProbe>();
        sphere.Radius = 0.5f;
        sphere.LayerMask = 1 << LayerMask.NameToLayer(StaticData.Enemy);
        probe.SetActive(false);
        return probe;
    }
}
