/*
 * Carries out a parsed request from start to finish. WorkerPool plays the games while a
 * ProgressBar reports on its own writer, then each set is joined with its weights and records into
 * a PlayedSet. That list feeds the printed table, the CSV and the histograms, so all three show
 * the same games.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace SeaMerge.Balance;

/// <summary>The parent's run: the games played by the workers, the table printed, the CSV and the histograms written.</summary>
public static class BalanceRun
{
    public static int Run(BalanceOptions options, TextWriter output, TextWriter progressOutput)
    {
        // There is no use for more workers than games: one game on two sets needs at most 2.
        // Options parsed from a command line have at least one game and one set, so this is at
        // least 1.
        int jobs = Math.Min(options.Jobs, options.Games * options.Sets.Count);
        var progress = new ProgressBar(options.Games * options.Sets.Count, progressOutput);
        progress.Show(0);
        GameRecord[][] records;
        try
        {
            records = WorkerPool.Play(options.Sets, options.Seed, options.Games, jobs, progress.Show);
        }
        finally
        {
            // Ends the redrawn line even when the pool throws, so an error message starts on a
            // line of its own.
            progress.Finish();
        }
        // Read before the reports are made, so the printed time covers the playing only.
        var wall = progress.Elapsed;

        // Relies on records[k] holding the games of options.Sets[k].
        var played = options.Sets.Select((set, k) => new PlayedSet(set, WeightsOf(set), records[k])).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{options.Games} games a set on seeds {options.Seed} to {options.Seed + options.Games - 1}: {wall.TotalSeconds:0.0} s of wall time in {jobs} worker processes ({Environment.ProcessorCount} cores)"));
        foreach (var set in played)
            output.WriteLine($"  {set.Name}: {set.Weights}");
        output.WriteLine();
        output.Write(ReportTable.Format(played.Select(p => (p.Name, SetSummary.Of(p.Games))).ToList()));

        Directory.CreateDirectory(options.OutDir);
        var csv = Path.Combine(options.OutDir, "games.csv");
        var png = Path.Combine(options.OutDir, "histograms.png");
        GamesCsv.Write(csv, played);
        Histograms.Write(png, played);
        output.WriteLine();
        output.WriteLine($"wrote {csv} and {png}");
        return 0;
    }

    /// <summary>The weights a set plays with, the shipped ones read from the shipped file.</summary>
    static string WeightsOf(WeightSet set)
    {
        if (!set.IsShipped)
            return set.Text;
        var file = Path.Combine(Worker.ShippedAssets, "config", WeightedAssets.WeightsFile);
        // Reads the first phase only, the one a given set replaces; a missing property gives null
        // and leads to the fallback text.
        var weights = JsonNode.Parse(File.ReadAllText(file))?["percentPhases"]?[0]?["percentCreate"];
        return weights is JsonArray list ? string.Join(',', list) : $"as {WeightedAssets.WeightsFile} has them";
    }
}
