/*
 * Plays whole booster uses through the bar's buttons, the popups and presses on the tank, and ends
 * most of them in AssertPlayable, the shared check that nothing stayed locked or dimmed. Use
 * covers a first use, which goes through the popup; tests that call SetStatusFirstTimeUserBooster
 * beforehand get the launch straight from the tap. The remaining tests break into a use with a
 * lost bomb, a second tap, the settings or a game over, and check both the state and the booster
 * count.
 */
using System.Numerics;
using SeaMerge.Engine;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Boosters;

/// <summary>
/// Each booster used as a person uses it, through the bar's buttons, the popup and the tank, to its
/// end: then the bar answers again, the screen is bright again, and the game plays on.
/// </summary>
public sealed class RoundTripTests : IDisposable
{
    readonly BoosterGame game = new();

    public void Dispose() => game.Dispose();

    ClassicFixture Classic => game.Classic;

    ChaneLayerForBooster Dim => ChaneLayerForBooster.instance!;

    /// <summary>
    /// Any one leftover counts as dimmed: the black still shown, the canvas at another order, or a
    /// single sprite off its remembered order. Sprites and remembered orders are matched by index.
    /// </summary>
    bool Dimmed() => Dim.bgBlack.GameObject.ActiveSelf || Dim.canvasMain.SortingOrder != Dim.oldLayerCanvas ||
        Dim.sprites.Where((s, i) => s.SortingOrder != Dim.oldLayerSprite[i]).Any();

    /// <summary>
    /// Checks the state and then makes a real drop, so it changes the tank and belongs at the end
    /// of a test.
    /// </summary>
    void AssertPlayable()
    {
        Assert.False(Dimmed());
        Assert.All(game.Bar.btBoosters, b => Assert.True(b.IsInteractable));
        Assert.False(game.Click.dontClick);
        Assert.True(game.Click.dropArea.ActiveSelf);
        // IsType wants the exact type, so a bomb left in the claw fails here.
        Assert.IsType<Ball>(game.Click.ball);
        Assert.NotNull(game.Click.ballSelectEd);
        int drops = game.Click.countDrop;
        Classic.Game.Press(new Vector2(2.5f, 0));
        Classic.Game.Release();
        // Long enough for the claw to be loaded with its next fish.
        Classic.Seconds(0.6f);
        Assert.Equal(drops + 1, game.Click.countDrop);
        Assert.IsType<Ball>(game.Click.ball);
        Assert.NotNull(game.Click.ballSelectEd);
    }

    /// <summary>A tap on the bar, the popup's use button, and the press on the tank a net or dart waits for.</summary>
    void Use(NameBooster booster, Vector2 target)
    {
        game.Tap(booster);
        Classic.Seconds(BoosterGame.PopupSeconds);
        game.TapIn(game.UsePopup(booster), "Action");
        // Covers the popup closing as well as the delay before the effect starts.
        Classic.Seconds(BoosterController.LaunchDelay + BoosterGame.PopupSeconds);
        // Only these two wait for a target. For the other boosters the target is not read.
        if (booster is NameBooster.net or NameBooster.dart)
        {
            Assert.True(game.Bar.inputBooster.GameObject.ActiveSelf);
            Assert.All(game.Bar.btBoosters, b => Assert.False(b.IsInteractable));
            Classic.Game.Press(target);
            Classic.Game.Release();
        }
    }

