/*
 * Tests when FileSettingsStore writes and what it leaves on the disk. Changes mark the store
 * dirty; Tick adds up time and starts a background write once an interval has passed, while Save
 * writes before it returns. Tests therefore call WaitForWrites after a Tick before they look at
 * the files, and read results through a second store, which knows only what reached the disk. The
 * last tests cover the file modes on Unix and the rotation of file to backup.
 */
using Stackbreak.Engine.Persistence;

namespace Stackbreak.Engine.Tests.Persistence;

public sealed class SettingsFlushTests
{
    [Fact]
    public void ChangesAreWrittenAtMostOncePerInterval()
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("gold", 1);

        store.Tick(FileSettingsStore.FlushInterval * 0.6f);
        Assert.False(File.Exists(store.FilePath));

        // 0.6 + 0.6 = 1.2 intervals, so this call passes the limit that the first one did not
        // reach.
        store.Tick(FileSettingsStore.FlushInterval * 0.6f);
        store.WaitForWrites();
        Assert.Equal(1, new FileSettingsStore(folder.Path).GetInt("gold"));
        Assert.False(store.IsDirty);

        store.SetInt("gold", 2);
        // The 0.2 interval left over from the last write must not count: 0.2 + 0.9 would already
        // be due. The next 0.2 makes 1.1 and triggers the write.
        store.Tick(FileSettingsStore.FlushInterval * 0.9f);
        store.WaitForWrites();
        Assert.Equal(1, new FileSettingsStore(folder.Path).GetInt("gold"));
        store.Tick(FileSettingsStore.FlushInterval * 0.2f);
        store.WaitForWrites();
        Assert.Equal(2, new FileSettingsStore(folder.Path).GetInt("gold"));
    }

    // The periodic write goes to disk beside the game; a save that follows it at once (the window
    // closed) waits for it and then writes what changed since.
    [Fact]
    public void ASaveDuringAWriteInTheBackgroundWaitsForItAndWritesTheNewestChanges()
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("gold", 1);
        // Exactly one interval is enough to start a write. It must carry the values as they are
        // now, 1 and not the 2 set next, for the backup to hold 1 in the end.
        store.Tick(FileSettingsStore.FlushInterval);
        store.SetInt("gold", 2);

        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(2, new FileSettingsStore(folder.Path).GetInt("gold"));
        // The background write finished first: its file is now the backup.
        File.Delete(store.FilePath);
        Assert.Equal(1, new FileSettingsStore(folder.Path).GetInt("gold"));
    }

    [Fact]
    public void NothingIsWrittenWhileNothingChanged()
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("gold", 1);
        store.Save();
        // Setting the value already held must not make the store dirty.
        store.SetInt("gold", 1);
        // With the file gone, any write by Tick or Save would show as a new file.
        File.Delete(store.FilePath);

        store.Tick(FileSettingsStore.FlushInterval * 5f);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void AFileThatWasReadableByAllIsKeptAsABackupReadableByItsOwnerOnly()
    {
        if (OperatingSystem.IsWindows()) return; // file modes are a Unix matter
        using var folder = new TemporaryFolder();
        var first = new FileSettingsStore(folder.Path);
        first.SetInt("level", 1);
        first.Save();
        // Widened only after the save, since the store itself writes files for the owner alone.
        // The second save turns this file into the backup and has to narrow its mode.
        File.SetUnixFileMode(first.FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var second = new FileSettingsStore(folder.Path);
        second.SetInt("level", 2);
        second.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(second.BackupPath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(second.FilePath));
    }

    [Fact]
    public void TheFileAndTheBackupAreTheLastTwoVersionsAndOnlyTheOwnerCanReadThem()
    {
        if (OperatingSystem.IsWindows()) return; // file modes are a Unix matter
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        for (int level = 1; level <= 3; level++)
        {
            store.SetInt("level", level);
            store.Save();
        }

        Assert.Equal(3, new FileSettingsStore(folder.Path).GetInt("level"));
        // Three saves leave 3 in the file and 2 in the backup; 1 has been dropped.
        File.Delete(store.FilePath);
        Assert.Equal(2, new FileSettingsStore(folder.Path).GetInt("level"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.BackupPath));
        // The owner needs the execute bit on a folder to reach the files in it.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.Path));
        // The main file was deleted above, so this save has no earlier file whose mode could carry
        // over.
        store.SetInt("level", 4);
        store.Save();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));
    }
}
