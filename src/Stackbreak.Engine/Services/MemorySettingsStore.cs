namespace Stackbreak.Engine.Services;

/// <summary>
/// The settings store kept in memory: the test double, and the working copy behind the desktop
/// file store. Each key holds one value of one kind; reading it as another kind gives the default.
/// A count (<see cref="SetCount"/>) is a string like any other, but its text is made only when
/// it is read as text or saved, so gold that changes with every coin costs nothing until then.
/// </summary>
public class MemorySettingsStore : ISettingsStore
{
    // A count whose text is not made yet is a string entry without its text (keeping the key's
    // place in the order of entries), with the number here.
    private static readonly SettingValue CountWithoutText = new(SettingKind.String, 0, 0f, null);

    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ulong> counts = new(StringComparer.Ordinal);

    /// <summary>Raised after every change (set, delete, delete all).</summary>
    public event Action? Changed;

    public IReadOnlyDictionary<string, SettingValue> Values
    {
        get
        {
            if (counts.Count > 0) WriteOutCounts();
            return values;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v) || v.Kind != SettingKind.String) return defaultValue;
        return v.String ?? WriteOut(key);
    }

    public void SetCount(string key, ulong value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (counts.TryGetValue(key, out ulong old) ? old == value : IsTextOf(key, value)) return;
        values[key] = CountWithoutText;
        counts[key] = value;
        Changed?.Invoke();
    }

    public bool TryGetCount(string key, out ulong value)
    {
        if (counts.TryGetValue(key, out value)) return true;
        return values.TryGetValue(key, out var v) && v.Kind == SettingKind.String
            && ulong.TryParse(v.String, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value);
    }

    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Put(key, SettingValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        counts.Remove(key);
        if (values.Remove(key)) Changed?.Invoke();
    }

    public void DeleteAll()
    {
        values.Clear();
        counts.Clear();
        Changed?.Invoke();
    }

    public virtual void Save()
    {
    }

    /// <summary>Replaces the whole content without raising <see cref="Changed"/> (loading).</summary>
    public void Load(IEnumerable<KeyValuePair<string, SettingValue>> content)
    {
        values.Clear();
        counts.Clear();
        foreach (var pair in content) values[pair.Key] = pair.Value;
    }

    private void Put(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (counts.ContainsKey(key)) WriteOut(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed?.Invoke();
    }

    // Whether the key's string is already this count's text, so that writing it changes nothing.
    private bool IsTextOf(string key, ulong value)
    {
        if (!values.TryGetValue(key, out var v) || v.Kind != SettingKind.String || v.String is null) return false;
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
        return v.String.AsSpan().SequenceEqual(digits[..length]);
    }

    // Makes the text of a count and keeps it as the key's string.
    private string WriteOut(string key)
    {
        counts.Remove(key, out ulong count);
        string text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        values[key] = SettingValue.Of(text);
        return text;
    }

    private void WriteOutCounts()
    {
        // The keys are copied first: making a text changes the entries being walked.
        foreach (string key in counts.Keys.ToArray()) WriteOut(key);
    }
}