    [Theory]
    [InlineData(NameBooster.shake, BoosterController.ShakeDuration + 0.3f)]
    [InlineData(NameBooster.destroy, 2)]
    [InlineData(NameBooster.net, 1.5f)]
    [InlineData(NameBooster.dart, 1.3f)]
    public void ABoosterUsedToItsEndLeavesTheGamePlayable(NameBooster booster, float effectSeconds)
    {
        var fish = Classic.PlaceOnFloor(4, -2);
        Classic.PlaceOnFloor(1, 2);
        Classic.Seconds(1);

        Use(booster, new Vector2(fish._transform.Position.X, fish._transform.Position.Y));
        // The dart has only just been sent, so the screen must stay dimmed and the drop area
        // hidden until its swing ends.
        if (booster == NameBooster.dart)
        {
            Assert.True(Dimmed());
            Assert.False(game.Click.dropArea.ActiveSelf);
        }
        Classic.Seconds(effectSeconds);

        // No count was set, so the game started with one of each of these boosters and the use
        // spent it.
        Assert.Equal(0, BoosterGame.Count(booster));
        Assert.Equal(1, UserData.countUserBooster);
        // The shake moves fish without removing them. The net and dart are aimed at this fish, and
        // the destroy takes up to three, more than the two in the tank.
        if (booster != NameBooster.shake)
            Assert.False(fish.GameObject.ActiveSelf);
        AssertPlayable();
    }

    [Fact]
    public void ABombUsedToItsBlastLeavesTheGamePlayable()
    {
        // A floor covered wall to wall with fish that never merge, so the bomb cannot roll out of range.
        var row = new List<Ball>();
        for (float x = -TankBuilder.InnerHalfWidth + 0.6f; x < TankBuilder.InnerHalfWidth - 0.5f; x += 1.25f)
            row.Add(Classic.PlaceOnFloor(row.Count % 2 == 0 ? 3 : 4, x));
        var fish = row[0];
        Classic.Seconds(1);

        Use(NameBooster.bomb, default);
        var bomb = Assert.IsType<Bomb>(game.Click.ball);
        Assert.True(Dimmed());
        // The black is drawn among the world's pictures, under the bomb and the fish, not over the whole screen.
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, Dim.canvasMain.RenderMode);
        Assert.True(Dim.canvasMain.SortingOrder < bomb.spriteBall.SortingOrder);
        Assert.True(Dim.canvasMain.SortingOrder < fish.spriteBall.SortingOrder);
        // Unlike the net and dart, a bomb in the claw leaves clicks and buttons free, because it
        // is dropped like a fish.
        Assert.False(game.Click.dontClick);
        Assert.All(game.Bar.btBoosters, b => Assert.True(b.IsInteractable));
        Classic.Game.Press(new Vector2(0, 0));
        Classic.Game.Release();
        Classic.Until(() => bomb.objFX.ActiveSelf, 4);
        // The dimming outlasts the start of the blast and is gone once the bomb is destroyed.
        Assert.True(Dimmed());
        Classic.Seconds(1);

