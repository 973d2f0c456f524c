using Raylib_cs;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Game;
using Sprite = Stackbreak.Engine.UI.Sprite;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Gives the window the game's icon for its title bar and the task switcher. Several sizes are
/// handed over, so the desktop picks a sharp one for each place instead of shrinking one picture.
/// </summary>
public static class WindowIcon
{
    /// <summary>The sizes the window carries: a title bar wants the small ones, a task switcher the large.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 32, 48, 64, 128];

    /// <summary>
    /// Every size, one after the other in one buffer. Painted before the window opens, so that the
    /// window has its icon from its first moments on the screen.
    /// </summary>
    public static byte[] Paint()
    {
        Sprite icon = GameIcon.Draw();
        int total = 0;
        foreach (int size in Sizes) total += size * size * 4;
        var pixels = new byte[total];
        int at = 0;
        foreach (int size in Sizes)
        {
            byte[] picture = SpriteRasterizer.Rasterize(icon, size, size);
            picture.CopyTo(pixels, at);
            at += picture.Length;
        }
        return pixels;
    }

    /// <summary>Only once the window is open; <paramref name="pixels"/> come from <see cref="Paint"/>.</summary>
    public static unsafe void Apply(byte[] pixels)
    {
        var images = new Image[Sizes.Count];
        fixed (byte* data = pixels)
        fixed (Image* first = images)
        {
            int at = 0;
            for (int i = 0; i < Sizes.Count; i++)
            {
                images[i] = new Image { Data = data + at, Width = Sizes[i], Height = Sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                at += Sizes[i] * Sizes[i] * 4;
            }
            // The window library copies the pixels, so they need to stay put only for this call.
            Raylib.SetWindowIcons(first, images.Length);
        }
    }
}
