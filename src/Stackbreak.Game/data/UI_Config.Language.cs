using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    // Key to text of the loaded language. Loading a language only adds and replaces entries, and
    // English is read beneath every other language, so a key a file lacks keeps its English text.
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

    /// <summary>
    /// Loads the stored language's file: one "key=text" per line, the key ending at the first "=".
    /// English is read first, so that any text the file lacks, or leaves blank, is shown in
    /// English rather than as an empty label; one log line names the file and what it lacks.
    /// </summary>
    public void LoadLang()
    {
        string name = LangName(UserData.GetLang());
        string english = Lang.English.ToString();
        var englishKeys = new List<string>();
        if (name != english) ReadLanguage(english, englishKeys, out _);
        var keys = new List<string>();
        string? fault = ReadLanguage(name, keys, out string? badLine);
        string fallback = fault is null ? "; they are shown in English" : "; every text is shown in English";
        if (fault is null && name != english) fault = Lacks(englishKeys, keys);
        if (badLine is not null) fault = $"has a line without \"=\" (\"{badLine}\")" + (fault is null ? "" : "; " + fault);
        if (fault is null) return;
        Log.Warn($"language: Language/{name}.txt {fault}" + (name == english ? "" : fallback));
    }

    // Reads one file into the dictionary, collecting the keys it gives a text, in file order; a
    // blank text never replaces one read before. Says what is wrong with the file as a whole.
    private string? ReadLanguage(string name, List<string> keys, out string? badLine)
    {
        badLine = null;
        string? text = GameTools.readTxt("Language/" + name);
        if (text is null) return "is missing";
        if (text.Length == 0) return "is empty";
        foreach (string line in text.Split('\n'))
        {
            int equals = line.IndexOf('=');
            if (equals < 0)
            {
                // Language files hold no such line; an empty one (a stray final line feed) is harmless.
                if (line.Length > 0) badLine ??= line;
                continue;
            }
            string key = line[..equals];
            string value = line[(equals + 1)..];
            if (value.Length == 0 && langtxt.ContainsKey(key)) continue;
            langtxt[key] = value;
            if (value.Length > 0) keys.Add(key);
        }
        return null;
    }

    // The English texts a file gives none for, the first few by name; null when it lacks none.
    private static string? Lacks(List<string> englishKeys, List<string> keys)
    {
        const int Named = 12;
        var given = new HashSet<string>(keys, StringComparer.Ordinal);
        List<string> missing = englishKeys.FindAll(key => !given.Contains(key));
        if (missing.Count == 0) return null;
        string named = string.Join(", ", missing.Take(Named));
        string more = missing.Count > Named ? $", and {missing.Count - Named} more" : "";
        return $"lacks {missing.Count} of {englishKeys.Count} texts ({named}{more})";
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
