using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// The vertices made for each mesh renderer drawn lately. A renderer not drawn for a while (gone,
/// hidden) gives its entry back to a pool every few frames, so a battle that keeps spawning and
/// removing enemies reuses entries and their arrays instead of allocating. The pool keeps the
/// entries of each shape apart: an entry whose arrays were made for a cube goes to the next cube,
/// never to a sphere that would need larger ones (which, shapes mixing at random, would make every
/// entry grow to the largest shape's size in the end, allocating all the way there).
/// </summary>
public sealed class MeshVertexCache
{
    private const int SweepFrames = 120;

    private readonly Dictionary<MeshRenderer, CachedMesh> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<CachedMesh>[] idle = NewPools();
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
            Stack<CachedMesh> pool = idle[(int)renderer.Mesh];
            entry = pool.Count > 0 ? pool.Pop() : new CachedMesh();
            entry.Forget();
            entry.Mesh = renderer.Mesh;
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
            CachedMesh entry = entries[renderer];
            idle[(int)entry.Mesh].Push(entry);
            entries.Remove(renderer);
        }
        stale.Clear();
    }

    private static Stack<CachedMesh>[] NewPools()
    {
        var pools = new Stack<CachedMesh>[Enum.GetValues<PrimitiveMesh>().Length];
        for (int i = 0; i < pools.Length; i++) pools[i] = new Stack<CachedMesh>();
        return pools;
    }
}
