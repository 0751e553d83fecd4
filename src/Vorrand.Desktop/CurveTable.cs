/*
 * Renders the finished rows of the difficulty curve as text: Print writes straight to the given
 * writer, while ToCsv and ToJson return strings that CurveCommand saves as the report.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vorrand.Desktop;

/// <summary>The curve as a table for the terminal, and as CSV and JSON for the reports.</summary>
public static class CurveTable
{
    /// <summary>
    /// No naming policy is set, so the record members' names become the JSON keys as they are
    /// spelled; renaming one changes the report.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    /// <summary>One line per level, then the clock left per ten levels and the lost runs.</summary>
    public static void Print(IReadOnlyList<CurveRow> rows, Vorrand.Gameplay.BotSkill skill, int runs, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"curve: {rows.Count} level(s), {(skill == Vorrand.Gameplay.BotSkill.Casual ? "casual" : "expert")} bot, {runs} run(s) each"));
        output.WriteLine("level  kind    time  clock left  share  losses   took");
        foreach (var row in rows)
            output.WriteLine(string.Create(c, $"{row.level,5}  {row.kind,-6} {row.seconds,4} s  {row.clockLeft,8:0.0} s  {row.share,5:0%}  {row.losses,3}/{row.runs.Count}  {(row.took > 0 ? row.took.ToString("0.0", c) + " s" : "-"),6}"));

        // Groups go by position in the list, not by level number: twelve rows starting at level 5
        // give 5-14 and 15-16, and the last mean is divided by 2, not 10.
        var tens = new StringBuilder();
        for (int i = 0; i < rows.Count; i += 10)
        {
            int end = Math.Min(rows.Count, i + 10);
            double share = 0;
            for (int j = i; j < end; j++)
                share += rows[j].share;
            tens.Append(c, $"{(tens.Length == 0 ? "" : ", ")}{rows[i].level}-{rows[end - 1].level} {share / (end - i):0%}");
        }
        output.WriteLine($"clock left by ten levels: {tens}");
        var lost = rows.Where(r => r.losses > 0).Select(r => r.level.ToString(c)).ToList();
        output.WriteLine(lost.Count == 0
            ? "lost: none"
            : string.Create(c, $"lost: {rows.Sum(r => r.losses)} run(s), on level(s) {string.Join(", ", lost)}"));
    }

    public static string ToCsv(IReadOnlyList<CurveRow> rows)
    {
        // A culture with a decimal comma would split a number such as 12.5 over two columns.
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder("level,kind,seconds,clockLeft,share,losses,runs,took\n");
        // The order of values must match the header above, which is typed by hand.
        foreach (var row in rows)
            text.Append(c, $"{row.level},{row.kind},{row.seconds},{row.clockLeft},{row.share},{row.losses},{row.runs.Count},{row.took}\n");
        return text.ToString();
    }

    /// <summary>
    /// Each row's runs are nested in full, including the computed Clean, where the CSV has only
    /// their count.
    /// </summary>
    public static string ToJson(IReadOnlyList<CurveRow> rows) => JsonSerializer.Serialize(rows, JsonOptions) + "\n";
}
