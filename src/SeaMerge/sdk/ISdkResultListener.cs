namespace Plimo;

/// <summary>
/// Where a channel implementation reports ad results that arrive later, without holding the
/// callbacks itself: the facade, which runs the callbacks of the most recent request.
/// </summary>
public interface ISdkResultListener
{
    void OnRewardVideoCallBack(bool success);

    void OnExtraCallBack(CallBackCode code, string data);
}
