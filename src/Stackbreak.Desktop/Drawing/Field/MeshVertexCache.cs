using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// The vertices made for each mesh renderer drawn lately. A renderer not drawn for a while (gone,
/// hidden) gives its entry back to a pool every few frames, so a battle that keeps spawning and
/// removing enemies reuses entries and their arrays instead of allocating.
/// </summary>
public sealed class MeshVertexCache
{
    private const int SweepFrames = 120;

    private readonly Dictionary<MeshRenderer, CachedMesh> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<CachedMesh> idle = new();
    private readonly List<MeshRenderer> stale = [];
    private long frame;

    public int Count => entries.Count;

    /// <summary>Called once a frame before drawing.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % SweepFrames == 0) Sweep();
    }

    public CachedMesh For(MeshRenderer renderer)
    {
        if (!entries.TryGetValue(renderer, out var entry))
        {
            entry = idle.Count > 0 ? idle.Pop() : new CachedMesh();
            entry.Forget();
            entries.Add(renderer, entry);
        }
        entry.SeenFrame = frame;
        return entry;
    }

    private void Sweep()
    {
        foreach (var (renderer, entry) in entries)
            if (entry.SeenFrame < frame - 1) stale.Add(renderer);
        foreach (var renderer in stale)
        {
            idle.Push(entries[renderer]);
            entries.Remove(renderer);
        }
        stale.Clear();
    }
}
