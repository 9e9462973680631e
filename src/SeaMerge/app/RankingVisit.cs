using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A look at both lists for the scripted window run: the score list from the game-over popup
/// before the replay, and the leaderboard from the home screen before the saved game is
/// continued, so it has a total to count up. Each is closed again once photographed.
/// </summary>
internal sealed class RankingVisit
{
    readonly ShotPlan shots;
    bool scoreListOpened;
    bool leaderboardOpened;

    public RankingVisit(ShotPlan shots) => this.shots = shots;

    public bool ScoreListDone { get; private set; }

    public bool LeaderboardDone { get; private set; }

    /// <summary>One frame at the game-over popup: at most one tap.</summary>
    public void AtGameOver(ModeBaseController mode)
    {
        if (mode.popupRanking is not { } list)
            return;
        if (!scoreListOpened)
        {
            scoreListOpened = Open(UiTaps.Shown("Leaderboard", mode.popupGameOver));
            return;
        }
        ScoreListDone = Close(list, ShotPlan.ScoreList);
    }

    /// <summary>One frame on the home screen: at most one tap.</summary>
    public void AtHome()
    {
        if (!leaderboardOpened)
        {
            leaderboardOpened = Open(UiTaps.Shown("Leaderboard"));
            return;
        }
        if (LeaderBoardController.instance is { } board)
            LeaderboardDone = Close(board.GameObject, ShotPlan.Leaderboard);
    }

    static bool Open(Button? button)
    {
        if (button is null)
            return false;
        UiTaps.Tap(button);
        return true;
    }

    /// <summary>Taps the popup's close button once its picture is taken; true once it has gone.</summary>
    bool Close(GameObject popup, string shot)
    {
        if (!popup.ActiveSelf)
            return !shots.Pending(shot);
        if (!shots.Pending(shot) && UiTaps.IsShown(popup))
            UiTaps.Tap(UiTaps.Shown("Close", popup)!);
        return false;
    }
}
