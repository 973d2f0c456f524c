using System.Text.Json;
using System.Text.Json.Serialization;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>Reads the game's read-only text resources and maps the balance tables onto their records.</summary>
public static class GameTools
{
    // Members are matched by exact name. A member the record does not know, a member it needs
    // that is missing, or a null where text is expected all mean the file is damaged: we would
    // rather stop with the file and position than play on with a turret that costs nothing.
    private static readonly JsonSerializerOptions TableOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>The text of the resource at <paramref name="path"/>, or null when there is none.</summary>
    public static string? readTxt(string path) => Resources.LoadText(path);

    /// <summary>
    /// Loads the table at <paramref name="path"/> onto a new root object.
    /// Throws <see cref="InvalidDataException"/> naming the file, and the line and byte for bad JSON.
    /// </summary>
    public static T readJson<T>(string path) where T : class
    {
        string file = path + ".json";
        string text = readTxt(path) ?? throw new InvalidDataException($"{file}: the file is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(text, TableOptions)
                ?? throw new InvalidDataException($"{file}: the file holds null instead of a table");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: {DescribePosition(e)}: {WithoutPosition(e.Message)}", e);
        }
    }

    private static string DescribePosition(JsonException e) =>
        e.LineNumber is long line
            ? $"line {line + 1}, byte {(e.BytePositionInLine ?? 0) + 1}"
            : "at the end of the file";

    // The serializer ends its message with the member path and the position; the path names the
    // member that is wrong, so we keep it, and state the position ourselves, counted from 1.
    private static string WithoutPosition(string message)
    {
        int cut = message.IndexOf(" | LineNumber:", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }
}
