using System.Numerics;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// The mouse this frame: where it is in window pixels, and how often the left button went down
/// and came up since the last frame. A quick click can do both between two frames.
/// </summary>
public readonly record struct MouseState(Vector2 Position, int Presses, int Releases);
