using System.Runtime.InteropServices;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// The C heap the window library, the font loader and the software renderer allocate from. Making
/// the game leaves freed blocks behind (glyph bitmaps, painted pictures on their way to GL) that
/// the C library keeps for later instead of handing back; letting them go once, before the first
/// frame, keeps the game's resident memory to what it uses.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Hands the C heap's free pages back to the system; does nothing where the C library cannot.</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: it keeps its own way with free pages.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
