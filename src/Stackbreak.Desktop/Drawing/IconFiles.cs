using Raylib_cs;
using Sprite = Stackbreak.Engine.UI.Sprite;
using Stackbreak.Game;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// Writes the game's icon as PNG files at every size of <see cref="GameIcon.Sizes"/>, laid out as
/// an icon theme holds them (<c>48x48/apps/stackbreak.png</c>), for the installer to copy into
/// the user's hicolor theme. No window is needed: the pixels are painted on the CPU.
/// </summary>
public static class IconFiles
{
    /// <summary>Where the icon of <paramref name="size"/> pixels goes, relative to the theme folder.</summary>
    public static string RelativePath(int size) => Path.Combine($"{size}x{size}", "apps", GameIcon.Name + ".png");

    /// <summary>Writes every size under <paramref name="themeFolder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string themeFolder)
    {
        // Only trouble is worth a line; a file written is not.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Sprite icon = GameIcon.Draw();
        var written = new List<string>();
        foreach (int size in GameIcon.Sizes)
        {
            string path = Path.GetFullPath(Path.Combine(themeFolder, RelativePath(size)));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!Export(SpriteRasterizer.Rasterize(icon, size, size), size, path)) throw new IOException($"could not write the icon {path}");
            written.Add(path);
        }
        return written;
    }

    private static unsafe bool Export(byte[] pixels, int size, string path)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(image, path);
        }
    }
}
