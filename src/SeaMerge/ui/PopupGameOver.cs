using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The end of a classic game: the score with a picture of the tank, recorded in the score list,
/// and under it the best score, or a new-record badge when this game beat it.
/// </summary>
public sealed class PopupGameOver : Component
{
    const string BestCaption = "最高分 ";

    public ModeBaseController modeBaseController = null!;
    public ScreenShort screenShort = null!;
    public Image imgScreenShort = null!;
    public Text textScore = null!;
    public GameObject? objLeaderBoard;
    public GameObject btnShare = null!;
    public Text textBest = null!;
    public GameObject objNewRecord = null!;

    protected override void OnEnable()
    {
        int point = modeBaseController.point;
        EventController.instance?.LogEvent(ConstEventName.high_score, "score range", (point / 1000).ToString(CultureInfo.InvariantCulture));
        UserData.countCompleteLevel += 1;
        int completed = UserData.countCompleteLevel;
        if (completed >= 2 && (completed - 2) % 10 == 0 && SeamlessData.instance is { } session)
            session.showPopupRate = true;
        SoundController.instance?.PlaySoundLose();
        Log.Info("游戏结束，得分 " + point.ToString(CultureInfo.InvariantCulture));
        SaveNewScore();
        SetupUI();
        Invoke(nameof(SetImgScreenShort), 0.1f);
    }

    public void SaveNewScore() => LibraryRank.SaveNewRank(new DataRank { score = modeBaseController.point });

    public void SetupUI()
    {
        int point = modeBaseController.point;
        textScore.Value = point.ToString(CultureInfo.InvariantCulture);
        btnShare.SetActive(false);
        // The best as the game started: the score text in play and the list now already hold this game.
        bool newRecord = modeBaseController.IsNewHighScore;
        objNewRecord.SetActive(newRecord);
        textBest.GameObject.SetActive(!newRecord);
        textBest.Value = BestCaption + Math.Max(modeBaseController.highScore, point).ToString(CultureInfo.InvariantCulture);
    }

    public void SetImgScreenShort() => imgScreenShort.Sprite = screenShort.GetSpriteGameOver();

    public void OnTapRePlay() => modeBaseController.ActionReplay();

    public void OnTapLeaderBoard() => objLeaderBoard?.SetActive(true);

    public void OnTapShare() => screenShort.StartShare();
}
