/*
 * Registers a sprite and a template, then checks that UI_Config returns the same instances by
 * path.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ResourceLoaderTests
{
    [Fact]
    public void Sprites_and_templates_are_found_by_path_or_not_at_all()
    {
        var world = new HubWorld();
        var sprite = new Sprite("Turret_1", 64, 64, []);
        Sprites.Register("Sprite/Turret/Turret_1", sprite);
        Template template = Templates.Register("Turret/Turret_1", () => new GameObject(world.World, "Turret_1"));

        Assert.Same(sprite, UI_Config.LoadSprite("Sprite/Turret/Turret_1"));
        Assert.Same(template, UI_Config.LoadObj("Turret/Turret_1"));
        Assert.Null(UI_Config.LoadSprite("Sprite/Turret/Turret_99"));
        // An empty path is a miss like an unknown one: the caller gets null, not an exception, and
        // must check for it.
        Assert.Null(UI_Config.LoadSprite(""));
        Assert.Null(UI_Config.LoadObj("Turret/Turret_99"));
    }
}
