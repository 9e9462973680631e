/*
 * Replays each sprite's drawing into a RecordingPainter and compares the box of each call with the
 * canvas, in pixels. Test cases carry sprite names, and the test looks the sprite up again by
 * name.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Art;

/// <summary>Nothing a sprite draws may fall outside its canvas: the backend would cut it off.</summary>
public sealed class CanvasBoundsTests
{
    /// <summary>
    /// Slack in pixels on all four sides: on a canvas 100 wide, a box from -0.75 to 100.75 still
    /// passes.
    /// </summary>
    const float Tolerance = 0.75f;

    public static TheoryData<string> EverySprite()
    {
        var data = new TheoryData<string>();
        foreach (var sprite in AllSprites())
            data.Add(sprite.Name);
        return data;
    }

    static IEnumerable<Sprite> AllSprites() =>
        Enumerable.Range(0, FishLevels.Count)
            .SelectMany(level => Enumerable.Range(0, FishArt.FaceCount).Select(face => FishArt.Get(level, face)).Append(FishArt.Preview(level)))
            .Concat(SceneArt.All())
            .Concat(UiArt.All())
            .Concat(RankArt.All());

    [Theory]
    [MemberData(nameof(EverySprite))]
    public void Drawing_stays_inside_the_canvas(string name)
    {
        // Single throws on a duplicate, so names must be unique across all the art classes.
        var sprite = AllSprites().Single(s => s.Name == name);
        var calls = RecordingPainter.Record(sprite).Calls;

        // Assert.All accepts an empty list, so a sprite that draws nothing has to be caught here.
        Assert.NotEmpty(calls);
        Assert.All(calls, c =>
        {
            Assert.True(c.Min.X >= -Tolerance && c.Min.Y >= -Tolerance, $"{c.Kind} starts at {c.Min}");
            Assert.True(c.Max.X <= sprite.Width + Tolerance && c.Max.Y <= sprite.Height + Tolerance, $"{c.Kind} ends at {c.Max}");
        });
    }
}
