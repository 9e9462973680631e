using System.Numerics;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Screens;

/// <summary>The road a new player takes, from launch to a continued game, headless.</summary>
public sealed class NewPlayerRoadTests : IDisposable
{
    readonly GameHost game = new(seed: 4);

    public void Dispose() => game.Dispose();

    string Scene => game.Runtime.Scenes.ActiveSceneName;

    void Tap(string name, Engine.GameObject? root = null)
    {
        UiTaps.Tap(UiTaps.Shown(name, root) ?? throw new InvalidOperationException($"No button '{name}' is shown."));
        game.Frames(2);
    }

    void Drop(int fish)
    {
        for (int i = 0; i < fish; i++)
        {
            game.Press(new Vector2(-2 + i % 4 * 1.3f, 0));
            game.Release();
            game.Seconds(0.6f);
        }
        game.Seconds(2);
    }

    /// <summary>Runs until no advertisement covers the screen (the simulated ones last 3 s).</summary>
    void WaitOutAds()
    {
        for (int i = 0; i < 500 && UiTaps.AdShowing(); i++)
            game.Frames(1);
        Assert.False(UiTaps.AdShowing());
    }

    /// <summary>Plays this many seconds of game time, which stands still under an advertisement, then waits out the ads.</summary>
    void Play(float seconds)
    {
        double until = game.Runtime.Clock.Time + seconds - 1e-4;
        for (int i = 0; i < 10_000 && game.Runtime.Clock.Time < until; i++)
            game.Frames(1);
        WaitOutAds();
    }

    [Fact]
    public void LaunchHomePlayLoseReplayGoHomeAndContinueTheSavedGame()
    {
        Assert.True(game.Host.Boot(nameof(SceneTypes.Splash)));
        game.Seconds(2);
        Assert.Equal(nameof(SceneTypes.Home), Scene);
        Assert.True(UiTaps.Shown("StartGame") is not null);
        Assert.Null(UiTaps.Shown("ContinueGame"));

        Tap("StartGame");
        Assert.Equal(nameof(SceneTypes.ModeBase), Scene);
        Drop(5);
        var mode = ModeBaseController.instance!;
        mode.GameOver();
        Play(3.5f);
        game.Seconds(0.5f);
        if (mode.popupContinuePlay.ActiveSelf)
        {
            Tap("NoThanks", mode.popupContinuePlay);
            game.Seconds(0.5f);
        }
        Assert.True(UiTaps.IsShown(mode.popupGameOver));
        Assert.Null(UserData.GetDataSaveGame());

        Tap("Replay", mode.popupGameOver);
        Assert.NotSame(mode, ModeBaseController.instance);
        Assert.Equal(0, ModeBaseController.instance!.point);
        Drop(6);
        WaitOutAds();
        int fish = PoolManager.instance!.GetAllBallActive().Count;
        int score = ModeBaseController.instance.point;
        Assert.True(fish > 0);

        Tap("Home");
        Assert.Equal(nameof(SceneTypes.Home), Scene);
        Assert.Null(UiTaps.Shown("StartGame"));
        Tap("ContinueGame");
        Assert.Equal(nameof(SceneTypes.ModeBase), Scene);
        Assert.Equal(score, ModeBaseController.instance!.point);
        Assert.Equal(fish, PoolManager.instance!.GetAllBallActive().Count);
    }

    [Fact]
    public void TheAutoplayerStartsAtTheSplashAndPressesPlayOnTheHomeScreen()
    {
        Assert.True(game.Host.Boot(nameof(SceneTypes.Splash)));
        new Engine.GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        game.Seconds(20);
        Assert.Equal(nameof(SceneTypes.ModeBase), Scene);
        Assert.False(UserData.first_click_start_game);
        Assert.True(PoolManager.instance!.GetAllBallActive().Count > 5);
    }

    [Fact]
    public void AtEightfoldSpeedTheAutoplayerPlaysGameAfterGame()
    {
        Assert.True(game.Host.Boot(nameof(SceneTypes.Splash)));
        game.Runtime.Clock.TimeScale = 8;
        var player = new Engine.GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        // At speed 8 a game takes some 1000 s of game time: thousands of frames each.
        for (int i = 0; i < 40_000 && player.GamesPlayed < 2; i++)
            game.Frames(1);
        Assert.True(player.GamesPlayed >= 2, $"{player.GamesPlayed} game(s) played");
    }

