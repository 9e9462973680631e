/*
 * Selects a leaderboard's period by fixed number; an unset value reads as Daily.
 */
namespace Plimo;

public enum LeaderboardTimeSpan
{
    Daily = 0,
    Weekly = 1,
    AllTime = 2,
}
