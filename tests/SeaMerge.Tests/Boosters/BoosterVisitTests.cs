/*
 * Plays the scripted visit frame by frame against a headless game, with the shot plan asking the
 * visit for its booster moments. Each frame first collects a due shot, then advances the visit,
 * then runs the game. The loop stops at 3000 frames, so a stuck visit fails on the asserts.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Boosters;

/// <summary>The scripted window run's go at the boosters, played headless with its shot plan.</summary>
public sealed class BoosterVisitTests : IDisposable
{
    readonly BoosterGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheVisitReachesEveryBoosterMomentInTurnAndLeavesTheGamePlayable()
    {
        var shots = new ShotPlan(ShotPlan.All);
        var visit = new BoosterVisit(shots);
        shots.boosterMoment = visit.Moment;
        game.Classic.PlaceOnFloor(3, -2);
        game.Classic.PlaceOnFloor(2, 1);
        game.Classic.Seconds(1);
        var taken = new List<string>();
        for (int frame = 0; frame < 3000 && !visit.Done; frame++)
        {
            if (shots.Next(0, false) is { } shot)
                taken.Add(shot);
            // Advance stands first so that it runs every frame. A fish is dropped only when it
            // returns false, the claw is loaded and clicks are allowed.
            if (!visit.Advance() && game.Click is { ballSelectEd: not null, dontClick: false } && frame % 40 == 0)
            {
                game.Classic.Game.Press(new System.Numerics.Vector2(-2, 0));
                game.Classic.Game.Release();
            }
            game.Classic.Frames(1);
        }

        Assert.Equal(BoosterVisit.Shots, taken);
        Assert.True(visit.Done);
        Assert.True(game.Classic.Mode.objWave!.ActiveSelf);
        Assert.Equal(4, UserData.countUserBooster);
    }
}
