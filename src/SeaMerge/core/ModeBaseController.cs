using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Runs one classic game: the score, the restore of a saved board, the save on pause and quit and
/// every few seconds of play, and the loss with its freeze, screenshot and end popups.
/// </summary>
public sealed class ModeBaseController : Component
{
    const string HighScoreCaption = "高分: ";
    /// <summary>Game seconds between saves of a board in play, so a killed game loses no more.</summary>
    public const float SavePeriod = 5f;

    public static ModeBaseController? instance;

    public SelectBall selectBall = null!;
    public ClickArea clickArea = null!;
    public PoolManager poolManager = null!;
    public ScreenShort screenShort = null!;
    public Text textPoint = null!;
    public Text textHighScore = null!;
    public GameObject popupGameOver = null!;
    public GameObject popupContinuePlay = null!;
    /// <summary>The player's own score list, opened by the scene's ranking button.</summary>
    public GameObject? popupRanking;
    public GameOverCollider gameOverCollider = null!;
    public int point;
    public bool isLose;
    public GameObject? objWave;
    public GameObject tutHand = null!;
    public Transform trasformPoint = null!;
    public bool enableZoomPoint = true;
    public int highScore;
    public int scoreCompleteRace;

    float lastSaveTime;
    int dropsAtSave;
    /// <summary>Fish on the board at the last save: the net and the dart take fish without a drop or points.</summary>
    int fishAtSave;
    bool mergedSinceSave;
    int lastMergeFrame = -1;

    /// <summary>The game is being played now: not lost, no popup open over it, game time running.</summary>
    public bool IsInPlay => !isLose && !AnimationPopup.AnyOpen && !Time.IsHeld;

    bool clearing;
    Action<object?> onUpdatePoint = null!;
    Action endZoomPoint = null!;
    Action zoomPointBack = null!;

    protected override void Awake()
    {
        instance = this;
        trasformPoint = textPoint.Transform;
        scoreCompleteRace = SeamlessData.instance?.configRace.scoreCompleted ?? int.MaxValue;
        UserData.curentScore = 0;
        onUpdatePoint = p => UpdatePoint((int)p!);
        endZoomPoint = () => enableZoomPoint = true;
        zoomPointBack = () => Tweens.Scale(trasformPoint, 1f, 0.15f).SetEase(Ease.OutSine).OnComplete(endZoomPoint).SetRecyclable();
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
        var ranks = LibraryRank.GetLibraryRankAscending();
        if (ranks.collectionRank.Count > 0)
        {
            highScore = ranks.collectionRank[0].score;
            textHighScore.SetNumber(highScore, HighScoreCaption);
        }
        else
        {
            textHighScore.Value = "";
        }
        this.RegisterListener(EventID.UpdatePoint, onUpdatePoint);
        lastSaveTime = Time.GameTime;
        objWave?.SetActive(GameServiceController.instance.gameConfig.remoteConfig.wave_enable);
        UserData.countPlayGame += 1;
        tutHand.SetActive(UserData.countPlayGame == 1);
        if (SeamlessData.instance?.typeRunGame == TypeRunGame.Continue)
            ContinueLastGame();
    }

    void ContinueLastGame()
    {
        var save = UserData.GetDataSaveGame();
        if (save is null)
            return;
        foreach (var fish in save.listBalls)
        {
            var body = selectBall.GetBall(fish.pos, fish.id, 1, Ball.PlayerLayer).GetComponent<Ball>()!;
            body.SetData(fish.id);
            body.ActiveRb(false);
        }
        SetLastPoint(save.lastScore);
    }

    public void UpdatePoint(int p)
    {
        SeamlessData.instance?.AddRacePoints(p);
        if (UserData.scoreRace >= scoreCompleteRace)
            SeamlessData.instance?.CheckRaceSchedule();
        mergedSinceSave = true;
        lastMergeFrame = Time.FrameCount;
        SetLastPoint(p);
    }

    /// <summary>This game's score beats the best the score list held when it started (a first game's best is 0).</summary>
    public bool IsNewHighScore => point > highScore;

