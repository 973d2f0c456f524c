using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Gathers the characters the font atlas needs: every language file the game ships (the player
/// may switch language at any time), the texts already in the scene, and printable ASCII.
/// </summary>
public static class GlyphCollector
{
    public const string LanguageFolder = "Language";

    public static GlyphSet Collect(World world)
    {
        var glyphs = new GlyphSet();
        string folder = Path.Combine(world.ResourceRoot, LanguageFolder);
        if (Directory.Exists(folder))
            foreach (string file in Directory.EnumerateFiles(folder, "*.txt")) glyphs.Add(File.ReadAllText(file));

        var texts = new List<Text>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts) glyphs.Add(text.Content);
        var labels = new List<Engine.Rendering.TextLabel3D>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels) glyphs.Add(label.Text);
        return glyphs;
    }
}
