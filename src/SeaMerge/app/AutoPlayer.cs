using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A simple player for soak runs and scripted window runs. It plays through the input, as a person
/// would: it waits out the splash, starts a level race on the home screen (or takes the reward of
/// one that has ended), presses the play button, then presses the
/// tank over a fish of the held level when it sees one (else somewhere at random) and releases,
/// takes one continue per game by pressing the offer's button, replays after each loss (or goes
/// home once the race has ended), and prints
/// one summary line per game. Every 20 s of play it switches away from the game and back, as a
/// person does now and then, which saves the board.
/// </summary>
/// <remarks>
/// With a screenshot folder it takes the road a new player takes and photographs it (see
/// <see cref="ShotPlan"/>): during the first game it looks into the settings and the rate popup,
/// then switches the water on and uses the boosters (<see cref="BoosterVisit"/>); after the loss
/// it looks at the score list and replays, drops a few fish, goes home, looks at the leaderboard,
/// continues the saved game there, and quits once every screenshot is saved.
/// </remarks>
public sealed class AutoPlayer : Component
{
    const float DropInterval = 0.45f;
    const float AimMargin = 3.2f;
    // A hand is never exact; perfectly aligned circles would stack into a tower that never topples.
    const float AimJitter = 0.15f;
    const float ReplayPause = 1f;
    const float HomePause = 0.8f;
    const float SettingsAfter = 4f;
    const int DropsBeforeGoingHome = 8;
    const float AwayEvery = 20f;

    /// <summary>The scripted run's games, in order.</summary>
    enum Road
    {
        FirstGame,
        Replayed,
        Continued,
    }

    /// <summary>Where the scripted window run saves its screenshots; none when null.</summary>
    public string? shotsDir;

    /// <summary>Plays duels back to back instead of classic games.</summary>
    public bool duelsOnly;

    ModeBaseController? game;
    int gamesPlayed;
    int drops;
    int merges;
    int highestLevel;
    float gameStart;
    float nextDrop;
    float replayAt;
    bool continued;
    bool summarised;
    bool releasePending;
    Vector2 pressedAt;
    string scene = "";
    float sceneStart;
    float nextAway;
    bool homeAnswered;
    Road road;
    bool continueChosen;
    bool gaveUp;
    readonly ShotPlan shots = new(Plimo.KestSDKManager.SidebarEntry ? ShotPlan.SidebarLaunch : ShotPlan.All);
    readonly HeldStillDrop heldStill = new();
    // A hand of its own: a game played back without the player draws the same numbers as when it was played.
    readonly RandomSource hand = new((int)Runtime.Current.Random.NextUInt());
    readonly BoosterUse boosters;
    SettingsVisit settingsVisit = null!;
    RankingVisit rankingVisit = null!;
    QuestVisit? questVisit;
    RaceVisit raceVisit = null!;
    AchievementVisit achievementVisit = null!;
    SidebarVisit sidebarVisit = null!;
    BoosterVisit boosterVisit = null!;
    DuelVisit duel = null!;
    Action<object?> countMerge = null!;

    public int GamesPlayed => gamesPlayed;

    bool Scripted => shotsDir is not null;

