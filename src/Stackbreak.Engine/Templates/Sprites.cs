using Stackbreak.Engine.UI;

namespace Stackbreak.Engine;

/// <summary>The current world's sprites, the way game code reaches them.</summary>
public static class Sprites
{
    private static SpriteRegistry Registry => World.Require().Sprites;

    public static void Register(string path, Sprite sprite) => Registry.Register(path, sprite);

    public static Sprite? Get(string path) => Registry.Get(path);
}
