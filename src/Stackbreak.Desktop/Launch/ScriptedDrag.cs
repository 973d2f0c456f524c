using System.Globalization;
using System.Numerics;

namespace Stackbreak.Desktop.Launch;

/// <summary>
/// One drag of an automated run: at frame <see cref="Frame"/> the pointer goes down on
/// <see cref="From"/>, moves in a straight line to <see cref="To"/> over <see cref="MoveFrames"/>
/// frames and comes up there a frame later, as a hand moving a turret does. Written
/// "FRAME:X,Y:X,Y" in canvas units of the 720 × 1280 layout from its lower left corner.
/// </summary>
public sealed record ScriptedDrag(int Frame, Vector2 From, Vector2 To)
{
    public const int MoveFrames = 12;

    /// <summary>The frame the pointer comes up on.</summary>
    public int ReleaseFrame => Frame + MoveFrames + 1;

    public static bool TryParse(string text, out ScriptedDrag? drag)
    {
        drag = null;
        string[] parts = text.Split(':');
        if (parts.Length != 3) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1) return false;
        if (!TryParsePoint(parts[1], out Vector2 from) || !TryParsePoint(parts[2], out Vector2 to)) return false;
        drag = new ScriptedDrag(frame, from, to);
        return true;
    }

    /// <summary>Where the pointer is <paramref name="frame"/> frames into the drag.</summary>
    public Vector2 PointAt(int frame) => Vector2.Lerp(From, To, Math.Clamp((frame - Frame) / (float)MoveFrames, 0f, 1f));

    private static bool TryParsePoint(string text, out Vector2 point)
    {
        point = default;
        int comma = text.IndexOf(',');
        if (comma <= 0
            || !float.TryParse(text.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(text.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y)) return false;
        point = new Vector2(x, y);
        return true;
    }
}
