/*
 * Measures what the net and the dart catch, and how long the dart lasts, by launching them
 * directly without bar or popups. Fish are left to settle first, then the effect is placed
 * relative to them. Neither effect scores, so a catch shows only as an inactive fish and one
 * "Merge" sound.
 */
using System.Numerics;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Boosters;

public sealed class NetAndDartTests : IDisposable
{
    const float DartLasts = 0.9f;
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The net's hoop reaches every one of these fish; only those centred within 1.35 of its centre are caught.</summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.3f, true)]
    [InlineData(1.4f, false)]
    [InlineData(1.75f, false)]
    public void TheNetCatchesTheFishCentredNearItAndScoresNothing(float distance, bool caught)
    {
        var fish = game.PlaceOnFloor(5, distance);
        game.Seconds(0.5f);
        var at = fish._transform.Position;
        // Shifts the net left of the settled fish by the tested distance: at 1.3 the fish is
        // inside the 1.35 limit, at 1.4 just outside.
        var net = game.PlaceNet(new Vector2(at.X - distance, at.Y));

        game.Seconds(1.3f);

        Assert.False(net.ActiveSelf);
        Assert.Equal(!caught, fish.GameObject.ActiveSelf);
        Assert.Equal(caught ? 1 : 0, game.Game.Played.Count(name => name == "Merge"));
        Assert.Equal(0, game.Mode.point);
    }

    /// <summary>The launch has dimmed the screen and hidden the drop area; the press sends the dart.</summary>
    float Strike(Vector2 at)
    {
        game.Pool.SetStatusClickBall(true);
        Assert.False(game.Click.dropArea.ActiveSelf);
        float pressed = game.Game.Host.GameTime;
        SwordFishController.instance!.GetSingleFish(at);
        Assert.True(BoosterMoves.Dart.GameObject.ActiveSelf);
        // Runs until the dart switches itself off, then checks that this took about 0.9 s and that
        // the drop area and the clicks came back with it.
        float ended = game.Until(() => !BoosterMoves.Dart.GameObject.ActiveSelf, DartLasts + 0.3f);
        Assert.InRange(ended - pressed, DartLasts - 0.02f, DartLasts + 0.06f);
        Assert.True(game.Click.dropArea.ActiveSelf);
        Assert.False(game.Click.dontClick);
        return ended;
    }

    [Fact]
    public void TheDartTakesOneOfThreeFishAtItsPointAndEndsAfterItsSwing()
    {
        float floor = ClassicFixture.Floor;
        // Three different levels, so none of them merge. Two lie side by side on the floor and the
        // third comes down on top, which puts all three around the strike point.
        game.Place(1, -0.36f, floor + 0.36f);
        game.Place(2, 0.42f, floor + 0.42f);
        game.Place(0, 0, floor + 1.0f);
        game.Seconds(1);
        Assert.Equal(3, game.CountAll());

        Strike(new Vector2(0, floor + 0.45f));
        game.Seconds(0.2f);

        // Exactly one is taken, although the others lie close by.
        Assert.Equal(2, game.CountAll());
        Assert.Equal(0, game.Mode.point);
        Assert.Equal(1, game.Game.Played.Count(name => name == "Merge"));
    }

    [Fact]
    public void ADartOnEmptyWaterTakesNothingAndStillEndsAfterItsSwing()
    {
        var fish = game.PlaceOnFloor(3, -2.5f);
        game.Seconds(0.5f);

        // The fish lies about 4 to the left of this point, far out of reach.
        Strike(new Vector2(1.5f, -1));
        game.Seconds(0.2f);

        Assert.True(fish.GameObject.ActiveSelf);
        Assert.DoesNotContain("Merge", game.Game.Played);
    }
}
