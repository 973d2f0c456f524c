/*
 * Tests that keys and values survive a save and a reload unchanged. Each test fills one store,
 * saves it and opens a second one on the same folder, so the second knows only what the file
 * holds. The data is chosen to upset a text format: numbers without a JSON form, control
 * characters and text that isn't valid Unicode.
 */
using Stackbreak.Engine.Persistence;
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Tests.Persistence;

public sealed class SettingsRoundTripTests
{
    /// <summary>
    /// The label doubles as the settings key. NaN and the infinities can't be written as JSON
    /// numbers, and lone surrogates have no UTF-8 form, so a plain encoder would replace them. The
    /// long decimal has more digits than a numeric type here could hold and must stay text.
    /// </summary>
    public static TheoryData<string, SettingValue> Values => new()
    {
        { "int zero", SettingValue.Of(0) },
        { "int min", SettingValue.Of(int.MinValue) },
        { "int max", SettingValue.Of(int.MaxValue) },
        { "float tenth", SettingValue.Of(0.1f) },
        { "float negative zero", SettingValue.Of(-0f) },
        { "float max", SettingValue.Of(float.MaxValue) },
        { "float smallest subnormal", SettingValue.Of(float.Epsilon) },
        { "float negative infinity", SettingValue.Of(float.NegativeInfinity) },
        { "float NaN", SettingValue.Of(float.NaN) },
        { "float NaN with a payload", SettingValue.Of(BitConverter.UInt32BitsToSingle(0xFFC0_1234)) },
        { "gold at the top of 64 bits", SettingValue.Of("18446744073709551615") },
        { "a long decimal", SettingValue.Of("123456789012345678901234567890.000000000000000000001") },
        { "empty text", SettingValue.Of("") },
        { "every script", SettingValue.Of("Gold 金币 金幣 Oro Ouro Золото ゴールド 🪙 \u00e9\u0301") },
        { "control characters", SettingValue.Of("line\nbreak\r\n\ttab \"quote\" \\ \0 nul") },
        { "lone surrogate", SettingValue.Of("broken \uD800 pair \uDC00") },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void EveryValueComesBackBitForBit(string key, SettingValue value)
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        Put(store, key, value);
        store.Save();

        var reopened = new FileSettingsStore(folder.Path);

        // Makes sure the value came from the main file and not by way of a fallback.
        Assert.Equal(SettingsSource.File, reopened.LoadedFrom);
        Assert.Single(reopened.Values);
        Assert.Equal(value, reopened.Values[key]);
    }

    [Theory]
    [InlineData("a=b")]
    [InlineData("line\nbreak")]
    [InlineData("")]
    [InlineData(" spaced ")]
    [InlineData("日本語キー")]
    [InlineData("\uDBFF")]
    public void AwkwardKeysComeBack(string key)
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt(key, 7);
        // A second key differing only by its end shows that awkward keys, the empty one included,
        // neither merge with nor swallow their neighbour.
        store.SetString(key + "~", "other");
        store.Save();

        var reopened = new FileSettingsStore(folder.Path);

        Assert.Equal(7, reopened.GetInt(key));
        Assert.Equal("other", reopened.GetString(key + "~"));
        Assert.Equal(2, reopened.Values.Count);
    }

    [Fact]
    public void DeletesAreSavedToo()
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        store.SetInt("kept", 1);
        store.SetInt("dropped", 2);
        store.Save();
        store.DeleteKey("dropped");
        store.Save();
        Assert.Equal(["kept"], new FileSettingsStore(folder.Path).Values.Keys);

        store.DeleteAll();
        store.Save();
        // The previous version still held "kept", so a valid but empty file must count as the
        // newest state and not cause a fallback to the backup.
        Assert.Empty(new FileSettingsStore(folder.Path).Values);
    }

    /// <summary>
    /// Picks the setter that matches the value's kind, so values go in the same way as through the
    /// typed calls. The default branch takes text, whose String is not null for the values listed
    /// above.
    /// </summary>
    private static void Put(FileSettingsStore store, string key, SettingValue value)
    {
        switch (value.Kind)
        {
            case SettingKind.Int: store.SetInt(key, value.Int); break;
            case SettingKind.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.String!); break;
        }
    }
}
