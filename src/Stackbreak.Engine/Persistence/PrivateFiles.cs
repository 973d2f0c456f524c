namespace Stackbreak.Engine.Persistence;

/// <summary>
/// The save folder and the files in it are the player's own: whoever writes first (the settings
/// store or the analytics log) makes the folder, and every missing folder above it, readable by
/// the owner only (0700), as the base-directory rules ask; folders that already exist keep their
/// modes. Files are made readable by the owner only (0600).
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes <paramref name="folder"/> and the missing folders above it, owner only.</summary>
    public static void CreateFolder(string folder)
    {
        folder = Path.GetFullPath(folder);
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        // The runtime gives the mode only to the last folder it makes; each one is made here.
        if (Path.GetDirectoryName(folder) is { } parent) CreateFolder(parent);
        Directory.CreateDirectory(folder, OwnerOnlyFolder);
    }

    /// <summary>Opens <paramref name="path"/> for appending; a new file is made owner only, in a folder made as above.</summary>
    public static FileStream OpenForAppending(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) CreateFolder(folder);
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile;
        return new FileStream(path, options);
    }
}
