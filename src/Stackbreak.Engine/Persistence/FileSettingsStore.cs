using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Persistence;

/// <summary>
/// The settings store kept in one file of the save folder. Writes change the copy in memory;
/// <see cref="Tick"/>, called once a frame, writes the file when something changed and at least
/// <see cref="FlushInterval"/> has passed since the last write, and <see cref="Save"/> (on pause
/// and quit) writes at once. Every write goes to a temporary file that is synced to disk and then
/// renamed over the real one, and the file it replaces is kept as the backup, so a crash at any
/// moment leaves one good copy. Files are readable by their owner only.
/// A file that is missing or damaged is never fatal: the backup is loaded instead, else the store
/// starts empty, and one log line says which. A damaged file is moved aside (".damaged"), never
/// over the good backup. Writes happen on the caller's thread; a profile is a few kilobytes.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.dat";
    public const float FlushInterval = 1f;

    /// <summary>A profile is a few kilobytes; a file far larger is not one of ours and is not read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private float sinceFlush;
    private bool mainFileIsGood;
    private bool lastWriteFailed;

    public FileSettingsStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = FilePath + ".bak";
        TemporaryPath = FilePath + ".tmp";
        DamagedPath = FilePath + ".damaged";
        LoadFromDisk();
        Changed += () => IsDirty = true;
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public string TemporaryPath { get; }
    public string DamagedPath { get; }

    /// <summary>True while the memory copy holds changes the file does not.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Where the content came from when the store opened.</summary>
    public SettingsSource LoadedFrom { get; private set; }

    /// <summary>Called every frame with the frame's unscaled seconds; writes at most once per <see cref="FlushInterval"/>.</summary>
    public void Tick(float unscaledSeconds)
    {
        sinceFlush += unscaledSeconds;
        if (IsDirty && sinceFlush >= FlushInterval) Flush();
    }

    /// <summary>Writes now if anything changed (pause, quit, or the game asking).</summary>
    public override void Save()
    {
        if (IsDirty) Flush();
    }

    private void Flush()
    {
        sinceFlush = 0f;
        try
        {
            WriteFile(SettingsFileFormat.Encode(Values));
            IsDirty = false;
            mainFileIsGood = true;
            if (lastWriteFailed) Log.Info($"settings saved to {FilePath} again");
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the changes in memory and try again on the next flush; say so once, not every second.
            if (!lastWriteFailed) Log.Warn($"could not save settings to {FilePath}: {e.Message}; will retry");
            lastWriteFailed = true;
        }
    }

    private void WriteFile(byte[] content)
    {
        bool unix = !OperatingSystem.IsWindows();
        if (!Directory.Exists(Folder))
        {
            if (unix) Directory.CreateDirectory(Folder, OwnerOnlyFolder);
            else Directory.CreateDirectory(Folder);
        }
        File.Delete(TemporaryPath);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (unix) options.UnixCreateMode = OwnerOnlyFile;
        using (var stream = new FileStream(TemporaryPath, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath))
        {
            string keptAs = mainFileIsGood ? BackupPath : DamagedPath;
            File.Move(FilePath, keptAs, overwrite: true);
            // A file copied in from elsewhere may have been readable by all; what we keep is not.
            if (unix) File.SetUnixFileMode(keptAs, OwnerOnlyFile);
        }
        File.Move(TemporaryPath, FilePath);
    }

    private void LoadFromDisk()
    {
        string? mainProblem = TryRead(FilePath, out var content);
        if (mainProblem is null)
        {
            Load(content!);
            mainFileIsGood = true;
            LoadedFrom = SettingsSource.File;
            return;
        }
        bool mainMissing = !File.Exists(FilePath);
        string? backupProblem = TryRead(BackupPath, out content);
        if (backupProblem is null)
        {
            Load(content!);
            LoadedFrom = SettingsSource.Backup;
            Log.Warn($"settings file {FilePath}: {mainProblem}; loaded the backup {BackupPath} instead");
            return;
        }
        LoadedFrom = SettingsSource.Empty;
        bool backupMissing = !File.Exists(BackupPath);
        if (mainMissing && backupMissing) Log.Info($"no saved settings in {Folder}; starting a fresh profile");
        else Log.Warn($"settings file {FilePath}: {mainProblem}; backup {BackupPath}: {backupProblem}; starting a fresh profile");
    }

    /// <summary>Null when the file was read, else what went wrong.</summary>
    private static string? TryRead(string path, out Dictionary<string, SettingValue>? content)
    {
        content = null;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return "missing";
            if (file.Length > MaxFileBytes) return $"damaged ({file.Length} bytes, far more than a profile)";
            content = SettingsFileFormat.Decode(File.ReadAllBytes(path));
            return null;
        }
        catch (SettingsFileDamagedException e)
        {
            return $"damaged ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"unreadable ({e.Message})";
        }
    }
}
