/*
 * Builds the printed report from the Rows list, where each entry pairs a label with a way to read
 * one figure from a SetSummary and a number format. Format makes every cell as text first, then
 * measures the columns and pads them. The difference column appears only for exactly two sets.
 */
using System.Globalization;
using System.Text;

namespace SeaMerge.Balance;

/// <summary>The summaries as a plain table: one column a weight set, and with two sets their difference (second less first).</summary>
public static class ReportTable
{
    sealed record Row(string Label, Func<SetSummary, double> Value, string Format);

    /// <summary>
    /// The order here is the order printed. "0.#" shows a median of 9 as "9" but one between two
    /// levels as "8.5".
    /// </summary>
    static readonly Row[] Rows =
    [
        new("games", s => s.Games, "0"),
        new($"capped (at {BotGame.DefaultCapSeconds:0} game seconds)", s => s.Capped, "0"),
        new("score, 10th percentile", s => s.Score.P10, "0"),
        new("score, median", s => s.Score.Median, "0"),
        new("score, 90th percentile", s => s.Score.P90, "0"),
        new("game seconds, 10th percentile", s => s.Seconds.P10, "0.0"),
        new("game seconds, median", s => s.Seconds.Median, "0.0"),
        new("game seconds, 90th percentile", s => s.Seconds.P90, "0.0"),
        new("merges a minute, mean", s => s.MergesPerMinute, "0.0"),
        new("highest level, median", s => s.HighestLevelMedian, "0.#"),
        new(Reaching(nameof(FishLevels.Shark), FishLevels.Shark), s => s.ReachedShark, "0"),
        new(Reaching(nameof(FishLevels.Dolphin), FishLevels.Dolphin), s => s.ReachedDolphin, "0"),
        new(Reaching(nameof(FishLevels.Whale), FishLevels.Whale), s => s.ReachedWhale, "0"),
        new("boosters launched, mean a game", s => s.BoostersPerGame, "0.00"),
    ];

    static string Reaching(string name, int level) => $"games reaching the {name.ToLowerInvariant()} (level {level})";

    public static string Format(IReadOnlyList<(string Name, SetSummary Summary)> columns)
    {
        // The empty first cell stands above the labels. The header has as many cells as each row
        // below, which the width calculation relies on.
        var header = new List<string> { "" };
        header.AddRange(columns.Select(c => c.Name));
        if (columns.Count == 2)
            header.Add("difference");
        var lines = new List<string[]> { header.ToArray() };
        foreach (var row in Rows)
        {
            var cells = new List<string> { row.Label };
            cells.AddRange(columns.Select(c => Number(row.Value(c.Summary), row.Format)));
            // Subtracts the unrounded figures, so the result may not match the cells shown: 1.04
            // and 1.06 print as 1.0 and 1.1, yet their difference prints as 0.0.
            if (columns.Count == 2)
                cells.Add(Signed(row.Value(columns[1].Summary) - row.Value(columns[0].Summary), row.Format));
            lines.Add(cells.ToArray());
        }
        var widths = Enumerable.Range(0, header.Count).Select(i => lines.Max(l => l[i].Length)).ToArray();
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            // Labels are aligned left and figures right, so digits line up within a column.
            text.Append(line[0].PadRight(widths[0]));
            for (int i = 1; i < line.Length; i++)
                text.Append("  ").Append(line[i].PadLeft(widths[i]));
            text.Append('\n');
        }
        return text.ToString();
    }

    static string Number(double value, string format) =>
        double.IsNaN(value) ? "-" : value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>With its sign; a difference that rounds to nothing shows none.</summary>
    static string Signed(double value, string format)
    {
        // If either set has no figure, the subtraction gives NaN and there is no difference to
        // show.
        if (double.IsNaN(value))
            return "-";
        // The size is rounded to text first and that text decides about the sign: -0.004 in "0.00"
        // becomes "0.00" and stays bare, while 250 becomes "+250".
        var size = Number(Math.Abs(value), format);
        return double.Parse(size, CultureInfo.InvariantCulture) == 0 ? size : (value > 0 ? "+" : "-") + size;
    }
}
