using System.Runtime.CompilerServices;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Hands the atlas each text that changed since it was last drawn, so new characters are
/// noticed; an unchanged text costs one lookup and nothing is allocated.
/// </summary>
public sealed class TextWatch(FontAtlas atlas)
{
    private readonly ConditionalWeakTable<object, string> seen = new();

    public void Look(object owner, string text)
    {
        if (seen.TryGetValue(owner, out var last) && ReferenceEquals(last, text)) return;
        seen.AddOrUpdate(owner, text);
        atlas.Notice(text);
    }
}
