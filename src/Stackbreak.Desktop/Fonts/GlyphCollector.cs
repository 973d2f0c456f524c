using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Fonts;

/// <summary>
/// Gathers the characters the font atlas needs: before the scene is built, every language file
/// the game ships (the player may switch language at any time) and printable ASCII; after it, the
/// texts already in the scene.
/// </summary>
public static class GlyphCollector
{
    public const string LanguageFolder = "Language";

    public static GlyphSet FromLanguageFiles(string resourceRoot)
    {
        var glyphs = new GlyphSet();
        string folder = Path.Combine(resourceRoot, LanguageFolder);
        if (Directory.Exists(folder))
            foreach (string file in Directory.EnumerateFiles(folder, "*.txt")) glyphs.Add(File.ReadAllText(file));
        return glyphs;
    }

    public static void NoticeSceneTexts(World world, FontAtlas atlas)
    {
        var texts = new List<Text>();
        var labels = new List<TextLabel3D>();
        foreach (var root in world.Roots)
        {
            root.GetComponentsInChildren(texts, includeInactive: true);
            root.GetComponentsInChildren(labels, includeInactive: true);
        }
        foreach (var text in texts) atlas.Notice(text.Content);
        foreach (var label in labels) atlas.Notice(label.Text);
    }
}
