using System.Text.Json;
using Stackbreak.Engine;
using Stackbreak.Engine.Persistence;

namespace Stackbreak.Game;

/// <summary>
/// Where the two analytics services put what they are told: kept in memory for the whole run
/// and, when a file is given, appended to it as one JSON object per line. A log file that
/// cannot be written is reported once and then left alone; the game goes on.
/// </summary>
public sealed class AnalyticsLog(string? path)
{
    private readonly List<ProductEvent> product = [];
    private readonly List<AttributionEvent> attribution = [];
    private string? path = path;

    public IReadOnlyList<ProductEvent> Product => product;
    public IReadOnlyList<AttributionEvent> Attribution => attribution;

    public void Add(ProductEvent report)
    {
        product.Add(report);
        Append(writer =>
        {
            writer.WriteString("sink", "product");
            writer.WriteString("event", report.Name);
            writer.WriteString("parameter", report.Parameter);
            if (report.Integer is { } integer) writer.WriteNumber("value", integer);
            else writer.WriteString("value", report.Text);
        });
    }

    public void Add(AttributionEvent report)
    {
        attribution.Add(report);
        Append(writer =>
        {
            writer.WriteString("sink", "attribution");
            writer.WriteString("event", report.Name);
            writer.WriteStartObject("values");
            foreach (var pair in report.Values) writer.WriteString(pair.Key, pair.Value);
            writer.WriteEndObject();
        });
    }

    private void Append(Action<Utf8JsonWriter> fields)
    {
        if (path is null) return;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", Clock.Now.ToString("yyyy-MM-dd-HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            fields(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            // It lies beside the saves and may be the first to write there: made the player's alone.
            using FileStream log = PrivateFiles.OpenForAppending(path);
            buffer.WriteTo(log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"analytics: cannot write {path} ({e.Message}); events are kept in memory only");
            path = null;
        }
    }
}
