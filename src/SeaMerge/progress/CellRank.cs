using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>One row of the player's own score list: the place and the score.</summary>
public sealed class CellRank : Component
{
    public Text textRank = null!;
    public Text textScore = null!;

    public void SetDataRank(int rank, int score)
    {
        textRank.Value = rank.ToString(CultureInfo.InvariantCulture);
        textScore.Value = score.ToString(CultureInfo.InvariantCulture);
    }
}
