using System.Globalization;
using System.Numerics;

namespace Stackbreak.Desktop.Launch;

/// <summary>
/// One tap of an automated run: at frame <see cref="Frame"/> the pointer goes down on a widget
/// (by object name) or on a point of the 720 × 1280 canvas, and comes up two frames later, as a
/// real click does. Written "FRAME:NAME" or "FRAME:X,Y" (canvas units from the lower left corner).
/// </summary>
public sealed record ScriptedTap(int Frame, string? WidgetName, Vector2 Point)
{
    /// <summary>Frames between the press and the release.</summary>
    public const int HoldFrames = 2;

    public static bool TryParse(string text, out ScriptedTap? tap)
    {
        tap = null;
        int colon = text.IndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) return false;
        if (!int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1) return false;
        string target = text[(colon + 1)..];
        int comma = target.IndexOf(',');
        if (comma > 0
            && float.TryParse(target.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(target.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            if (!float.IsFinite(x) || !float.IsFinite(y)) return false;
            tap = new ScriptedTap(frame, null, new Vector2(x, y));
            return true;
        }
        tap = new ScriptedTap(frame, target, Vector2.Zero);
        return true;
    }
}
