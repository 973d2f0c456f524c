using Stackbreak.Desktop.Drawing;
using Stackbreak.Desktop.Tests.Window;
using Stackbreak.Game;

namespace Stackbreak.Desktop.Tests.Drawing;

/// <summary>The icon files the installer copies into the icon theme.</summary>
public sealed class IconFilesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [Fact]
    public void EverySizeFrom16To512IsWrittenWhereTheIconThemeLooksForIt()
    {
        IReadOnlyList<string> files = IconFiles.Write(folder.Path);

        Assert.Equal([16, 24, 32, 48, 64, 128, 256, 512], GameIcon.Sizes);
        Assert.Equal(
            GameIcon.Sizes.Select(size => Path.Combine(folder.Path, $"{size}x{size}", "apps", "stackbreak.png")),
            files);
        foreach (var (file, size) in files.Zip(GameIcon.Sizes))
        {
            var png = PngImage.Load(file);
            Assert.Equal((size, size), (png.Width, png.Height));
        }
    }

    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(512)]
    public void TheIconIsARoundBadgeWithTheRedTurretInItsMiddle(int size)
    {
        IconFiles.Write(folder.Path);
        var png = PngImage.Load(Path.Combine(folder.Path, IconFiles.RelativePath(size)));
        int last = size - 1, half = size / 2, inset = Math.Max(1, size / 16);

        // Clear outside the badge's circle, so the desktop's background shows in the corners.
        foreach (var (x, y) in (ReadOnlySpan<(int X, int Y)>)[(0, 0), (last, 0), (0, last), (last, last)])
            Assert.Equal(0, png.Alpha(x, y));
        // Solid across the badge, out to its rim at the middle of every side.
        foreach (var (x, y) in (ReadOnlySpan<(int X, int Y)>)[(half, half), (inset, half), (last - inset, half), (half, inset), (half, last - inset)])
            Assert.True(png.Alpha(x, y) > 200, $"pixel {x},{y} of the {size} px icon is only {png.Alpha(x, y)} opaque");
        // The turret of the red colour stands in the middle, over the badge's night blue.
        var middle = png[half, half];
        Assert.True(middle.R > middle.G + 40 && middle.R > middle.B + 40, $"the middle of the {size} px icon is {middle}, not the turret's red");
    }

    public void Dispose() => folder.Dispose();
}
