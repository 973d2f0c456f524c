/*
 * Checks how MemorySettingsStore treats the kind of a stored value, and when it raises Changed.
 * Each test fills a new store through its setters and reads it back or counts the announcements.
 */
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Tests.Services;

public sealed class MemorySettingsStoreTests
{
    [Fact]
    public void A_key_holds_one_kind_and_reading_another_kind_gives_the_default()
    {
        var store = new MemorySettingsStore();
        store.SetInt("level", 12);

        Assert.Equal(12, store.GetInt("level"));
        Assert.Equal(-1f, store.GetFloat("level", -1f));
        Assert.Equal("none", store.GetString("level", "none"));

        // Writing another kind replaces the number under the key. GetInt then gives its default 0
        // and does not parse "13".
        store.SetString("level", "13");
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal("13", store.GetString("level"));
    }

    [Fact]
    public void Changes_are_announced_once_each_and_rewriting_the_same_value_is_no_change()
    {
        var store = new MemorySettingsStore();
        int changes = 0;
        store.Changed += () => changes++;

        store.SetFloat("speed", 1.5f);
        store.SetFloat("speed", 1.5f);
        store.SetFloat("speed", 2f);
        store.DeleteKey("speed");
        store.DeleteKey("speed");
        store.SetString("gold", "100");
        store.DeleteAll();

        // The five are 1.5, 2, the first delete, the gold and DeleteAll. The repeated 1.5 and the
        // delete of a missing key add nothing.
        Assert.Equal(5, changes);
        Assert.False(store.HasKey("gold"));
    }

    [Fact]
    public void A_negative_zero_float_is_a_change_from_zero()
    {
        var store = new MemorySettingsStore();
        store.SetFloat("x", 0f);
        // 0f == -0f is true in C#, so a store comparing with == would drop this write; the sign
        // read back shows that it was kept.
        store.SetFloat("x", -0f);

        Assert.True(float.IsNegative(store.GetFloat("x")));
    }
}