    [Fact]
    public void TheScriptedRoadReachesEveryShotAndTheContinuedGame()
    {
        Assert.True(game.Host.Boot(nameof(SceneTypes.Splash)));
        new Engine.GameObject("AutoPlayer").AddComponent<AutoPlayer>().shotsDir = game.Host.DataFolder;
        for (int i = 0; i < 100_000 && !game.Runtime.QuitRequested; i++)
            game.Frames(1);
        Assert.True(game.Runtime.QuitRequested);
        // Headless, nothing is drawn, so each shot is only attempted.
        foreach (var shot in ShotPlan.All)
            Assert.Equal(1, game.LogCount($"autoplay screenshot {Path.Combine(game.Host.DataFolder, shot + ".png")} could not be saved"));
        Assert.True(game.LogContains("autoplay continued a saved game"));
        // The fish left hanging still, then dropped, fell into the pile.
        var held = Assert.Single(game.Runtime.LogEntries, e => e.Message.StartsWith("autoplay held still 2.0 s then dropped", StringComparison.Ordinal));
        var fell = System.Text.RegularExpressions.Regex.Match(held.Message, @"fell ([0-9.]+) in 0\.3 s and ([0-9.]+) in all");
        Assert.True(fell.Success, held.Message);
        // Free fall would take it 0.7 down in that time; hanging, it would not move at all.
        Assert.True(float.Parse(fell.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) >= 0.2f, held.Message);
        Assert.True(float.Parse(fell.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) >= 3, held.Message);
        Assert.True(UserData.isRated);
        Assert.Equal(1, game.LogCount("autoplay game 1:"));
        // The road ends in the duel: one won, one lost, each with its line.
        Assert.Equal(1, game.LogCount(", won by "));
        Assert.Equal(1, game.LogCount(", lost by "));
    }

    [Fact]
    public void AScriptedRoadWhoseMomentNeverComesEndsNamingItWithAFailingStatus()
    {
        // Begun past the splash, the road can never photograph it.
        Assert.True(game.Host.Boot(nameof(SceneTypes.Home)));
        new Engine.GameObject("AutoPlayer").AddComponent<AutoPlayer>().shotsDir = game.Host.DataFolder;
        for (int i = 0; i < 100_000 && !game.Runtime.QuitRequested; i++)
            game.Frames(1);

        Assert.True(game.Runtime.QuitRequested);
        Assert.Equal(1, game.Runtime.ExitCode);
        Assert.Equal(1, game.LogCount("autoplay: no 'splash' screenshot: its moment did not come within 30 s of play"));
        // Every other moment still wanted has its line too, and those taken have none.
        var missing = game.Runtime.LogEntries.Where(e => e.Message.StartsWith("autoplay: no '", StringComparison.Ordinal)).ToList();
        Assert.All(missing, e => Assert.Equal(Engine.LogLevel.Error, e.Level));
        Assert.Equal(1, game.LogCount($"autoplay screenshot {Path.Combine(game.Host.DataFolder, ShotPlan.Home + ".png")} could not be saved"));
        Assert.Equal(0, game.LogCount("autoplay: no 'home' screenshot"));
        Assert.Equal(ShotPlan.All.Count, missing.Count + game.LogCount("autoplay screenshot "));
    }

    [Fact]
    public void AScriptedRoadCutShortNamesWhatItMissedAndFails()
    {
        Assert.True(game.Host.Boot(nameof(SceneTypes.Splash)));
        new Engine.GameObject("AutoPlayer").AddComponent<AutoPlayer>().shotsDir = game.Host.DataFolder;
        game.Seconds(10);
        // As when --seconds runs out, or the window is closed.
        game.Runtime.NotifyQuit();

        Assert.Equal(1, game.Runtime.ExitCode);
        Assert.Equal(1, game.LogCount("autoplay: no 'gameover' screenshot: the run ended before its moment came"));
        Assert.Equal(0, game.LogCount("autoplay: no 'splash' screenshot"));
    }
}