    public AutoPlayer() => boosters = new BoosterUse(hand);

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        settingsVisit = new SettingsVisit(shots);
        rankingVisit = new RankingVisit(shots);
        raceVisit = new RaceVisit(shots, () => Scripted);
        achievementVisit = new AchievementVisit(shot => Scripted && shots.Pending(shot));
        sidebarVisit = new SidebarVisit(shot => Scripted && shots.Pending(shot));
        duel = new DuelVisit(shots, () => Scripted, hand);
        shots.heldStillLanded = () => heldStill.Landed;
        boosterVisit = new BoosterVisit(shots);
        shots.boosterMoment = boosterVisit.Moment;
        countMerge = p =>
        {
            merges++;
            highestLevel = Math.Max(highestLevel, LevelMadeFor((int)p!));
        };
    }

    protected override void Update()
    {
        var active = Runtime.Current.Scenes.ActiveSceneName;
        if (active != scene)
        {
            scene = active;
            sceneStart = Time.GameTime;
            homeAnswered = false;
            questVisit = null;
            if (scene == nameof(SceneTypes.Home))
            {
                raceVisit.NewVisit();
                achievementVisit.Reset();
            }
        }
        if (releasePending)
            FinishDrop();
        // Before anything that could be what is stuck.
        if (Scripted && !gaveUp && shots.Overdue)
            GiveUpShots();
        if (gaveUp)
            return;
        // An advertisement covers everything until it ends.
        if (UiTaps.AdShowing())
            return;
        float inScene = Time.GameTime - sceneStart;
        if (Scripted && shots.Next(inScene, road == Road.Continued) is { } shot)
            TakeShot(shot);
        if (scene == nameof(SceneTypes.Home))
            AnswerHome(inScene);
        else if (scene == nameof(SceneTypes.ModePK))
            duel.Advance();
        else if (ModeBaseController.instance is { } mode)
            Play(mode);
    }

    /// <summary>Presses play once the home screen has settled (and been photographed): continue on the scripted road back, else a new game.</summary>
    void AnswerHome(float inScene)
    {
        if (homeAnswered || inScene < HomePause)
            return;
        var goOn = UiTaps.Shown("ContinueGame");
        if (Scripted && shots.Pending(goOn is null ? ShotPlan.Home : ShotPlan.Continue))
            return;
        if (!raceVisit.Done)
        {
            raceVisit.Advance();
            return;
        }
        // Between games: the sidebar's reward where the launch came from it, then what the achievements offer.
        if (Plimo.KestSDKManager.SidebarEntry && !sidebarVisit.Done)
        {
            sidebarVisit.Advance();
            return;
        }
        if (!achievementVisit.Done)
        {
            achievementVisit.Advance();
            return;
        }
        if (Scripted && goOn is not null && !rankingVisit.LeaderboardDone)
        {
            rankingVisit.AtHome();
            return;
        }
        // The scripted road stops at the quests on its way back, to photograph them and the gift.
        if (!Scripted || goOn is not null)
        {
            questVisit ??= new QuestVisit(shots, scripted: Scripted);
            if (!questVisit.Done)
            {
                questVisit.Advance();
                return;
            }
        }
        // A popup the home screen opened on its own is closed first, as a person would.
        if (Runtime.Current.Scenes.FindAll<AnimationPopup>(includeInactive: false).FirstOrDefault() is { } popup)
        {
            if (UiTaps.IsShown(popup.GameObject) && UiTaps.Shown("Close", popup.GameObject) is { } close)
                UiTaps.Tap(close);
            return;
        }
        homeAnswered = true;
        // A duel after every two classic games; the scripted road ends in the duel.
        bool duelDue = Scripted ? road == Road.Continued : duelsOnly || gamesPlayed >= 2 * (duel.Duels + 1);
        if (duelDue && UiTaps.Shown("ModePK") is { } pk)
        {
            duel.BeforeDuel();
            UiTaps.Tap(pk);
            return;
        }
        continueChosen = Scripted && goOn is not null;
        var play = continueChosen ? goOn : UiTaps.Shown("StartGame") ?? UiTaps.Shown("NewGame");
        if (play is not null)
            UiTaps.Tap(play);
    }

    void Play(ModeBaseController mode)
    {
        if (mode != game)
            BeginGame(mode);
        if (mode.isLose)
        {
            AnswerEndPopups(mode);
            return;
        }
        if (Scripted && LooksAround())
            return;
        // The photographed road keeps to its own saves.
        if (!Scripted && Time.GameTime >= nextAway)
        {
            nextAway += AwayEvery;
            Runtime.Current.NotifyPause(true);
            Runtime.Current.NotifyPause(false);
        }
        // The photographed road keeps to its own plan; other runs use the boosters now and then.
        if (!Scripted && boosters.Advance(drops))
            return;
        DropWhenReady();
    }

    /// <summary>The scripted road's errands in a running game; true while one takes the turn of a drop.</summary>
    bool LooksAround()
    {
        if (road == Road.FirstGame && !heldStill.Done && !shots.Pending(ShotPlan.Start))
        {
            heldStill.Advance();
            return true;
        }
        if (road == Road.FirstGame && !settingsVisit.Done && !shots.Pending(ShotPlan.Start) && Time.GameTime - gameStart >= SettingsAfter)
        {
            settingsVisit.Advance();
            return true;
        }
        if (road == Road.FirstGame && settingsVisit.Done && !boosterVisit.Done)
            return boosterVisit.Advance();
        // The continued game photographed, the road goes on to the duel.
        if (road == Road.Continued && !shots.Pending(ShotPlan.Continued))
        {
            // One press: a second, in the frames before the scene changes, would land on the home
            // screen's settings button in the same corner.
            if (nextDrop < float.MaxValue && UiTaps.Shown("Home") is { } back)
                UiTaps.Tap(back);
            nextDrop = float.MaxValue;
            return true;
        }
        if (road == Road.Replayed && drops >= DropsBeforeGoingHome && Time.GameTime >= nextDrop && UiTaps.Shown("Home") is { } home)
        {
            UiTaps.Tap(home);
            // No more drops, nor a second press, in the frames before the scene changes.
            nextDrop = float.MaxValue;
            return true;
        }
        return false;
    }

    void BeginGame(ModeBaseController mode)
    {
        if (game is not null && Scripted)
            road = continueChosen ? Road.Continued : Road.Replayed;
        game = mode;
        drops = merges = highestLevel = 0;
        continued = summarised = false;
        gameStart = Time.GameTime;
        nextDrop = gameStart + 0.5f;
        replayAt = float.MaxValue;
        nextAway = gameStart + AwayEvery;
        boosters.BeginGame(drops);
        this.RegisterListener(EventID.UpdatePoint, countMerge);
        if (road == Road.Continued)
            Log.Info($"autoplay continued a saved game: {PoolManager.instance?.GetAllBallActive().Count ?? 0} fish, score {mode.point}");
    }

    void DropWhenReady()
    {
        var click = ClickArea.instance;
        if (click is null || click.ballSelectEd is null || click.dontClick || Time.GameTime < nextDrop || Camera.Main is not { } cam)
            return;
        // A photographed run piles its fish on one side, so the tank fills and the run stays short;
        // while a race runs and it is not among the first three, it plays for points, to take a reward.
        bool pile = Scripted && !(SeamlessData.instance is { RaceClockRunning: true } session && session.GetRankLevelRace() > 2);
        float x = pile ? hand.Range(-AimMargin, -AimMargin / 3) : AimFor(click);
        pressedAt = cam.WorldToScreenPoint(new Vector3(x, 0, 0));
        Runtime.Current.Input.PushPointerDown(pressedAt);
        releasePending = true;
    }

    void FinishDrop()
    {
        Runtime.Current.Input.PushPointerUp(pressedAt);
        releasePending = false;
        drops++;
        nextDrop = Time.GameTime + DropInterval;
    }

    /// <summary>The level of the fish a merge worth these points makes.</summary>
    static int LevelMadeFor(int points)
    {
        var table = FishLevels.Points;
        for (int i = 0; i < table.Length; i++)
        {
            if (table[i] == points)
                return FishLevels.Next(i);
        }
        return 0;
    }

    /// <summary>Over the highest released fish of the held level, else anywhere.</summary>
    float AimFor(ClickArea click)
    {
        int level = click.ball is Ball held ? held.idBall : -1;
        Ball? best = null;
        // The pool walked in place: the player looks at the tank every drop.
        if (PoolManager.instance is { } pool && level >= 0)
        {
            foreach (var ball in pool.Walk(new BallFilter { Side = BallSide.Player, State = BallState.Released, Lowest = level, Highest = level }))
            {
                if (best is null || ball._transform.Position.Y > best._transform.Position.Y)
                    best = ball;
            }
        }
        return best is null ? hand.Range(-AimMargin, AimMargin) : best._transform.Position.X + hand.Range(-AimJitter, AimJitter);
    }

    void AnswerEndPopups(ModeBaseController mode)
    {
        if (UiTaps.IsShown(mode.popupContinuePlay) && !(Scripted && shots.Pending(ShotPlan.Offer)))
        {
            // The offer stays while its video plays; one press each time it is ready for one.
            var answer = continued ? "NoThanks" : "Continue";
            continued = true;
            UiTaps.Tap(UiTaps.Shown(answer, mode.popupContinuePlay)!);
        }
        if (mode.popupGameOver.ActiveSelf && !summarised)
        {
            summarised = true;
            gamesPlayed++;
            replayAt = Time.GameTime + ReplayPause;
            Log.Info(Summary(mode));
        }
        if (Scripted && !rankingVisit.ScoreListDone && !shots.Pending(ShotPlan.GameOver) && UiTaps.IsShown(mode.popupGameOver))
        {
            rankingVisit.AtGameOver(mode);
            return;
        }
        // The popup opens in real time, so at a high speed the pause can end before it takes a tap.
        if (summarised && Time.GameTime >= replayAt && UiTaps.IsShown(mode.popupGameOver) && !(Scripted && shots.Pending(ShotPlan.GameOver)))
        {
            replayAt = float.MaxValue;
            // Unscripted, an ended race, a reached achievement or the duel due after every two games
            // sends the player home; the scripted road keeps to its own.
            bool duelDue = !Scripted && gamesPlayed >= 2 * (duel.Duels + 1);
            bool home = !Scripted && (duelDue || RaceVisit.RaceEnded() || AchievementVisit.Worthwhile());
            UiTaps.Tap(UiTaps.Shown(home ? "Home" : "Replay", mode.popupGameOver)!);
        }
    }

    string Summary(ModeBaseController mode) => string.Create(CultureInfo.InvariantCulture,
        $"autoplay game {gamesPlayed}: score {mode.point}, drops {drops}, merges {merges}, highest level {highestLevel}, boosters {boosters.Launches}, game time {Time.GameTime - gameStart:0.0} s");

    /// <summary>A photographed run that ends short of its road (stuck, out of time or closed) says what is missing and fails.</summary>
    protected override void OnApplicationQuit()
    {
        if (Scripted && !shots.Done && !gaveUp)
            GiveUpShots();
    }

    void GiveUpShots()
    {
        gaveUp = true;
        foreach (var line in shots.Missing())
            Log.Error(line);
        Runtime.Current.Quit(1);
    }

    void TakeShot(string name)
    {
        var path = Path.Combine(shotsDir!, name + ".png");
        if (Runtime.Current.Backend.SaveScreenshot(path))
            Log.Info($"autoplay screenshot {path}");
        else
            Log.Warn($"autoplay screenshot {path} could not be saved");
        if (shots.Done)
            Runtime.Current.Quit();
    }
}
