/*
 * Checks the session object that lives across scenes: that one copy survives, that a launch is
 * counted once, and that its shared values and no-internet notice behave. SessionHost registers
 * the same cross-scene objects for all scenes, so each scene load builds new copies that have to
 * give way to the first. Tests boot a scene, run frames or seconds on the host and then look at
 * the static instances, UserData.session and the log.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Progress;

public sealed class SeamlessDataTests : IDisposable
{
    /// <summary>
    /// The log line of the launch event, colour tags included. Counting it tells how many times the
    /// opening was reported.
    /// </summary>
    const string OpenAppLine = "[<color=orange>Analytics</color>] <color=yellow>open_app</color>";

    readonly SessionHost app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void OneSessionObjectLivesAcrossSceneLoadsAndCountsTheLaunchOnce()
    {
        app.Boot(SceneTypes.Home);
        // The references are taken before any other scene loads, so the later Same checks would
        // notice if a newer copy had taken over the static instance.
        var session = app.Session;
        var events = EventController.instance;
        var services = GameServiceController.instance;
        foreach (var scene in new[] { SceneTypes.ModeBase, SceneTypes.ModePK, SceneTypes.Home })
        {
            app.Host.Runtime.Scenes.LoadScene(scene.ToString());
            app.Host.Frames(2);
        }
        Assert.Same(session, SeamlessData.instance);
        Assert.Same(events, EventController.instance);
        Assert.Same(services, GameServiceController.instance);
        // FindAll looks at the live objects, which catches a spare copy that stayed in the scene
        // even though the instance did not change.
        Assert.Single(app.Host.FindAll<SeamlessData>());
        Assert.Single(app.Host.FindAll<EventController>());
        Assert.Single(app.Host.FindAll<GameServiceController>());
        Assert.Equal(1, UserData.session);
        Assert.Equal(1, app.Host.LogCount(OpenAppLine));
    }

    [Fact]
    public void ALaterCopyDestroysItselfWithoutCountingALaunch()
    {
        app.Boot();
        var copy = new GameObject("copy").AddComponent<SeamlessData>();
        // The frame gives the copy time to remove itself and would also run its Start, so a second
        // launch count or log line would show up below.
        app.Host.Frames(1);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(app.Session, SeamlessData.instance);
        Assert.Equal(1, UserData.session);
        Assert.Equal(1, app.Host.LogCount(OpenAppLine));
    }

    [Fact]
    public void StartingSwitchesVerticalSyncOffAsksForSixtyFramesAndLogsTheOpening()
    {
        // Both settings start at values the session must change, so the checks can't pass on
        // defaults.
        Application.VSync = true;
        Application.TargetFrameRate = 144;
        // Boots through the host directly because SessionHost.Boot also runs the first frame. The
        // log must still lack the opening line here, which shows that it is written in the first
        // frame and not while the scene is built.
        Assert.True(app.Host.Boot("Home"));
        Assert.False(app.Host.LogContains(OpenAppLine));
        app.Host.Frames(1);
        Assert.False(Application.VSync);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(1, app.Host.LogCount(OpenAppLine));
    }

    [Fact]
    public void TheSharedValuesStartAsDesigned()
    {
        app.Boot();
        var s = app.Session;
        Assert.Equal((TypeRunGame.Start, "", false, true, false), (s.typeRunGame, s.nameBot, s.showPopupRate, s.useWave, SeamlessData.mergeFirstBallComplete));
        // Start is the initial value, so Continue can be seen after the scene load only if the
        // same session object, with its state, was kept.
        s.typeRunGame = TypeRunGame.Continue;
        app.Host.Runtime.Scenes.LoadScene("ModeBase");
        app.Host.Frames(1);
        Assert.Equal(TypeRunGame.Continue, SeamlessData.instance!.typeRunGame);
    }

    [Theory]
    [InlineData(SceneTypes.Home, false)]
    [InlineData(SceneTypes.ModeBase, true)]
    [InlineData(SceneTypes.ModePK, false)]
    public void InSceneBaseIsTrueOnlyInTheClassicScene(SceneTypes scene, bool expected)
    {
        app.Boot(scene);
        Assert.Equal(expected, app.Session.InSceneBase());
    }

    // ---- the no-internet notice ---------------------------------------------------------------

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetStatusCheckInternetCopiesTheRemoteSwitch(bool remote)
    {
        app.Boot();
        // The switch is changed after booting, so the copy made by the explicit call is what the
        // test sees.
        GameServiceController.instance.gameConfig.remoteConfig.checkInternet = remote;
        app.Session.SetStatusCheckInternet();
        Assert.Equal(remote, app.Session.enableCheckInternet);
    }

    /// <summary>
    /// The wait lies between 0.9 and 1.1 seconds. With checking off the notice stays up even after
    /// 5 seconds, since nothing runs to hide it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9f, true)]
    [InlineData(true, 1.1f, false)]
    [InlineData(false, 5f, true)]
    public void WhileCheckingTheNoticeIsHiddenOnceTheWaitHasPassed(bool enabled, float seconds, bool stillShown)
    {
        app.Boot();
        var notice = app.Session.popupNoInternet!;
        Assert.False(notice.ActiveSelf);
        // The notice starts hidden, so it is shown by hand to give the check something to hide.
        notice.SetActive(true);
        app.Session.enableCheckInternet = enabled;
        app.Host.Seconds(seconds);
        Assert.Equal(stillShown, notice.ActiveSelf);
        // The timer may reach the wait but not run beyond it, whether checking is on or off.
        Assert.True(app.Session.timer <= app.Session.waitTimeCheckInternet);
    }
}
