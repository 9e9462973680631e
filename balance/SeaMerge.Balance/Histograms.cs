/*
 * Draws three stacked plots into one PNG: score, game length and highest level. For each, Write
 * picks the bin edges and Draw counts every set's games into them with Count, then places the
 * bars. All sets in a plot share the same edges, which is what makes their bars comparable.
 */
using ScottPlot;

namespace SeaMerge.Balance;

/// <summary>Histograms of score, game length and highest level, one series a weight set, side by side in each bin.</summary>
public static class Histograms
{
    const int Bins = 20;
    const int Width = 900;
    const int Height = 1100;

    public static void Write(string path, IReadOnlyList<PlayedSet> sets)
    {
        var figure = new Multiplot();
        figure.AddPlots(3);
        Draw(figure.Subplots.GetPlot(0), "score", sets, g => g.Score, EvenBins(sets, g => g.Score), Alignment.UpperRight);
        Draw(figure.Subplots.GetPlot(1), "game length (game seconds)", sets, g => g.Seconds, EvenBins(sets, g => g.Seconds), Alignment.UpperRight);
        // One bin a level; the high levels, where the games end, keep clear of the legend.
        var levels = Enumerable.Range(0, FishLevels.Count + 1).Select(l => l - 0.5).ToArray();
        var levelPlot = figure.Subplots.GetPlot(2);
        Draw(levelPlot, "highest level reached", sets, g => g.HighestLevel, levels, Alignment.UpperLeft);
        // Ticks sit at whole levels, the middles of the bins, because the edges lie at -0.5, 0.5,
        // 1.5 and so on.
        levelPlot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(0, FishLevels.Count).Select(l => (double)l).ToArray(),
            Enumerable.Range(0, FishLevels.Count).Select(l => l.ToString()).ToArray());
        figure.SavePng(path, Width, Height);
    }

    /// <summary>Bin edges spanning every set's values, so the sets' bars line up.</summary>
    static double[] EvenBins(IReadOnlyList<PlayedSet> sets, Func<GameRecord, double> value)
    {
        var all = sets.SelectMany(s => s.Games).Select(value).ToList();
        // Without the defaults, Min and Max would throw when there are no games; with them the
        // range becomes 0 to 1.
        double low = all.DefaultIfEmpty(0).Min(), high = all.DefaultIfEmpty(1).Max();
        // Equal values would give bins of no width. If every score is 500, the edges run from 500
        // to 501 and all games land in the first bin.
        if (high <= low)
            high = low + 1;
        return Enumerable.Range(0, Bins + 1).Select(i => low + (high - low) * i / Bins).ToArray();
    }

    static void Draw(Plot plot, string title, IReadOnlyList<PlayedSet> sets,
        Func<GameRecord, double> value, double[] edges, Alignment legend)
    {
        plot.Title(title);
        plot.Axes.Left.Label.Text = "games";
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        var palette = new ScottPlot.Palettes.Category10();
        for (int k = 0; k < sets.Count; k++)
        {
            var counts = Count(sets[k].Games.Select(value), edges);
            var bars = new List<Bar>();
            for (int b = 0; b < counts.Length; b++)
            {
                // The sets split each bin evenly. For two sets in a bin from 0 to 10 the width is
                // 5, so the bars centre on 2.5 and 7.5 and, at 0.9 of that width, leave a small
                // gap.
                double width = (edges[b + 1] - edges[b]) / sets.Count;
                bars.Add(new Bar
                {
                    Position = edges[b] + width * (k + 0.5),
                    Value = counts[b],
                    Size = width * 0.9,
                    FillColor = palette.GetColor(k),
                    LineWidth = 0,
                });
            }
            var series = plot.Add.Bars(bars);
            series.LegendText = $"{sets[k].Name} ({sets[k].Weights})";
        }
        plot.ShowLegend(legend);
        // No margin below, so the bars stand on the axis.
        plot.Axes.Margins(bottom: 0);
    }

    /// <summary>How many values fall in each bin; the last bin holds its upper edge.</summary>
    static int[] Count(IEnumerable<double> values, double[] edges)
    {
        var counts = new int[edges.Length - 1];
        foreach (double v in values)
        {
            int bin = Array.BinarySearch(edges, v);
            // An exact hit on an edge belongs to the bin that starts there. Otherwise the search
            // returns the complement of the next larger edge's index: with edges 0, 10, 20 the
            // value 12 gives ~2, hence bin 1.
            bin = bin >= 0 ? bin : ~bin - 1;
            // The top edge is found at index counts.Length, one past the last bin, so it is pulled
            // back into it.
            counts[Math.Clamp(bin, 0, counts.Length - 1)]++;
        }
        return counts;
    }
}
