/*
 * Presses Esc and F11 in a booted scene and checks what DesktopKeys makes of them. Esc closes the
 * popup on top through its usual closing animation; with none open it brings up the settings in
 * the classic game and does nothing on the home screen. Tests wait 0.4 seconds after opening or
 * closing, since a popup ignores a close while it is still opening and stays active while it
 * closes.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Screens;

public sealed class DesktopKeysTests : IDisposable
{
    ScreenFixture game = null!;

    public void Dispose() => game.Dispose();

    ScreenFixture Boot(SceneTypes scene) => game = new ScreenFixture(scene);

    [Fact]
    public void InTheClassicGameEscOpensTheSettingsAndThenClosesThemThroughTheirAnimation()
    {
        Boot(SceneTypes.ModeBase);
        var settings = game.Get<PopupSetting>();
        game.PressKey(Key.Escape);
        Assert.True(settings.GameObject.ActiveSelf);
        // Still opening: Esc is ignored, as the popup ignores a close while it shows.
        game.PressKey(Key.Escape);
        game.Seconds(0.4f);
        Assert.True(UiTaps.IsShown(settings.GameObject));

        // The popup is still active right after the key and goes inactive only once its animation
        // has run, which shows that Esc does not simply switch it off.
        game.PressKey(Key.Escape);
        Assert.True(settings.GameObject.ActiveSelf);
        game.Seconds(0.4f);
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void EscClosesOnlyThePopupOnTop()
    {
        Boot(SceneTypes.ModeBase);
        var settings = game.Get<PopupSetting>();
        game.Open(settings);
        game.Tap("Rate", settings);
        game.Seconds(0.4f);
        var rate = game.Get<PopupRate>();
        game.PressKey(Key.Escape);
        game.Seconds(0.4f);
        Assert.False(rate.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);
        // Dismissing the rate popup by Esc must not count as having rated.
        Assert.False(UserData.isRated);
    }

    [Fact]
    public void EscOnThePhysicsPanelClosesItAsItsCloseButtonDoesStoringTheValues()
    {
        Boot(SceneTypes.ModeBase);
        var settings = game.Get<PopupSetting>();
        game.Open(settings);
        game.Tap("Physics", settings);
        game.Seconds(0.4f);
        var panel = game.Get<ConfigPhysics>();
        // Setting the slider changes only the panel, so the 3 found in UserData afterwards got
        // there through the close that Esc started.
        panel.sliderGravity.Value = 3;
        game.PressKey(Key.Escape);
        game.Seconds(0.4f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(3f, UserData.gravity);
    }

    [Fact]
    public void TheEndOfAGameIsNotClosedByEsc()
    {
        Boot(SceneTypes.ModeBase);
        var mode = ModeBaseController.instance!;
        game.Open(mode.popupGameOver.GetComponent<AnimationPopup>()!);
        game.PressKey(Key.Escape);
        game.Seconds(0.4f);
        Assert.True(mode.popupGameOver.ActiveSelf);
        // Esc must not fall through to opening the settings behind the end screen either.
        Assert.False(game.Get<PopupSetting>().GameObject.ActiveSelf);
    }

    [Fact]
    public void OnTheHomeScreenEscOpensNothingButClosesAnOpenPopup()
    {
        Boot(SceneTypes.Home);
        var settings = game.Get<PopupSetting>();
        game.PressKey(Key.Escape);
        game.Seconds(0.4f);
        // Inactive popups are left out of the search, because closed ones remain in the scene and
        // would be found too.
        Assert.Empty(game.Game.Host.FindAll<AnimationPopup>(includeInactive: false));
        Assert.Equal(nameof(SceneTypes.Home), game.Scene);

        game.Open(settings);
        game.PressKey(Key.Escape);
        game.Seconds(0.4f);
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void F11SwitchesFullScreenOnAndOff()
    {
        Boot(SceneTypes.Home);
        var backend = game.Game.Host.Backend;
        Assert.False(backend.IsFullscreen);
        game.PressKey(Key.F11);
        Assert.True(backend.IsFullscreen);
        // Further frames without a new press must leave the mode alone: one press toggles once,
        // not on every frame.
        game.Frames(5);
        Assert.True(backend.IsFullscreen);
        game.PressKey(Key.F11);
        Assert.False(backend.IsFullscreen);
    }

    [Fact]
    public void TheKeysLiveAcrossScenesOnce()
    {
        Boot(SceneTypes.Home);
        // Taken before the scene changes, so the later check can tell a surviving instance from a
        // new one; the search then rules out a second copy beside it.
        var keys = DesktopKeys.instance;
        game.Tap("StartGame");
        game.Frames(2);
        Assert.Same(keys, DesktopKeys.instance);
        Assert.Single(game.Game.Host.FindAll<DesktopKeys>());
    }
}
