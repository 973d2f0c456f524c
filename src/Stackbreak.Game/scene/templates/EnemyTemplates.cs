using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The enemies of the enemy table, at their prefab paths: the normal stack of brick-red crates
/// and four festival stacks of sweets (gumballs, cakes, candy, jelly). Every cube is a solid box
/// on the layer "Enemy" with its hit flash as first child; the root carries a kinematic body,
/// so straight shots report their contacts, and faces +z, so it walks along −z to the line.
/// </summary>
internal static class EnemyTemplates
{
    /// <summary>Edge of one cube; cubes stand <see cref="Enemy.CubeHeight"/> apart, leaving a small gap.</summary>
    public const float CubeSize = 0.62f;

    private const int CriticalFlashesRoom = 11;

    private readonly record struct Look(Color Body, Color Trim, PrimitiveMesh Mesh, MaterialPattern Pattern);

    public static void Register(EnemyData record, Template critical)
    {
        Look look = LookOf(record.id);
        Template cube = Templates.Register($"Enemy/EnemyCube_{record.id}", () => Cube(look));
        Template burst = EffectTemplates.RegisterEnemyBurst(record.id, look.Body);
        Templates.Register(record.prefab, () => Stack(cube, burst, critical));
    }

    private static Look LookOf(int id) => id switch
    {
        0 => new Look(Color.FromHex("#C8553D"), Color.FromHex("#F2D0A4"), PrimitiveMesh.Cube, MaterialPattern.None),
        1 => new Look(Color.FromHex("#FF7EB9"), Color.FromHex("#FFFFFF"), PrimitiveMesh.Sphere, MaterialPattern.None),
        2 => new Look(Color.FromHex("#7AE3C3"), Color.FromHex("#FFF4E0"), PrimitiveMesh.Cylinder, MaterialPattern.Stripes),
        3 => new Look(Color.FromHex("#FFD65C"), Color.FromHex("#E8475F"), PrimitiveMesh.Cube, MaterialPattern.Stripes),
        _ => new Look(Color.FromHex("#A98BFF"), Color.FromHex("#E9DFFF"), PrimitiveMesh.Cube, MaterialPattern.Checker),
    };

    private static GameObject Stack(Template cube, Template burst, Template critical)
    {
        GameObject root = Parts.Root("Enemy", StaticData.Enemy);
        // The stack's cubes, its label and the flashes of a quick run of critical hits, so that
        // an enemy handed out again makes no room for them in play.
        root.Transform.EnsureChildCapacity(UI_Config.MaxEnemyCubes + 1 + CriticalFlashesRoom);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        GameObject first = cube.Instantiate(root.Transform);
        first.Transform.LocalPosition = new Vector3(0f, Enemy.CubeHeight * 0.5f, 0f);
        var enemy = root.AddComponent<Enemy>();
        enemy.m_Cube_Obj = first;
        enemy.m_Cube_Prefab = cube;
        enemy.m_DieAnim_Prefab = burst;
        enemy.m_CritAnim_Prefab = critical;
        enemy.m_Blood_Text = Parts.Label(root, new Vector3(0f, Enemy.CubeHeight + 0.05f, -0.1f), 0.3f);
        return root;
    }

    private static GameObject Cube(Look look)
    {
        var cube = new GameObject("Cube") { Layer = LayerMask.NameToLayer(StaticData.Enemy) };
        cube.Transform.LocalScale = new Vector3(CubeSize);
        // First child: the hit flash, a white shell just outside the cube.
        Parts.Mesh("Flash", cube, PrimitiveMesh.Cube, Color.White.WithAlpha(0.75f), Vector3.Zero, new Vector3(1.1f), unlit: true).GameObject.SetActive(false);
        Parts.Mesh("Body", cube, look.Mesh, look.Body, Vector3.Zero, Vector3.One, outline: true,
            pattern: look.Pattern, patternColor: look.Trim, patternScale: 0.25f);
        if (look.Mesh == PrimitiveMesh.Cube && look.Pattern == MaterialPattern.None)
        {
            // Crate bands across the front and back.
            Parts.Mesh("Band", cube, PrimitiveMesh.Cube, look.Trim, Vector3.Zero, new Vector3(1.02f, 0.18f, 1.02f));
        }
        else Parts.Mesh("Filling", cube, PrimitiveMesh.Cube, Parts.Darker(look.Body, 0.85f), Vector3.Zero, new Vector3(0.8f));
        cube.AddComponent<BoxCollider>();
        return cube;
    }
}
