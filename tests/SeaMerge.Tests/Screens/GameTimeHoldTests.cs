/*
 * Drives a classic game through each way of holding its clock and compares what moved before,
 * during and after the hold. Hold and Release are paired by a Holder value, and Snapshot gathers
 * the clock, a fish's height, the countdown and the pending "Marker" action into one tuple, so a
 * single equality covers them together. The main theory depends on its order: reach the looping
 * countdown, place a fish, schedule the action, hold, take the snapshot, and only then let time
 * run. The other tests check which scene's settings hold the clock, and that popup animations
 * still finish while it is held.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Screens;

/// <summary>
/// Game time in a classic game stands still while the window is away, while the settings are open
/// and while an advertisement covers the screen: the fish, the delayed actions and the countdown to
/// the next looping interstitial wait, and go on where they stopped.
/// </summary>
public sealed class GameTimeHoldTests : IDisposable
{
    /// <summary>
    /// Each value needs a branch in both Hold and Release. Neither switch has a default, so a value
    /// without one would hold nothing and fail the IsHeld check.
    /// </summary>
    public enum Holder
    {
        WindowAway,
        Settings,
        Advertisement,
    }

    readonly ScreenFixture game = new(SceneTypes.ModeBase);

    public void Dispose() => game.Dispose();

    GameClock Clock => game.Game.Runtime.Clock;

    PopupSetting Settings => game.Get<PopupSetting>();

    /// <summary>Plays past the first interstitial into the looping countdown, which then counts classic seconds.</summary>
    void ReachTheLoopingCountdown()
    {
        SeamlessData.mergeFirstBallComplete = true;
        game.Seconds(10.5f);
        // Waits frame by frame for the advertisement to go, and gives up after 500 frames so that
        // a stuck one cannot hang the test.
        for (int i = 0; i < 500 && UiTaps.AdShowing(); i++)
            game.Frames();
        game.Seconds(1.5f);
        // Confirms that the countdown is running and far from zero, so the few seconds played
        // afterwards cannot use it up.
        Assert.InRange(SeamlessData.instance!.limitTimeShowInter, 80, 89);
    }

    (double Time, float FishY, int CountdownLeft, bool Delayed) Snapshot(Ball fish) =>
        (Clock.Time, fish._transform.Position.Y, SeamlessData.instance!.limitTimeShowInter, ModeBaseController.instance!.IsInvoking("Marker"));

    void Hold(Holder holder)
    {
        switch (holder)
        {
            case Holder.WindowAway:
                game.Game.Runtime.NotifyPause(true);
                break;
            case Holder.Settings:
                game.Tap("Settings");
                break;
            case Holder.Advertisement:
                SDkBridge.instance!.ShowInterstitial(SeamlessData.PlacementInterLoop, null, false);
                break;
        }
    }

    void Release(Holder holder)
    {
        switch (holder)
        {
            case Holder.WindowAway:
                game.Game.Runtime.NotifyPause(false);
                break;
            case Holder.Settings:
                game.Tap("Close", Settings);
                // The popup stays active while it animates out, so the 0.4 s must pass before it
                // can be seen closed.
                game.Seconds(0.4f);
                Assert.False(Settings.GameObject.ActiveSelf);
                break;
            // The two seconds already spent in the hold plus 1.1 make 3.1, just past the 3 s a
            // simulated advertisement lasts.
            case Holder.Advertisement:
                // Its countdown runs on real time, so it ends by itself.
                game.Seconds(1.1f);
                Assert.False(UiTaps.AdShowing());
                break;
        }
    }

    [Theory]
    [InlineData(Holder.WindowAway)]
    [InlineData(Holder.Settings)]
    [InlineData(Holder.Advertisement)]
    public void GameTimeStandsStillWhileHeldAndGoesOnWhereItStopped(Holder holder)
    {
        ReachTheLoopingCountdown();
        var fish = new ClassicPlacer().Place(3, 0, 3);
        var mode = ModeBaseController.instance!;
        bool fired = false;
        // Snapshot looks this action up by the same name. After the 0.2 s played next, about 0.3 s
        // of its delay is left when the hold begins.
        mode.Invoke("Marker", 0.5f, () => fired = true);
        game.Seconds(0.2f);

        // A tap takes effect in the frame after it: from then on nothing moves.
        Hold(holder);
        var before = Snapshot(fish);
        double realBefore = Clock.UnscaledTime;
        game.Seconds(2);
        Assert.True(Clock.IsHeld);
        // The tuples are compared exactly, so even one frame of movement during the hold would
        // fail.
        Assert.Equal(before, Snapshot(fish));
        // Real time must go on, which shows that the frames did run and only game time stopped.
        Assert.Equal(realBefore + 2, Clock.UnscaledTime, 1);
        if (holder == Holder.Settings)
            Assert.True(UiTaps.IsShown(Settings.GameObject));

        Release(holder);
        Assert.False(Clock.IsHeld);
        // Letting go must not fire the action at once, because the rest of its delay still has to
        // be played.
        Assert.False(fired);
        game.Seconds(1.05f);
        var after = Snapshot(fish);
        // 1.05 s are played after the release, and the upper bound leaves about 0.15 s for frames
        // that ran while letting go.
        Assert.InRange(after.Time - before.Time, 1, 1.2);
        Assert.True(fired);
        Assert.True(after.FishY < before.FishY - 0.5f);
        // The countdown is a whole number, so a little over one second of play can take one or two
        // off it, depending on where in a second it stopped.
        Assert.InRange(before.CountdownLeft - after.CountdownLeft, 1, 2);
    }

    [Theory]
    [InlineData(SceneTypes.ModeBase, true)]
    [InlineData(SceneTypes.Home, false)]
    public void OnlyTheSettingsOfAModeSceneHoldGameTimeAndSaySo(SceneTypes scene, bool pauses)
    {
        // The class has already booted the mode scene, so only the home case needs another game.
        // In the mode case this is null, which a using declaration accepts.
        using var other = scene == SceneTypes.ModeBase ? null : Reboot(scene);
        var screen = other ?? game;
        var settings = screen.Get<PopupSetting>();
        screen.Tap("Settings");
        screen.Seconds(0.4f);
        Assert.True(UiTaps.IsShown(settings.GameObject));
        Assert.Equal(pauses, screen.Game.Runtime.Clock.IsHeld);
        // The caption is matched by its exact text, and only copies active in the hierarchy are
        // counted below.
        var caption = settings.GameObject.GetComponentsInChildren<Text>().Where(t => t.Value == "已暂停").ToList();
        Assert.Equal(pauses ? 1 : 0, caption.Count(t => t.GameObject.ActiveInHierarchy));
    }

    ScreenFixture Reboot(SceneTypes scene)
    {
        // The first game is shut down before the second boots, because screens are reached through
        // static instances. The class disposes the same fixture again when the test ends.
        game.Dispose();
        return new ScreenFixture(scene);
    }

    [Fact]
    public void PopupsOpenAndCloseWhileGameTimeIsHeld()
    {
        game.Game.Runtime.NotifyPause(true);
        var popup = ModeBaseController.instance!.popupGameOver;
        game.Open(popup.GetComponent<AnimationPopup>()!);
        Assert.True(UiTaps.IsShown(popup));
        popup.GetComponent<AnimationPopup>()!.OnHide();
        game.Seconds(0.4f);
        Assert.False(popup.ActiveSelf);
        // The clock still reads what it did when the hold began, although opening and closing took
        // 0.8 s of real time.
        Assert.Equal(0.02, Clock.Time, 3);
    }

    /// <summary>Puts a released fish in the tank, as the classic tests do.</summary>
    sealed class ClassicPlacer
    {
        public Ball Place(int level, float x, float y)
        {
            var click = ClickArea.instance!;
            var ball = click.selectBall.GetBall(new Vector2(x, y), level, 1, Ball.PlayerLayer).GetComponent<Ball>()!;
            ball.SetData(level);
            // Comes last: the fish falls from here on, which the hold test relies on when it
            // expects a drop of more than 0.5.
            ball.ActiveRb(false);
            return ball;
        }
    }
}
