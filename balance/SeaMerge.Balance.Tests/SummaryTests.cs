/*
 * Checks the figures on their way from game records to the printed report: Percentiles.Of on bare
 * numbers, SetSummary.Of on five made-up games, and ReportTable.Format on two such summaries. The
 * summary and table tests share Table, so changing a row there moves the expected numbers in both.
 * The last two tests cover the text line that carries a GameRecord from a worker to its parent.
 */
namespace SeaMerge.Balance.Tests;

/// <summary>The percentiles and the per-set figures designers read, on small tables worked out by hand.</summary>
public sealed class SummaryTests
{
    /// <summary>
    /// The rank is (count - 1) * p. Eleven values at 0.1 give rank 1, exactly the second value, 20;
    /// four values at 0.5 give rank 1.5, halfway between 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 0.1, 7)]
    [InlineData(new double[] { 7 }, 0.9, 7)]
    [InlineData(new double[] { 1, 2, 3, 4, 5 }, 0.5, 3)]
    [InlineData(new double[] { 5, 1, 4, 2, 3 }, 0.5, 3)] // unsorted input
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2.5)] // between the two middle values
    [InlineData(new double[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 }, 0.1, 20)] // on a rank
    [InlineData(new double[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 }, 0.9, 100)]
    [InlineData(new double[] { 0, 100 }, 0.1, 10)] // between ranks, linearly
    [InlineData(new double[] { 0, 100 }, 0.9, 90)]
    [InlineData(new double[] { 3, 9 }, 0, 3)]
    [InlineData(new double[] { 3, 9 }, 1, 9)]
    public void PercentilesInterpolateBetweenTheClosestRanks(double[] values, double p, double expected) =>
        Assert.Equal(expected, Percentiles.Of(values, p), 9);

    /// <summary>
    /// NaN stands for "no figure" here, and ReportTable prints it as a dash.
    /// </summary>
    [Fact]
    public void NoValuesHaveNoPercentile() => Assert.True(double.IsNaN(Percentiles.Of([], 0.5)));

    /// <summary>
    /// NaN needs a case of its own because it is neither below 0 nor above 1.
    /// </summary>
    [Theory]
    [InlineData(-0.1)]
    [InlineData(1.5)]
    [InlineData(double.NaN)]
    public void APercentileOutsideZeroToOneIsRefused(double p) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Percentiles.Of([1, 2], p));

    /// <summary>
    /// Scores and seconds are out of order on purpose of the percentiles, which must sort them. The
    /// trailing figures are merges * 60 / seconds, as in 100 * 60 / 120 = 50.
    /// </summary>
    static readonly GameRecord[] Table =
    [
        //   seed, score, seconds, drops, merges, highest, boosters, capped
        new(1, 1000, 120, 200, 100, 7, 2, false), // 50 merges a minute
        new(2, 3000, 300, 600, 600, 8, 5, false), // 120
        new(3, 2000, 60, 100, 60, 9, 0, false), // 60
        new(4, 5000, 1800, 3000, 2700, 10, 5, true), // 90
        new(5, 4000, 600, 1000, 800, 10, 3, false), // 80
    ];

    [Fact]
    public void ASetSummarySpreadsCountsAndAveragesItsGames()
    {
        var s = SetSummary.Of(Table);

        Assert.Equal(5, s.Games);
        Assert.Equal(1, s.Capped);
        // Scores sorted 1000..5000: the 10th percentile lies 0.4 of the way from 1000 to 2000.
        Assert.Equal((1400, 3000, 4600), s.Score);
        // Seconds sorted 60, 120, 300, 600, 1800.
        Assert.Equal((84, 300, 1320), s.Seconds);
        // The mean of the five games' own rates, 80; dividing all 4260 merges by all 48 minutes
        // would give 88.75 and let long games dominate.
        Assert.Equal((50 + 120 + 60 + 90 + 80) / 5.0, s.MergesPerMinute, 9);
        Assert.Equal(9, s.HighestLevelMedian);
        // The counts are cumulative: with highest levels 7, 8, 9, 10 and 10, a game that got to
        // the whale also counts for the shark and the dolphin.
        Assert.Equal((4, 3, 2), (s.ReachedShark, s.ReachedDolphin, s.ReachedWhale));
        Assert.Equal(3.0, s.BoostersPerGame, 9);
    }

    [Fact]
    public void TheTableShowsEachSetAndTheSignedDifference()
    {
        var first = SetSummary.Of(Table);
        // Adding 250 to every score moves the median by exactly 250. Three boosters in each game
        // equal the first set's mean of 15 / 5, which gives the zero difference checked below.
        var second = SetSummary.Of(Table.Select(g => g with { Score = g.Score + 250, Boosters = 3 }).ToArray());

        var lines = ReportTable.Format([("first", first), ("second", second)]).Split('\n');

        Assert.Matches(@"^\s+first\s+second\s+difference$", lines[0]);
        Assert.Matches(@"^score, median\s+3000\s+3250\s+\+250$", lines.Single(l => l.StartsWith("score, median")));
        Assert.Matches(@"^games reaching the whale \(level 10\)\s+2\s+2\s+0$", lines.Single(l => l.StartsWith("games reaching the whale")));
        // Equal means show no sign, never "-0.00".
        Assert.Matches(@"^boosters launched, mean a game\s+3\.00\s+3\.00\s+0\.00$", lines.Single(l => l.StartsWith("boosters launched")));
    }

    /// <summary>
    /// Goes from text to record and back. This holds because the seconds already have two decimals;
    /// ToLine would round a finer value.
    /// </summary>
    [Theory]
    [InlineData("game 1 6552 353.70 713 659 9 5 0")]
    [InlineData("game -4 0 1800.00 0 0 0 0 1")]
    public void ARecordLineReadsBackAsTheRecord(string line) =>
        Assert.Equal(line, GameRecord.Parse(line)!.ToLine());

    /// <summary>
    /// Parse must answer null and not throw, even for stray text such as a crash message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("game 1 6552 353.70 713 659 9 5")] // a field short
    [InlineData("game 1 6552 353.70 713 659 9 5 0 7")] // one too many
    [InlineData("fame 1 6552 353.70 713 659 9 5 0")]
    [InlineData("game 1 6552 a 713 659 9 5 0")]
    [InlineData("game 1 6552 353.70 713 659 9 5 2")] // capped is 0 or 1
    [InlineData("Unhandled exception. System.InvalidOperationException")]
    public void AnyOtherLineIsNoRecord(string line) => Assert.Null(GameRecord.Parse(line));
}
