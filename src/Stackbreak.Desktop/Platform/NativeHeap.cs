using System.Runtime.InteropServices;

namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Keeps the C heap from holding on to memory it was given back. Starting up makes pictures of
/// several megabytes for a moment (the font's atlas, sprites, textures on their way to the
/// software renderer); the C library's allocator, left to itself, raises the size from which it
/// takes blocks straight from the system after each such block, so later ones land in its own
/// heap and stay resident once freed. A fixed size keeps every large block a mapping of its own,
/// returned to the system when freed.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private static readonly int LargeBlockBytes = int.Parse(Environment.GetEnvironmentVariable("XP_MMAP") ?? "131072");

    /// <summary>Fixes the size from which blocks come straight from the system (glibc on Linux; nothing elsewhere).</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (LargeBlockBytes > 0) mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
