using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vorrand.Analytics;

/// <summary>
/// One event as one line of JSON: {"id","time","sink","name","params":{...},"value"}. Integers are written as plain
/// numbers and doubles always with a decimal point, so a reader gets the kinds back.
/// </summary>
public static class AnalyticsJson
{
    public static string Write(AnalyticsRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
            WriteObject(json, record);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Writes the event as an object into a larger document (a collector batch).</summary>
    public static void WriteObject(Utf8JsonWriter json, AnalyticsRecord record)
    {
        json.WriteStartObject();
        json.WriteString("id", record.Id);
        json.WriteString("time", record.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        json.WriteString("sink", record.Sink == AnalyticsSinkKind.Social ? "social" : "analytics");
        json.WriteString("name", record.Name);
        json.WriteStartObject("params");
        foreach (var p in record.Parameters)
        {
            json.WritePropertyName(p.Name);
            switch (p.Kind)
            {
                case ParameterKind.Integer:
                    json.WriteNumberValue(p.Integer);
                    break;
                case ParameterKind.Double:
                    json.WriteRawValue(DoubleText(p.Number));
                    break;
                default:
                    json.WriteStringValue(p.Text);
                    break;
            }
        }
        json.WriteEndObject();
        if (record.Value is { } value)
        {
            json.WritePropertyName("value");
            json.WriteRawValue(DoubleText(value));
        }
        json.WriteEndObject();
    }

    /// <summary>The event of one line, or null for a line that is not one (a torn last line, hand edits).</summary>
    public static AnalyticsRecord? Read(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            string name = root.GetProperty("name").GetString() ?? "";
            var sink = root.GetProperty("sink").GetString() == "social" ? AnalyticsSinkKind.Social : AnalyticsSinkKind.Analytics;
            var time = DateTime.Parse(root.GetProperty("time").GetString() ?? "", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var parameters = new List<EventParameter>();
            foreach (var p in root.GetProperty("params").EnumerateObject())
                parameters.Add(ReadParameter(p));
            double? value = root.TryGetProperty("value", out var v) ? v.GetDouble() : null;
            return new AnalyticsRecord(name, sink, time, parameters, value) { Id = root.GetProperty("id").GetString() ?? "" };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static EventParameter ReadParameter(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.String)
            return EventParameter.Of(p.Name, p.Value.GetString() ?? "");
        string raw = p.Value.GetRawText();
        return raw.IndexOfAny(['.', 'e', 'E']) >= 0
            ? EventParameter.Of(p.Name, p.Value.GetDouble())
            : EventParameter.Of(p.Name, p.Value.GetInt64());
    }

    private static string DoubleText(double value)
    {
        if (!double.IsFinite(value))
            value = 0d;
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.IndexOfAny(['.', 'E', 'e']) >= 0 ? text : text + ".0";
    }
}
