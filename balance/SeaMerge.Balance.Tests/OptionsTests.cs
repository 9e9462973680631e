/*
 * Feeds whole command lines to BalanceOptions.Parse and checks either the options that come back
 * or the refusal. Refusals fall into two groups: a malformed command line asks for the usage text,
 * while unusable weights explain themselves in a single line without it. Expected reasons are
 * fragments looked up in the message, so the wording around them can change freely.
 */
namespace SeaMerge.Balance.Tests;

/// <summary>The command line: what each flag sets, and every bad form refused with its reason.</summary>
public sealed class OptionsTests
{
    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all; otherwise it would be one empty
    /// argument, refused as an unknown option.
    /// </summary>
    static BalanceOptions Parse(string line) => BalanceOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void NoFlagsPlayTheShippedWeightsOnTheDefaults()
    {
        var o = Parse("");
        Assert.Equal((200, 1, Environment.ProcessorCount, Path.Combine("artifacts", "balance")), (o.Games, o.Seed, o.Jobs, o.OutDir));
        Assert.Equal([WeightSet.Shipped], o.Sets);
        Assert.False(o.Comparing);
    }

    /// <summary>
    /// Each set is written as name:text, so names, weights and order are checked together. A single
    /// list is named "given", two are "first" and "second", and --compare puts the shipped set in
    /// front.
    /// </summary>
    [Theory]
    [InlineData("--weights 40,30,20,10", "given:40,30,20,10")]
    [InlineData("--compare 40,30,20,10", "shipped:shipped given:40,30,20,10")]
    [InlineData("--weights 1,2 --weights 3,4", "first:1,2 second:3,4")]
    [InlineData("--weights 0,5", "given:0,5")]
    [InlineData("--weights 0,0,0,0,0,1,0,0,0,0,0", "given:0,0,0,0,0,1,0,0,0,0,0")]
    public void WeightFlagsChooseTheSetsPlayed(string line, string expected) =>
        Assert.Equal(expected, string.Join(' ', Parse(line).Sets.Select(s => $"{s.Name}:{s.Text}")));

    [Fact]
    public void NumbersAndTheFolderAreTaken()
    {
        var o = Parse("--games 16 --seed -3 --jobs 4 --out /tmp/x");
        Assert.Equal((16, -3, 4, "/tmp/x"), (o.Games, o.Seed, o.Jobs, o.OutDir));
    }

    /// <summary>
    /// In the seed range case the last seed would be 2147483000 + 1000 - 1 = 2147483999, above the
    /// int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--games", "--games needs a value")]
    [InlineData("--games 0", "--games takes a whole number of 1 or more")]
    [InlineData("--games ten", "not 'ten'")]
    [InlineData("--jobs -1", "--jobs takes a whole number of 1 or more")]
    [InlineData("--seed 1.5", "--seed takes a whole number")]
    [InlineData("--seed 2147483000 --games 1000", "runs past the largest seed")]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("worker", "unknown option 'worker'")] // the hidden verb only as the first word, with its sets
    [InlineData("--compare 1,2 --weights 3,4", "without --weights")]
    [InlineData("--compare 1,2 --compare 3,4", "--compare is given twice")]
    [InlineData("--weights 1 --weights 2 --weights 3", "more than twice")]
    public void ABadCommandLineIsRefusedWithTheUsage(string line, string reason)
    {
        var e = Assert.Throws<BalanceArgumentException>(() => Parse(line));
        Assert.Contains(reason, e.Message);
        Assert.True(e.ShowUsage);
    }

    /// <summary>
    /// Levels count from 0 and an empty entry keeps its place, so "34,,19" fails at level 1. In
    /// "0,0,0,0,0,0,9,9" the only weights above zero stand at levels 6 and 7, outside the 0 to 5
    /// that need one.
    /// </summary>
    [Theory]
    [InlineData("--weights 34,-28,19", "the weight of level 1")]
    [InlineData("--weights 34,2.5,19", "the weight of level 1")]
    [InlineData("--weights 34,,19", "the weight of level 1")]
    [InlineData("--weights ,", "the weight of level 0")]
    [InlineData("--weights 34,28,x", "the weight of level 2")]
    [InlineData("--weights 3000000000", "the weight of level 0")] // past a whole number the game reads
    [InlineData("--weights 1,1,1,1,1,1,1,1,1,1,1,1", "are 12, one per fish level at most (11)")]
    [InlineData("--weights 0,0,0,0,0,0,9,9", "none of levels 0 to 5")]
    [InlineData("--weights 0", "none of levels 0 to 5")]
    [InlineData("--compare 1,-1", "the weight of level 1")]
    [InlineData("--weights 1,2 --weights 3,-4", "the weight of level 1 in '3,-4'")]
    public void BadWeightsAreRefusedInOneLine(string line, string reason)
    {
        var e = Assert.Throws<BalanceArgumentException>(() => Parse(line));
        Assert.Contains(reason, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.False(e.ShowUsage);
    }
}
