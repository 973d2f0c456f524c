/*
 * Drives the published archive through install, start and uninstall as separate processes, and
 * judges them by exit code, printed text and the files left behind. One PublishedBuild is shared
 * by the whole class, and the tests read its two paths without changing them. Each test that
 * installs makes its own InstallHome, runs the scripts through it and disposes it at the end.
 * Where nothing may be left or changed, a Tree taken beforehand is compared with one taken
 * afterwards, so any setup files must be written before that first snapshot.
 */
using System.Runtime.Versioning;
using Stackbreak.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace Stackbreak.Install.Tests;

/// <summary>
/// The published build as a player gets it: the archive of scripts/publish.sh, unpacked and
/// installed by its own install.sh into a home of its own, started from the menu's launcher in a
/// virtual display with .NET hidden, and uninstalled.
/// </summary>
[Collection(InstallCollection.Name)]
[SupportedOSPlatform("linux")]
public sealed class InstallTests(PublishedBuild build, ITestOutputHelper output) : IClassFixture<PublishedBuild>
{
    /// <summary>
    /// Both the archive listing and the installed icons are checked against these sizes, so a size
    /// added here must also be shipped by the publish script and copied by install.sh.
    /// </summary>
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    [Fact]
    public void TheArchiveIsNamedForTheVersionAndHoldsOneSelfContainedExecutableWithItsFilesBeside()
    {
        string name = $"stackbreak-{ProjectVersion.Read()}-linux-x64";
        Assert.Equal(Path.Combine(Repository.Root, "dist", name), build.Folder);
        Assert.Equal(Path.Combine(Repository.Root, "dist", name + ".tar.gz"), build.Archive);

        var listing = Shell.Run(["tar", "-tzf", build.Archive]);
        Assert.Equal(0, listing.ExitCode);
        // tar lists one path per line, each starting with the archive's top folder, which is why
        // the name is put before every expected file below.
        var entries = listing.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var expected = new List<string> { "Stackbreak", "libraylib.so", "install.sh" };
        // The expected resources are read from the source tree, so a new config or language file
        // is required in the archive without a change here. Only files directly in the two folders
        // count.
        foreach (string kind in (string[])["Config", "Language"])
            foreach (string file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Stackbreak.Game", "Resources", kind)))
                expected.Add($"Resources/{kind}/{Path.GetFileName(file)}");
        expected.AddRange(IconSizes.Select(size => $"icons/hicolor/{size}x{size}/apps/stackbreak.png"));
        // Each expected file must be there, but further entries are allowed unless the check below
        // forbids them.
        foreach (string file in expected) Assert.Contains($"{name}/{file}", entries);
        // The runtime and the game's assemblies are inside the one executable, not beside it.
        Assert.DoesNotContain(entries, entry => entry.EndsWith(".dll", StringComparison.Ordinal) || entry.EndsWith(".runtimeconfig.json", StringComparison.Ordinal));
    }

    [InstallFact("xvfb-run", "desktop-file-validate")]
    public void InstalledFromTheArchiveItStartsFromTheLauncherWithoutDotnetAndUninstallsLeavingTheSaves()
    {
        using var home = new InstallHome();

        var install = home.InstallFrom(build.Archive);
        output.WriteLine(install.ToString());
        Assert.Equal(0, install.ExitCode);
        Assert.Contains($"Stackbreak {ProjectVersion.Read()} is installed", install.Output, StringComparison.Ordinal);
        foreach (string file in (string[])["Stackbreak", "libraylib.so", "Resources/Config/TurretConfig.json", "Resources/Language/English.txt"])
            Assert.True(File.Exists(Path.Combine(home.Library, file)), $"{file} is not in {home.Library}");
        Assert.True(File.GetUnixFileMode(home.Launcher).HasFlag(UnixFileMode.UserExecute));
        foreach (int size in IconSizes)
        {
            var icon = PngImage.Load(home.Icon(size));
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }
        AssertValidEntry(home);

        string shot = home.Path("shot.png");
        // Null means .NET can be hidden on this machine; otherwise it holds the reason, which is
        // logged while the game is started unwrapped.
        var hidden = WithoutDotnet.CannotHide;
        // With -a xvfb-run picks a free display number, and the 1280x1024 screen has room for the
        // 540x960 picture expected later.
        IReadOnlyList<string> game = ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", home.Launcher, "--frames", "60", "--screenshot", shot];
        if (hidden is null)
        {
            // Proves the hiding works before relying on it: test -e exits with 1 when the path
            // does not exist, so 0 here would mean dotnet is still visible.
            Assert.Equal(1, home.Run(WithoutDotnet.Wrap(["test", "-e", Path.Combine(WithoutDotnet.Root!, "dotnet")])).ExitCode);
            game = WithoutDotnet.Wrap(game);
        }
        else output.WriteLine($"started with .NET in place: {hidden}");
        var run = home.Run(game);
        output.WriteLine(run.ToString());
        Assert.Equal(0, run.ExitCode);
        AssertLoadingScreen(PngImage.Load(shot));
        // The screenshot lies inside the home and would otherwise turn up in the final tree
        // comparison.
        File.Delete(shot);

        // The game saved into the player's data folder; the uninstall keeps all of it.
        string settings = Path.Combine(home.Saves, "settings.dat");
        Assert.True(File.Exists(settings), $"the game saved nothing in {home.Saves}");
        // The bytes are kept from before the uninstall, so a save that is rewritten fails as well
        // as one that is removed.
        var saves = Directory.EnumerateFiles(home.Saves).ToDictionary(file => file, File.ReadAllBytes);

        var uninstall = home.Uninstall();
        output.WriteLine(uninstall.ToString());
        Assert.Equal(0, uninstall.ExitCode);
        Assert.Empty(uninstall.Errors);
        foreach (var (file, bytes) in saves) Assert.Equal(bytes, File.ReadAllBytes(file));
        // The whole remaining tree is spelled out: the saves and the folders leading to them. A
        // leftover launcher, library, icon or menu folder would be an extra entry and fail.
        Assert.Equal(
            [".local", ".local/share", ".local/share/stackbreak", .. saves.Keys.Select(file => Path.GetRelativePath(home.Home, file)).Order(StringComparer.Ordinal)],
            home.Tree());
    }

    // Homes whose paths the menu entry must quote, and a data folder of the player's choosing.
    [InstallTheory("desktop-file-validate")]
    [InlineData("home", null)]
    [InlineData("my home", null)]
    [InlineData("odd \"$home\" 100%", null)]
    [InlineData("home", "data")]
    public void InstalledTwiceTheMenuEntryIsValidTheLauncherRunsAndTheUninstallLeavesNothing(string homeName, string? dataHome)
    {
        using var home = new InstallHome(homeName, dataHome);
        // Made before the snapshot, so the uninstall must leave this folder standing while
        // removing the folders the install itself created.
        Directory.CreateDirectory(home.Path(".local/bin"));
        IReadOnlyList<string> before = home.Tree();

        Assert.Equal(0, home.InstallFrom(build.Archive).ExitCode);
        // The archive is already unpacked, so this runs the same install.sh again over the files
        // of the first install.
        var again = home.InstallFrom(build.Archive);
        output.WriteLine(again.ToString());
        Assert.Equal(0, again.ExitCode);

        Assert.True(File.Exists(home.Entry), $"no menu entry at {home.Entry}");
        Assert.True(File.Exists(home.Icon(48)), $"no icon at {home.Icon(48)}");
        AssertValidEntry(home);
        var version = home.Run([home.Launcher, "--version"]);
        Assert.Equal($"Stackbreak {ProjectVersion.Read()}\n", version.Output);

        var uninstall = home.Uninstall();
        Assert.Equal(0, uninstall.ExitCode);
        Assert.Equal(before, home.Tree());
    }

    [Fact]
    public void AnotherProgramsFileOfTheSameNameIsNeverWrittenOver()
    {
        using var home = new InstallHome();
        Directory.CreateDirectory(Path.GetDirectoryName(home.Launcher)!);
        File.WriteAllText(home.Launcher, "#!/bin/sh\necho someone else's stackbreak\n");
        // Taken with the foreign launcher in place, so a refused install may not leave even a
        // partly copied library behind.
        IReadOnlyList<string> before = home.Tree();

        var install = home.InstallFrom(build.Archive);

        Assert.NotEqual(0, install.ExitCode);
        Assert.Contains(home.Launcher, install.Errors, StringComparison.Ordinal);
        Assert.Equal("#!/bin/sh\necho someone else's stackbreak\n", File.ReadAllText(home.Launcher));
        Assert.Equal(before, home.Tree());
    }

    [Fact]
    public void TheInstalledCopyOfTheInstallerDoesNotInstallOverItself()
    {
        using var home = new InstallHome();
        Assert.Equal(0, home.InstallFrom(build.Archive).ExitCode);
        IReadOnlyList<string> installed = home.Tree();

        // Without --uninstall the script installs, and here its source folder would also be its
        // target.
        var again = home.Run([Path.Combine(home.Library, "install.sh")]);

        Assert.NotEqual(0, again.ExitCode);
        Assert.Contains("the installed game", again.Errors, StringComparison.Ordinal);
        Assert.Equal(installed, home.Tree());
        // Tree compares only names; running the launcher shows that the installed game still
        // works.
        Assert.Equal($"Stackbreak {ProjectVersion.Read()}\n", home.Run([home.Launcher, "--version"]).Output);
    }

    [Fact]
    public void UninstallingWhatIsNotInstalledSaysSoAndTouchesNothing()
    {
        using var home = new InstallHome();
        // Saves without a game must not count as an installation.
        Directory.CreateDirectory(home.Saves);
        File.WriteAllText(Path.Combine(home.Saves, "settings.dat"), "a saved game");
        IReadOnlyList<string> before = home.Tree();

        // Nothing was installed, so the home has no install.sh of its own and the repository's
        // copy is run.
        var uninstall = home.Run([Path.Combine(Repository.Root, "scripts", "install.sh"), "--uninstall"]);

        Assert.Equal(0, uninstall.ExitCode);
        Assert.Contains("not installed", uninstall.Output, StringComparison.Ordinal);
        Assert.Equal(before, home.Tree());
    }

    /// <summary>
    /// Callers need desktop-file-validate in their attribute's tool list, so that they are skipped
    /// where it is missing.
    /// </summary>
    private void AssertValidEntry(InstallHome home)
    {
        var validate = Shell.Run(["desktop-file-validate", home.Entry]);
        output.WriteLine(validate.ToString());
        Assert.Equal(0, validate.ExitCode);
        // Warnings that leave the exit code at 0 fail here too.
        Assert.Equal("", validate.Output + validate.Errors);
    }

    // The loading screen at one second: its night blue, the gold title and the version in the corner.
    private static void AssertLoadingScreen(PngImage shot)
    {
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var corner = shot[3, 3];
        // Each channel may be off by up to 11, so red passes from 9 to 31 around 0x14 (20).
        Assert.True(Math.Abs(corner.R - 0x14) < 12 && Math.Abs(corner.G - 0x1B) < 12 && Math.Abs(corner.B - 0x33) < 12, $"the corner is {corner}, not the loading screen's night blue");
        Assert.True(Count(shot, 100, 380, 440, 470, p => p.R > 200 && p.G > 150 && p.B < 110) > 500, "no gold title where the loading screen has it");
        // The night blue adds up to 98 (20 + 27 + 51), far below 300, so only brighter pixels such
        // as lettering count.
        Assert.True(Count(shot, 470, 920, 538, 958, p => p.R + p.G + p.B > 300) > 20, "no version in the lower right corner");
    }

    /// <summary>
    /// The right and bottom edges are left out: 100 to 440 by 380 to 470 covers 340 x 90 pixels.
    /// </summary>
    private static int Count(PngImage shot, int left, int top, int right, int bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (match(shot[x, y])) count++;
        return count;
    }
}
