using System.Numerics;

namespace Stackbreak.Desktop.Platform;

/// <summary>The mouse this frame: where it is in window pixels, and whether the left button went down or up.</summary>
public readonly record struct MouseState(Vector2 Position, bool Pressed, bool Released);
