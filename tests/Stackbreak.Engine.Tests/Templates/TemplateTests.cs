/*
 * Checks the registry that turns registered factories into game objects, and the sprite registry
 * beside it. The turret tests register one factory, make instances by path and compare them with
 * what the factory set. Both registries are reached through static members that follow the newest
 * HeadlessHost, so the class joins the World collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Tests.Core;

namespace Stackbreak.Engine.Tests.Templates;

[Collection("World")]
public sealed class TemplateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own host
    /// and empty registries.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly EventLog log = new();

    /// <summary>
    /// The factory names its root "built", yet instances are called Turret_3, after the last part
    /// of the path.
    /// </summary>
    private Template RegisterTurret() => Engine.Templates.Register("Turret/Turret_3", () =>
    {
        var root = new GameObject("built");
        root.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        new GameObject("Barrel", root.Transform).Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        Probe.On(root, log);
        return root;
    });

    [Fact]
    public void Every_instance_starts_from_the_templates_state()
    {
        RegisterTurret();
        var first = Engine.Templates.Instantiate("Turret/Turret_3")!;
        // These edits would show up in the second instance if it shared state with the first or
        // with the template.
        first.Transform.Find("Barrel")!.LocalScale = Vector3.One * 9f;
        first.Transform.LocalPosition = new Vector3(5f, 5f, 5f);

        var second = Engine.Templates.Instantiate("Turret/Turret_3")!;

        Assert.NotSame(first, second);
        Assert.Equal("Turret_3", second.Name);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), second.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.2f, 0.2f, 1f), second.Transform.Find("Barrel")!.LocalScale);
    }

    [Fact]
    public void An_instance_keeps_its_local_placement_under_the_parent()
    {
        RegisterTurret();
        var cell = new GameObject("Cell");
        cell.Transform.Position = new Vector3(3f, 0f, 7f);

        var turret = Engine.Templates.Instantiate("Turret/Turret_3", cell.Transform)!;

        Assert.Same(cell.Transform, turret.Transform.Parent);
        Assert.Equal(new Vector3(3f, 0.5f, 7f), turret.Transform.Position);
    }

    [Fact]
    public void An_instance_under_a_hidden_parent_is_not_created_until_shown()
    {
        RegisterTurret();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);

        Engine.Templates.Instantiate("Turret/Turret_3", hidden.Transform);
        // Neither registering nor instantiating has logged anything, because Awake waits until the
        // parent is shown.
        Assert.Empty(log.Lines);
        hidden.SetActive(true);

        Assert.Equal(["0:Turret_3:Awake", "0:Turret_3:OnEnable"], log.Lines);
    }

    [Fact]
    public void An_unknown_path_gives_null_and_one_log_line()
    {
        using var said = Log.Capture();

        Assert.Null(Engine.Templates.Instantiate("Turret/Nope"));
        Assert.Null(Engine.Templates.Get("Turret/Nope"));

        // Two lookups miss, but together they leave a single warning.
        Assert.Equal(["[warn] no template \"Turret/Nope\" is registered"], said.Lines);
    }

    [Fact]
    public void A_new_world_starts_with_no_templates_or_sprites()
    {
        RegisterTurret();
        Engine.Sprites.Register("Icon/Gold", new Engine.UI.Sprite("Gold", 64f, 64f, []));
        Assert.NotNull(Engine.Templates.Get("Turret/Turret_3"));

        // Creating a host makes its world the current one; the first world keeps its template, as
        // the last count shows.
        var next = new HeadlessHost();

        Assert.Null(Engine.Templates.Get("Turret/Turret_3"));
        Assert.Null(Engine.Sprites.Get("Icon/Gold"));
        Assert.Equal(0, next.World.Templates.Count);
        Assert.Equal(1, host.World.Templates.Count);
    }

    [Fact]
    public void Sprites_are_found_by_path()
    {
        var gold = new Engine.UI.Sprite("Gold", 64f, 64f, []);
        Engine.Sprites.Register("Icon/Gold", gold);

        Assert.Same(gold, Engine.Sprites.Get("Icon/Gold"));
        Assert.Null(Engine.Sprites.Get("Icon/Jewel"));
    }
}
