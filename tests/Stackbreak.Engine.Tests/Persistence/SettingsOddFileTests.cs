/*
 * Sets up unusual entries under the main and backup names, then opens a store, saves through it
 * and checks three things: what was loaded, what became of the entries, and what was logged.
 * Entries are made before the store is built, because it reads them on construction. Saves often
 * come in pairs, since the first one changes what lies in the two slots and the second has to cope
 * with the result. Log.Capture limits the checks to lines written from that point on.
 */
using System.Diagnostics;
using Stackbreak.Engine.Persistence;
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Tests.Persistence;

/// <summary>
/// What the save folder may hold besides our own files: a folder, a pipe, a link to a device or
/// to a file elsewhere, a file we may not read. None of them stops the game, blocks a save, or
/// loses a profile that might still be good.
/// </summary>
public sealed class SettingsOddFileTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Created at once, because the tests place files here before any store exists.
    /// </summary>
    private readonly TemporaryFolder folder = new TemporaryFolder().Create();

    /// <summary>
    /// Both paths are built by hand, since they are needed before there is a store to ask; they
    /// must match the names the store uses.
    /// </summary>
    private string Main => folder.File(FileSettingsStore.FileName);
    private string Backup => Main + ".bak";

    [Fact]
    public void AFolderInTheBackupSlotDoesNotBlockTheSave()
    {
        if (OperatingSystem.IsWindows()) return; // renaming over a folder is a Unix matter
        WriteProfile(Main, "100");
        Directory.CreateDirectory(Backup);
        var store = new FileSettingsStore(folder.Path);
        // Capture begins after the store is opened, so the single line expected below comes from
        // the saves, and the second save must not repeat it.
        using var log = Log.Capture();

        store.SetString("gold", "200");
        store.Save();
        store.SetString("gold", "300");
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal("300", new FileSettingsStore(folder.Path).GetString("gold"));
        // The folder stays where it was: the saves went through without being able to keep a
        // backup.
        Assert.True(Directory.Exists(Backup));
        Assert.Single(log.Lines, line => line.Contains(Backup, StringComparison.Ordinal));
    }

    [Fact]
    public async Task APipeInPlaceOfTheFileIsNeverOpenedAndIsSetAsideOnTheFirstSave()
    {
        if (!OperatingSystem.IsLinux()) return; // pipes in the file system are a Unix matter
        WriteProfile(Backup, "100");
        MakeFifo(Main);

        // Opening a pipe for reading blocks until a writer appears, so the store is opened on
        // another thread and given 20 seconds.
        var opening = Task.Run(() => new FileSettingsStore(folder.Path));
        bool opened = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) == opening;
        // Runs before the assertion, which would otherwise leave the test with a thread stuck on
        // the pipe.
        if (!opened) ReleaseReaderOf(Main);

        Assert.True(opened, "opening the store waited on the pipe");
        FileSettingsStore store = await opening;
        Assert.Equal(SettingsSource.Backup, store.LoadedFrom);
        Assert.Equal("100", store.GetString("gold"));
        store.SetString("gold", "150");
        store.Save();
        Assert.Equal("150", new FileSettingsStore(folder.Path).GetString("gold"));
        // File.Exists is true for a pipe as well: here it shows that the pipe itself was moved
        // aside.
        Assert.True(File.Exists(store.DamagedPath));
    }

    [Fact]
    public void ALinkToAnEndlessDeviceIsNoProfileAndIsReplacedByOne()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Reading /dev/zero never reaches an end, so the store has to refuse it by its type and
        // not by its content.
        File.CreateSymbolicLink(Main, "/dev/zero");
        using var log = Log.Capture();

        var store = new FileSettingsStore(folder.Path);

        Assert.Equal(SettingsSource.Empty, store.LoadedFrom);
        Assert.Contains(log.Lines, line => line.Contains(Main, StringComparison.Ordinal) && line.Contains("not a plain file", StringComparison.Ordinal));
        store.SetInt("level", 2);
        store.Save();
        // LinkTarget is null for anything but a link, so the save replaced the link and did not
        // write through it.
        Assert.Null(new FileInfo(Main).LinkTarget);
        Assert.Equal(2, new FileSettingsStore(folder.Path).GetInt("level"));
    }

    [Fact]
    public void AFileThatIsALinkIsReadButWhatItPointsAtIsNeverChanged()
    {
        if (OperatingSystem.IsWindows()) return; // file modes are a Unix matter
        using var elsewhere = new TemporaryFolder().Create();
        string outside = elsewhere.File("shared-profile.dat");
        WriteProfile(outside, "500");
        const UnixFileMode readableByAll = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // Changing a mode through a link affects the target. This mode differs from OwnerOnly, so
        // such a change would show.
        File.SetUnixFileMode(outside, readableByAll);
        byte[] before = File.ReadAllBytes(outside);
        File.CreateSymbolicLink(Main, outside);

        var store = new FileSettingsStore(folder.Path);
        Assert.Equal("500", store.GetString("gold"));
        store.SetString("gold", "600");
        store.Save();
        // The second save also covers what the first one left in the backup slot, which could be
        // the old link.
        store.SetString("gold", "700");
        store.Save();

        Assert.Equal(readableByAll, File.GetUnixFileMode(outside));
        Assert.Equal(before, File.ReadAllBytes(outside));
        Assert.Null(new FileInfo(Main).LinkTarget);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(Main));
        Assert.Equal("700", new FileSettingsStore(folder.Path).GetString("gold"));
    }

    /// <summary>
    /// State of one slot before the store opens, set up by Prepare. Public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Slot
    {
        Good,
        Damaged,
        Unreadable,
        Missing,
    }

    // A file that cannot be read (its permissions, a failing disk) may hold the newest profile:
    // it is never set aside or written over, and one line says so. Tests run as root here, who
    // reads every file, so the refusal comes from the store's way of opening files.
    [Theory]
    [InlineData(Slot.Unreadable, Slot.Good, SettingsSource.Backup, "100", false)]
    [InlineData(Slot.Unreadable, Slot.Missing, SettingsSource.Empty, null, false)]
    [InlineData(Slot.Damaged, Slot.Unreadable, SettingsSource.Empty, null, false)]
    [InlineData(Slot.Good, Slot.Unreadable, SettingsSource.File, "200", true)]
    public void AFileThatCannotBeReadIsNeverSetAsideOrWrittenOver(Slot main, Slot backup, SettingsSource loadedFrom, string? gold, bool saves)
    {
        Prepare(Main, main, "200");
        Prepare(Backup, backup, "100");
        // These copies are read directly and not through the store's opener, so they also work for
        // files the store is refused.
        byte[]? mainBefore = main == Slot.Missing ? null : File.ReadAllBytes(Main);
        byte[]? backupBefore = backup == Slot.Missing ? null : File.ReadAllBytes(Backup);
        // Collects the paths to refuse: with a damaged main file and an unreadable backup, that is
        // the backup path alone.
        string[] unreadable = [.. new[] { (main, Main), (backup, Backup) }.Where(s => s.Item1 == Slot.Unreadable).Select(s => s.Item2)];
        using var log = Log.Capture();

        // Throws what a denied open throws and opens other paths normally. Only this store is
        // refused; stores opened later in the test read the same files.
        var store = new FileSettingsStore(folder.Path, path => unreadable.Contains(path)
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read));
        Assert.Equal(loadedFrom, store.LoadedFrom);
        Assert.Equal(gold ?? "none", store.GetString("gold", "none"));
        store.SetString("gold", "300");
        store.Save();
        store.SetString("gold", "400");
        store.Save();

        if (main == Slot.Unreadable) Assert.False(File.Exists(store.DamagedPath));
        foreach (string path in unreadable) Assert.Equal(path == Main ? mainBefore : backupBefore, File.ReadAllBytes(path));
        // Saving is allowed only when the main file was good. Otherwise the unread file might be
        // the newest profile, so the change stays in memory, the store stays dirty and the main
        // file keeps its bytes, even a damaged one.
        if (saves) Assert.Equal("400", new FileSettingsStore(folder.Path).GetString("gold"));
        else
        {
            Assert.True(store.IsDirty);
            Assert.Equal(mainBefore, main == Slot.Missing ? null : File.ReadAllBytes(Main));
            Assert.Contains(log.Lines, line => line.Contains("cannot be read", StringComparison.Ordinal) && line.Contains("without saving", StringComparison.Ordinal));
        }
        // One line in all, for opening and both saves together, so repeated saves must not repeat
        // the message.
        Assert.Single(log.Lines, line => line.Contains(folder.Path, StringComparison.Ordinal));
    }

    /// <summary>
    /// xunit disposes the instance after each test case, so no case sees another's files.
    /// </summary>
    public void Dispose() => folder.Dispose();

    private static void WriteProfile(string path, string gold) =>
        File.WriteAllBytes(path, SettingsFileFormat.Encode(new Dictionary<string, SettingValue> { ["gold"] = SettingValue.Of(gold) }));

    /// <summary>
    /// An unreadable slot gets a valid profile, since the refusal comes from the opener and there
    /// must be something to lose. A missing slot matches no case, so nothing is written.
    /// </summary>
    private static void Prepare(string path, Slot slot, string gold)
    {
        switch (slot)
        {
            case Slot.Good:
            case Slot.Unreadable:
                WriteProfile(path, gold);
                break;
            case Slot.Damaged:
                File.WriteAllText(path, "not a settings file");
                break;
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Checked here so that a failed setup isn't mistaken for a fault in the store.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // A reader stuck in opening a pipe goes on once a writer opens it.
    private static void ReleaseReaderOf(string pipe)
    {
        // Closed at once with nothing written, so the freed reader meets the end of the stream and
        // doesn't wait for data.
        using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write);
    }
}