        Assert.True(bomb.IsDestroyed);
        Assert.Contains(row, f => !f.GameObject.ActiveSelf);
        AssertPlayable();
    }

    [Fact]
    public void ABombLostInTheCatchZoneUndoesTheDimming()
    {
        // Starts the effect directly, without tap or popup.
        game.Bar.ActionBomb();
        var bomb = Assert.IsType<Bomb>(game.Click.ball);
        Classic.Game.Press(new Vector2(0, 0));
        Classic.Game.Release();
        Classic.Frames(2);
        Assert.True(Dimmed());
        // Two frames after the release the bomb is moved 2.5 below the floor, so it is lost
        // without a blast. The dimming has to be undone on this path too.
        bomb.Transform.Position = new Vector3(0, ClassicFixture.Floor - 2.5f, 0);
        Classic.Seconds(1);

        Assert.True(bomb.IsDestroyed);
        AssertPlayable();
    }

    [Fact]
    public void TappingTheBombWhileABombHangsInTheClawSpendsNothing()
    {
        UserData.SetStatusFirstTimeUserBooster((int)NameBooster.bomb);
        // Two in stock: the first tap leaves one, and a refused second tap must leave that one
        // untouched.
        BoosterGame.SetCount(NameBooster.bomb, 2);
        game.Tap(NameBooster.bomb);
        Classic.Seconds(BoosterController.LaunchDelay + 0.1f);
        var bomb = Assert.IsType<Bomb>(game.Click.ball);

        game.Tap(NameBooster.bomb);
        Classic.Seconds(1);

        Assert.Equal(1, BoosterGame.Count(NameBooster.bomb));
        Assert.Equal(1, UserData.countUserBooster);
        Assert.Same(bomb, game.Click.ball);
        Assert.False(game.Click.dontClick);
        Assert.Single(Classic.Pool.GetAllBomb());
    }

    /// <summary>Esc opens the settings over a shake or an aimed dart and closes them again; Space then drops nothing.</summary>
    [Theory]
    [InlineData(NameBooster.shake, false)]
    [InlineData(NameBooster.dart, false)]
    [InlineData(NameBooster.dart, true)]
    public void TheSettingsLookedIntoDuringABoosterDoNotFreeTheDrops(NameBooster booster, bool firstUse)
    {
        var fish = Classic.PlaceOnFloor(4, -2);
        Classic.Seconds(1);
        if (!firstUse)
            UserData.SetStatusFirstTimeUserBooster((int)booster);
        game.Tap(booster);
        if (firstUse)
        {
            Classic.Seconds(BoosterGame.PopupSeconds);
            // On a first use the launch waits behind the popup; otherwise the tap above has
            // already started it.
            game.TapIn(game.UsePopup(booster), "Action");
        }
        Classic.Seconds(BoosterController.LaunchDelay + BoosterGame.PopupSeconds);
        var settings = Classic.Game.Get<PopupSetting>();

        Classic.Game.Host.PressKey(Key.Escape);
        Classic.Seconds(BoosterGame.PopupSeconds);
        Assert.True(settings.GameObject.ActiveSelf);
        Classic.Game.Host.PressKey(Key.Escape);
        Classic.Seconds(BoosterGame.PopupSeconds);
        Assert.False(settings.GameObject.ActiveSelf);
        int drops = game.Click.countDrop;
        Classic.Game.Host.PressKey(Key.Space);
        Classic.Seconds(0.2f);

        // Closing the settings must not lift the block on clicks that the booster itself still
        // holds.
        Assert.Equal(drops, game.Click.countDrop);
        Assert.True(game.Click.dontClick);
        // The dart is still waiting for its target, so it needs a press to come to its end; the
        // shake ends by itself.
        if (booster == NameBooster.dart)
        {
            Classic.Game.Press(new Vector2(fish._transform.Position.X, fish._transform.Position.Y));
            Classic.Game.Release();
        }
        Classic.Seconds(BoosterController.ShakeDuration);
        AssertPlayable();
    }

    [Fact]
    public void ABombSpentJustBeforeALossIsGivenBackAndDimsNothing()
    {
        Classic.PlaceOnFloor(1, 0);
        Classic.Seconds(1);
        UserData.SetStatusFirstTimeUserBooster((int)NameBooster.bomb);
        game.Tap(NameBooster.bomb);
        // The tap spends the bomb at once, before the launch delay has passed. The loss falls into
        // that gap, so the count returns to one, no use is counted and no bomb is made.
        Assert.Equal(0, BoosterGame.Count(NameBooster.bomb));
        Classic.Mode.GameOver();
        Classic.Seconds(1);

        Assert.Equal(1, BoosterGame.Count(NameBooster.bomb));
        Assert.Equal(0, UserData.countUserBooster);
        Assert.False(Dimmed());
        Assert.Empty(Classic.Pool.GetAllBomb());
    }

    [Theory]
    [InlineData(NameBooster.shake)]
    [InlineData(NameBooster.bomb)]
    [InlineData(NameBooster.dart)]
    public void ABoosterTappedTwiceQuicklyIsSpentAndLaunchedOnce(NameBooster booster)
    {
        UserData.SetStatusFirstTimeUserBooster((int)booster);
        BoosterGame.SetCount(booster, 3);
        // The second tap follows 0.05 s and one frame after the first. Of three boosters two must
        // remain, with a single use counted.
        game.Tap(booster);
        Classic.Seconds(0.05f);
        game.Tap(booster);
        Classic.Seconds(BoosterController.LaunchDelay + 0.2f);

        Assert.Equal(2, BoosterGame.Count(booster));
        Assert.Equal(1, UserData.countUserBooster);
    }
}
