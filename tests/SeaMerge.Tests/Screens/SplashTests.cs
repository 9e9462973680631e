/*
 * Boots the game at the splash and steps it frame by frame to check the start-up order, the stored
 * sound settings and the animations. Booting builds the scene but leaves the last loading step
 * queued, and the first frame runs it. Tests therefore set stored values before Boot, and change
 * the loaded configuration between Boot and that frame. Tests of the animations raise the splash's
 * minimum time so that the home screen does not replace it while they measure.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Screens;

public sealed class SplashTests : IDisposable
{
    readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    SplashScreen Boot()
    {
        Assert.True(game.Host.Boot(nameof(SceneTypes.Splash)));
        return game.Get<SplashScreen>();
    }

    [Fact]
    public void TheLoadingStepIsHandedOverBeforeTheBridgeReadsItAndRunsOnce()
    {
        Boot();
        // The bridge started the SDK while the scene was built; its last step is queued for the next frame.
        Assert.True(SDkBridge.IsInit);
        Assert.False(SDkBridge.IsInitAA);
        Assert.NotNull(SDkBridge.afterInitAct);

        game.Frames(1);
        Assert.True(SDkBridge.IsInitAA);
        Assert.Null(SDkBridge.afterInitAct);
        Assert.Equal(1, game.LogCount("显示banner"));
        Assert.False(SoundController.instance!.soundMusic.Mute);
        Assert.False(SoundController.instance.soundGame.Mute);

        // The splash stays up for one pop of its fish from its first frame, then the home screen comes, once.
        game.Seconds(0.26f);
        // One pop shrinks for 0.1 s and grows for 0.2 s. The first frame and 0.26 s make 0.28 s,
        // just short of its end; the next 0.06 s pass it.
        Assert.Equal(nameof(SceneTypes.Splash), game.Runtime.Scenes.ActiveSceneName);
        game.Seconds(0.06f);
        Assert.Equal(nameof(SceneTypes.Home), game.Runtime.Scenes.ActiveSceneName);
        game.Seconds(5);
        // The extra 5 s would reveal a second load of the home screen or a second banner.
        Assert.Equal(1, game.LogCount("场景:Home加载成功"));
        Assert.Equal(1, game.LogCount("显示banner"));
    }

    [Fact]
    public void ASplashLeftBeforeStartUpEndedIsNotCalledBack()
    {
        Boot();
        // Leaving before any frame has run catches the splash with its step still queued. The new
        // scene must find the callback cleared, while the SDK still finishes its own start-up.
        Assert.True(game.Host.Boot(nameof(SceneTypes.ModeBase)));
        Assert.Null(SDkBridge.afterInitAct);
        game.Seconds(3);
        Assert.True(SDkBridge.IsInitAA);
        Assert.Equal(0, game.LogCount("场景:Home"));
        Assert.Equal(nameof(SceneTypes.ModeBase), game.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void StoredSettingsApplyWhenLoadingEnds()
    {
        UserData.statusMusic = true;
        // The two settings differ, so a mix-up of the music and effects sources would show.
        UserData.statusSound = false;
        Boot();
        var sound = SoundController.instance!;
        game.Frames(1);
        Assert.False(sound.soundMusic.Mute);
        Assert.False(sound.soundMusic_1.Mute);
        Assert.True(sound.soundGame.Mute);
    }

    [Fact]
    public void WithoutBackgroundMusicInTheRemoteConfigurationLoadingMutesAndStoresMusicOff()
    {
        // Music starts as on, so finding it off afterwards can only come from the configuration.
        UserData.statusMusic = true;
        // Stored as the remote configuration's refresh finds it, and in the record as loaded.
        Store.SetString(RemoteConfigController.KEYNAME_CONFIG_ENABLE_MUSIC_BG, "0");
        Boot();
        // Set after Boot and before the first frame, because the loading step queued for that
        // frame reads it.
        GameServiceController.instance.gameConfig.remoteConfig.enable_music_bg = false;
        game.Frames(1);
        Assert.True(SoundController.instance!.soundMusic.Mute);
        Assert.True(SoundController.instance.soundMusic_1.Mute);
        Assert.False(UserData.statusMusic);

        game.Seconds(2);
        var settings = game.Get<PopupSetting>();
        settings.GameObject.SetActive(true);
        game.Frames(1);
        Assert.Same(UiArt.IconMusic(false), settings.imgIconMusic.Sprite);
        Assert.Same(UiArt.RoundButtonOff, settings.imgBtMusic.Sprite);
    }

    [Fact]
    public void TheLoadingTextGainsADotEveryFifthOfASecondAndStartsOver()
    {
        var splash = Boot();
        splash.minShowSeconds = 100;
        var seen = new List<string>();
        // Starting 0.1 s in puts each sample midway between two changes of the text: 0.1 s shows
        // one dot, 0.3 s two, 0.5 s three and 0.7 s none.
        game.Seconds(0.1f);
        for (int i = 0; i < 6; i++)
        {
            seen.Add(splash.textLoading.Value);
            game.Seconds(0.2f);
        }
        Assert.Equal(["加载中.", "加载中..", "加载中...", "加载中", "加载中.", "加载中.."], seen);
    }

    [Fact]
    public void TheFishShrinksThenGrowsWithAFishPictureAndTheSpinnerTurnsClockwise()
    {
        var splash = Boot();
        splash.minShowSeconds = 100;
        var fish = splash.iconFish.Transform;
        var scales = new List<float>();
        var pictures = new HashSet<Sprite>();
        for (int frame = 0; frame < 300; frame++)
        {
            game.Frames(1);
            scales.Add(fish.LocalScale.X);
            Assert.Equal(fish.LocalScale.X, fish.LocalScale.Y);
            pictures.Add(splash.iconFish.Sprite!);
        }
        Assert.Equal(0.25f, scales.Min(), 0.01f);
        Assert.Equal(1.5f, scales.Max(), 0.0001f);
        // Shrink 0.1 s, grow 0.2 s, stay 0.25 s: one pop every 0.55 s (27 or 28 frames of 0.02 s).
        var pops = Enumerable.Range(1, scales.Count - 2).Where(i => scales[i] < scales[i - 1] && scales[i] <= scales[i + 1]).ToList();
        Assert.All(pops.Zip(pops.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 27, 28));
        int longestFull = 0, run = 0;
        // Counts the longest unbroken stretch at exactly full size; 0.25 s at 0.02 s a frame is
        // 12.5 frames, hence 12 to 14 below.
        foreach (var s in scales)
            longestFull = Math.Max(longestFull, run = s == 1.5f ? run + 1 : 0);
        Assert.InRange(longestFull, 12, 14);
        Assert.Subset(splash.spriteFishs.ToHashSet(), pictures);
        Assert.True(pictures.Count > 3);

        float turned = splash.circleBar.LocalRotation;
        game.Seconds(1);
        // Clockwise is negative: about 50 degrees in a second, or one degree a frame, which is
        // also the tolerance.
        Assert.Equal(-50, splash.circleBar.LocalRotation - turned, 1f);
    }
}
