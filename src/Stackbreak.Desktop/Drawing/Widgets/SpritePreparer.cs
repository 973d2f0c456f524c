using System.Collections.Concurrent;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Paints sprites before they are first drawn, on a thread of its own, so the game's first frames
/// and the loading bar do not wait for them: the sprites of the first frame first, then those of
/// every other image in the scene, each at the density it is wanted at then. A sprite painted
/// ahead is handed over only when it is wanted at that same density, so it is exactly what
/// painting it on the spot would give.
/// </summary>
public sealed class SpritePreparer
{
    private readonly ConcurrentDictionary<Sprite, Painted> painted = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Sprite, float> planned = new(ReferenceEqualityComparer.Instance);
    private volatile bool working;

    /// <summary>Whether sprites are still being painted ahead.</summary>
    public bool Working => working;

    /// <summary>Starts painting these sprites at these densities (pixels per sprite unit), in this order; a sprite listed twice is painted once, at the first density.</summary>
    public void Start(IReadOnlyList<(Sprite Sprite, float Density)> wanted)
    {
        var order = new List<(Sprite, float)>();
        foreach (var (sprite, density) in wanted)
            if (planned.TryAdd(sprite, density)) order.Add((sprite, density));
        if (order.Count == 0) return;
        working = true;
        Task.Run(() =>
        {
            try
            {
                foreach (var (sprite, density) in order) painted[sprite] = SpriteTextures.PaintPixels(sprite, density);
            }
            finally
            {
                working = false;
            }
        });
    }

    /// <summary>Whether a sprite is planned but not painted yet.</summary>
    public bool IsComing(Sprite sprite) => working && planned.ContainsKey(sprite) && !painted.ContainsKey(sprite);

    /// <summary>Takes a sprite painted ahead at a density, if there is one.</summary>
    public bool TryTake(Sprite sprite, float density, out Painted pixels)
    {
        if (painted.TryGetValue(sprite, out pixels) && pixels.Density == density)
        {
            painted.TryRemove(sprite, out _);
            return true;
        }
        return false;
    }

    /// <summary>A sprite's pixels as painted at a density: straight-alpha RGBA, top row first, followed by its smaller levels (<see cref="TexelMips"/>).</summary>
    public readonly record struct Painted(byte[] Pixels, int Width, int Height, float Density, bool AtLimit);
}
