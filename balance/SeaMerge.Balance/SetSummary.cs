/*
 * Reduces a set's game records to one row of counts, means and percentiles, each taken in its own
 * pass over the collection; capped games are counted but stay in the other figures.
 */
namespace SeaMerge.Balance;

/// <summary>What designers tune by, over the games of one weight set.</summary>
public sealed record SetSummary(
    int Games,
    int Capped,
    (double P10, double Median, double P90) Score,
    (double P10, double Median, double P90) Seconds,
    double MergesPerMinute,
    double HighestLevelMedian,
    int ReachedShark,
    int ReachedDolphin,
    int ReachedWhale,
    double BoostersPerGame)
{
    /// <summary>
    /// A game counts at each level threshold its highest level meets, so the three Reached counts
    /// can overlap.
    /// </summary>
    public static SetSummary Of(IReadOnlyCollection<GameRecord> games) => new(
        games.Count,
        games.Count(g => g.Capped),
        Spread(games.Select(g => (double)g.Score)),
        Spread(games.Select(g => g.Seconds)),
        Mean(games.Select(g => g.MergesPerMinute)),
        Percentiles.Of(games.Select(g => (double)g.HighestLevel), 0.5),
        games.Count(g => g.HighestLevel >= FishLevels.Shark),
        games.Count(g => g.HighestLevel >= FishLevels.Dolphin),
        games.Count(g => g.HighestLevel >= FishLevels.Whale),
        Mean(games.Select(g => (double)g.Boosters)));

    static (double, double, double) Spread(IEnumerable<double> values)
    {
        // Runs the lazy query once for all three percentiles.
        var list = values.ToList();
        return (Percentiles.Of(list, 0.1), Percentiles.Of(list, 0.5), Percentiles.Of(list, 0.9));
    }

    /// <summary>
    /// Average throws on an empty sequence of doubles, so no games gives NaN instead.
    /// </summary>
    static double Mean(IEnumerable<double> values) => values.DefaultIfEmpty(double.NaN).Average();
}
