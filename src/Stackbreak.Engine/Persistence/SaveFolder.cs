namespace Stackbreak.Engine.Persistence;

/// <summary>
/// Where the game keeps its saves: the folder given on the command line, else
/// $XDG_DATA_HOME/stackbreak, else ~/.local/share/stackbreak. A relative $XDG_DATA_HOME is
/// ignored, as the base-directory rules ask.
/// </summary>
public static class SaveFolder
{
    public const string AppFolderName = "stackbreak";

    public static string Resolve(string? commandLineFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(commandLineFolder)) return Path.GetFullPath(commandLineFolder);
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, AppFolderName);
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
