/*
 * Searches a component type's inheritance chain by reflection and caches the flags, which
 * ComponentRegistry uses to pick the lists a component joins.
 */
using System.Reflection;

namespace Stackbreak.Engine;

/// <summary>Finds, once per type, which of the per-frame callbacks it overrides.</summary>
internal static class FrameCallbackScan
{
    private static readonly Dictionary<Type, FrameCallbacks> Known = [];

    public static FrameCallbacks Of(Type type)
    {
        // Lookup and Add share one lock: two threads adding the same type would make Add throw.
        lock (Known)
        {
            if (Known.TryGetValue(type, out var found)) return found;
            var callbacks = FrameCallbacks.None;
            if (Overrides(type, "Update")) callbacks |= FrameCallbacks.Update;
            if (Overrides(type, "FixedUpdate")) callbacks |= FrameCallbacks.FixedUpdate;
            if (Overrides(type, "LateUpdate")) callbacks |= FrameCallbacks.LateUpdate;
            // A type overriding Update and LateUpdate is stored as 1 | 4 = 5.
            Known.Add(type, callbacks);
            return callbacks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // The base definition must be Component's own: a same-named method declared with "new"
            // hides the callback and does not count.
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
