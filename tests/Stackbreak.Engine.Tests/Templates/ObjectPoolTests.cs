/*
 * Checks how ObjectPool registers templates and spawns them by name. A template is registered
 * under a path with its recipe, then handed to the pool, which knows it by the part after the
 * slash. Spawn runs the recipe as needed and returns null for a name the pool does not hold.
 */
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Engine.Tests.Templates;

[Collection("World")]
public sealed class ObjectPoolTests
{
    /// <summary>
    /// Made for its world: the recipes below create objects without naming one.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly ObjectPool pool = new();

    [Fact]
    public void A_template_is_registered_once_and_spawned_by_name_as_fresh_instances()
    {
        int built = 0;
        var shell = Engine.Templates.Register("Bullet/Shell_1", () =>
        {
            built++;
            var root = new GameObject("shell");
            root.AddComponent<Blast>();
            return root;
        });

        Assert.True(pool.Register(shell));
        Assert.False(pool.Register(shell));
        var a = pool.Spawn("Shell_1")!;
        // Changed before the second spawn, so the default radius found on b shows that it comes
        // from the recipe and is no copy of a.
        a.GetComponent<Blast>()!.Radius = 9f;
        var b = pool.Spawn("Shell_1", a.Transform)!;

        // Two spawns make two builds, so registering ran the recipe not even once.
        Assert.Equal(2, built);
        Assert.Equal(1f, b.GetComponent<Blast>()!.Radius);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.True(pool.Contains("Shell_1"));
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void Spawning_an_unknown_name_gives_null_and_one_log_line()
    {
        using var said = Log.Capture();
        Assert.Null(pool.Spawn("Enemy_1"));
        Assert.Equal(["[warn] the pool holds no template named \"Enemy_1\""], said.Lines);
    }

    [Fact]
    public void Two_templates_of_one_name_are_refused_with_a_log_line()
    {
        using var said = Log.Capture();
        var normal = Engine.Templates.Register("Normal/Gold", () => new GameObject("g"));
        // The paths differ but both end in "Gold", the name the pool goes by, so the second is
        // refused and the first stays.
        var festival = Engine.Templates.Register("Festival/Gold", () => new GameObject("g"));

        Assert.True(pool.Register(normal));
        Assert.False(pool.Register(festival));
        Assert.Single(said.Lines);
    }

    private sealed class Blast : Component
    {
        public float Radius { get; set; } = 1f;
    }
}
