using System.Text;

namespace Stackbreak.Game.Tests.ShippedData;

/// <summary>
/// A language file read with the strict rules of the game's format: UTF-8 without a byte order
/// mark, lines split at line feeds only, every line a key, "=" and a text. Each breach of those
/// rules is collected in <see cref="Problems"/> instead of being smoothed over.
/// </summary>
internal sealed class LanguageFile
{
    private LanguageFile(List<KeyValuePair<string, string>> entries, List<string> problems)
    {
        Entries = entries;
        Problems = problems;
        Texts = [];
        foreach (var entry in entries)
        {
            Texts.TryAdd(entry.Key, entry.Value);
        }
    }

    public List<KeyValuePair<string, string>> Entries { get; }

    public Dictionary<string, string> Texts { get; }

    public List<string> Problems { get; }

    public static LanguageFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var problems = new List<string>();
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
        {
            problems.Add("starts with a byte order mark");
        }

        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problems.Add("is not valid UTF-8");
            return new LanguageFile([], problems);
        }

        if (text.EndsWith('\n'))
        {
            problems.Add("ends with a line feed");
        }

        if (text.Contains('\r'))
        {
            problems.Add("contains a carriage return");
        }

        var entries = new List<KeyValuePair<string, string>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var equals = line.IndexOf('=');
            if (equals < 0)
            {
                problems.Add($"line {i + 1} has no \"=\": \"{line}\"");
                continue;
            }

            var key = line[..equals];
            if (key.Length == 0 || key.Trim() != key)
            {
                problems.Add($"line {i + 1} has an empty or padded key: \"{line}\"");
            }

            if (!seen.Add(key))
            {
                problems.Add($"line {i + 1} repeats the key {key}");
            }

            entries.Add(new KeyValuePair<string, string>(key, line[(equals + 1)..]));
        }

        return new LanguageFile(entries, problems);
    }
}
