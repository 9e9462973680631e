/*
 * Numbers outcomes in groups: 1001 to 1007 for failed or empty operations, 2000 and 2001 for
 * login, 8000 upwards for completions. None is zero.
 */
namespace Plimo;

/// <summary>Result codes of the play-games services.</summary>
public enum GooglePlayGameCode
{
    OpenFailed = 1001,
    ReadFailed = 1002,
    NotFind = 1003,
    SaveEmpty = 1004,
    SaveError = 1005,
    ActiveEventLoadCompletedFailed = 1006,
    CurrentPlayerLeaderboardScoreLoadFailed = 1007,
    LoginNot = 2000,
    LoginPass = 2001,
    LoadCompleted = 8000,
    SaveCompleted = 8001,
    ActiveEventLoadCompleted = 8003,
    CurrentPlayerLeaderboardScoreLoadCompleted = 8004,
}
