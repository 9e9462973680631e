/*
 * Supplies the play-games answers for a channel that does not override them. Login and the two
 * snapshot calls log a line and, before returning, hand the callback a result with LoginNot (2000)
 * and one shared message. The score, leaderboard and achievement calls log and do nothing more, so
 * their arguments go no further.
 */
namespace Plimo;

// Play-games services: sign-in, saved games, leaderboards and achievements.
public abstract partial class BaseSdk
{
    const string LoginNoPass = "login no pass";

    public virtual void LoginGooglePlayGame(Action<LoginGooglePlayGameResult>? callback)
    {
        Say("[BaseSdk] LoginGooglePlayGame 空实现 触发失败回调");
        // With a null callback the result object is not even created, because ?. skips its
        // argument too.
        callback?.Invoke(new LoginGooglePlayGameResult { code = GooglePlayGameCode.LoginNot, failMsg = LoginNoPass });
    }

    public virtual void LoadSnapshot(Action<LoadSnapshotResult>? callback)
    {
        Say("[BaseSdk] LoadSnapshot 空实现 触发失败回调");
        callback?.Invoke(new LoadSnapshotResult { code = GooglePlayGameCode.LoginNot, failMsg = LoginNoPass });
    }

    /// <summary>
    /// The data is neither kept nor logged; the LoginNot result is what tells the caller that
    /// nothing was saved.
    /// </summary>
    public virtual void SaveSnapshot(string data, Action<SaveSnapshotResult>? callback)
    {
        Say("[BaseSdk] SaveSnapshot 空实现 触发失败回调");
        callback?.Invoke(new SaveSnapshotResult { code = GooglePlayGameCode.LoginNot, failMsg = LoginNoPass });
    }

    public virtual void SubmitScore(string leaderboardId, long score) => Say("[BaseSdk] SubmitScore 空实现");

    public virtual void ShowLeaderboard(string leaderboardId) => Say("[BaseSdk] ShowLeaderboard 空实现");

    public virtual void ShowAchievements() => Say("[BaseSdk] ShowAchievements 空实现");

    public virtual void UnlockAchievement(string id) => Say("[BaseSdk] UnlockAchievement 空实现");

    public virtual void IncrementAchievement(string id, int steps) => Say("[BaseSdk] IncrementAchievement 空实现");

    public virtual void LoadCurrentPlayerLeaderboardScore(string leaderboardId, LeaderboardTimeSpan span, LeaderboardCollection collection,
        Action<CurrentPlayerLeaderboardScoreLoadResult>? callback) =>
        Say("[BaseSdk] LoadCurrentPlayerLeaderboardScore 空实现");
}
