namespace Stackbreak.Engine.Services;

/// <summary>
/// The settings store kept in memory: the test double, and the working copy behind the desktop
/// file store. Each key holds one value of one kind; reading it as another kind gives the default.
/// </summary>
public class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    /// <summary>Raised after every change (set, delete, delete all).</summary>
    public event Action? Changed;

    public IReadOnlyDictionary<string, SettingValue> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Put(key, SettingValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed?.Invoke();
    }

    public void DeleteAll()
    {
        values.Clear();
        Changed?.Invoke();
    }

    public virtual void Save()
    {
    }

    /// <summary>Replaces the whole content without raising <see cref="Changed"/> (loading).</summary>
    public void Load(IEnumerable<KeyValuePair<string, SettingValue>> content)
    {
        values.Clear();
        foreach (var pair in content) values[pair.Key] = pair.Value;
    }

    private void Put(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed?.Invoke();
    }
}
