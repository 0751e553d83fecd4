/*
 * Turns a list of stored events into plain text for reading: a total with its time span, a count
 * per day, then a count per event name split by service. Numbers and dates use the invariant
 * culture, so the text is the same on every machine.
 */
using System.Globalization;
using System.Text;

namespace Vorrand.Analytics;

/// <summary>What a designer wants first from the local store: how often each event came, and how many per day.</summary>
public static class AnalyticsSummary
{
    public static string Describe(IReadOnlyList<AnalyticsRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var text = new StringBuilder();
        if (records.Count == 0)
            return "no analytics events stored\n";
        // The span is read by position, so the list must already be in time order.
        var first = records[0].Time;
        var last = records[^1].Time;
        text.Append(CultureInfo.InvariantCulture, $"{records.Count} events from {first:yyyy-MM-dd HH:mm} to {last:yyyy-MM-dd HH:mm} UTC\n");

        text.Append("\nper day:\n");
        foreach (var day in records.GroupBy(r => r.Time.Date).OrderBy(g => g.Key))
            text.Append(CultureInfo.InvariantCulture, $"  {day.Key:yyyy-MM-dd}  {day.Count(),7}\n");

        text.Append("\nper name (analytics / social):\n");
        // Max would throw on an empty list; the early return above rules that out.
        int width = records.Max(r => r.Name.Length);
        foreach (var name in records.GroupBy(r => r.Name).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal))
        {
            int analytics = name.Count(r => r.Sink == AnalyticsSinkKind.Analytics);
            // Whatever is not Analytics counts as social.
            int social = name.Count() - analytics;
            text.Append(CultureInfo.InvariantCulture, $"  {name.Key.PadRight(width)}  {analytics,6} / {social,-6}\n");
        }
        return text.ToString();
    }
}
