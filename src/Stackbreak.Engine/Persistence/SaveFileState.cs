namespace Stackbreak.Engine.Persistence;

/// <summary>What reading one save file found.</summary>
internal enum SaveFileState
{
    /// <summary>A profile, read whole.</summary>
    Read,

    /// <summary>Nothing there.</summary>
    Missing,

    /// <summary>Something that is no profile: cut off, scribbled, empty, far too big, a pipe, a device, a folder.</summary>
    Damaged,

    /// <summary>A file we may not read (its permissions, a failing disk): it may hold a good profile.</summary>
    Unreadable,
}
