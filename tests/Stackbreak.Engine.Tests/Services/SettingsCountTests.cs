/*
 * Checks that a count, a ulong, is kept in a settings store as a plain string of its decimal
 * digits. SetCount and TryGetCount are compared with the ordinary string calls on the same key, in
 * memory and after a save to disk. TryGetCount reports by its result whether the key holds such a
 * string.
 */
using Stackbreak.Engine.Persistence;
using Stackbreak.Engine.Services;
using Stackbreak.TestSupport;

namespace Stackbreak.Engine.Tests.Services;

public sealed class SettingsCountTests
{
    /// <summary>
    /// The largest value, 18446744073709551615, fits no signed 64-bit number, so reading it back
    /// needs true ulong parsing.
    /// </summary>
    [Theory]
    [InlineData(0UL)]
    [InlineData(1234567UL)]
    [InlineData(ulong.MaxValue)]
    public void A_count_is_a_string_of_its_digits_to_every_reader_and_in_the_file(ulong count)
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetCount("Gold", count);

        Assert.True(store.TryGetCount("Gold", out ulong read));
        Assert.Equal(count, read);
        Assert.Equal(SettingValue.Of(count.ToString(System.Globalization.CultureInfo.InvariantCulture)), store.Values["Gold"]);
        // The second store on the same folder reads what was saved, so this has to come before it
        // is opened.
        store.Save();

        var reopened = new FileSettingsStore(folder.Path);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), reopened.GetString("Gold"));
        Assert.True(reopened.TryGetCount("Gold", out read));
        Assert.Equal(count, read);
    }

    [Fact]
    public void Writing_a_count_is_a_change_only_when_its_text_changes()
    {
        var store = new MemorySettingsStore();
        int changes = 0;
        store.Changed += () => changes++;

        store.SetCount("Gold", 10);
        store.SetCount("Gold", 10);
        // The same text written as a string is no change, because the count was stored as that
        // text.
        store.SetString("Gold", "10");
        Assert.Equal(1, changes);

        store.SetCount("Gold", 11);
        // "011" is the same number as "11" but another text, so it is announced and still reads as
        // 11.
        store.SetString("Gold", "011");
        Assert.Equal(3, changes);
        Assert.True(store.TryGetCount("Gold", out ulong read));
        Assert.Equal(11UL, read);
    }

    [Theory]
    [InlineData("not digits")]
    [InlineData("-5")]
    [InlineData("")]
    public void A_string_that_is_not_plain_digits_holds_no_count(string text)
    {
        var store = new MemorySettingsStore();
        store.SetString("Gold", text);
        store.SetInt("Level", 5);

        Assert.False(store.TryGetCount("Gold", out _));
        // An int of 5 is no count either: the kind must be a string, whatever the number.
        Assert.False(store.TryGetCount("Level", out _));
        Assert.False(store.TryGetCount("Missing", out _));
    }
}
