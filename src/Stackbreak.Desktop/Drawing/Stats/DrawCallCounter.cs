using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stackbreak.Desktop.Drawing.Stats;

/// <summary>
/// Counts the GL draw calls the window library makes. It reaches GL through function pointers
/// that it exports, so the counter puts its own functions in their place, counts, and calls on
/// to the originals. Installed only when the figures are first wanted (after the window opened
/// and the pointers were loaded); when the library does not export them, nothing is counted.
/// </summary>
public static unsafe class DrawCallCounter
{
    private static delegate* unmanaged<uint, int, int, void> drawArrays;
    private static delegate* unmanaged<uint, int, uint, void*, void> drawElements;
    private static delegate* unmanaged<uint, int, int, int, void> drawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, void*, int, void> drawElementsInstanced;
    private static int calls;

    public static bool Installed { get; private set; }

    /// <summary>Puts the counting functions in place; false when the library's GL pointers cannot be found.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out IntPtr library)) return false;
        if (!TrySlot(library, "glad_glDrawArrays", out var arrays) || !TrySlot(library, "glad_glDrawElements", out var elements)
            || !TrySlot(library, "glad_glDrawArraysInstanced", out var arraysInstanced) || !TrySlot(library, "glad_glDrawElementsInstanced", out var elementsInstanced))
            return false;
        // A pointer the library never loaded stays null; it is left alone.
        if (*arrays == IntPtr.Zero || *elements == IntPtr.Zero) return false;

        drawArrays = (delegate* unmanaged<uint, int, int, void>)*arrays;
        *arrays = (IntPtr)(delegate* unmanaged<uint, int, int, void>)&CountArrays;
        drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)*elements;
        *elements = (IntPtr)(delegate* unmanaged<uint, int, uint, void*, void>)&CountElements;
        if (*arraysInstanced != IntPtr.Zero)
        {
            drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)*arraysInstanced;
            *arraysInstanced = (IntPtr)(delegate* unmanaged<uint, int, int, int, void>)&CountArraysInstanced;
        }
        if (*elementsInstanced != IntPtr.Zero)
        {
            drawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)*elementsInstanced;
            *elementsInstanced = (IntPtr)(delegate* unmanaged<uint, int, uint, void*, int, void>)&CountElementsInstanced;
        }
        Installed = true;
        return true;
    }

    /// <summary>The draw calls since the last take.</summary>
    public static int Take()
    {
        int taken = calls;
        calls = 0;
        return taken;
    }

    private static bool TrySlot(IntPtr library, string name, out IntPtr* slot)
    {
        bool found = NativeLibrary.TryGetExport(library, name, out IntPtr address);
        slot = (IntPtr*)address;
        return found;
    }

    [UnmanagedCallersOnly]
    private static void CountArrays(uint mode, int first, int count)
    {
        calls++;
        drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void CountElements(uint mode, int count, uint type, void* indices)
    {
        calls++;
        drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void CountArraysInstanced(uint mode, int first, int count, int instances)
    {
        calls++;
        drawArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void CountElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        calls++;
        drawElementsInstanced(mode, count, type, indices, instances);
    }
}
