using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The moments a scripted window run photographs, on the road a new player takes: the splash, the
/// home screen, the race popup before and during a race, the start of the first game, a fish held
/// still in the claw and then dropped (down in the pile), a combo, the danger line, the settings and
/// rate popups, the boosters' moments (see <see cref="BoosterVisit"/>), the race's result notice,
/// the continue offer, the game-over popup (a first game's score is a new record) and the score
/// list over it, the home screen offering to continue, the race's reward, the leaderboard, the daily
/// quests and their gift there, and the continued game. A moment that has not come by its deadline
/// stops the run.
/// </summary>
internal sealed class ShotPlan
{
    public const string Splash = "splash";
    public const string Home = "home";
    public const string Start = "start";
    public const string HeldStill = "heldstill";
    public const string Combo = "combo";
    public const string Danger = "danger";
    public const string Settings = "settings";
    public const string Rate = "rate";
    public const string Offer = "offer";
    public const string GameOver = "gameover";
    public const string Continue = "continue";
    public const string Quests = "quests";
    public const string Gift = "gift";
    public const string Continued = "continued";
    public const string DuelSearch = "duelsearch";
    public const string DuelFound = "duelfound";
    public const string Duel = "duel";
    public const string DuelTimeOut = "dueltimeout";
    public const string DuelWin = "duelwin";
    public const string DuelLose = "duellose";

    public const string ScoreList = "scorelist";
    public const string Leaderboard = "leaderboard";
    public const string RaceStart = "race";
    public const string Racing = "racing";
    public const string RaceNotice = "racenotice";
    public const string RaceReward = "racereward";
    public const string Achievements = "achievements";
    public const string Reward = "reward";
    public const string Bonus = "bonus";
    public const string Sidebar = "sidebar";

    /// <summary>The road's moments: the achievement list, a reward and the bonus come at the first home screen with something to claim.</summary>
    public static readonly IReadOnlyList<string> All =
        [Splash, Home, RaceStart, Racing, Achievements, Reward, Bonus, Start, HeldStill, Combo, Danger, Settings, Rate, .. BoosterVisit.Shots,
         RaceNotice, Offer, GameOver, ScoreList, Continue, RaceReward, Leaderboard, Quests, Gift, Continued,
         DuelSearch, DuelFound, Duel, DuelTimeOut, DuelWin, DuelLose];

    /// <summary>A launch that stands for an entry from the sidebar photographs the sidebar popup alone.</summary>
    public static readonly IReadOnlyList<string> SidebarLaunch = [Sidebar];

    // Well inside the splash's 0.3 s from its first frame: the fish is growing.
    const float SplashAfter = 0.15f;
    const float HomeAfter = 0.6f;
    const float StartAfter = 1.5f;
    // Before the first drop, so the board is the one restored.
    const float ContinuedAfter = 0.4f;
    // Long enough for the sign to blink in or the popup to settle, short enough to catch it.
    const float Settle = 0.35f;

    readonly HashSet<string> taken = new();
    // Unscaled, so a game held still (a popup left open, an advertisement that never ends) cannot stall the count.
    readonly float startedAt = Time.UnscaledTime;
    readonly IReadOnlyList<string> wanted;

    /// <summary>Whether the fish held still and then dropped is down (told by the player that drops it).</summary>
    public Func<bool> heldStillLanded = () => false;
    /// <summary>The booster moment to photograph now, if any (told by the booster visit).</summary>
    public Func<string?> boosterMoment = () => null;
    float seenAt = -1;
    string? seen;

    public ShotPlan(IReadOnlyList<string> wanted) => this.wanted = wanted;

    public bool Done => taken.Count == wanted.Count;

    public bool Pending(string shot) => wanted.Contains(shot) && !taken.Contains(shot);

    /// <summary>Seconds of play since the run began, at the run's speed.</summary>
    float Played => (Time.UnscaledTime - startedAt) * Time.TimeScale;

    /// <summary>
    /// The seconds of play by which a moment comes on the road, with room to spare: the danger line
    /// and the loss need the tank filled, which takes the first game several minutes.
    /// </summary>
    static float DeadlineOf(string moment) => moment switch
    {
        Splash => 30,
        Home => 60,
        // The first home screen may claim every achievement level reached, some by video, and starts a race.
        RaceStart or Racing => 400,
        Start => 700,
        HeldStill => 750,
        Settings => 800,
        Rate => 850,
        Combo => 1000,
        Danger => 1800,
        RaceNotice or Offer or GameOver or ScoreList => 2400,
        Continue or RaceReward => 2500,
        _ => 3000,
    };

    /// <summary>True once a moment still wanted is past its deadline: the road is stuck.</summary>
    public bool Overdue => wanted.Any(m => Pending(m) && Played > DeadlineOf(m));

    /// <summary>One line for each moment still wanted, naming it, for a run that ends without it.</summary>
    public IEnumerable<string> Missing() => wanted.Where(Pending).Select(m => Played > DeadlineOf(m)
        ? string.Create(CultureInfo.InvariantCulture, $"autoplay: no '{m}' screenshot: its moment did not come within {DeadlineOf(m):0} s of play")
        : $"autoplay: no '{m}' screenshot: the run ended before its moment came");

