using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The player's own score list: the best score and the best entries, highest first, read afresh
/// every time it is shown. Game time stands still while it is open, so the board under it cannot
/// be lost unseen.
/// </summary>
public sealed class PopupRanking : Component
{
    /// <summary>The reason game time is held while the list is open.</summary>
    public const string PauseHold = "score list open";

    public Text textBestScore = null!;
    /// <summary>The rows; as many entries are shown as there are rows.</summary>
    public CellRank[] cellRanks = [];
    public AnimationPopup animationPopup = null!;

    protected override void OnEnable()
    {
        Time.Hold(PauseHold);
        ShowRacking();
    }

    protected override void OnDisable() => Time.Release(PauseHold);

    /// <summary>Fills the best score and the rows from the sorted list; an empty list leaves everything as it was.</summary>
    public void ShowRacking()
    {
        var ranks = LibraryRank.GetLibraryRankAscending().collectionRank;
        if (ranks.Count == 0)
            return;
        textBestScore.Value = ranks[0].score.ToString(CultureInfo.InvariantCulture);
        int shown = Math.Min(ranks.Count, cellRanks.Length);
        for (int r = 1; r <= shown; r++)
            cellRanks[r - 1].SetDataRank(r, ranks[r - 1].score);
    }

    public void OnTapClose() => animationPopup.OnHide();
}
