using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// One row of the leaderboard: the place (a medal for the first three), a made-up player's name
/// and a score below the top score by about 5000 a place. A row made again gets a new name and score.
/// </summary>
public sealed class CellTest : Component
{
    const int PlaceGap = 5000;

    /// <summary>The place shown, from 1.</summary>
    public int index;
    public Text textRank = null!;
    public Text textName = null!;
    public Text textScore = null!;
    public Image imgRank = null!;
    public LeaderBoardController leaderBoard = null!;

    /// <summary>Fills the row for the list's 0-based index.</summary>
    public void SetText(int newIndex)
    {
        index = newIndex + 1;
        textRank.Value = string.Format(CultureInfo.InvariantCulture, "{0}", index);
        textName.Value = leaderBoard.SetRandomPlayerName();
        SetScore();
        GetRank();
    }

    public void SetScore()
    {
        long score = UserData.topScoreRank;
        if (index != 1)
            score -= (long)PlaceGap * index + Rand.Range(500, 1000);
        textScore.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    public void GetRank()
    {
        var medal = index switch
        {
            1 => leaderBoard.imgRank1,
            2 => leaderBoard.imgRank2,
            3 => leaderBoard.imgRank3,
            _ => null,
        };
        imgRank.Enabled = medal is not null;
        textRank.GameObject.SetActive(medal is null);
        if (medal is null)
            return;
        imgRank.Sprite = medal;
        imgRank.SetNativeSize();
    }
}