    /// <summary>The shot to take now, if a wanted moment has lasted long enough to look right.</summary>
    /// <param name="sceneSeconds">Game seconds since the active scene began.</param>
    /// <param name="continuedGame">The classic game running is a saved one, continued.</param>
    public string? Next(float sceneSeconds, bool continuedGame)
    {
        string? moment = Moment(sceneSeconds, continuedGame);
        if (moment is null || !Pending(moment))
        {
            seen = null;
            return null;
        }
        // Settled on real time: popups animate on it, and the settings hold game time while open.
        if (moment != seen)
        {
            seen = moment;
            seenAt = Time.UnscaledTime;
        }
        if (Time.UnscaledTime - seenAt < SettleFor(moment))
            return null;
        taken.Add(moment);
        seen = null;
        return moment;
    }

    // The splash and home moments wait in scene time instead, and the start is a moment of its own.
    // The time-out sign is up for little more than a second of game time before the result comes.
    static float SettleFor(string moment) => moment switch
    {
        Combo or Danger or Offer or GameOver or Settings or Rate or ScoreList or Leaderboard or Quests or Gift
            or RaceStart or Racing or RaceNotice or RaceReward or Achievements or Reward or Bonus or Sidebar
            or DuelFound or DuelWin or DuelLose => Settle,
        DuelTimeOut => Settle / 3,
        _ => 0,
    };

    string? Moment(float sceneSeconds, bool continuedGame) => Runtime.Current.Scenes.ActiveSceneName switch
    {
        nameof(SceneTypes.Splash) => sceneSeconds >= SplashAfter ? Splash : null,
        nameof(SceneTypes.Home) => sceneSeconds >= HomeAfter ? HomeMoment() : null,
        nameof(SceneTypes.ModeBase) when ModeBaseController.instance is { } mode => GameMoment(mode, sceneSeconds, continuedGame),
        nameof(SceneTypes.ModePK) => DuelShots.Moment(),
        _ => null,
    };

    string? HomeMoment()
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.FindAll<PopupSidebar>().FirstOrDefault() is { } sidebar)
            return UiTaps.IsShown(sidebar.GameObject) ? Sidebar : null;
        if (scenes.FindAll<PopupAchievement>().FirstOrDefault() is { } list)
            return AchievementMoment(list);
        if (RaceVisit.Moment() is { } race)
            return race;
        if (scenes.FindAll<PopupDailyQuest>().FirstOrDefault() is { } quests)
            return UiTaps.IsShown(quests.popupGetReward) ? Gift : UiTaps.IsShown(quests.GameObject) && Pending(Quests) && !quests.popupGetReward.ActiveSelf ? Quests : null;
        if (scenes.FindAll<AnimationPopup>(includeInactive: false).Count > 0)
            return LeaderBoardController.instance is { } board && UiTaps.IsShown(board.GameObject) ? Leaderboard : null;
        return UiTaps.Shown("ContinueGame") is not null ? Continue : Home;
    }

    /// <summary>The popup on top, once it has settled: the bonus, the reward, or the list itself.</summary>
    static string? AchievementMoment(PopupAchievement list)
    {
        foreach (var (popup, moment) in new[] { (list.popupGetRewardBonus.GameObject, Bonus), (list.popupGetReward.GameObject, Reward), (list.GameObject, Achievements) })
        {
            if (popup.ActiveSelf)
                return UiTaps.IsShown(popup) ? moment : null;
        }
        return null;
    }

    /// <summary>A popup on top is the picture, or nothing; else the first tank moment still wanted.</summary>
    string? GameMoment(ModeBaseController mode, float sceneSeconds, bool continuedGame)
    {
        var scenes = Runtime.Current.Scenes;
        if (Pending(RaceNotice) && SeamlessData.instance?.popupNotiRace is { ActiveInHierarchy: true })
            return RaceNotice;
        if (scenes.FindAll<PopupRate>().FirstOrDefault() is { } rate)
            return UiTaps.IsShown(rate.GameObject) && rate.btSubmit.Interactable ? Rate : null;
        if (scenes.FindAll<PopupSetting>().FirstOrDefault() is { } settings)
            return UiTaps.IsShown(settings.GameObject) ? Settings : null;
        if (scenes.FindAll<PopupRanking>().FirstOrDefault() is { } ranking)
            return UiTaps.IsShown(ranking.GameObject) ? ScoreList : null;
        if (scenes.FindAll<AnimationPopup>().Count > 0)
            return UiTaps.IsShown(mode.popupGameOver) ? GameOver : UiTaps.IsShown(mode.popupContinuePlay) ? Offer : null;
        if (boosterMoment() is { } booster && Pending(booster))
            return booster;
        if (Pending(HeldStill) && heldStillLanded())
            return HeldStill;
        if (continuedGame && Pending(Continued))
            return sceneSeconds >= ContinuedAfter ? Continued : null;
        if (Pending(Combo) && scenes.FindAll<ImgCombo>().Count > 0)
            return Combo;
        if (mode.gameOverCollider.isLose)
            return null;
        if (Pending(Danger) && scenes.FindAll<DeadLineCollision>().Any(line => line.touchBall))
            return Danger;
        return Pending(Start) && sceneSeconds >= StartAfter ? Start : null;
    }
}
