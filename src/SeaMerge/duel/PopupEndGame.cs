/*
 * Shows an outcome that is already decided: ModePkController activates the popup, then calls
 * SetUpUI with its userWin, and the scores are read from that controller.
 */
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The duel's result: a win or lose title and mascot, both scores, the opponent's name and a picture of the two tanks.</summary>
public sealed class PopupEndGame : Component
{
    /// <summary>Index 0 for a loss, 1 for a win.</summary>
    public static readonly string[] Titles = ["惜败", "胜利"];

    public ModePkController modePkController = null!;
    public ScreenShort screenShort = null!;
    public Text textTitle = null!;
    public Image imgOctopus = null!;
    public Image imgScreenShort = null!;
    public Sprite[] spriteOctopus = [];
    public Text textScorePlayer = null!;
    public Text textScoreBot = null!;
    public Text textNameBot = null!;
    public GameObject btnShare = null!;

    public void SetUpUI(bool userWin)
    {
        if (userWin)
            SoundController.instance?.PlaySoundWin();
        else
            SoundController.instance?.PlaySoundLose();
        // The outcome indexes both arrays, so spriteOctopus needs the losing mascot at 0 and the
        // winning one at 1; a win gives 1, hence "胜利".
        int entry = userWin ? 1 : 0;
        textTitle.Value = Titles[entry];
        imgOctopus.Sprite = spriteOctopus[entry];
        imgOctopus.SetNativeSize();
        textNameBot.Value = SeamlessData.instance?.nameBot ?? "";
        textScoreBot.Value = modePkController.pointBot.ToString(CultureInfo.InvariantCulture);
        textScorePlayer.Value = modePkController.pointPlayer.ToString(CultureInfo.InvariantCulture);
        btnShare.SetActive(false);
        Invoke(nameof(SetImgScreenShort), 0.1f, SetImgScreenShort);
    }

    /// <summary>
    /// The controller calls ScreenShortGameOver as the duel ends, before this popup opens, so that
    /// call must precede this read.
    /// </summary>
    void SetImgScreenShort() => imgScreenShort.Sprite = screenShort.GetSpriteGameOver();

    public void OnTapRePlay() => modePkController.ActionReplay();

    /// <summary>
    /// Loads Home directly, whereas the controller's ActionGoHome asks for an interstitial first;
    /// RequestResult already asked for one before this popup.
    /// </summary>
    public void OnTapHome() => SDkBridge.instance?.LoadScene(SceneTypes.Home, null, null);

    public void OnTapShare() => screenShort.StartShare();
}
