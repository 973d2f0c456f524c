using Stackbreak.Desktop.Platform;

namespace Stackbreak.Desktop.Tests.Platform;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [Fact]
    public void A_placement_saved_is_loaded_back_into_a_folder_made_for_the_user_only()
    {
        var placement = new WindowPlacement(-40, 25, 600, 1000);
        placement.Save(folder.Path);

        Assert.Equal(placement, WindowPlacement.Load(folder.Path));
        Assert.Equal("-40 25 600 1000", File.ReadAllText(folder.File(WindowPlacement.FileName)));
        Assert.False(File.Exists(folder.File(WindowPlacement.FileName + ".tmp")));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File(WindowPlacement.FileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("10 20 600")]
    [InlineData("10 20 600 1000 5")]
    [InlineData("ten 20 600 1000")]
    [InlineData("10 20 200 1000")]
    [InlineData("10 20 600 300")]
    [InlineData("10 20 600 99999")]
    public void A_file_that_is_not_a_sensible_placement_is_none(string text) => Assert.Null(WindowPlacement.Parse(text));

    [Fact]
    public void Without_a_file_there_is_no_placement() => Assert.Null(WindowPlacement.Load(folder.Path));

    [Theory]
    // window x, y, width → put back on a 1920 × 1080 monitor at (0, 0)?
    [InlineData(100, 50, 540, true)]
    [InlineData(-500, 50, 540, false)]  // almost all of the top edge off the left side
    [InlineData(1900, 50, 540, false)]  // off the right side
    [InlineData(100, -10, 540, false)]  // the title bar above the monitor
    [InlineData(100, 1050, 540, false)] // below the bottom
    [InlineData(-400, 50, 540, true)]   // enough of it to grab
    public void A_window_goes_back_only_where_its_top_edge_can_be_grabbed(int x, int y, int width, bool putBack) =>
        Assert.Equal(putBack, new WindowPlacement(x, y, width, 960).IsOn(0, 0, 1920, 1080));

    [Fact]
    public void A_window_larger_than_its_monitor_is_fitted_to_it_but_never_below_the_smallest_size()
    {
        Assert.Equal(new WindowPlacement(0, 0, 1280, 1024), new WindowPlacement(0, 0, 2000, 3000).FittedTo(1280, 1024));
        Assert.Equal(new WindowPlacement(0, 0, 540, 960), new WindowPlacement(0, 0, 540, 960).FittedTo(1280, 1024));
        Assert.Equal(new WindowPlacement(0, 0, WindowPlacement.MinWidth, WindowPlacement.MinHeight), new WindowPlacement(0, 0, 600, 900).FittedTo(200, 300));
    }

    public void Dispose() => folder.Dispose();
}
