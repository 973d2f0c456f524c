namespace Stackbreak.Engine.Services;

/// <summary>
/// The persistent key-value store the player's whole profile lives in. Three value kinds share
/// one key space, as on a phone: a key written as an int and read as a string gives the default.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>Stores a whole count as its decimal text ("12345"), the way gold is kept.</summary>
    void SetCount(string key, ulong value) => SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The count a key's text holds; false when it holds none (missing, of another kind, or not plain digits).</summary>
    bool TryGetCount(string key, out ulong value) =>
        ulong.TryParse(GetString(key, ""), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to lasting storage now (a no-op for memory stores).</summary>
    void Save();
}
