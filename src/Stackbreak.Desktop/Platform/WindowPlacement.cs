using System.Globalization;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Where the window was on the desktop and how large, kept from one run to the next in a one-line
/// file beside the saves: "x y width height" in pixels. A missing or unreadable file is no
/// placement at all, and the window opens as it would the first time.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.txt";

    /// <summary>The smallest window the game lays its screens out in readably.</summary>
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    private const int MaxSide = 16384;

    /// <summary>How much of the window's top edge must lie on a monitor for the window to be put back there (a title bar to grab).</summary>
    private const int Grip = 48;

    public static WindowPlacement? Parse(string text)
    {
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 4) return null;
        var numbers = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        var placement = new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3]);
        return placement.Width is >= MinWidth and <= MaxSide && placement.Height is >= MinHeight and <= MaxSide ? placement : null;
    }

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}");

    public static WindowPlacement? Load(string folder)
    {
        try
        {
            string path = Path.Combine(folder, FileName);
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement through a temporary file, readable by the user only; a failure only costs the placement.</summary>
    public void Save(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
                else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            string path = Path.Combine(folder, FileName);
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, Format());
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] the window's place was not kept: {e.Message}");
        }
    }

    /// <summary>Whether enough of the window's top edge lies on the monitor at this place and size to put it back there.</summary>
    public bool IsOn(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        int left = Math.Max(X, monitorX), right = Math.Min(X + Width, monitorX + monitorWidth);
        return right - left >= Grip && Y >= monitorY && Y + Grip <= monitorY + monitorHeight;
    }

    /// <summary>This size, no larger than the monitor.</summary>
    public WindowPlacement FittedTo(int monitorWidth, int monitorHeight) =>
        this with { Width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, monitorWidth)), Height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, monitorHeight)) };
}
