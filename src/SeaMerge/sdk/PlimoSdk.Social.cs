/*
 * Forwards sharing, game club, ranking and subscription calls to the bound implementation. When
 * Implementation is null, the game club data and share task requests run fail with a short text,
 * while the other requests do nothing and leave their callbacks uncalled. The three single-value
 * club getters go through GetWxGameClubValue, which asks GetWxGameClubData for one data type and
 * picks the matching entry out of the returned list.
 */
namespace Plimo;

// Sharing and social.
public sealed partial class PlimoSdk
{
    /// <summary>
    /// These numbers are used twice: sent as the requested data type and compared with dataType in
    /// the returned entries. A changed value therefore alters both the question and the match.
    /// </summary>
    const long ClubJoinTime = 1;
    const long ClubPostLikeNumber = 4;
    const long ClubPostPublishNumber = 6;

    public void Share(Dictionary<string, string> map, Action? success, Action<int, string>? fail) => Implementation?.Share(map, success, fail);

    public void ShareApp(string title, string imageUrl, string imageUrlId, Action<bool>? result) => Implementation?.ShareApp(title, imageUrl, imageUrlId, result);

    public void SetShareStyle(string title, string imageUrl, string imageUrlId) => Implementation?.SetShareStyle(title, imageUrl, imageUrlId);

    public void ShareAppWithQuery(string title, string imageUrl, string imageUrlId, string query, Action? success) =>
        Implementation?.ShareAppWithQuery(title, imageUrl, imageUrlId, query, success);

    public void ShareAppWithTask(string title, string imageUrl, string imageUrlId, string taskId, string ext, Action? success) =>
        Implementation?.ShareAppWithTask(title, imageUrl, imageUrlId, taskId, ext, success);

    /// <summary>The channel's button, or a stand-by one that does nothing.</summary>
    public WXGameClubButton CreateWXGameClubButton(float left, float top, float width, float height, string imageUrl) =>
        Implementation?.CreateWXGameClubButton(left, top, width, height, imageUrl) ?? new WXGameClubButton();

    /// <summary>
    /// Success may be handed a null list, as its type allows, so callers have to check for it as
    /// GetWxGameClubValue does.
    /// </summary>
    public void GetWxGameClubData(List<(long DataType, string SubKey)> dataTypes, Action<List<WxGameClubData>?>? success, Action<string>? fail)
    {
        if (Implementation is null)
            fail?.Invoke("no support");
        else
            Implementation.GetWxGameClubData(dataTypes, success, fail);
    }

    public void GetWxGameClubDataJoinTime(Action<string>? success, Action<string>? fail) => GetWxGameClubValue(ClubJoinTime, success, fail);

    public void GetWxGameClubDataPostLikeNumber(Action<string>? success, Action<string>? fail) => GetWxGameClubValue(ClubPostLikeNumber, success, fail);

    public void GetWxGameClubDataPostPublishNumber(Action<string>? success, Action<string>? fail) => GetWxGameClubValue(ClubPostPublishNumber, success, fail);

    /// <summary>
    /// Turns a list request into a single text. The caller's fail is also passed on directly, so
    /// errors of the request itself arrive with their own message, next to the two raised here for
    /// a null list and for a list without a match.
    /// </summary>
    void GetWxGameClubValue(long dataType, Action<string>? success, Action<string>? fail) =>
        GetWxGameClubData([(dataType, "")], data =>
        {
            if (data is null)
            {
                fail?.Invoke("返回数据为null");
                return;
            }
            // A null entry gives a null dataType, which equals no number, so it is skipped without
            // an exception. For type 4, a list of null, type 1 and type 4 yields the third entry;
            // if a type occurs twice, the first one wins.
            var match = data.FirstOrDefault(entry => entry?.dataType == dataType);
            if (match is null)
                fail?.Invoke("找不到匹配数据");
            else
                success?.Invoke(match.value);
        }, fail);

    /// <summary>
    /// Fail runs before this method returns when there is no implementation; GetShareTaskDetail
    /// below behaves the same way.
    /// </summary>
    public void UploadShareTask(string taskId, string fromUid, string ext, Action? success, Action<string>? fail)
    {
        if (Implementation is null)
            fail?.Invoke("not support");
        else
            Implementation.UploadShareTask(taskId, fromUid, ext, success, fail);
    }

    public void GetShareTaskDetail(string taskId, Action<string>? success, Action<string>? fail)
    {
        if (Implementation is null)
            fail?.Invoke("not support");
        else
            Implementation.GetShareTaskDetail(taskId, success, fail);
    }

    /// <summary>
    /// From here down a null Implementation is silent: neither the success and fail callbacks nor
    /// the combined bool and string actions are run.
    /// </summary>
    public void GetRankData(RankData rankData, Action<string>? success, Action<string>? fail) => Implementation?.GetRankData(rankData, success, fail);

    public void UploadUserRankData(UpScore upScore, Action? success, Action<string>? fail) => Implementation?.UploadUserRankData(upScore, success, fail);

    public void SetImRankData(ImRankData data, Action<bool, string>? action) => Implementation?.SetImRankData(data, action);

    public void ShowImRankList(ImRankListInfo info, Action<bool, string>? action) => Implementation?.ShowImRankList(info, action);

    public void RequestSubscribeMessage(List<string> tmplIds, Action? success, Action? fail) => Implementation?.RequestSubscribeMessage(tmplIds, success, fail);
}
