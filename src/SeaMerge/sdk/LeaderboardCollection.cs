/*
 * Selects whose scores a leaderboard covers; 1 and 2 have no name.
 */
namespace Plimo;

public enum LeaderboardCollection
{
    Public = 0,
    Friends = 3,
}
