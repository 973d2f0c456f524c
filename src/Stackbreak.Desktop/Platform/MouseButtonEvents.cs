using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Counts the left button's presses and releases as the window library hears them. The library
/// turns each button event into a state that the game reads once a frame, so a click whose press
/// and release come between two frames (a quick tap of a touchpad, a script) leaves no trace.
/// Its button callback is therefore wrapped: ours counts the event, then hands it on unchanged.
/// The library does not export the function that sets the callback, so it is found in the
/// library's own symbol table; where that fails, the game reads the state as before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly string[] Needed = ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> handOn;
    private static int presses;
    private static int releases;

    /// <summary>True once the button's events are counted.</summary>
    public static bool IsListening { get; private set; }

    /// <summary>Starts counting; call on the main thread right after the window opened.</summary>
    public static void Listen()
    {
        if (IsListening || !OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return;
        try
        {
            if (LoadedLibrary("libraylib.so") is not { } path) return;
            if (ElfSymbols.Find(path, Needed) is not { } symbols) return;
            IntPtr library = NativeLibrary.Load(path);
            // The same distance between the file's addresses and the loaded ones for two exports:
            // the file read is the library in memory.
            long bias = NativeLibrary.GetExport(library, "InitWindow") - symbols["InitWindow"];
            if (NativeLibrary.GetExport(library, "CloseWindow") - symbols["CloseWindow"] != bias) return;
            var currentWindow = (delegate* unmanaged[Cdecl]<IntPtr>)(bias + symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + symbols["glfwSetMouseButtonCallback"]);
            IntPtr window = currentWindow();
            if (window == IntPtr.Zero) return;
            handOn = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
            IsListening = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"mouse: button events are read once a frame ({e.Message})");
        }
    }

    /// <summary>The presses and releases since the last call, at <paramref name="position"/>.</summary>
    public static MouseState Take(Vector2 position)
    {
        var state = new MouseState(position, presses, releases);
        presses = 0;
        releases = 0;
        return state;
    }

    // Runs inside the library's event polling, on the main thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) presses++;
        else if (button == LeftButton && action == Release) releases++;
        if (handOn != null) handOn(window, button, action, mods);
    }

    private static string? LoadedLibrary(string name)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + name, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
