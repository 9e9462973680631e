using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The session object: one instance from the first scene until the app ends (a later copy
/// destroys itself). It counts launches and launch days, clears the daily quests on a new day,
/// hands the physics defaults to the store, keeps the values that cross scene changes, checks
/// quest and achievement progress, and answers the layout code's questions about the screen.
/// </summary>
public sealed partial class SeamlessData : Component
{
    public const string DayPattern = "dd-MM-yyyy";

    public static SeamlessData? instance;

    /// <summary>Set by every merge; the ad pacing waits for the first one.</summary>
    public static bool mergeFirstBallComplete;

    TypeRunGame _typeRunGame = TypeRunGame.Start;

    public string nameBot = "";
    public bool showPopupRate;
    public bool useWave = true;

    public ConfigDailyQuest configDailyQuest = new();
    public ConfigAchievement configAchievement = new();
    public ConfigRace configRace = new();
    public ConfigNameBot configNameBot = new();

    // The physics defaults handed to the store on a first launch.
    public float friction;
    public float bounciness;
    public float gravity;

    public GameObject? popupNoInternet;
    public float waitTimeCheckInternet = 1;
    public float timer;
    public bool enableCheckInternet;

    /// <summary>How the next classic game begins: a new board or the saved one.</summary>
    public TypeRunGame typeRunGame
    {
        get => _typeRunGame;
        set => _typeRunGame = value;
    }

    protected override void Awake()
    {
        if (!SoleInstance.Claim(ref instance, this))
            return;
        if (resumeFrom is { } moment)
        {
            Resume(moment);
            return;
        }
        Count_Session_Day();
        Invoke(nameof(SetHeightBannerBelow), 0.1f);
        SetConfigPhysics();
    }

    protected override void Start()
    {
        Application.VSync = false;
        Application.TargetFrameRate = 60;
        if (resumeFrom is not null)
            return;
        EventController.instance?.LogEvent(ConstEventName.open_app);
        Invoke(nameof(ShowInterStart), InterStartLead);
        StartRaceClockAtLaunch();
    }

    protected override void Update()
    {
        RestFromAdvertisement();
        if (!enableCheckInternet)
            return;
        timer += Time.DeltaTime;
        if (timer > waitTimeCheckInternet)
        {
            popupNoInternet?.SetActive(false);
            timer = 0;
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        mergeFirstBallComplete = false;
    }

    // ---- launches and days --------------------------------------------------------------------

    // Days are compared as texts, so any change of the calendar date counts once, even backwards.
    void Count_Session_Day()
    {
        UserData.session += 1;
        var today = LocalClock.Now.ToString(DayPattern, CultureInfo.InvariantCulture);
        if (UserData.theFirstDay)
        {
            UserData.theFirstDay = false;
            UserData.oldDay = today;
            UserData.dayActive = 0;
            return;
        }
        if (today == UserData.oldDay)
            return;
        UserData.oldDay = today;
        UserData.dayActive += 1;
        ResetDailyQuest();
    }

    void SetConfigPhysics()
    {
        if (UserData.friction != 0)
            return;
        UserData.friction = friction;
        UserData.bounciness = bounciness;
        UserData.gravity = gravity;
    }

    // ---- daily quests and achievements ----------------------------------------------------------

    // Handed on and read at once, never kept: one record serves every report of play.
    readonly DataQuest questReport = new();

    /// <summary>A report of one quest's value, in the record reused for every report.</summary>
    public void UpDateProcessQuest(NameQuest nameQuest, int valueQuest)
    {
        questReport.nameQuest = nameQuest;
        questReport.valueQuest = valueQuest;
        UpDateProcessQuest(questReport);
    }

    /// <summary>Completes the reported quest when its value has reached the target; never un-completes one.</summary>
    public void UpDateProcessQuest(DataQuest dataQuest)
    {
        ArgumentNullException.ThrowIfNull(dataQuest);
        var c = configDailyQuest;
        int target = dataQuest.nameQuest switch
        {
            NameQuest.winPvp => c.countWinPvP,
            NameQuest.getScore => c.point,
            NameQuest.mergeFish => c.countFishMerge,
            NameQuest.useBooster => c.useBooster,
            _ => c.countUltimateCombo,
        };
        if (dataQuest.valueQuest >= target)
            UserData.SetStatusCompleteDailyQuest((int)dataQuest.nameQuest, true);
    }

    /// <summary>Returns every quest of the day to not complete and not claimed, with its counter at 0.</summary>
    public void ResetDailyQuest()
    {
        UserData.winPvPDaily = 0;
        UserData.mergeFishQuest = 0;
        UserData.getUltimateCombo = 0;
        UserData.scoreQuest = 0;
        UserData.countUserBooster = 0;
        for (int i = 0; i < ConfigDailyQuest.QuestCount; i++)
        {
            UserData.SetStatusCompleteDailyQuest(i, false);
            UserData.SetStatusClaimQuest(i, false);
        }
    }

    /// <summary>Completes every level of the achievement whose target its progress has reached.</summary>
    public void UpDateProcessAchievement(NameAchievement nameAchievement)
    {
        int progress = nameAchievement switch
        {
            NameAchievement.highScore => UserData.curentScore,
            NameAchievement.kingSharks => UserData.countMergeSharks,
            NameAchievement.kingDolphines => UserData.countMergeDolphines,
            NameAchievement.kingWhales => UserData.countMergeWhales,
            NameAchievement.kingArena => UserData.countWinPvpA,
            NameAchievement.kingRace => UserData.countOnTopRaceA,
            _ => throw new ArgumentOutOfRangeException(nameof(nameAchievement), nameAchievement, "No such achievement."),
        };
        int a = (int)nameAchievement;
        var levels = configAchievement.dataAchievements[a].levelAchievements;
        for (int l = 0; l < DataAchievement.LevelCount; l++)
        {
            if (!UserData.GetStatusCompleteAchievement(a, l) && progress >= levels[l].valueComplete)
                UserData.SetStatusCompleteAchievement(a, l, true);
        }
    }

    // ---- scenes, screen and the no-internet notice ----------------------------------------------

    /// <summary>True while the classic mode scene is the active one.</summary>
    public bool InSceneBase() => Runtime.Current.Scenes.ActiveSceneName == nameof(SceneTypes.ModeBase);

    /// <summary>A classic game is being played right now: its scene is up, and the game is neither lost, nor under a popup, nor paused.</summary>
    public bool InClassicPlay() => InSceneBase() && ModeBaseController.instance is { IsInPlay: true };

    /// <summary>How much narrower than 9:16 the screen is (below 1), or 1 when it is not.</summary>
    public float WidthScaleRatio() => ScreenShape.WidthScaleRatio();

    /// <summary>True on a screen of width / height at most 0.56, where the layouts shrink.</summary>
    public bool ScaleUI() => ScreenShape.IsNarrow();

    /// <summary>True when the system keeps part of the screen clear (a cut-out, round corners).</summary>
    public bool ChangePosUI() => ScreenShape.HasCutOut();

    /// <summary>Switches the notice's hide steps on or off as the remote configuration says.</summary>
    public void SetStatusCheckInternet() =>
        enableCheckInternet = GameServiceController.instance.gameConfig.remoteConfig.checkInternet;
}
