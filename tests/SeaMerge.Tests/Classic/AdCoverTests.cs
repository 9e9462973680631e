using System.Numerics;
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
        game.Game.DragTo(new Vector2(2, 0));
        game.Game.Release();

        input.PushKeyDown(Key.Right);
        game.Seconds(0.3f);
        input.PushKeyUp(Key.Right);
        foreach (var key in new[] { Key.Space, Key.Enter, Key.Escape })
            game.Game.Host.PressKey(key);
        game.Game.Press(new Vector2(1, 0));
        game.Game.Release();
        while (UiTaps.AdShowing())
            game.Frames(1);

        game.Seconds(0.5f);
        Assert.Same(held, game.Click.ball);
        Assert.False(held.isFall);
        Assert.Equal(-1, held._transform.Position.X, 2);
        Assert.False(game.Game.Get<PopupSetting>().GameObject.ActiveSelf);

        game.Game.Host.PressKey(Key.Space);
        game.Frames(1);
        Assert.True(held.isFall);
    }
}
