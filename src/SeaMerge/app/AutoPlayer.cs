using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A simple player for soak runs and scripted window runs. It plays through the input, as a person
/// would: it presses the tank over a fish of the held level when it sees one (else somewhere at
/// random) and releases, takes one continue per game by pressing the offer's button, replays after
/// each loss, and prints one summary line per game.
/// </summary>
public sealed class AutoPlayer : Component
{
    const float DropInterval = 0.45f;
    const float AimMargin = 3.2f;
    // A hand is never exact; perfectly aligned circles would stack into a tower that never topples.
    const float AimJitter = 0.15f;
    const float ReplayPause = 1f;

    /// <summary>Where the scripted window run saves its screenshots; none when null.</summary>
    public string? shotsDir;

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
    readonly ShotPlan shots = new();
    Action<object?> countMerge = null!;

    public int GamesPlayed => gamesPlayed;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        countMerge = p =>
        {
            merges++;
            int level = ClickArea.DefaultPoints.ToList().IndexOf((int)p!) + 1;
            highestLevel = Math.Max(highestLevel, Math.Min(level, 10));
        };
    }

    // The splash applies the sound settings when loading ends; the autoplayer starts in the tank.
    protected override void Start() => SoundController.instance?.SetStatusSound();

    protected override void Update()
    {
        var mode = ModeBaseController.instance;
        if (mode is null)
            return;
        if (mode != game)
            BeginGame(mode);
        if (shotsDir is not null && shots.Next(mode, Time.GameTime - gameStart) is { } shot)
            TakeShot(shot);
        if (mode.isLose)
            AnswerEndPopups(mode);
        else
            DropWhenReady();
    }

    void BeginGame(ModeBaseController mode)
    {
        game = mode;
        drops = merges = highestLevel = 0;
        continued = summarised = false;
        gameStart = Time.GameTime;
        nextDrop = gameStart + 0.5f;
        replayAt = float.MaxValue;
        this.RegisterListener(EventID.UpdatePoint, countMerge);
    }

    void DropWhenReady()
    {
        var input = Runtime.Current.Input;
        if (releasePending)
        {
            input.PushPointerUp(pressedAt);
            releasePending = false;
            drops++;
            nextDrop = Time.GameTime + DropInterval;
            return;
        }
        var click = ClickArea.instance;
        if (click is null || click.ballSelectEd is null || click.dontClick || Time.GameTime < nextDrop || Camera.Main is not { } cam)
            return;
        // A photographed run piles its fish on one side, so the tank fills and the run stays short.
        float x = shotsDir is null ? AimFor(click) : Rand.Range(-AimMargin, -AimMargin / 3);
        pressedAt = cam.WorldToScreenPoint(new Vector3(x, 0, 0));
        input.PushPointerDown(pressedAt);
        releasePending = true;
    }

    /// <summary>Presses and releases a button where it is drawn.</summary>
    static void Tap(Button button)
    {
        if (button.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var centre = canvas.CanvasToScreen(button.GameObject.RectTransform!.GetCanvasRect().Center);
        var input = Runtime.Current.Input;
        input.PushPointerDown(centre);
        input.PushPointerUp(centre);
    }

    static Button ButtonNamed(GameObject popup, string name) =>
        popup.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name);

    /// <summary>Over the highest released fish of the held level, else anywhere.</summary>
    static float AimFor(ClickArea click)
    {
        int level = click.ball is Ball held ? held.idBall : -1;
        Ball? best = null;
        foreach (var ball in PoolManager.instance?.GetAllBallActive() ?? [])
        {
            if (ball.idBall == level && (best is null || ball._transform.Position.Y > best._transform.Position.Y))
                best = ball;
        }
        return best is null ? Rand.Range(-AimMargin, AimMargin) : best._transform.Position.X + Rand.Range(-AimJitter, AimJitter);
    }

    void AnswerEndPopups(ModeBaseController mode)
    {
        // An advertisement covers the popups until it ends.
        if (Runtime.Current.Scenes.FindAll<Plimo.SimulatedAdPanel>(includeInactive: false).Count > 0)
            return;
        if (mode.popupContinuePlay.ActiveSelf && mode.popupContinuePlay.GetComponent<AnimationPopup>() is { isAnimationCompleted: true })
        {
            // The offer stays while its video plays; one press each time it is ready for one.
            if (!continued)
            {
                continued = true;
                Tap(ButtonNamed(mode.popupContinuePlay, "Continue"));
            }
            else
            {
                Tap(ButtonNamed(mode.popupContinuePlay, "NoThanks"));
            }
        }
        if (mode.popupGameOver.ActiveSelf && !summarised)
        {
            summarised = true;
            gamesPlayed++;
            replayAt = Time.GameTime + ReplayPause;
            Log.Info(Summary(mode));
        }
        if (summarised && Time.GameTime >= replayAt && shotsDir is null)
        {
            replayAt = float.MaxValue;
            Tap(ButtonNamed(mode.popupGameOver, "Replay"));
        }
    }

    string Summary(ModeBaseController mode) => string.Create(CultureInfo.InvariantCulture,
        $"autoplay game {gamesPlayed}: score {mode.point}, drops {drops}, merges {merges}, highest level {highestLevel}, game time {Time.GameTime - gameStart:0.0} s");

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
