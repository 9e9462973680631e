using System.Numerics;
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The booster bar of the classic game: the counts the player holds, the confirm and earn popups,
/// spending one or earning one with a rewarded video, and the launch step of each booster. The
/// shake is run here; the other effects run where they live (the pool, the bomb, the net, the dart).
/// </summary>
public sealed class BoosterController : Component
{
    public const float LaunchDelay = 0.3f;
    public const float ShakeDuration = 3.5f;
    public const float ShakeStrength = 0.55f;
    public const int ShakeVibrato = 90;
    public const float ShakeRandomnessDegrees = 180;
    /// <summary>The spacing of the bar's layout at the design's 9:16, shrunk with the buttons on narrower screens.</summary>
    public const float BarSpacing = 30;
    public const string NoVideoNotice = "暂无视频，请稍后再试";
    const float NoticeSeconds = 2;

    public const string PlacementShake = "booster_shake";
    public const string PlacementBomb = "booster_bomb";
    public const string PlacementDart = "booster_dart_fish";
    public const string PlacementDestroy = "booster_random_destroy";
    public const string PlacementNet = "booster_fish_net";

    public static BoosterController? instance;

    public AnimationPopup popupConfirmUseShake = null!;
    public AnimationPopup popupConfirmUseBomb = null!;
    public AnimationPopup popupConfirmUseDestroy = null!;
    public AnimationPopup popupConfirmUseNet = null!;
    public AnimationPopup popupConfirmUseDart = null!;
    public AnimationPopup popupConfirmEarnDestroy = null!;
    public AnimationPopup popupConfirmEarnNet = null!;
    public Button[] btBoosters = [];
    /// <summary>The buttons in bar order: shake, dart, bomb, net, random destroy.</summary>
    public Transform[] listBtBooster = [];
    public Text textCountShake = null!;
    public Text textCountDestroy = null!;
    public Text textCountBomb = null!;
    public Text textCountNet = null!;
    public Text textCountDart = null!;
    public GameObject iconAdsShake = null!;
    public GameObject iconAdsDestroy = null!;
    public GameObject iconAdsBomb = null!;
    public GameObject iconAdsNet = null!;
    public GameObject iconAdsDart = null!;
    public ClickArea clickArea = null!;
    public PoolManager poolManager = null!;
    public Transform levelBorder = null!;
    public GameOverCollider gameOverCollider = null!;
    public DeadLineCollision deadLineCollision = null!;
    public GameObject borderTopCollision = null!;
    public InputBooster inputBooster = null!;
    /// <summary>Locks the whole bar while the game is lost, until a continue.</summary>
    public CanvasGroup? barGroup;

    Action endShake = null!;
    /// <summary>The booster spent whose launch is on its way: the bar waits for it.</summary>
    NameBooster? pending;