    public void SetLastPoint(int p)
    {
        point += p;
        textPoint.SetNumber(point);
        ZoomPoint();
        if (point > highScore)
            textHighScore.SetNumber(point, HighScoreCaption);
    }

    void ZoomPoint()
    {
        if (!enableZoomPoint)
            return;
        enableZoomPoint = false;
        Tweens.Scale(trasformPoint, 1.25f, 0.15f).SetEase(Ease.InSine).OnComplete(zoomPointBack).SetRecyclable();
    }

    // ---- saving ---------------------------------------------------------------------------

    // After the frame's drops; a frame that merged leaves the save to the next one.
    protected override void LateUpdate()
    {
        if (isLose || lastMergeFrame == Time.FrameCount || Time.GameTime - lastSaveTime < SavePeriod)
            return;
        if (mergedSinceSave || clickArea.countDrop != dropsAtSave || poolManager.CountAllBall() != fishAtSave)
            SaveGame();
    }

    protected override void OnApplicationPause(bool paused)
    {
        SaveScoreQuest();
        SaveGame();
    }

    protected override void OnApplicationQuit()
    {
        SaveScoreQuest();
        SaveGame();
    }

    void SaveScoreQuest()
    {
        if (UserData.curentScore < point)
            UserData.curentScore = point;
        var session = SeamlessData.instance;
        session?.UpDateProcessQuest(NameQuest.getScore, point);
        session?.UpDateProcessAchievement(NameAchievement.highScore);
    }

    void SaveGame()
    {
        if (isLose)
            return;
        Log.Info("---> SAVE GAME");
        poolManager.SaveDataBall(point);
        lastSaveTime = Time.GameTime;
        dropsAtSave = clickArea.countDrop;
        fishAtSave = poolManager.CountAllBall();
        mergedSinceSave = false;
    }

    // ---- buttons ----------------------------------------------------------------------------

    public void ActionReplay() => SDkBridge.instance?.LoadScene(SceneTypes.ModeBase, null, null);

    public void OnTapHome()
    {
        SaveScoreQuest();
        SaveGame();
        SDkBridge.instance?.LoadScene(SceneTypes.Home, null, null);
    }

    public void OnTapLeaderboard()
    {
        EventController.instance?.LogEvent(ConstEventName.ingame_leaderboard_btn_interact);
        popupRanking?.SetActive(true);
    }

    public void SetSatusWave(bool satus) => objWave?.SetActive(satus);

    // ---- losing and continuing ----------------------------------------------------------------

    public void GameOver()
    {
        if (isLose)
            return;
        isLose = true;
        clickArea.SetStatusGameOver();
        screenShort.ScreenShortGameOver();
        SaveScoreQuest();
        UserData.SetDataSaveGame(null);
        Invoke(nameof(DelayShakeBall), 0.5f);
        Invoke(nameof(DelayShowPopupEnd), 3f);
    }

    void DelayShakeBall() => poolManager.ShakeAllBall();

    void DelayShowPopupEnd() => SDkBridge.instance?.ShowInterstitial("gameplay", ShowEndPopup, true);

    void ShowEndPopup()
    {
        if (poolManager.CheckShowPopupContinuePlay())
            popupContinuePlay.SetActive(true);
        else
            popupGameOver.SetActive(true);
    }

    /// <summary>
    /// The player watched the video: the small fish go and play resumes with the same score. Only a
    /// lost game, and only once: in play, or while the board is being cleared, it does nothing.
    /// </summary>
    public void ContinuePlay()
    {
        if (!isLose || clearing)
            return;
        clearing = true;
        gameOverCollider.ResetStatusLose();
        poolManager.RemoveAllSmallBall(DelayContinuePlay);
        gameOverCollider.Enabled = false;
    }

    void DelayContinuePlay()
    {
        clearing = false;
        clickArea.ContinuePlay();
        isLose = false;
        gameOverCollider.Enabled = true;
    }
}
