using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>What the pointer did, handed to widget event handlers. One instance per world, reused every frame.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen units (origin bottom left, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer moved since the last event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDragging { get; internal set; }
}
