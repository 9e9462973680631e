using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The end of a classic game: the score with a picture of the tank, recorded in the score list.</summary>
public sealed class PopupGameOver : Component
{
    public ModeBaseController modeBaseController = null!;
    public ScreenShort screenShort = null!;
    public Image imgScreenShort = null!;
    public Text textScore = null!;
    public GameObject? objLeaderBoard;
    public GameObject btnShare = null!;

    protected override void OnEnable()
    {
        int point = modeBaseController.point;
        EventController.instance?.LogEvent(ConstEventName.high_score, "score range", (point / 1000).ToString(CultureInfo.InvariantCulture));
        UserData.countCompleteLevel += 1;
        int completed = UserData.countCompleteLevel;
        if (completed >= 2 && (completed - 2) % 10 == 0 && SeamlessData.instance is { } session)
            session.showPopupRate = true;
        SoundController.instance?.PlaySoundLose();
        SaveNewScore();
        SetupUI();
        Invoke(nameof(SetImgScreenShort), 0.1f);
    }

    public void SaveNewScore() => LibraryRank.SaveNewRank(new DataRank { score = modeBaseController.point });

    public void SetupUI()
    {
        textScore.Value = modeBaseController.point.ToString(CultureInfo.InvariantCulture);
        btnShare.SetActive(false);
    }

    public void SetImgScreenShort() => imgScreenShort.Sprite = screenShort.GetSpriteGameOver();

    public void OnTapRePlay() => modeBaseController.ActionReplay();

    public void OnTapLeaderBoard() => objLeaderBoard?.SetActive(true);

    public void OnTapShare() => screenShort.StartShare();
}