    protected override void Awake()
    {
        instance = this;
        endShake = EndShake;
        SetEnableBosster();
        ScaleUI();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnEnable() => UpdateTextCount();

    protected override void Update()
    {
        if (barGroup is not null)
            barGroup.Interactable = ModeBaseController.instance is not { isLose: true };
    }

    // ---- the bar ----------------------------------------------------------------------------

    /// <summary>Shows or hides the buttons by position, as the remote table says.</summary>
    public void SetEnableBosster()
    {
        var table = ConfigBooster.FromText(GameServiceController.instance.gameConfig.remoteConfig.configBooster);
        for (int i = 0; i < table.boosters.Length && i < listBtBooster.Length; i++)
            listBtBooster[i].GameObject.SetActive(table.boosters[i].enableBooster);
    }

    /// <summary>All five buttons on a screen narrower than 9:16: the buttons and their spacing shrink with the width.</summary>
    public void ScaleUI()
    {
        int shown = 0;
        foreach (var button in listBtBooster)
        {
            if (button.GameObject.ActiveInHierarchy)
                shown++;
        }
        if (shown < 5 || SeamlessData.instance is not { } session || !session.ScaleUI())
            return;
        float ratio = session.WidthScaleRatio();
        if (listBtBooster[0].Parent?.GameObject.GetComponent<HorizontalLayoutGroup>() is { } layout)
            layout.Spacing = BarSpacing * ratio;
        foreach (var button in listBtBooster)
            button.LocalScale = new Vector3(ratio, ratio, 0);
    }

    public void UpdateTextCount()
    {
        ShowCount(textCountShake, iconAdsShake, UserData.countBoosterShake);
        ShowCount(textCountDestroy, iconAdsDestroy, UserData.countBoosterDestroy);
        ShowCount(textCountBomb, iconAdsBomb, UserData.countBoosterBomb);
        ShowCount(textCountNet, iconAdsNet, UserData.countBoosterNet);
        ShowCount(textCountDart, iconAdsDart, UserData.countBoosterDart);
    }

    /// <summary>The label (with the badge it sits on) shows a count above 0; the video badge shows otherwise.</summary>
    static void ShowCount(Text label, GameObject iconAds, int count)
    {
        label.SetNumber(count);
        (label.Transform.Parent?.GameObject ?? label.GameObject).SetActive(count > 0);
        iconAds.SetActive(count <= 0);
    }

    public void SetStatusActiveBtBooster(bool status)
    {
        foreach (var button in btBoosters)
            button.Interactable = status;
    }

    /// <summary>
    /// A shake or a dart under way (or about to launch) keeps the claw still: a popup closing over it,
    /// such as the settings, must not free the drops. The lid is on only while the tank shakes, and
    /// the drop area is off only while the dart is aimed or strikes.
    /// </summary>
    public bool HoldsDrops => pending is NameBooster.shake or NameBooster.dart || borderTopCollision.ActiveSelf || !clickArea.dropArea.ActiveSelf;

    public void SetDontClick() => clickArea.dontClick = true;

    public void ReturnClick() => clickArea.dontClick = false;

    // ---- taps -------------------------------------------------------------------------------

    public void OnTapShake() => TapSpendable(NameBooster.shake);

    /// <summary>With a bomb already hanging in the claw there is nothing to put there: nothing is spent.</summary>
    public void OnTapBomb()
    {
        if (!clickArea.HoldsBomb)
            TapSpendable(NameBooster.bomb);
    }

    public void OnTapDart() => TapSpendable(NameBooster.dart);

    public void OnTapRandomDestroy() => TapConfirmed(NameBooster.destroy);

    public void OnTapNet() => TapConfirmed(NameBooster.net);

    /// <summary>Shake, bomb, dart: spent and launched at once after the first use; with none held, a video earns one.</summary>
    void TapSpendable(NameBooster booster)
    {
        // A second tap before the launch of the first would spend a second one for nothing.
        if (pending is not null)
            return;
        SetDontClick();
        if (Count(booster) > 0)
        {
            if (UserData.GetStatusFirstTimeUserBooster((int)booster))
            {
                SpendOne(booster);
                LaunchSoon(booster);
            }
            else
            {
                UserData.SetStatusFirstTimeUserBooster((int)booster);
                ConfirmUsePopup(booster).GameObject.SetActive(true);
            }
            return;
        }
        ShowVideo(Placement(booster), () =>
        {
            SetCount(booster, Count(booster) + 1);
            UpdateTextCount();
            ReturnClick();
        }, ReturnClick);
    }

    /// <summary>Random destroy, net: always asked first; with none held, offered for a video.</summary>
    void TapConfirmed(NameBooster booster)
    {
        if (pending is not null)
            return;
        SetDontClick();
        var popup = Count(booster) > 0 ? ConfirmUsePopup(booster) : ConfirmEarnPopup(booster);
        popup.GameObject.SetActive(true);
    }

    // ---- popup buttons ----------------------------------------------------------------------

    public void BtUseShake() => UseFromPopup(NameBooster.shake);

    public void BtUseBomb() => UseFromPopup(NameBooster.bomb);

    public void BtUseDestroy() => UseFromPopup(NameBooster.destroy);

    public void BtUseNet() => UseFromPopup(NameBooster.net);

    public void BtUseDart() => UseFromPopup(NameBooster.dart);

    public void BtCancelUseShake() => popupConfirmUseShake.OnHide();

    public void BtCancelUseBomb() => popupConfirmUseBomb.OnHide();

    public void BtCancelUseDestroy() => popupConfirmUseDestroy.OnHide();

    public void BtCancelUseNet() => popupConfirmUseNet.OnHide();

    public void BtCancelUseDart() => popupConfirmUseDart.OnHide();

    public void BtEarnDestroy() => EarnFromPopup(NameBooster.destroy);

    public void BtEarnNet() => EarnFromPopup(NameBooster.net);

    public void BtCancelEarnDestroy() => popupConfirmEarnDestroy.OnHide();

    public void BtCancelEarnNet() => popupConfirmEarnNet.OnHide();

    /// <summary>
    /// Spends one and launches it a moment later. Only an open popup at rest takes the press, so a
    /// second press while it opens or closes spends nothing. The shake's popup goes at once (its
    /// shake keeps the drops blocked); the others close with their animation, which frees the drops.
    /// </summary>
    void UseFromPopup(NameBooster booster)
    {
        var popup = ConfirmUsePopup(booster);
        if (!AtRest(popup))
            return;
        if (booster == NameBooster.shake)
            popup.GameObject.SetActive(false);
        else
            popup.OnHide();
        SpendOne(booster);
        LaunchSoon(booster);
    }

    void LaunchSoon(NameBooster booster)
    {
        pending = booster;
        Invoke(LaunchName(booster), LaunchDelay);
    }

    /// <summary>A video that launches the booster at once, the count untouched; the drops are freed without waiting for it.</summary>
    void EarnFromPopup(NameBooster booster)
    {
        var popup = ConfirmEarnPopup(booster);
        if (!AtRest(popup))
            return;
        popup.GameObject.SetActive(false);
        ShowVideo(Placement(booster), booster == NameBooster.destroy ? ActionDestroy : ActionNet, null);
        ReturnClick();
    }

    static bool AtRest(AnimationPopup popup) => popup.GameObject.ActiveInHierarchy && popup.isAnimationCompleted;

    /// <summary>A rewarded video; with none to show the player is told so, and the failure runs.</summary>
    static void ShowVideo(string placement, Action onCompleted, Action? onFailed)
    {
        if (SDkBridge.instance is not { } bridge || !bridge.IsRewardReady())
        {
            Log.Info("暂无视频广告: " + placement);
            PlimoSdk.instance.ShowToast(NoVideoNotice, false, NoticeSeconds);
            onFailed?.Invoke();
            return;
        }
        Log.Info("激励视频: " + placement);
        bridge.ShowRewarded(placement, onCompleted, onFailed);
    }

    // ---- spending ---------------------------------------------------------------------------

    /// <summary>One fewer held, never below 0.</summary>
    void SpendOne(NameBooster booster)
    {
        int count = Count(booster);
        if (count > 0)
            SetCount(booster, count - 1);
        UpdateTextCount();
    }

    internal static int Count(NameBooster booster) => booster switch
    {
        NameBooster.shake => UserData.countBoosterShake,
        NameBooster.bomb => UserData.countBoosterBomb,
        NameBooster.destroy => UserData.countBoosterDestroy,
        NameBooster.net => UserData.countBoosterNet,
        _ => UserData.countBoosterDart,
    };

    internal static void SetCount(NameBooster booster, int count)
    {
        switch (booster)
        {
            case NameBooster.shake: UserData.countBoosterShake = count; break;
            case NameBooster.bomb: UserData.countBoosterBomb = count; break;
            case NameBooster.destroy: UserData.countBoosterDestroy = count; break;
            case NameBooster.net: UserData.countBoosterNet = count; break;
            default: UserData.countBoosterDart = count; break;
        }
    }

    public static string Placement(NameBooster booster) => booster switch
    {
        NameBooster.shake => PlacementShake,
        NameBooster.bomb => PlacementBomb,
        NameBooster.destroy => PlacementDestroy,
        NameBooster.net => PlacementNet,
        _ => PlacementDart,
    };

    static string LaunchName(NameBooster booster) => booster switch
    {
        NameBooster.shake => nameof(ActionShake),
        NameBooster.bomb => nameof(ActionBomb),
        NameBooster.destroy => nameof(ActionDestroy),
        NameBooster.net => nameof(ActionNet),
        _ => nameof(ActionDart),
    };

    AnimationPopup ConfirmUsePopup(NameBooster booster) => booster switch
    {
        NameBooster.shake => popupConfirmUseShake,
        NameBooster.bomb => popupConfirmUseBomb,
        NameBooster.destroy => popupConfirmUseDestroy,
        NameBooster.net => popupConfirmUseNet,
        _ => popupConfirmUseDart,
    };

    AnimationPopup ConfirmEarnPopup(NameBooster booster) => booster == NameBooster.destroy ? popupConfirmEarnDestroy : popupConfirmEarnNet;

    // ---- launches ---------------------------------------------------------------------------

    public void ActionShake()
    {
        pending = null;
        SetStatusActiveBtBooster(false);
        SubmitProcessQuest();
        clickArea.DisablePhysicBallSelected();
        borderTopCollision.SetActive(true);
        gameOverCollider.Enabled = false;
        deadLineCollision.Enabled = false;
        Tweens.ShakePosition(levelBorder, ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomnessDegrees,
                snapping: false, fadeOut: true, mode: ShakeRandomness.Harmonic)
            .SetEase(Ease.InSine).OnComplete(endShake);
    }

    /// <summary>The walls are still again: everything the shake switched off comes back.</summary>
    void EndShake()
    {
        SetStatusActiveBtBooster(true);
        borderTopCollision.SetActive(false);
        gameOverCollider.Enabled = true;
        deadLineCollision.Enabled = true;
        clickArea.EnablePhysicBallSelected();
        ReturnClick();
    }

    /// <summary>A claw that takes no bomb (the game was lost meanwhile) gives the spent one back and dims nothing.</summary>
    public void ActionBomb()
    {
        pending = null;
        ReturnClick();
        if (!clickArea.SwitchBallToBomb())
        {
            SetCount(NameBooster.bomb, Count(NameBooster.bomb) + 1);
            UpdateTextCount();
            return;
        }
        ChaneLayerForBooster.instance?.ChangeLayer();
        SubmitProcessQuest();
    }

    public void ActionDestroy()
    {
        pending = null;
        SubmitProcessQuest();
        poolManager.RandomDestroy();
    }

    public void ActionNet()
    {
        pending = null;
        SubmitProcessQuest();
        SetStatusActiveBtBooster(false);
        inputBooster.SetActiveInput(true, true);
    }

    public void ActionDart()
    {
        pending = null;
        ChaneLayerForBooster.instance?.ChangeLayer();
        SubmitProcessQuest();
        SetStatusActiveBtBooster(false);
        poolManager.SetStatusClickBall(true);
        inputBooster.SetActiveInput(false, true);
    }

    /// <summary>Every launch counts for the daily quest of using boosters, paid or earned.</summary>
    public void SubmitProcessQuest()
    {
        UserData.countUserBooster += 1;
        SeamlessData.instance?.UpDateProcessQuest(NameQuest.useBooster, UserData.countUserBooster);
    }
}
