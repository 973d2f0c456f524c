namespace Stackbreak.Engine;

/// <summary>
/// Read-only resources by path under the world's resource folder. A path names a file with or
/// without its extension: "Config/TurretConfig" finds "Config/TurretConfig.json".
/// </summary>
public static class Resources
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];

    public static string? LoadText(string path)
    {
        string? file = Locate(World.Require().ResourceRoot, path);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>The file a resource path names, or null when there is none (or the path leaves the folder).</summary>
    public static string? Locate(string root, string path)
    {
        string fullRoot = Path.GetFullPath(root);
        foreach (string extension in Extensions)
        {
            string candidate = Path.GetFullPath(Path.Combine(fullRoot, path + extension));
            if (!candidate.StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
