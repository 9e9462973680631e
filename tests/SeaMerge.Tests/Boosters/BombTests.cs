/*
 * Plays bombs through the game fixture in game seconds and checks when they light, what a blast
 * takes and what stops one. A typical test places fish, drops a bomb, waits until countDown turns
 * false on landing, then moves time past the fuse. xUnit makes a new instance of the class for
 * each test, so every test starts with its own fixture, and Dispose releases it.
 */
using System.Numerics;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Boosters;

public sealed class BombTests : IDisposable
{
    const float Fuse = 2.5f;
    /// <summary>
    /// Seconds waited after a game over before the continue is taken.
    /// </summary>
    const float OfferUsable = 6.2f;
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABombBlowsUpOnceAfterItsFuseTakingEveryFishInReachWithItsPoints()
    {
        var whale = game.PlaceOnFloor(10, 1.8f);
        var far = game.PlaceOnFloor(0, -3.25f);
        game.Seconds(0.5f);

        var bomb = game.DropBomb(-0.5f);
        game.Until(() => !bomb.countDown, 2);
        // The extra second leaves time for the blast to finish and the bomb to be removed, which
        // the checks below need.
        game.Seconds(Fuse + 1);

        Assert.False(whale.GameObject.ActiveSelf);
        Assert.True(far.GameObject.ActiveSelf);
        Assert.Equal(300, game.Mode.point);
        Assert.Equal(1, game.Explosions());
        Assert.True(bomb.IsDestroyed);
        Assert.Empty(game.Pool.GetAllBomb());
    }

    /// <summary>Lit by its first landing (here the floor); a fish landing on it later does not light it again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABombLitByItsLandingBlowsUpAFuseLaterWhateverTouchesItNext(bool fishLandsOnIt)
    {
        var bomb = game.DropBomb(0);
        float lit = game.Until(() => !bomb.countDown, 2);
        if (fishLandsOnIt)
        {
            // The fish arrives with 1.5 s of fuse left. Were the fuse lit again, the blast would
            // come at least 3.5 s after the first lighting, outside the range checked below.
            game.Seconds(1);
            game.Place(2, bomb._transform.Position.X, 1);
        }
        float blast = game.Until(() => bomb.objFX.ActiveSelf, Fuse + 0.5f);

        Assert.InRange(blast - lit, Fuse - 0.03f, Fuse + 0.05f);
        game.Seconds(1);
        Assert.Equal(1, game.Explosions());
        // The fish that landed on it went with it.
        Assert.Equal(fishLandsOnIt ? FishLevels.Points[2] : 0, game.Mode.point);
    }

    [Fact]
    public void ALossBeforeTheBlastLeavesTheBombAndAContinueLightsItsFuseAgain()
    {
        game.PlaceOnFloor(0, -3f);
        // Beside the bomb on the floor rather than under it, so the bomb cannot roll off out of range.
        var target = game.PlaceOnFloor(5, 2.8f);
        game.Seconds(0.5f);
        var bomb = game.DropBomb(1.5f);
        game.Until(() => !bomb.countDown, 2);
        // Half a second of the fuse burns before the loss, leaving about two.
        game.Seconds(0.5f);

        game.Mode.GameOver();
        game.Seconds(Fuse + 1);
        // The interstitial before the offer holds game time for a while.
        game.Seconds(OfferUsable - Fuse - 1);
        Assert.False(bomb.IsDestroyed);
        Assert.False(bomb.objFX.ActiveSelf);
        Assert.True(target.GameObject.ActiveSelf);
        Assert.Equal(0, game.Explosions());

        game.Mode.ContinuePlay();
        game.Seconds(0.2f);
        Assert.False(game.Mode.isLose);
        Assert.True(bomb.isFall);
        // Now 2.3 s after the continue. A fuse that merely resumed would have blown at about 2 s,
        // so no blast yet shows that it started over in full.
        game.Seconds(Fuse - 0.4f);
        Assert.Equal(0, game.Explosions());
        game.Seconds(1);
        Assert.Equal(1, game.Explosions());
        Assert.False(target.GameObject.ActiveSelf);
        Assert.Equal(FishLevels.Points[5], game.Mode.point);
        game.Seconds(1);
        Assert.True(bomb.IsDestroyed);
    }

    [Fact]
    public void TheBombInTheClawIsNotLitByAFishTouchingIt()
    {
        var bomb = game.HoldBomb();
        var at = bomb._transform.Position;
        // Just below the held bomb and a little to one side, so the two touch while the claw still
        // has it.
        game.Place(0, at.X + 0.2f, at.Y - 0.75f);
        game.Seconds(Fuse + 1);

        Assert.True(bomb.countDown);
        Assert.False(bomb.IsDestroyed);
        Assert.Equal(0, game.Explosions());
    }

    [Fact]
    public void ABombFallingOutOfTheTankIsGoneUnexploded()
    {
        var bomb = game.DropBomb(0);
        // Put straight below the floor without landing, so nothing has lit it. The 1.5 s that
        // follow are shorter than a fuse, so its removal is not the work of a blast.
        bomb.Transform.Position = new Vector3(0, ClassicFixture.Floor - 2.5f, 0);
        game.Seconds(1.5f);

        Assert.True(bomb.IsDestroyed);
        Assert.Empty(game.Pool.GetAllBomb());
        // Waits a full fuse more, to catch a blast that comes after the removal.
        game.Seconds(Fuse);
        Assert.Equal(0, game.Explosions());
    }

    /// <summary>The zones read fish only: a bomb resting up there is about to blow up anyway.</summary>
    [Fact]
    public void ABombRestingInTheGameOverZoneDoesNotEndTheGame()
    {
        var bomb = game.HoldBomb();
        // Set by hand to the value a landed bomb has, since this one never touches the floor.
        bomb.countDown = false;
        bomb.Transform.Position = new Vector3(0, (TankBuilder.GameOverBottom + TankBuilder.GameOverTop) / 2, 0);
        bomb.ActiveRb(false);
        // Without gravity the bomb stays in the middle of the zone for the whole second instead of
        // dropping out of it.
        bomb.rb.GravityScale = 0;
        game.Seconds(1);

        Assert.False(game.Mode.isLose);
    }
}
