/*
 * Checks the kit's sprite registry. Path constants are collected from KitSprites by reflection,
 * and each must give a sprite with shapes and a positive size after registration. The tests also
 * hold that registering again keeps the same objects, that frames have borders while an icon does
 * not, and that an unknown path throws. Each test body starts from a new World.
 */
using System.Reflection;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class KitSpriteTests
{
    public static TheoryData<string> Paths()
    {
        var paths = new TheoryData<string>();
        // IsLiteral admits only constants, and GetRawConstantValue would throw on a static
        // readonly field.
        foreach (var field in typeof(KitSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.FieldType == typeof(string)) paths.Add((string)field.GetRawConstantValue()!);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryKitPathHoldsADrawnSpriteOnceRegistered(string path)
    {
        var world = new World();
        // The path must be empty before registration, or the lookup below would prove nothing.
        Assert.Null(world.Sprites.Get(path));

        KitSprites.EnsureRegistered();

        var sprite = world.Sprites.Get(path);
        Assert.NotNull(sprite);
        Assert.NotEmpty(sprite.Shapes);
        Assert.True(sprite.Width > 0f && sprite.Height > 0f);
    }

    [Fact]
    public void RegisteringTwiceKeepsTheSameSpritesSoTheirTexturesAreReused()
    {
        var world = new World();
        KitSprites.EnsureRegistered();
        var first = world.Sprites.Get(KitSprites.Window);
        KitSprites.EnsureRegistered();
        Assert.NotNull(first);
        Assert.Same(first, world.Sprites.Get(KitSprites.Window));
    }

    [Fact]
    public void FramesAreNineSlicedAndIconsAreNot()
    {
        var world = new World();
        var window = KitSprites.Get(KitSprites.Window);
        Assert.Same(world.Sprites.Get(KitSprites.Window), window);
        Assert.True(window.HasBorder);
        Assert.True(KitSprites.Get(KitSprites.PrimaryButton).HasBorder);
        Assert.False(KitSprites.Get(KitSprites.Lock).HasBorder);
    }

    [Fact]
    public void AnUnknownPathIsRefusedWithItsName()
    {
        var world = new World();
        var error = Assert.Throws<ArgumentException>(() => KitSprites.Get("UI/Icon/Nothing"));
        Assert.Contains("UI/Icon/Nothing", error.Message);
        // Nothing here calls EnsureRegistered, so Get itself must register the kit even when it
        // then refuses the path.
        Assert.NotNull(world.Sprites.Get(KitSprites.Window));
    }
}
