using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The screen shown at launch: a loading text, a fish popping through the fish pictures and a
/// turning spinner while the SDK starts. When the bridge reports start-up done, the sound settings
/// apply, the banner shows and the home screen loads.
/// </summary>
/// <remarks>
/// The loading-complete step is handed to the bridge when the splash wakes, not when it starts:
/// the bridge begins start-up the moment it is made, and its last step runs at the beginning of
/// the next frame, before any component's first frame. Called that early, the step waits for the
/// splash's own first frame, because the sound player mutes everything in its first frame, which
/// comes before the splash's (it is made first), and the stored settings must come after that.
/// </remarks>
public sealed class SplashScreen : Component
{
    const string LoadingCaption = "加载中";
    static readonly string[] LoadingDots = [".", "..", "...", ""];
    const float DotSeconds = 0.2f;
    const float SpinDegreesPerSecond = -50;

    public Transform circleBar = null!;
    public Text textLoading = null!;
    public Image iconFish = null!;
    public Sprite[] spriteFishs = [];
    /// <summary>The shortest time the splash stays up from its first frame, so a start-up that ends at once is still seen.</summary>
    public float minShowSeconds;

    Action completeLoading = null!;
    Action showNextFish = null!;
    Action shrinkLater = null!;
    float startedAt;
    bool started;
    bool completeWhenStarted;

    protected override void Awake()
    {
        completeLoading = CompleteLoading;
        showNextFish = () =>
        {
            ChangeSpriteFish();
            ZoomIconFish();
        };
        shrinkLater = () => Invoke(nameof(UnZoomIconFish), 0.25f);
        SDkBridge.afterInitAct = completeLoading;
    }

    protected override void Start()
    {
        started = true;
        startedAt = Time.GameTime;
        StartSequence(ChangeTextWait());
        UnZoomIconFish();
        if (completeWhenStarted)
            CompleteLoading();
    }

    protected override void Update() =>
        circleBar.LocalRotation += SpinDegreesPerSecond * Time.DeltaTime;

    // A splash left before start-up ended must not be called back.
    protected override void OnDestroy()
    {
        if (SDkBridge.afterInitAct == completeLoading)
            SDkBridge.afterInitAct = null;
    }

    IEnumerator ChangeTextWait()
    {
        while (true)
        {
            foreach (var dots in LoadingDots)
            {
                textLoading.Value = LoadingCaption + dots;
                yield return Wait.Seconds(DotSeconds);
            }
        }
    }

    public void UnZoomIconFish() =>
        Tweens.Scale(iconFish.Transform, new Vector3(0.25f, 0.25f, 1), 0.1f).SetEase(Ease.InSine).OnComplete(showNextFish);

    public void ZoomIconFish() =>
        Tweens.Scale(iconFish.Transform, new Vector3(1.5f, 1.5f, 1), 0.2f).SetEase(Ease.OutSine).OnComplete(shrinkLater);

    public void ChangeSpriteFish()
    {
        if (spriteFishs.Length > 0)
            iconFish.Sprite = spriteFishs[Rand.Range(0, spriteFishs.Length)];
    }

    public void CompleteLoading()
    {
        if (!started)
        {
            completeWhenStarted = true;
            return;
        }
        SoundController.instance?.SetStatusSound();
        SDkBridge.instance?.ShowBanner();
        float wait = minShowSeconds - (Time.GameTime - startedAt);
        if (wait > 0)
            Invoke(nameof(LoadHome), wait);
        else
            LoadHome();
    }

    void LoadHome() => SDkBridge.instance?.LoadScene(SceneTypes.Home, null, null);
}
