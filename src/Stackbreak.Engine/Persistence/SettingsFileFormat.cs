using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Persistence;

/// <summary>
/// The bytes of a settings file. One header line — a magic word, the format version, the byte
/// length and the SHA-256 of the body — then a JSON body: an array of entries, each a key, a
/// kind tag and a value. Ints are JSON numbers; floats are their 32 bits in hex, so NaN payloads,
/// negative zero and the extremes come back bit for bit; strings are JSON strings, or their
/// UTF-16 code units in hex when they are not well-formed text (a lone surrogate would otherwise
/// come back as U+FFFD). The length and the hash catch a truncated or scribbled file.
/// </summary>
public static class SettingsFileFormat
{
    public const string Magic = "STACKBREAK-SETTINGS";
    public const int Version = 1;

    private const string KeyText = "key";
    private const string KeyUnits = "key16";
    private const string KindName = "kind";
    private const string ValueName = "value";
    private const string UnitsName = "value16";
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    public static byte[] Encode(IReadOnlyDictionary<string, SettingValue> values)
    {
        var body = new MemoryStream();
        using (var writer = new Utf8JsonWriter(body, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartArray();
            foreach (var key in SortedKeys(values))
            {
                var value = values[key];
                writer.WriteStartObject();
                WriteText(writer, KeyText, KeyUnits, key);
                switch (value.Kind)
                {
                    case SettingKind.Int:
                        writer.WriteString(KindName, IntKind);
                        writer.WriteNumber(ValueName, value.Int);
                        break;
                    case SettingKind.Float:
                        writer.WriteString(KindName, FloatKind);
                        writer.WriteString(ValueName, BitConverter.SingleToUInt32Bits(value.Float).ToString("X8", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString(KindName, StringKind);
                        WriteText(writer, ValueName, UnitsName, value.String ?? "");
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        byte[] bodyBytes = body.ToArray();
        string header = $"{Magic} {Version} {bodyBytes.Length} {Convert.ToHexString(SHA256.HashData(bodyBytes))}\n";
        byte[] headerBytes = Encoding.ASCII.GetBytes(header);
        var file = new byte[headerBytes.Length + bodyBytes.Length];
        headerBytes.CopyTo(file, 0);
        bodyBytes.CopyTo(file, headerBytes.Length);
        return file;
    }

    /// <summary>Reads a file's bytes back into entries; throws <see cref="SettingsFileDamagedException"/> saying what is wrong.</summary>
    public static Dictionary<string, SettingValue> Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty) throw new SettingsFileDamagedException("the file is empty");
        int newline = file.IndexOf((byte)'\n');
        if (newline < 0) throw new SettingsFileDamagedException("the header line is incomplete");
        string[] header = Encoding.ASCII.GetString(file[..newline]).Split(' ');
        if (header.Length != 4 || header[0] != Magic) throw new SettingsFileDamagedException("the header is not a settings header");
        if (header[1] != Version.ToString(CultureInfo.InvariantCulture)) throw new SettingsFileDamagedException($"format version {header[1]} is not {Version}");
        if (!int.TryParse(header[2], NumberStyles.None, CultureInfo.InvariantCulture, out int length)) throw new SettingsFileDamagedException("the header's length is not a number");
        var body = file[(newline + 1)..];
        if (body.Length != length) throw new SettingsFileDamagedException($"the body has {body.Length} bytes, the header says {length} (truncated or padded)");
        if (!string.Equals(Convert.ToHexString(SHA256.HashData(body)), header[3], StringComparison.Ordinal)) throw new SettingsFileDamagedException("the body does not match its checksum");
        try
        {
            return ReadBody(body);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            throw new SettingsFileDamagedException($"the body is not valid settings: {e.Message}");
        }
    }

    private static Dictionary<string, SettingValue> ReadBody(ReadOnlySpan<byte> body)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(body.ToArray());
        foreach (var entry in document.RootElement.EnumerateArray())
        {
            string key = ReadText(entry, KeyText, KeyUnits);
            string kind = entry.GetProperty(KindName).GetString() ?? "";
            values[key] = kind switch
            {
                IntKind => SettingValue.Of(entry.GetProperty(ValueName).GetInt32()),
                FloatKind => SettingValue.Of(BitConverter.UInt32BitsToSingle(
                    uint.Parse(entry.GetProperty(ValueName).GetString() ?? "", NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture))),
                StringKind => SettingValue.Of(ReadText(entry, ValueName, UnitsName)),
                _ => throw new FormatException($"unknown kind \"{kind}\""),
            };
        }
        return values;
    }

    private static void WriteText(Utf8JsonWriter writer, string textName, string unitsName, string text)
    {
        if (Utf16Text.IsWellFormed(text)) writer.WriteString(textName, text);
        else writer.WriteString(unitsName, Utf16Text.ToHex(text));
    }

    private static string ReadText(JsonElement entry, string textName, string unitsName) =>
        entry.TryGetProperty(textName, out var text)
            ? text.GetString() ?? throw new FormatException($"\"{textName}\" is null")
            : Utf16Text.FromHex(entry.GetProperty(unitsName).GetString() ?? "");

    // Sorted so that the same content always gives the same bytes (and readable diffs).
    private static List<string> SortedKeys(IReadOnlyDictionary<string, SettingValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }
}
