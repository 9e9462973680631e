namespace SeaMerge.Engine.Tests.Backends;

public sealed class TextureLedgerTests
{
    [Theory]
    [InlineData("Plain", 10, 20, 800)]
    [InlineData("Mipmapped", 30, 30, 3600 + 1200)]
    [InlineData("RenderTarget", 10, 10, 800)]
    public void APictureCountsItsPixelsAndWhatItHoldsBesideThem(string kind, int width, int height, long bytes)
    {
        var ledger = new TextureLedger();
        ledger.Add(7, "p", width, height, Enum.Parse<TextureKind>(kind));
        Assert.Equal((1, bytes), (ledger.Count, ledger.Bytes));
        ledger.Forget(7);
        Assert.Equal((0, 0L), (ledger.Count, ledger.Bytes));
    }

    [Fact]
    public void AnIdMadeAgainCountsOnceAndForgettingAnUnknownIdChangesNothing()
    {
        var ledger = new TextureLedger();
        ledger.Add(1, "small", 2, 2, TextureKind.Plain);
        ledger.Add(2, "large", 4, 4, TextureKind.Plain);
        // The driver hands out a freed id again: the picture made under it replaces the one noted.
        ledger.Add(1, "middle", 3, 3, TextureKind.Plain);
        ledger.Forget(99);
        Assert.Equal((2, 4L * (9 + 16)), (ledger.Count, ledger.Bytes));
        Assert.Equal(["large", "middle"], ledger.Largest(5).Select(e => e.What));
        Assert.Equal(["large"], ledger.Largest(1).Select(e => e.What));
    }
}
