/*
 * Exercises the settings popup over a running classic game: its switches, its ways out, and how it
 * blocks fish drops while open. The constructor boots the scene and applies the stored sound
 * settings, and OpenWithGear then opens the popup through the game's own button. Results are read
 * in several places that must agree, namely the store, the icons, the audio sources and the
 * session data. Tests that need a certain stored value write it before opening, because the popup
 * reads the store as it is shown.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Screens;

/// <summary>The settings popup of the classic game.</summary>
public sealed class SettingsTests : IDisposable
{
    readonly ScreenFixture game;
    readonly PopupSetting settings;

    public SettingsTests()
    {
        game = new ScreenFixture(SceneTypes.ModeBase);
        // Booting straight into the game passes by the splash, which applies these settings in a
        // normal launch, so it is done by hand for the mute checks.
        SoundController.instance!.SetStatusSound();
        settings = game.Get<PopupSetting>();
    }

    public void Dispose() => game.Dispose();

    SoundController Sound => SoundController.instance!;

    void OpenWithGear()
    {
        game.Tap("Settings");
        game.Seconds(0.4f);
        Assert.True(UiTaps.IsShown(settings.GameObject));
    }

    [Fact]
    public void TheGearOpensTheSettingsShowingTheStoredSwitchesWithVibrationHidden()
    {
        UserData.statusMusic = false;
        UserData.statusSound = true;
        OpenWithGear();
        Assert.Same(UiArt.IconMusic(false), settings.imgIconMusic.Sprite);
        Assert.Same(UiArt.RoundButtonOff, settings.imgBtMusic.Sprite);
        Assert.Same(UiArt.IconSound(true), settings.imgIconSound.Sprite);
        Assert.Same(UiArt.RoundButton, settings.imgBtSound.Sprite);
        Assert.False(settings.imgBtVibrate.GameObject.ActiveSelf);
        Assert.False(game.Shows("Vibrate", settings));
        Assert.Equal(96, settings.imgIconMusic.RectTransform.SizeDelta.X);
        // The open popup blocks drops through this flag.
        Assert.True(ClickArea.instance!.dontClick);
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("Sound")]
    public void ASwitchFlipsWhatItsIconShowsStoresItAndMutesItsSources(string name)
    {
        OpenWithGear();
        bool music = name == "Music";
        // Delegates rather than values, so that the store and the sources are read afresh after
        // each tap.
        Func<bool> stored = music ? () => UserData.statusMusic : () => UserData.statusSound;
        Func<bool> muted = music ? () => Sound.soundMusic.Mute && Sound.soundMusic_1.Mute : () => Sound.soundGame.Mute;
        var icon = music ? settings.imgIconMusic : settings.imgIconSound;
        var icons = music ? settings.spriteIconMusic : settings.spriteIconSound;
        // The switch has to start on, or the two taps below would test the opposite order.
        Assert.True(stored());

        game.Tap(name, settings);
        Assert.False(stored());
        Assert.True(muted());
        // Index 0 holds the icon for off and index 1 the one for on.
        Assert.Same(icons[0], icon.Sprite);

        game.Tap(name, settings);
        Assert.True(stored());
        Assert.False(muted());
        Assert.Same(icons[1], icon.Sprite);
        // Switching one kind of sound must leave the other unmuted.
        if (music)
            Assert.False(Sound.soundGame.Mute);
        else
            Assert.False(Sound.soundMusic.Mute);
    }

    [Fact]
    public void ASwitchGoesByItsIconNotByTheStore()
    {
        OpenWithGear();
        UserData.statusSound = false;
        // The icon still shows on: the tap switches it off, whatever was stored meanwhile.
        game.Tap("Sound", settings);
        Assert.False(UserData.statusSound);
        Assert.Same(UiArt.IconSound(false), settings.imgIconSound.Sprite);

        // The reverse case: the icon is forced to off while the store still says on, so the tap
        // has to switch on.
        settings.imgIconMusic.Sprite = UiArt.IconMusic(false);
        game.Tap("Music", settings);
        Assert.True(UserData.statusMusic);
        Assert.Same(UiArt.RoundButton, settings.imgBtMusic.Sprite);
    }

    [Fact]
    public void TheHiddenVibrationSwitchOnlyStoresItsFlag()
    {
        OpenWithGear();
        // The button is hidden and cannot be tapped, so its handler is called directly.
        settings.OnTapVibrate();
        Assert.False(UserData.statusVibrate);
        Assert.Same(UiArt.IconVibration(false), settings.imgIconVibrate.Sprite);
        settings.OnTapVibrate();
        Assert.True(UserData.statusVibrate);
    }

    [Fact]
    public void TheWaveSwitchTellsTheSessionAndTheClassicGameAtOnce()
    {
        var mode = ModeBaseController.instance!;
        var wave = new GameObject("Wave");
        // Gives the mode an object of the test's own, so that the effect of the switch can be seen
        // on it.
        mode.objWave = wave;
        OpenWithGear();
        Assert.True(settings.objWaveOn.ActiveSelf);
        Assert.False(settings.objWaveOff.ActiveSelf);

        // Each button is named for the state it shows, so tapping WaveOn turns the wave off and
        // brings up WaveOff.
        game.Tap("WaveOn", settings);
        Assert.False(SeamlessData.instance!.useWave);
        Assert.False(wave.ActiveSelf);
        Assert.True(settings.objWaveOff.ActiveSelf);
        Assert.False(settings.objWaveOn.ActiveSelf);

        game.Tap("WaveOff", settings);
        Assert.True(SeamlessData.instance.useWave);
        Assert.True(wave.ActiveSelf);
        Assert.True(settings.objWaveOn.ActiveSelf);
    }

    [Fact]
    public void ReplayStartsAFreshBoardEvenInAContinuedGame()
    {
        var first = ModeBaseController.instance;
        // Sets up what could wrongly restore a board, a continued game with 99 points saved, so
        // the zero score at the end shows that replay ignored it.
        SeamlessData.instance!.typeRunGame = TypeRunGame.Continue;
        ScreenFixture.SaveBoard(score: 99);
        OpenWithGear();
        game.Tap("Replay", settings);
        game.Frames(2);
        Assert.NotSame(first, ModeBaseController.instance);
        Assert.Equal(TypeRunGame.Start, SeamlessData.instance.typeRunGame);
        Assert.Equal(0, ModeBaseController.instance!.point);
    }

    [Fact]
    public void HomeSavesTheBoardLikeTheGamesOwnHomeButton()
    {
        // A recognisable score to look for in the saved board after leaving.
        ModeBaseController.instance!.SetLastPoint(12);
        OpenWithGear();
        game.Tap("Home", settings);
        game.Frames(1);
        Assert.Equal(nameof(SceneTypes.Home), game.Scene);
        Assert.True(game.Game.LogContains("---> SAVE GAME"));
        Assert.Equal(12, UserData.GetDataSaveGame()!.lastScore);
    }

    [Fact]
    public void CloseHidesThroughTheAnimationAndDropsComeBack()
    {
        OpenWithGear();
        game.Tap("Close", settings);
        Assert.True(settings.GameObject.ActiveSelf);
        // Drops stay blocked during the closing animation too, and come back only once the popup
        // is inactive.
        Assert.True(ClickArea.instance!.dontClick);
        game.Seconds(0.4f);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.False(ClickArea.instance.dontClick);
    }

    [Fact]
    public void DropsStayBlockedWhileTheSettingsAreOpenAfterARatePopupOverThemCloses()
    {
        OpenWithGear();
        game.Tap("Rate", settings);
        game.Seconds(0.4f);
        game.Tap("Close", game.Get<PopupRate>());
        game.Seconds(0.4f);
        Assert.True(settings.GameObject.ActiveSelf);
        // Closing the upper popup must not lift the block while the settings beneath it are still
        // open.
        Assert.True(ClickArea.instance!.dontClick);
        int active = PoolManager.instance!.GetAllBallActive().Count;
        // Tries a drop with the key and waits half a second; an unchanged count of active fish
        // shows that it was refused.
        game.PressKey(Key.Space);
        game.Seconds(0.5f);
        Assert.Equal(active, PoolManager.instance.GetAllBallActive().Count);
    }

    [Fact]
    public void EachTapOfAButtonInAPopupShownSeveralTimesClicksOnce()
    {
        // If each showing added another click listener, the tap after these three rounds would
        // play several clicks.
        for (int i = 0; i < 3; i++)
        {
            OpenWithGear();
            game.Tap("Close", settings);
            game.Seconds(0.4f);
        }
        OpenWithGear();
        // Forgets the sounds of opening and closing, so that only the next tap is counted.
        game.Game.Host.Backend.Audio.Clear();
        game.Tap("WaveOff", settings);
        Assert.Equal([SoundBank.Click.Name], game.Game.Played);
    }

    [Fact]
    public void WithSoundOffTheClicksAreSilentAndTheMusicPlaysOn()
    {
        OpenWithGear();
        game.Tap("Sound", settings);
        game.Game.Host.Backend.Audio.Clear();
        game.Tap("WaveOff", settings);
        game.Tap("Close", settings);
        // Two taps were made since the clearing, and neither may have played a sound.
        Assert.Empty(game.Game.Played);
        Assert.False(Sound.soundMusic.Mute);
    }
}
