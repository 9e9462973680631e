/*
 * Answers sharing, game-club, ranking and subscription calls on a channel that does not override
 * them. Share and the game-club, share-task and rank-data requests invoke their failure callback
 * before returning. SetImRankData and ShowImRankList have a single callback, which gets false and
 * a reason. The ShareApp variants, SetShareStyle and RequestSubscribeMessage only log, and leave
 * any callback they were given uninvoked.
 */
namespace Plimo;

// Sharing and social.
public abstract partial class BaseSdk
{
    public virtual void Share(Dictionary<string, string> map, Action? success, Action<int, string>? fail)
    {
        Say("[BaseSdk] Share  不支持！ dictionary：{0}", map);
        // The failure carries a number and a text; this default uses -1 for the number.
        fail?.Invoke(-1, "不支持分享");
    }

    public virtual void ShareApp(string title, string imageUrl, string imageUrlId, Action<bool>? result) =>
        Say("[BaseSdk] ShareApp  不支持！ title：{0} imageUrl：{1} imageUrlId:{2}", title, imageUrl, imageUrlId);

    public virtual void SetShareStyle(string title, string imageUrl, string imageUrlId) =>
        Say("[BaseSdk] SetShareStyle  不支持！ title：{0} imageUrl：{1} imageUrlId:{2}", title, imageUrl, imageUrlId);

    public virtual void ShareAppWithQuery(string title, string imageUrl, string imageUrlId, string query, Action? success) =>
        Say("[BaseSdk] ShareAppWithQuery  不支持！ title：{0} imageUrl：{1} imageUrlId:{2} query:{3}", title, imageUrl, imageUrlId, query);

    public virtual void ShareAppWithTask(string title, string imageUrl, string imageUrlId, string taskId, string ext, Action? success) =>
        Say("[BaseSdk] ShareAppWithTask  不支持！");

    public virtual WXGameClubButton CreateWXGameClubButton(float left, float top, float width, float height, string imageUrl)
    {
        Say("[BaseSdk] CreateWXGameClubButton  不支持！返回模拟按钮 left：{0} top：{1} width:{2} height：{3} imageUrl：{4}", left, top, width, height, imageUrl);
        // A new object on each call and never null, so a caller can use the button without asking
        // first whether the channel has one.
        return new WXGameClubButton();
    }

    /// <param name="dataTypes">The data types asked for, each with its sub-key.</param>
    public virtual void GetWxGameClubData(List<(long DataType, string SubKey)> dataTypes, Action<List<WxGameClubData>?>? success, Action<string>? fail)
    {
        Say("[BaseSdk] GetWxGameClubData  不支持！默认触发失败回调");
        fail?.Invoke("no support");
    }

    public virtual void UploadShareTask(string taskId, string fromUid, string ext, Action? success, Action<string>? fail)
    {
        Say("[BaseSdk] UploadShareTask  不支持！默认触发失败回调 taskId:{0} fromUid:{1},ext:{2} ", taskId, fromUid, ext);
        // The share-task calls say "not support" while the rank-data and game-club calls say "no
        // support"; code that compares the reason text has to know both.
        fail?.Invoke("not support");
    }

    public virtual void GetShareTaskDetail(string taskId, Action<string>? success, Action<string>? fail)
    {
        Say("[BaseSdk] GetShareTaskDetail,taskId:{0}  不支持！ 默认触发失败回调", taskId);
        fail?.Invoke("not support");
    }

    public virtual void GetRankData(RankData rankData, Action<string>? success, Action<string>? fail)
    {
        Say("[BaseSdk] GetRankData 不支持！ 默认触发失败回调");
        fail?.Invoke("no support");
    }

    public virtual void UploadUserRankData(UpScore upScore, Action? success, Action<string>? fail)
    {
        Say("[BaseSdk] UploadUserRankData, 不支持！ 默认触发失败回调");
        fail?.Invoke("no support");
    }

    /// <summary>
    /// Success and failure share this one callback: the flag tells them apart, and here the text is
    /// the reason for the false.
    /// </summary>
    public virtual void SetImRankData(ImRankData data, Action<bool, string>? action)
    {
        Say("[BaseSdk] SetImRankData 空实现!");
        action?.Invoke(false, "SetImRankData 空实现!");
    }

    public virtual void ShowImRankList(ImRankListInfo info, Action<bool, string>? action)
    {
        Say("[BaseSdk] ShowImRankList 空实现!");
        action?.Invoke(false, "ShowImRankList 空实现!");
    }

    public virtual void RequestSubscribeMessage(List<string> tmplIds, Action? success, Action? fail) =>
        Say("[BaseSdk] RequestSubscribeMessage 空实现 tmplIds={0}", tmplIds);
}
