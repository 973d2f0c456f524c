/*
 * Builds a scene that stays busy without outside input, for the engine benchmark to step. Build
 * lays the ground and walls through BuildFieldEdges, then adds the trigger grid, the bodies that
 * roll through it and the groups of spinning parts. Each group also gets a tween, a sequence from
 * Wobble and, in two groups of three, a Blinker. Start positions and headings come from loop
 * indices alone, so each build starts from the same layout.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Bench.EngineStress;

/// <summary>
/// The engine stress scene: 2,000 active components, among them 400 trigger colliders on a
/// 20 × 20 grid and 50 bodies rolling across it between four walls, plus timed sequences,
/// endless tweens and endless tween sequences. Bodies bounce off the walls, so triggers keep firing for as long as it runs.
/// </summary>
public static class EngineStressScene
{
    /// <summary>
    /// Used for rows and columns alike, giving 20 × 20 = 400 triggers. The grid's start at -19 and
    /// step of 2 are written out in Build, so a larger count would run past the walls.
    /// </summary>
    public const int TriggerRows = 20;
    public const int Bodies = 50;
    public const int SpinnerGroups = 73;
    /// <summary>
    /// Counts the group object's own spinner, so a group has 14 children. Build takes children 0 to
    /// 2 and the last by index, which needs a value of at least 4.
    /// </summary>
    public const int SpinnersPerGroup = 15;
    public const float FieldHalfSize = 20f;

    public static void Build(World world)
    {
        BuildFieldEdges(world);
        var triggers = new GameObject(world, "Triggers", null);
        for (int row = 0; row < TriggerRows; row++)
        for (int column = 0; column < TriggerRows; column++)
        {
            var go = new GameObject(world, $"Trigger_{row}_{column}", triggers.Transform);
            go.Transform.Position = new Vector3(-19f + column * 2f, 0.5f, -19f + row * 2f);
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Radius = 0.6f;
            sphere.IsTrigger = true;
            go.AddComponent<TriggerCounter>();
        }

        var bodies = new GameObject(world, "Bodies", null);
        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject(world, $"Body_{i}", bodies.Transform);
            // Ten bodies to a row, five rows. Their even coordinates fall between the odd ones of
            // the triggers, about 1.41 from the nearest centre; the radii add up to 1.1, so no
            // body starts inside a trigger.
            go.Transform.Position = new Vector3(-18f + (i % 10) * 4f, 0.5f, -18f + (i / 10) * 8f);
            go.AddComponent<SphereCollider>().Radius = 0.5f;
            var body = go.AddComponent<Rigidbody>();
            body.Bounciness = 1f;
            float angle = i * 2.399f;
            // Cosine and sine give a vector of length 1, so each body starts level at speed 6 and
            // only the heading differs.
            body.Velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 6f;
        }

        var props = new GameObject(world, "Props", null);
        for (int g = 0; g < SpinnerGroups; g++)
        {
            var group = new GameObject(world, $"Group_{g}", props.Transform);
            group.Transform.Position = new Vector3(g % 9 * 4f - 16f, 3f, g / 9 * 4f - 16f);
            group.AddComponent<Spinner>().DegreesPerSecond = 30f;
            for (int c = 1; c < SpinnersPerGroup; c++)
            {
                var child = new GameObject(world, $"Part_{g}_{c}", group.Transform);
                child.Transform.LocalPosition = new Vector3(c * 0.2f, 0f, 0f);
                child.AddComponent<Spinner>().DegreesPerSecond = 45f + c;
            }
            // The Blinker sits on a sibling of the part it hides, so hiding that part leaves the
            // object that runs the sequence active.
            var first = group.Transform.GetChild(0).GameObject;
            var last = group.Transform.GetChild(SpinnersPerGroup - 2);
            // Two groups in three blink a part; every group pulses one part with an endless tween
            // and wobbles another with an endless sequence.
            if (g % 3 != 0) first.AddComponent<Blinker>().Target = group.Transform.GetChild(1).GameObject;
            last.DoScale(1.3f, 0.4f).SetLoops(-1, LoopType.Yoyo);
            Wobble(group.Transform.GetChild(2));
        }
    }

    private static void Wobble(Transform part)
    {
        // The targets are worked out once, from the rest position, and the last move returns
        // there, so a loop starts where the one before ended. One loop lasts 0.2 + 0.1 + 0.2 + 0.1
        // + 0.8 = 1.4 seconds.
        Tween.Sequence()
            .AppendInterval(0.2f)
            .Append(part.DoLocalMove(part.LocalPosition + new Vector3(0f, 0f, 0.3f), 0.1f))
            .Append(part.DoLocalMove(part.LocalPosition - new Vector3(0f, 0f, 0.3f), 0.2f))
            .Append(part.DoLocalMove(part.LocalPosition, 0.1f))
            .AppendInterval(0.8f)
            .SetLoops(-1);
    }

    /// <summary>The ground and four walls: static solids that the bodies roll on and bounce off.</summary>
    private static void BuildFieldEdges(World world)
    {
        var edges = new GameObject(world, "Edges", null);
        // Centred at -0.5 with height 1, the ground has its top at 0, where bodies of radius 0.5
        // placed at height 0.5 just touch it. The extra 2 in width reaches under the walls, whose
        // inner faces stand at 20.
        AddBox(world, edges, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(2f * FieldHalfSize + 2f, 1f, 2f * FieldHalfSize + 2f));
        AddBox(world, edges, "Wall_N", new Vector3(0f, 1f, FieldHalfSize + 0.5f), new Vector3(2f * FieldHalfSize + 2f, 2f, 1f));
        AddBox(world, edges, "Wall_S", new Vector3(0f, 1f, -FieldHalfSize - 0.5f), new Vector3(2f * FieldHalfSize + 2f, 2f, 1f));
        AddBox(world, edges, "Wall_E", new Vector3(FieldHalfSize + 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * FieldHalfSize + 2f));
        AddBox(world, edges, "Wall_W", new Vector3(-FieldHalfSize - 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * FieldHalfSize + 2f));
    }

    private static void AddBox(World world, GameObject parent, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(world, name, parent.Transform);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
