/*
 * Checks that a simulated advertisement shields the game beneath it and that its card fits the
 * screen and the HUD. The first test starts a press, opens an advertisement over it and sends
 * pointer and key input until it closes, then looks for any trace on the held fish. The second
 * compares canvas rectangles for both kinds of advertisement.
 */
using System.Numerics;
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

public sealed class AdCoverTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void UnderAnAdvertisementNoKeyNorPressReachesTheGame()
    {
        var input = game.Game.Runtime.Input;
        // A press held from before the advertisement and let go under it.
        game.Game.Press(new Vector2(-1, 0));
        var held = Assert.IsType<Ball>(game.Click.ball);
        SDkBridge.instance!.ShowInterstitial("gameplay", null, false);
        game.Frames(1);
        Assert.True(UiTaps.AdShowing());
        // If this drag got through, the fish would leave x = -1, and if the release did, it would
        // fall. Both are checked once the advertisement is gone.
        game.Game.DragTo(new Vector2(2, 0));
        game.Game.Release();

        input.PushKeyDown(Key.Right);
        game.Seconds(0.3f);
        input.PushKeyUp(Key.Right);
        foreach (var key in new[] { Key.Space, Key.Enter, Key.Escape })
            game.Game.Host.PressKey(key);
        game.Game.Press(new Vector2(1, 0));
        game.Game.Release();
        // The advertisement goes away by itself as frames pass; nothing here presses its close
        // button.
        while (UiTaps.AdShowing())
            game.Frames(1);

        game.Seconds(0.5f);
        Assert.Same(held, game.Click.ball);
        Assert.False(held.isFall);
        Assert.Equal(-1, held._transform.Position.X, 2);
        Assert.False(game.Game.Get<PopupSetting>().GameObject.ActiveSelf);

        // The same key now drops the same fish, so the checks above did not pass merely because
        // input had stopped working.
        game.Game.Host.PressKey(Key.Space);
        game.Frames(1);
        Assert.True(held.isFall);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdvertisementIsACardInTheGamesLookClearOfTheScoreAndTheButtons(bool rewarded)
    {
        if (rewarded)
            SDkBridge.instance!.ShowRewarded("popup_failed", null, null);
        else
            SDkBridge.instance!.ShowInterstitial("gameplay", null, false);
        game.Frames(1);
        var panel = KestSDKManager.instance.Panel!;
        Assert.Same(UiArt.PanelLarge, panel.Card.GetComponent<Image>()!.Sprite);
        Assert.Same(UiArt.ButtonBlue, panel.CloseButton.GetComponent<Image>()!.Sprite);
        var caption = panel.CloseButton.GameObject.GetComponentsInChildren<Text>().Single();
        Assert.Equal("关闭", caption.Value);
        Assert.True(caption.Bold && caption.OutlineWidth > 0);
        // Only a rewarded advertisement carries a hint; for an interstitial the text is empty.
        Assert.Equal(rewarded ? SimulatedAdPanel.RewardHint : "", panel.HintShown);

        var card = panel.Card.GetCanvasRect();
        var screen = panel.GetComponent<Canvas>()!.Size;
        Assert.True(card.X >= 0 && card.Y >= 0 && card.XMax <= screen.X && card.YMax <= screen.Y, $"the card {card} leaves the screen {screen}");
        foreach (var name in new[] { "Score", "HighScore", "Home", "Leaderboard", "Settings" })
        {
            // The parent must be the object named Canvas, which keeps graphics of the same name
            // elsewhere out of the match. Single throws if a HUD element is missing or doubled.
            var hud = game.Game.Host.FindAll<Graphic>().Single(g => g.GameObject.Name == name && g.Transform.Parent?.GameObject.Name == "Canvas").RectTransform.GetCanvasRect();
            Assert.False(hud.Overlaps(card), $"the card {card} covers {name} {hud}");
            Assert.False(hud.Overlaps(panel.CloseButton.GameObject.RectTransform!.GetCanvasRect()), $"the close button covers {name}");
        }
    }
}
