using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Runs one duel: both scores, the end by time (the higher score wins, a tie going to the player)
/// or by a tank overflowing (that side loses), the end sequence and the result popup.
/// </summary>
public sealed class ModePkController : Component
{
    /// <summary>The placement of the interstitials the duel asks for.</summary>
    public const string Placement = "mode_online";
    public const float ShakeDelay = 0.5f;
    public const float OverflowResultDelay = 3f;

    public static ModePkController? instance;

    public ClickArea clickArea = null!;
    public BotController botController = null!;
    public PoolManager poolManager = null!;
    public ScreenShort screenShort = null!;
    public Countdown countdown = null!;
    public Text textPointPLayer = null!;
    public Text textPointBot = null!;
    public Text textNameBot = null!;
    public Image imgTimeOut = null!;
    public PopupEndGame popupEndGame = null!;
    public bool stopPlay;
    public int pointPlayer;
    public int pointBot;
    public bool userWin;
    /// <summary>How the duel ended: by the clock, or by a tank overflowing.</summary>
    public bool endedByTime;
    public GameObject? objWave;
    public GameObject? objWave1;
    public Transform objBot = null!;
    /// <summary>How far the bot's tank goes up on a narrow screen, where there is height to spare; its size stays.</summary>
    public const float NarrowBotRaise = 0.5f;

    Action<object?> onPointPlayer = null!;
    Action<object?> onPointBot = null!;

    protected override void Awake()
    {
        instance = this;
        onPointPlayer = p => UpdatePointPLayer((int)p!);
        onPointBot = p => UpdatePointBot((int)p!);
        if (SeamlessData.instance is { } session && session.ScaleUI())
            objBot.Position += new Vector3(0, NarrowBotRaise, 0);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        SDkBridge.instance?.ShowBanner();
        EventController.instance?.LogEvent(ConstEventName.start_game);
        this.RegisterListener(EventID.UpdatePoint, onPointPlayer);
        this.RegisterListener(EventID.UpdatePointBot, onPointBot);
        SetSatusWave(GameServiceController.instance?.gameConfig.remoteConfig.wave_enable ?? false);
        textNameBot.Value = SeamlessData.instance?.nameBot ?? "";
    }

    public void UpdatePointPLayer(int _point)
    {
        pointPlayer += _point;
        textPointPLayer.SetNumber(pointPlayer);
    }

    public void UpdatePointBot(int _point)
    {
        pointBot += _point;
        textPointBot.SetNumber(pointBot);
    }

    /// <summary>The clock ran out: the higher score wins, a tie is the player's.</summary>
    public void ActionEndGame()
    {
        if (!BeginEnd())
            return;
        endedByTime = true;
        Finish(pointPlayer >= pointBot);
        imgTimeOut.GameObject.SetActive(true);
        imgTimeOut.Color = imgTimeOut.Color.WithAlpha(0);
        imgTimeOut.Transform.LocalScale = Vector3.One;
        Tweens.Fade(imgTimeOut, 1f, 0.35f).SetEase(Ease.InSine);
        Tweens.Scale(imgTimeOut.Transform, new Vector3(1.5f, 1.5f, 0), 0.4f).SetEase(Ease.OutBounce)
            .OnComplete(() => Invoke(nameof(RequestResult), 1f, RequestResult));
    }

    /// <summary>A tank overflowed: its side loses, whatever the scores.</summary>
    public void ActionGameOver(bool isBot)
    {
        if (!BeginEnd())
            return;
        Finish(isBot);
        Invoke(nameof(DelayShakeBall), ShakeDelay, DelayShakeBall);
        Invoke(nameof(RequestResult), OverflowResultDelay, RequestResult);
    }

    /// <summary>The first ending counts; a later one is ignored.</summary>
    bool BeginEnd()
    {
        if (stopPlay)
            return false;
        stopPlay = true;
        countdown.SetStatusRunTime(false);
        clickArea.SetStatusGameOver();
        botController.SetStatusStop();
        screenShort.ScreenShortGameOver();
        return true;
    }

    void Finish(bool win)
    {
        userWin = win;
        EventController.instance?.LogEvent(ConstEventName.pvp_complete, "status_win", win ? "True" : "False");
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"对战结束: {(win ? "胜" : "负")} {pointPlayer} : {pointBot}"));
        UpdateQuest(win);
        UpdateAchievement(win);
    }

    void DelayShakeBall()
    {
        if (userWin)
            poolManager.ShakeBallBot();
        else
            poolManager.ShakeBallPlayer();
    }

    void RequestResult() => SDkBridge.instance?.ShowInterstitial(Placement, ShowPopupEndGame, true);

    static void UpdateQuest(bool isWin)
    {
        if (!isWin)
            return;
        UserData.winPvPDaily += 1;
        SeamlessData.instance?.UpDateProcessQuest(NameQuest.winPvp, UserData.winPvPDaily);
    }

    static void UpdateAchievement(bool isWin)
    {
        if (!isWin)
            return;
        UserData.countWinPvpA += 1;
        SeamlessData.instance?.UpDateProcessAchievement(NameAchievement.kingArena);
    }

    public void ShowPopupEndGame()
    {
        popupEndGame.GameObject.SetActive(true);
        popupEndGame.SetUpUI(userWin);
    }

    public void ActionReplay() => SDkBridge.instance?.LoadScene(SceneTypes.ModePK, null, null);

    public void ActionGoHome() => SDkBridge.instance?.ShowInterstitial(Placement, () => SDkBridge.instance?.LoadScene(SceneTypes.Home, null, null), true);

    /// <summary>Pause or resume: the clock, then the bot (which decides at once on a resume).</summary>
    public void SetStatusRunGame(bool status)
    {
        // Once ended, the clock and the bot stay stopped.
        if (stopPlay)
            return;
        countdown.SetStatusRunTime(status);
        botController.SetStatusPlay(status);
    }

    public void SetSatusWave(bool satus)
    {
        objWave?.SetActive(satus);
        objWave1?.SetActive(satus);
    }
}
