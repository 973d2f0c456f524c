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
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to lasting storage now (a no-op for memory stores).</summary>
    void Save();
}
