using System.Reflection;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class KitSpriteTests
{
    public static TheoryData<string> Paths()
    {
        var paths = new TheoryData<string>();
        foreach (var field in typeof(KitSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.FieldType == typeof(string)) paths.Add((string)field.GetRawConstantValue()!);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryKitPathHoldsADrawnSpriteOnceRegistered(string path)
    {
        _ = new KitStage();
        Assert.Null(Sprites.Get(path));

        KitSprites.EnsureRegistered();

        var sprite = Sprites.Get(path);
        Assert.NotNull(sprite);
        Assert.NotEmpty(sprite.Shapes);
        Assert.True(sprite.Width > 0f && sprite.Height > 0f);
    }

    [Fact]
    public void RegisteringTwiceKeepsTheSameSpritesSoTheirTexturesAreReused()
    {
        _ = new KitStage();
        KitSprites.EnsureRegistered();
        var first = Sprites.Get(KitSprites.Window);
        KitSprites.EnsureRegistered();
        Assert.Same(first, Sprites.Get(KitSprites.Window));
    }

    [Fact]
    public void FramesAreNineSlicedAndIconsAreNot()
    {
        _ = new KitStage();
        Assert.True(KitSprites.Get(KitSprites.Window).HasBorder);
        Assert.True(KitSprites.Get(KitSprites.PrimaryButton).HasBorder);
        Assert.False(KitSprites.Get(KitSprites.Lock).HasBorder);
    }

    [Fact]
    public void AnUnknownPathIsRefusedWithItsName()
    {
        _ = new KitStage();
        var error = Assert.Throws<ArgumentException>(() => KitSprites.Get("UI/Icon/Nothing"));
        Assert.Contains("UI/Icon/Nothing", error.Message);
    }
}
