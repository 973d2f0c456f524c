namespace Stackbreak.Engine.Persistence;

/// <summary>Where a file store's content came from when it opened.</summary>
public enum SettingsSource
{
    /// <summary>The settings file itself.</summary>
    File,

    /// <summary>The backup, because the settings file was missing or damaged.</summary>
    Backup,

    /// <summary>Nothing could be read: a fresh profile.</summary>
    Empty,
}
