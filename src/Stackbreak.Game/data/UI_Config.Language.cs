using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    // Key to text of the loaded language. Loading a language only adds and replaces entries, so
    // a key the new file lacks keeps the text of the language loaded before it.
    private readonly Dictionary<string, string> langtxt = new(StringComparer.Ordinal);

    /// <summary>Stores <paramref name="lang"/>, loads it and refreshes every label under the hub.</summary>
    public static void SetLang(int lang)
    {
        UserData.SetLang(lang);
        if (Existing is not { } hub) return;
        hub.LoadLang();
        foreach (TextNode node in hub.textnodes) node.UpdateText();
    }

    /// <summary>
    /// The player's choice of language while the game runs: stored as chosen, loaded, and written
    /// at once on every label under the hub and on every open panel that wrote texts itself.
    /// </summary>
    public static void ChooseLang(int lang)
    {
        if (!Enum.IsDefined((Lang)lang)) return;
        UserData.SetLangChosen();
        SetLang(lang);
        UIManager.UpdateOpenUis();
    }

    /// <summary>Loads the stored language's file: one "key=text" per line, the key ending at the first "=".</summary>
    public void LoadLang()
    {
        string path = "Language/" + LangName(UserData.GetLang());
        string? text = GameTools.readTxt(path);
        if (text is null)
        {
            Log.Error($"language: {path}.txt is missing; the labels keep the texts they had");
            return;
        }
        foreach (string line in text.Split('\n'))
        {
            int equals = line.IndexOf('=');
            if (equals < 0)
            {
                // Language files hold no such line; an empty one (a stray final line feed) is harmless.
                if (line.Length > 0) Log.Warn($"language: {path}.txt has a line without \"=\": \"{line}\"");
                continue;
            }
            langtxt[line[..equals]] = line[(equals + 1)..];
        }
    }

    /// <summary>The text of <paramref name="key"/> in the loaded language, or the empty text.</summary>
    public static string GetTxt(string key) =>
        Existing is { } hub && hub.langtxt.TryGetValue(key, out string? text) ? text : "";

    // A language number the game does not know (a hand-edited save) reads as the default one.
    private static string LangName(int lang)
    {
        if (Enum.IsDefined((Lang)lang)) return ((Lang)lang).ToString();
        Log.Warn($"language: the profile names language {lang}, which does not exist; using {(Lang)StaticData.defaultLang}");
        return ((Lang)StaticData.defaultLang).ToString();
    }
}
