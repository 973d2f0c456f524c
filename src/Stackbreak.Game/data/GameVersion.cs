using System.Reflection;

namespace Stackbreak.Game;

/// <summary>
/// The version of this build, as the project file gives it to every assembly: shown by
/// <c>--version</c>, on the loading screen's corner, and in the name of the published archive.
/// </summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>How the loading screen's corner writes it.</summary>
    public static string Label => "v" + Number;
}
