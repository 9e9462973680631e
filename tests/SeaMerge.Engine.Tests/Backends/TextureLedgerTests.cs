/*
 * Checks a ledger of texture memory kept by id: what a picture weighs, and how the totals and the
 * largest-first list follow as ids are added, reused and forgotten.
 */
namespace SeaMerge.Engine.Tests.Backends;

public sealed class TextureLedgerTests
{
    /// <summary>
    /// Each level halves both sides, rounding down but never below 1: 5 × 3 over three levels gives
    /// 5 × 3, 2 × 1 and 1 × 1, so 18 bytes.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 4, 1, 800)]
    [InlineData(8, 4, 4, 4, 4 * (32 + 8 + 2 + 1))]
    [InlineData(16, 16, 2, 5, 2 * (256 + 64 + 16 + 4 + 1))]
    [InlineData(5, 3, 1, 3, 15 + 2 + 1)]
    public void APictureCountsItsPixelsAtEveryMipLevel(int width, int height, int bytesPerPixel, int levels, long bytes)
    {
        var ledger = new TextureLedger();
        ledger.Add(7, "p", width, height, bytesPerPixel, levels);
        Assert.Equal((1, bytes), (ledger.Count, ledger.Bytes));
        ledger.Forget(7);
        Assert.Equal((0, 0L), (ledger.Count, ledger.Bytes));
    }

    [Fact]
    public void AnIdMadeAgainCountsOnceAndForgettingAnUnknownIdChangesNothing()
    {
        var ledger = new TextureLedger();
        ledger.Add(1, "small", 2, 2, 4, 1);
        ledger.Add(2, "large", 4, 4, 4, 1);
        // The driver hands out a freed id again: the picture made under it replaces the one noted.
        ledger.Add(1, "middle", 3, 3, 4, 1);
        ledger.Forget(99);
        // Id 1 weighs only its new 36 bytes beside the 64 of id 2.
        Assert.Equal((2, 4L * (9 + 16)), (ledger.Count, ledger.Bytes));
        Assert.Equal(["large", "middle"], ledger.Largest(5).Select(e => e.What));
        Assert.Equal(["large"], ledger.Largest(1).Select(e => e.What));
    }
}
