using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>One racer's row of the race popup: place, name, points and a progress bar with a marker.</summary>
public sealed class CellRackingRace : Component
{
    const float TweenSeconds = 0.15f;

    public bool isPlayer;
    public Image imgRack = null!;
    public Text namePlayer = null!;
    public Text textProcess = null!;
    public Image imgProcess = null!;
    public Transform focusProcess = null!;
    public Transform posProcesMin = null!;
    public Transform posProcesMax = null!;
    public float maxPoint;
    /// <summary>The racer's points as shown and ranked.</summary>
    public float pointMe;

    /// <summary>Shows the racer: the player's race score, or a bot's speed over that many seconds; never above the target.</summary>
    public void SetupUI(PopupRace popupRace, float speedRace, float timePass, string nameUser)
    {
        int max = popupRace.configRace.scoreCompleted;
        maxPoint = max;
        if (isPlayer)
        {
            pointMe = Math.Min(UserData.scoreRace, max);
        }
        else
        {
            namePlayer.Value = nameUser;
            pointMe = RaceStanding.BotPoints(speedRace, timePass, max);
        }
        textProcess.Value = ((int)pointMe).ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        float share = pointMe / maxPoint;
        Tweens.Kill(imgProcess);
        Tweens.Fill(imgProcess, share, TweenSeconds).SetEase(Ease.InSine).SetUpdate(true);
        float from = posProcesMin.LocalPosition.X, to = posProcesMax.LocalPosition.X;
        Tweens.Kill(focusProcess);
        Tweens.LocalMoveX(focusProcess, from + share * (to - from), TweenSeconds).SetEase(Ease.InSine).SetUpdate(true);
    }

    public void SetSpriteRank(Sprite spriteRank) => imgRack.Sprite = spriteRank;
}
