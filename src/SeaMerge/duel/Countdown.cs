using System.Collections;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The duel's clock: whole seconds down from the remote time limit, the warning blinking over the last five.</summary>
public sealed class Countdown : Component
{
    public const float DefaultTimeLimit = 120;
    const int BlinkFrom = 5;

    public ModePkController modePkController = null!;
    public float timeLimit = DefaultTimeLimit;
    public Text textTime = null!;
    public Image imgNoti = null!;
    public bool runTime = true;
    public float currentTime;

    Sequence? ticking;
    static readonly WaitSeconds OneSecond = Wait.Seconds(1);
    Action blinkIn = null!;
    Action blinkOut = null!;

    protected override void Awake()
    {
        blinkIn = BlinkIn;
        blinkOut = BlinkOut;
        timeLimit = TimeLimitOf(GameServiceController.instance?.gameConfig.remoteConfig.timeout_pvp ?? (int)DefaultTimeLimit);
    }

    /// <summary>A remote limit of 0 or less would end the duel on its first frame: it counts as the default, with one warning.</summary>
    public static float TimeLimitOf(int remoteSeconds)
    {
        if (remoteSeconds > 0)
            return remoteSeconds;
        Log.Warn($"timeout_pvp is {remoteSeconds}; the duel lasts {DefaultTimeLimit} s.");
        return DefaultTimeLimit;
    }

    protected override void Start()
    {
        currentTime = timeLimit;
        StartTicking();
    }

    /// <summary>Stops the ticking, or starts it again: the running loop is stopped first, so two never run at once.</summary>
    public void SetStatusRunTime(bool status)
    {
        runTime = status;
        if (status)
            StartTicking();
    }

    void StartTicking()
    {
        StopSequence(ticking);
        ticking = StartSequence(Tick());
    }

    IEnumerator Tick()
    {
        ShowTime();
        while (currentTime > 0 && runTime)
        {
            yield return OneSecond;
            currentTime -= 1;
            if (currentTime == BlinkFrom)
                BlinkIn();
            else if (currentTime == 0)
                StopBlink();
            ShowTime();
        }
        if (currentTime <= 0 && runTime)
            modePkController.ActionEndGame();
    }

    void ShowTime() => textTime.Value = MathF.Max(0, currentTime).ToString("0", CultureInfo.InvariantCulture);

    void BlinkIn() => Tweens.Fade(imgNoti, 1f, 0.55f).SetEase(Ease.InSine).OnComplete(blinkOut).SetRecyclable();

    void BlinkOut() => Tweens.Fade(imgNoti, 0f, 0.55f).SetEase(Ease.OutSine).OnComplete(blinkIn).SetRecyclable();

    void StopBlink()
    {
        Tweens.Kill(imgNoti);
        imgNoti.Color = imgNoti.Color.WithAlpha(0);
    }
}
