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
/// over the good backup. A file that cannot be read may still hold the newest profile, so it is
/// never moved or written over: the store then plays from the backup, or from nothing, without
/// saving. A backup slot that cannot take the old file (a folder there, a file we cannot read)
/// never stops the save itself. The file is made on the caller's thread (a snapshot of that
/// moment); the periodic writes of <see cref="Tick"/> then go to disk on a thread of their own, one
/// at a time, because syncing a file to disk costs the frame milliseconds, now and then tens of
/// them. <see cref="Save"/> waits for a write under way and writes on the caller's thread.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.dat";
    public const float FlushInterval = 1f;

    /// <summary>A profile is a few kilobytes; a file far larger is not one of ours and is not read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly Func<string, Stream> openForReading;
    private float sinceFlush;
    private bool mainFileIsGood;
    private bool lastWriteFailed;
    private bool toldOfBlockedSlot;
    // The write under way in the background; its result says whether the file now holds it.
    private Task<bool>? writing;

    public FileSettingsStore(string folder) : this(folder, path => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
    {
    }

    /// <summary>A store that opens its files for reading with <paramref name="openForReading"/> (tests refuse some).</summary>
    internal FileSettingsStore(string folder, Func<string, Stream> openForReading)
    {
        this.openForReading = openForReading;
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

    /// <summary>True when a save file could not be read: nothing is written, so that it is not lost.</summary>
    public bool KeepsFilesAsTheyAre { get; private set; }

    /// <summary>Called every frame with the frame's unscaled seconds; writes at most once per <see cref="FlushInterval"/>, in the background.</summary>
    public void Tick(float unscaledSeconds)
    {
        sinceFlush += unscaledSeconds;
        if (writing is { IsCompleted: true }) TakeWrite();
        if (IsDirty && sinceFlush >= FlushInterval && writing is null) FlushInBackground();
    }

    /// <summary>Writes now if anything changed (pause, quit, or the game asking).</summary>
    public override void Save()
    {
        WaitForWrites();
        if (IsDirty) Flush();
    }

    /// <summary>Waits until a write under way is done; the changes it could not write count as unsaved again.</summary>
    public void WaitForWrites()
    {
        if (writing is null) return;
        writing.Wait();
        TakeWrite();
    }

    private void TakeWrite()
    {
        if (!writing!.Result) IsDirty = true;
        writing = null;
    }

    private void FlushInBackground()
    {
        sinceFlush = 0f;
        if (KeepsFilesAsTheyAre) return;
        byte[] content = SettingsFileFormat.Encode(Values);
        IsDirty = false;
        writing = Task.Run(() => Write(content));
    }

    private void Flush()
    {
        sinceFlush = 0f;
        if (KeepsFilesAsTheyAre) return;
        if (Write(SettingsFileFormat.Encode(Values))) IsDirty = false;
    }

    // True when the file now holds the content.
    private bool Write(byte[] content)
    {
        try
        {
            WriteFile(content);
            mainFileIsGood = true;
            if (lastWriteFailed) Log.Info($"settings saved to {FilePath} again");
            lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the changes in memory and try again on the next flush; say so once, not every second.
            if (!lastWriteFailed) Log.Warn($"could not save settings to {FilePath}: {e.Message}; will retry");
            lastWriteFailed = true;
            return false;
        }
    }

    private void WriteFile(byte[] content)
    {
        PrivateFiles.CreateFolder(Folder);
        File.Delete(TemporaryPath);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFiles.OwnerOnlyFile;
        using (var stream = new FileStream(TemporaryPath, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath)) KeepReplacedFile();
        File.Move(TemporaryPath, FilePath, overwrite: true);
    }

    // The file about to be replaced is kept: a good one as the backup, a damaged one set aside.
    // When its slot cannot take it, the save goes on without keeping it.
    private void KeepReplacedFile()
    {
        string keptAs = mainFileIsGood ? BackupPath : DamagedPath;
        string? blocked = SaveFileReader.WhyNotReplaceable(keptAs, openForReading);
        if (blocked is null)
        {
            try
            {
                File.Move(FilePath, keptAs, overwrite: true);
                // A file copied in from elsewhere may have been readable by all; what we keep is
                // not. A link is never followed: what it points at lies outside our folder.
                if (!OperatingSystem.IsWindows() && new FileInfo(keptAs).LinkTarget is null) File.SetUnixFileMode(keptAs, PrivateFiles.OwnerOnlyFile);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                blocked = e.Message;
            }
        }
        if (toldOfBlockedSlot) return;
        toldOfBlockedSlot = true;
        Log.Warn($"settings: {keptAs} cannot take the previous save ({blocked}); it is left as it is and {FilePath} is saved without keeping the previous one");
    }

    private void LoadFromDisk()
    {
        SaveFileRead main = SaveFileReader.Read(FilePath, openForReading, MaxFileBytes);
        if (main.State == SaveFileState.Read)
        {
            Load(main.Content!);
            mainFileIsGood = true;
            LoadedFrom = SettingsSource.File;
            return;
        }
        SaveFileRead backup = SaveFileReader.Read(BackupPath, openForReading, MaxFileBytes);
        // A file we could not read may hold the newest profile: playing on is fine, writing over it is not.
        KeepsFilesAsTheyAre = main.State == SaveFileState.Unreadable || backup.State == SaveFileState.Unreadable;
        string unsaved = KeepsFilesAsTheyAre ? " without saving, so that the file that cannot be read is not written over" : "";
        if (backup.State == SaveFileState.Read)
        {
            Load(backup.Content!);
            LoadedFrom = SettingsSource.Backup;
            Log.Warn($"settings file {FilePath}: {main.Problem}; loaded the backup {BackupPath} instead{unsaved}");
            return;
        }
        LoadedFrom = SettingsSource.Empty;
        if (main.State == SaveFileState.Missing && backup.State == SaveFileState.Missing) Log.Info($"no saved settings in {Folder}; starting a fresh profile");
        else Log.Warn($"settings file {FilePath}: {main.Problem}; backup {BackupPath}: {backup.Problem}; starting a fresh profile{unsaved}");
    }
}
