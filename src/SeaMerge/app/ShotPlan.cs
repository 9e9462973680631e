using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The moments a scripted window run photographs, on the road a new player takes: the splash, the
/// home screen, the start of the first game, a fish held still in the claw and then dropped (down
/// in the pile), a combo, the danger line, the settings and rate popups, the game-over popup, the home screen offering to continue, and the continued game.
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
    public const string GameOver = "gameover";
    public const string Continue = "continue";
    public const string Continued = "continued";
    public const string DuelSearch = "duelsearch";
    public const string DuelFound = "duelfound";
    public const string Duel = "duel";
    public const string DuelTimeOut = "dueltimeout";
    public const string DuelWin = "duelwin";
    public const string DuelLose = "duellose";

    public static readonly IReadOnlyList<string> All = [Splash, Home, Start, HeldStill, Combo, Danger, Settings, Rate, GameOver, Continue, Continued,
        DuelSearch, DuelFound, Duel, DuelTimeOut, DuelWin, DuelLose];

    const float SplashAfter = 0.3f;
    const float HomeAfter = 0.6f;
    const float StartAfter = 1.5f;
    // Before the first drop, so the board is the one restored.
    const float ContinuedAfter = 0.4f;
    // Long enough for the sign to blink in or the popup to settle, short enough to catch it.
    const float Settle = 0.35f;

    readonly HashSet<string> taken = new();

    /// <summary>Whether the fish held still and then dropped is down (told by the player that drops it).</summary>
    public Func<bool> heldStillLanded = () => false;
    float seenAt = -1;
    string? seen;

    public bool Done => taken.Count == All.Count;

    public bool Pending(string shot) => !taken.Contains(shot);

    /// <summary>The shot to take now, if a wanted moment has lasted long enough to look right.</summary>
    /// <param name="sceneSeconds">Game seconds since the active scene began.</param>
    /// <param name="continuedGame">The classic game running is a saved one, continued.</param>
    public string? Next(float sceneSeconds, bool continuedGame)
    {
        string? moment = Moment(sceneSeconds, continuedGame);
        if (moment is null || taken.Contains(moment))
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
        Combo or Danger or GameOver or Settings or Rate or DuelFound or DuelWin or DuelLose => Settle,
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

    static string? HomeMoment()
    {
        if (Runtime.Current.Scenes.FindAll<AnimationPopup>(includeInactive: false).Count > 0)
            return null;
        return UiTaps.Shown("ContinueGame") is not null ? Continue : Home;
    }

    /// <summary>A popup on top is the picture, or nothing; else the first tank moment still wanted.</summary>
    string? GameMoment(ModeBaseController mode, float sceneSeconds, bool continuedGame)
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.FindAll<PopupRate>().FirstOrDefault() is { } rate)
            return UiTaps.IsShown(rate.GameObject) && rate.btSubmit.Interactable ? Rate : null;
        if (scenes.FindAll<PopupSetting>().FirstOrDefault() is { } settings)
            return UiTaps.IsShown(settings.GameObject) ? Settings : null;
        if (scenes.FindAll<AnimationPopup>().Count > 0)
            return UiTaps.IsShown(mode.popupGameOver) ? GameOver : null;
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
