namespace Stackbreak.Engine.Persistence;

/// <summary>
/// Reads save files without trusting what lies at their paths. Only a plain file with content is
/// ever opened: pipes, devices and sockets have no size, and an empty file holds no profile
/// either, so a pipe can never hold the game up and a device never pours endless bytes into it.
/// Links are followed to what they point at for reading. At most a little more than the largest
/// profile is read. A file that cannot be opened is told apart from one that is damaged.
/// </summary>
internal static class SaveFileReader
{
    public static SaveFileRead Read(string path, Func<string, Stream> open, long maxBytes)
    {
        if (Inspect(path) is { } notAFile) return notAFile;
        long size = SizeBehind(path);
        if (size == 0) return SaveFileRead.Failed(SaveFileState.Damaged, "empty or not a plain file");
        if (size > maxBytes) return SaveFileRead.Failed(SaveFileState.Damaged, $"damaged ({size} bytes, far more than a profile)");
        try
        {
            byte[] bytes;
            // One byte more than the size, so that a file that grew meanwhile reads as the damage it is.
            using (Stream stream = open(path)) bytes = ReadAtMost(stream, (int)size + 1);
            return SaveFileRead.Of(SettingsFileFormat.Decode(bytes));
        }
        catch (SettingsFileDamagedException e)
        {
            return SaveFileRead.Failed(SaveFileState.Damaged, $"damaged ({e.Message})");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveFileRead.Failed(SaveFileState.Missing, "missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveFileRead.Failed(SaveFileState.Unreadable, $"cannot be read ({e.Message})");
        }
    }

    /// <summary>
    /// Why the file at <paramref name="path"/> must not be replaced by a rename, or null when it may
    /// be: a folder cannot be, and a file we cannot read may be the only good copy of a profile.
    /// A link may be: the rename replaces the link itself, never what it points at.
    /// </summary>
    public static string? WhyNotReplaceable(string path, Func<string, Stream> open)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null) return null;
        if (Directory.Exists(path)) return "a folder";
        if (!entry.Exists || entry.Length == 0) return null;
        try
        {
            using Stream stream = open(path);
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"a file that cannot be read ({e.Message})";
        }
    }

    // Null when a file (or a link to something) lies at the path.
    private static SaveFileRead? Inspect(string path)
    {
        if (Directory.Exists(path)) return SaveFileRead.Failed(SaveFileState.Damaged, "a folder, not a file");
        var entry = new FileInfo(path);
        if (entry.LinkTarget is null) return entry.Exists ? null : SaveFileRead.Failed(SaveFileState.Missing, "missing");
        try
        {
            if (entry.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true }) return null;
        }
        catch (IOException)
        {
            // A loop of links.
        }
        return SaveFileRead.Failed(SaveFileState.Damaged, $"a link to nothing ({entry.LinkTarget})");
    }

    // The size of the file itself, or of what the link points at; a link's own size is its text.
    private static long SizeBehind(string path)
    {
        var entry = new FileInfo(path);
        return entry.LinkTarget is null ? entry.Length : ((FileInfo)entry.ResolveLinkTarget(returnFinalTarget: true)!).Length;
    }

    private static byte[] ReadAtMost(Stream stream, int limit)
    {
        var buffer = new byte[limit];
        int filled = 0;
        while (filled < limit)
        {
            int read = stream.Read(buffer, filled, limit - filled);
            if (read == 0) break;
            filled += read;
        }
        return buffer[..filled];
    }
}
