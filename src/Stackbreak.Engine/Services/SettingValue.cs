/*
 * Tags a stored value with its kind; the Of overloads leave the unused fields at zero or null, so
 * equality can compare all four.
 */
namespace Stackbreak.Engine.Services;

/// <summary>One stored value: an int, a float or a string.</summary>
public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? String)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, null);
    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);
    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0f, value);

    /// <summary>
    /// Floats compare by their bits, so 0f and -0f differ and MemorySettingsStore.Put treats one
    /// replacing the other as a change.
    /// </summary>
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && Int == other.Int && String == other.String
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float);

    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), String);
}
