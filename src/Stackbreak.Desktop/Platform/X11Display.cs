using System.Runtime.InteropServices;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Whether an X display can be opened. The window library crashes the process when there is
/// none, so the front end asks Xlib first.
/// </summary>
internal static partial class X11Display
{
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
