namespace Stackbreak.Install.Tests;

/// <summary>
/// A home folder of its own for one player: the archive is unpacked beside it and its install.sh
/// run with HOME (and, when given, XDG_DATA_HOME) pointing here, so nothing of the machine's own
/// user is touched.
/// </summary>
public sealed class InstallHome : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <param name="homeName">The home folder's name, which may hold spaces and quotes.</param>
    /// <param name="dataHome">XDG_DATA_HOME relative to the home, or null to leave it unset.</param>
    public InstallHome(string homeName = "home", string? dataHome = null)
    {
        folder.Create();
        Home = folder.File(homeName);
        Directory.CreateDirectory(Home);
        DataHome = dataHome is null ? System.IO.Path.Combine(Home, ".local", "share") : System.IO.Path.Combine(Home, dataHome);
        Environment = new Dictionary<string, string?>
        {
            ["HOME"] = Home,
            ["XDG_DATA_HOME"] = dataHome is null ? null : DataHome,
            ["XDG_CONFIG_HOME"] = null,
            ["DOTNET_ROOT"] = null,
        };
    }

    public string Home { get; }

    /// <summary>Where the menu entry, the icons and the saves go.</summary>
    public string DataHome { get; }

    public IReadOnlyDictionary<string, string?> Environment { get; }

    public string Launcher => Path(".local/bin/stackbreak");
    public string Library => Path(".local/lib/stackbreak");
    public string Entry => System.IO.Path.Combine(DataHome, "applications", "stackbreak.desktop");
    public string Icon(int size) => System.IO.Path.Combine(DataHome, "icons", "hicolor", $"{size}x{size}", "apps", "stackbreak.png");
    public string Saves => System.IO.Path.Combine(DataHome, "stackbreak");

    public string Path(string relative) => System.IO.Path.Combine(Home, relative);

    /// <summary>Unpacks <paramref name="archive"/> (once) beside the home and runs the install.sh inside it.</summary>
    public ShellRun InstallFrom(string archive)
    {
        string unpacked = folder.File("unpacked");
        if (!Directory.Exists(unpacked))
        {
            Directory.CreateDirectory(unpacked);
            var untar = Shell.Run(["tar", "-xzf", archive, "-C", unpacked]);
            if (untar.ExitCode != 0) throw new InvalidOperationException($"could not unpack {archive}: {untar}");
        }
        string build = Directory.GetDirectories(unpacked).Single();
        return Run([System.IO.Path.Combine(build, "install.sh")]);
    }

    /// <summary>The uninstall as a player runs it, with the install.sh the install left in the game's folder.</summary>
    public ShellRun Uninstall() => Run([System.IO.Path.Combine(Library, "install.sh"), "--uninstall"]);

    public ShellRun Run(IReadOnlyList<string> command) => Shell.Run(command, Environment, Home);

    /// <summary>Every file and folder under the home, relative to it, in order.</summary>
    public IReadOnlyList<string> Tree() =>
        [.. Directory.EnumerateFileSystemEntries(Home, "*", SearchOption.AllDirectories)
            .Select(entry => System.IO.Path.GetRelativePath(Home, entry))
            .Order(StringComparer.Ordinal)];

    public void Dispose() => folder.Dispose();
}
