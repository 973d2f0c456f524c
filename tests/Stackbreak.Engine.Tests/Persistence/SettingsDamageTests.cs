/*
 * Tests what FileSettingsStore does when its files are damaged, left over from a crash or
 * impossible to write. The tests put known files in a temporary folder, spoil them with Apply,
 * then open a new store on the same folder and check which file it loaded, what it holds and what
 * it logged. Main and backup carry different values, so the value read back shows which one was
 * used.
 */
using System.Text;
using Stackbreak.Engine.Persistence;
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Tests.Persistence;

// Reads the static log, which other tests write.
[Collection("World")]
public sealed class SettingsDamageTests
{
    /// <summary>
    /// Ways to spoil a file, carried out by Apply. The enum is public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Damage
    {
        None,
        Deleted,
        Emptied,
        TruncatedInBody,
        TruncatedInHeader,
        Garbage,
        OneByteFlipped,
        Padded,
        ValidHeaderBadJson,
        Huge,
    }

    /// <summary>
    /// The first nine cases spoil only the main file, the next only the backup, and the last three
    /// both. A deleted main file also falls back to the backup.
    /// </summary>
    [Theory]
    [InlineData(Damage.TruncatedInBody, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.TruncatedInHeader, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.Garbage, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.Emptied, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.OneByteFlipped, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.Padded, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.ValidHeaderBadJson, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.Huge, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.Deleted, Damage.None, SettingsSource.Backup)]
    [InlineData(Damage.None, Damage.Garbage, SettingsSource.File)]
    [InlineData(Damage.Garbage, Damage.TruncatedInBody, SettingsSource.Empty)]
    [InlineData(Damage.Emptied, Damage.Deleted, SettingsSource.Empty)]
    [InlineData(Damage.Deleted, Damage.Deleted, SettingsSource.Empty)]
    public void ADamagedFileFallsBackToTheBackupThenToNothing(Damage main, Damage backup, SettingsSource expected)
    {
        using var folder = new TemporaryFolder();
        // WriteGold writes straight to the disk without a store, so the folder has to exist first.
        Directory.CreateDirectory(folder.Path);
        string file = Path.Combine(folder.Path, FileSettingsStore.FileName);
        WriteGold(file, "200");
        WriteGold(file + ".bak", "100");
        // Both files are written before either is spoiled, because Apply reads the file first and
        // would throw on a missing one.
        Apply(main, file);
        Apply(backup, file + ".bak");

        var reopened = new FileSettingsStore(folder.Path);

        Assert.Equal(expected, reopened.LoadedFrom);
        string? gold = expected switch
        {
            SettingsSource.File => "200",
            SettingsSource.Backup => "100",
            _ => null,
        };
        Assert.Equal(gold ?? "none", reopened.GetString("gold", "none"));
        // The log is shared with other tests, so lines are picked out by this test's folder path.
        // One line is expected for a fallback, even when both files are bad, and none when the
        // main file loads, even beside a garbage backup.
        int linesAboutIt = Log.Lines.Count(line => line.Contains(folder.Path, StringComparison.Ordinal));
        Assert.Equal(expected == SettingsSource.File ? 0 : 1, linesAboutIt);
    }

    [Fact]
    public void AFreshFolderStartsEmptyWithoutComplaint()
    {
        using var folder = new TemporaryFolder();

        var store = new FileSettingsStore(folder.Path);

        Assert.Equal(SettingsSource.Empty, store.LoadedFrom);
        Assert.Empty(store.Values);
        // Only warnings are ruled out; a line of another level may still mention the folder.
        Assert.DoesNotContain(Log.Lines, line => line.Contains(folder.Path, StringComparison.Ordinal) && line.StartsWith("[warn]", StringComparison.Ordinal));
    }

