using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    /// <summary>The picture at a table's sprite path, or null when there is none (an empty path included).</summary>
    public static Sprite? LoadSprite(string path) => path.Length == 0 ? null : Sprites.Get(path);

    /// <summary>The scene template at a table's prefab path, or null when there is none.</summary>
    public static Template? LoadObj(string path) => path.Length == 0 ? null : Templates.Get(path);
}
