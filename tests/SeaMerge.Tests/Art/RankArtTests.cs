/*
 * Checks that the three medals share a size but differ in name and colour, and that the list
 * strips have the row's width.
 */
namespace SeaMerge.Tests.Art;

public sealed class RankArtTests
{
    [Fact]
    public void TheMedalsAreThreeDifferentPicturesOfOneSize()
    {
        var medals = Enumerable.Range(1, 3).Select(RankArt.Medal).ToList();
        Assert.Equal(3, medals.Select(m => m.Name).Distinct().Count());
        Assert.All(medals, m => Assert.Equal((RankArt.MedalSide, RankArt.MedalSide), (m.Width, m.Height)));
        // Each in its own metal.
        var faces = medals.Select(m => RecordingPainter.Record(m).Calls[3].Color).ToList();
        // The colour compared is that of the fourth recorded call, so reordering a medal's drawing
        // steps changes what is tested here.
        Assert.Equal(3, faces.Distinct().Count());
    }

    [Fact]
    public void TheStripsAreAsWideAsTheRowsOfTheLists()
    {
        Assert.Equal((RankArt.RowWidth, RankArt.RowHeight), (RankArt.Row.Width, RankArt.Row.Height));
        Assert.Equal(RankArt.RowWidth, RankArt.PlayerBox.Width);
    }
}