    [Fact]
    public void SavingAfterAFallbackKeepsTheGoodBackupAndSetsTheDamagedFileAside()
    {
        using var folder = new TemporaryFolder();
        var first = new FileSettingsStore(folder.Path);
        first.SetInt("level", 1);
        first.Save();
        first.SetInt("level", 2);
        first.Save();
        // After two saves the file holds 2 and the backup 1. With the file now garbage, the next
        // store must start from 1.
        Apply(Damage.Garbage, first.FilePath);

        var second = new FileSettingsStore(folder.Path);
        Assert.Equal(1, second.GetInt("level"));
        second.SetInt("level", 3);
        // An ordinary save turns the old file into the backup. Here that would replace the good 1
        // with garbage, so the damaged file goes to DamagedPath instead, and deleting the new file
        // below still brings back 1.
        second.Save();

        Assert.Equal(3, new FileSettingsStore(folder.Path).GetInt("level"));
        Assert.True(File.Exists(second.DamagedPath));
        Apply(Damage.Deleted, second.FilePath);
        Assert.Equal(1, new FileSettingsStore(folder.Path).GetInt("level"));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromACrashIsIgnoredAndReplaced()
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("level", 4);
        store.Save();
        // Imitates a crash in the middle of a write: the half-written file lies beside a complete
        // main file, which must still load as 4.
        File.WriteAllText(store.TemporaryPath, "half a write");

        var reopened = new FileSettingsStore(folder.Path);
        Assert.Equal(4, reopened.GetInt("level"));
        reopened.SetInt("level", 5);
        reopened.Save();

        Assert.False(File.Exists(store.TemporaryPath));
        Assert.Equal(5, new FileSettingsStore(folder.Path).GetInt("level"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsTheChangesAndSaysSoOnce()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.Path);
        // A plain file at the folder's path makes every write fail, whatever rights the test runs
        // with.
        string blocked = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocked, "a file where the save folder should be");
        var store = new FileSettingsStore(blocked);
        store.SetInt("level", 9);

        store.Save();
        // A full interval lets the periodic write try as well, so the single warning has to hold
        // across Save, Tick and Save.
        store.Tick(FileSettingsStore.FlushInterval);
        store.Save();

        Assert.True(store.IsDirty);
        Assert.Equal(9, store.GetInt("level"));
        Assert.Equal(1, Log.Lines.Count(line => line.Contains(blocked, StringComparison.Ordinal) && line.StartsWith("[warn]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Encodes a valid file directly, so main and backup can be given chosen contents without a
    /// series of saves.
    /// </summary>
    private static void WriteGold(string path, string gold) =>
        File.WriteAllBytes(path, SettingsFileFormat.Encode(new Dictionary<string, SettingValue> { ["gold"] = SettingValue.Of(gold) }));

    private static void Apply(Damage damage, string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // The header is one line, so the body starts just after the first newline. With an 80-byte
        // header and a 40-byte body, the body cut keeps 100 bytes and the header cut 40.
        int headerEnd = Array.IndexOf(bytes, (byte)'\n') + 1;
        switch (damage)
        {
            case Damage.None:
                break;
            case Damage.Deleted:
                File.Delete(path);
                break;
            case Damage.Emptied:
                File.WriteAllBytes(path, []);
                break;
            case Damage.TruncatedInBody:
                File.WriteAllBytes(path, bytes[..(headerEnd + (bytes.Length - headerEnd) / 2)]);
                break;
            case Damage.TruncatedInHeader:
                File.WriteAllBytes(path, bytes[..(headerEnd / 2)]);
                break;
            case Damage.Garbage:
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes("\u0001\u0002 not a settings file at all \uFFFD"));
                break;
            case Damage.OneByteFlipped:
                // Flips one bit of the third byte from the end. The file keeps its length, so the
                // length in the header can't give the damage away.
                bytes[^3] ^= 0x20;
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Padded:
                // A trailing space is harmless to JSON, so the file has to be refused for no
                // longer matching its header.
                File.WriteAllBytes(path, [.. bytes, (byte)' ']);
                break;
            case Damage.Huge:
                // OpenWrite doesn't truncate, so the start of the file stays valid and only its
                // size, one byte over the limit, is wrong.
                using (var stream = File.OpenWrite(path)) stream.SetLength(FileSettingsStore.MaxFileBytes + 1);
                break;
            case Damage.ValidHeaderBadJson:
                // Length and hash are computed from this very body, so the header checks pass and
                // the refusal has to come from decoding the entry, whose kind is "money".
                byte[] body = Encoding.UTF8.GetBytes("[{\"key\":\"gold\",\"kind\":\"money\",\"value\":1}]");
                string header = $"{SettingsFileFormat.Magic} {SettingsFileFormat.Version} {body.Length} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(body))}\n";
                File.WriteAllBytes(path, [.. Encoding.ASCII.GetBytes(header), .. body]);
                break;
        }
    }
}
