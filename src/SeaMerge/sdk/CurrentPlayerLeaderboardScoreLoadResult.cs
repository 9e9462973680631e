/*
 * Pairs an outcome code with the board, span and collection it concerns; the text fields start
 * empty, not null.
 */
namespace Plimo;

/// <summary>The player's own entry on a play-games leaderboard.</summary>
public sealed class CurrentPlayerLeaderboardScoreLoadResult
{
    /// <summary>
    /// Starts at 0, which GooglePlayGameCode does not define, so whoever builds a result has to set
    /// it.
    /// </summary>
    public GooglePlayGameCode code;
    public string leaderboardId = "";
    public LeaderboardTimeSpan span;
    public LeaderboardCollection leaderboardCollection;
    public long rank;
    public long rawScore;
    public long timestampMillis;
    public string displayRank = "";
    public string displayScore = "";
    public string scoreHolderDisplayName = "";
    public string scoreHolderIconImageUrl = "";
    public string failMsg = "";
}
