namespace Stackbreak.Engine.Persistence;

/// <summary>A settings file that cannot be read back; the message says what is wrong with it.</summary>
public sealed class SettingsFileDamagedException(string reason) : Exception(reason);
