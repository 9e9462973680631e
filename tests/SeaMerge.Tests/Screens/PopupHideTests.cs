using SeaMerge.Engine;

namespace SeaMerge.Tests.Screens;

/// <summary>A popup that has begun to hide takes no more input, through the pointer or the keys.</summary>
public sealed class PopupHideTests : IDisposable
{
    readonly ScreenFixture game = new(SceneTypes.ModeBase);

    // The splash applies the sound settings; here the game starts in the tank.
    public PopupHideTests() => SoundController.instance!.SetStatusSound();

    public void Dispose() => game.Dispose();

    int Clicks => game.Game.Played.Count(sound => sound == "Click");

    [Theory]
    [InlineData("tap")]
    [InlineData("esc")]
    public void WhileTheSettingsHideNeitherATapNorEscDoesAnything(string input)
    {
        var settings = game.Get<PopupSetting>();
        game.Open(settings);
        bool music = UserData.statusMusic;
        game.Tap("Close", settings);
        Assert.True(settings.GameObject.ActiveSelf);
        int clicks = Clicks;

        if (input == "tap")
            game.Tap("Music", settings);
        else
            game.PressKey(Key.Escape);

        Assert.Equal(clicks, Clicks);
        Assert.Equal(music, UserData.statusMusic);
        game.Seconds(0.4f);
        Assert.False(settings.GameObject.ActiveSelf);
        game.Open(settings);
        Assert.Equal(music, UserData.statusMusic);
        game.Tap("Music", settings);
        Assert.NotEqual(music, UserData.statusMusic);
    }
}
