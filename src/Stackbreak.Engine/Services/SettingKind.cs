/*
 * Tells which payload field of a SettingValue holds the stored value.
 */
namespace Stackbreak.Engine.Services;

public enum SettingKind
{
    Int,
    Float,
    String,
}
