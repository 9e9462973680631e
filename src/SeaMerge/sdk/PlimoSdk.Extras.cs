/*
 * Passes cross-promotion, sidebar, settings, asset pack, push, update and play-games calls to the
 * bound implementation. When Implementation is null, queries return false, an empty string or an
 * empty list, so callers need no null check for that case; commands and requests do nothing, and
 * their callbacks are not run. Only the bundle listing has local logic of its own: it filters the
 * names that AndroidAssetsFiles returns for one fixed folder.
 */
namespace Plimo;

// Cross-promotion, sidebar, settings, asset packs, push and updates; play-games services.
public sealed partial class PlimoSdk
{
    /// <summary>
    /// Handed to AndroidAssetsFiles as the folder to list when the channel gives no bundle list of
    /// its own.
    /// </summary>
    const string AndroidBundleFolder = "aa/Android";

    public bool HasMoreGame() => Implementation?.HasMoreGame() ?? false;

    public void OpenMoreGame() => Implementation?.OpenMoreGame();

    public bool GetSpecialGameSwitch() => Implementation?.GetSpecialGameSwitch() ?? false;

    public bool IsEnterFromSidebar() => Implementation?.IsEnterFromSidebar() ?? false;

    public bool IsSupportSidebar() => Implementation?.IsSupportSidebar() ?? false;

    public void NavigateToSidebar(Action? success, Action<string>? fail) => Implementation?.NavigateToSidebar(success, fail);

    /// <summary>
    /// The local listing replaces a null list as well as a missing implementation. An empty list
    /// from the channel counts as an answer and is returned as it is.
    /// </summary>
    public List<string> GetAAAndroidBundleFiles() => Implementation?.GetAAAndroidBundleFiles() ?? AndroidBundleFiles();

    public List<string> GetAndroidAssetsFiles(string dir) => Implementation?.GetAndroidAssetsFiles(dir) ?? AndroidAssetsFiles(dir);

    /// <summary>The asset files an Android app package lists for a folder; a desktop build has no such package.</summary>
    internal static List<string> AndroidAssetsFiles(string dir) => new();

    /// <summary>
    /// Keeps names ending in ".bundle", compared ordinally and so case-sensitively, then drops
    /// repeats: "a.bundle", "a.bundle", "b.BUNDLE" and "c.json" would give just "a.bundle".
    /// AndroidAssetsFiles returns an empty list, so the result is empty too. ToList makes a new
    /// list for each call, which the caller may change freely.
    /// </summary>
    internal static List<string> AndroidBundleFiles() =>
        AndroidAssetsFiles(AndroidBundleFolder).Where(name => name.EndsWith(".bundle", StringComparison.Ordinal)).Distinct().ToList();

    public void ShowPrivacy() => Implementation?.ShowPrivacy();

    public bool IsSupportPrivacyBtn() => Implementation?.IsSupportPrivacyBtn() ?? false;

    /// <summary>
    /// Without an implementation onDataReceived is not called, not even with an empty text, so a
    /// caller must not make its progress depend on the callback alone.
    /// </summary>
    public void GetGameJson(string matchVersion, Action<string>? onDataReceived) => Implementation?.GetGameJson(matchVersion, onDataReceived);

    public void OpenWifiSettings() => Implementation?.OpenWifiSettings();

    public void OpenPhoneSettings() => Implementation?.OpenPhoneSettings();

    public void PhoneVibrate(int type) => Implementation?.PhoneVibrate(type);

    public void GetFeatureWhitelist(Action<List<string>>? success, Action? fail) => Implementation?.GetFeatureWhitelist(success, fail);

    /// <summary>
    /// The same holds here: with no implementation the action receives no state at all, and
    /// GetAssetPath then answers with an empty string.
    /// </summary>
    public void RequestAssetDelivery(string packName, Action<string, string>? action) => Implementation?.RequestAssetDelivery(packName, action);

    public string GetAssetPath(string packName) => Implementation?.GetAssetPath(packName) ?? "";

    public void RemovePack(string packName) => Implementation?.RemovePack(packName);

    public void CancelPack(string packName) => Implementation?.CancelPack(packName);

    public void GetSubsidyInfo(Action<string>? success, Action<string>? fail) => Implementation?.GetSubsidyInfo(success, fail);

    public bool IsRequirePushPermission() => Implementation?.IsRequirePushPermission() ?? false;

    public void OpenPush() => Implementation?.OpenPush();

    public string GetPushRewardMessage(string key) => Implementation?.GetPushRewardMessage(key) ?? "";

    /// <summary>
    /// The fallback is a fresh list rather than a shared one, so changes by one caller cannot show
    /// up in another's result.
    /// </summary>
    public List<CrossInfo> GetCrossList(int type, int count) => Implementation?.GetCrossList(type, count) ?? new List<CrossInfo>();

    public void CrossAction(CrossActionType actionType, CrossInfo info, string sceneId) => Implementation?.CrossAction(actionType, info, sceneId);

    public string GetCrossRewardMessage(string key) => Implementation?.GetCrossRewardMessage(key) ?? "";

    public bool IsAvailableNewVersion() => Implementation?.IsAvailableNewVersion() ?? false;

    public void StartUpdateNewVersion() => Implementation?.StartUpdateNewVersion();

    /// <summary>
    /// This and the snapshot and score loads below report only through their callback; a null
    /// Implementation produces no result object, not even a failed one.
    /// </summary>
    public void LoginGooglePlayGame(Action<LoginGooglePlayGameResult>? callback) => Implementation?.LoginGooglePlayGame(callback);

    public void LoadSnapshot(Action<LoadSnapshotResult>? callback) => Implementation?.LoadSnapshot(callback);

    public void SaveSnapshot(string data, Action<SaveSnapshotResult>? callback) => Implementation?.SaveSnapshot(data, callback);

    public void SubmitScore(string leaderboardId, long score) => Implementation?.SubmitScore(leaderboardId, score);

    public void ShowLeaderboard(string leaderboardId) => Implementation?.ShowLeaderboard(leaderboardId);

    public void ShowAchievements() => Implementation?.ShowAchievements();

    public void UnlockAchievement(string id) => Implementation?.UnlockAchievement(id);

    public void IncrementAchievement(string id, int steps) => Implementation?.IncrementAchievement(id, steps);

    public void LoadCurrentPlayerLeaderboardScore(string leaderboardId, LeaderboardTimeSpan span, LeaderboardCollection collection,
        Action<CurrentPlayerLeaderboardScoreLoadResult>? callback) =>
        Implementation?.LoadCurrentPlayerLeaderboardScore(leaderboardId, span, collection, callback);
}
