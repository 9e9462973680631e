namespace Plimo;

// The native side's entry points and the four static hooks it raises.
public sealed partial class PlimoSdk
{
    static Action? videoRewardSuccess;
    static Action<bool>? iosPauseGame;
    static Action? cloudArchiveSyncBegin;
    static Action? cloudArchiveSyncEnd;

    VideoRequest? video;
    Action? intersClose;

    /// <summary>The callbacks of one rewarded video, and whether its reward has been announced.</summary>
    sealed class VideoRequest(Action? success, Action? fail)
    {
        public Action? Success { get; } = success;
        public Action? Fail { get; } = fail;
        public bool Announced { get; set; }
    }

    /// <summary>Raised once after every successful rewarded video, whether the channel reports it through the callback or the native side.</summary>
    public static event Action? OnVideoRewardSuccessEvent
    {
        add => DelegateSwap.Add(ref videoRewardSuccess, value);
        remove => DelegateSwap.Remove(ref videoRewardSuccess, value);
    }

    /// <summary>Raised by the native side with "paused" true or false.</summary>
    public static event Action<bool>? OnIOSPauseGameEvent
    {
        add => DelegateSwap.Add(ref iosPauseGame, value);
        remove => DelegateSwap.Remove(ref iosPauseGame, value);
    }

    public static event Action? OnCloudArchiveSyncBeginEvent
    {
        add => DelegateSwap.Add(ref cloudArchiveSyncBegin, value);
        remove => DelegateSwap.Remove(ref cloudArchiveSyncBegin, value);
    }

    public static event Action? OnCloudArchiveSyncEndEvent
    {
        add => DelegateSwap.Add(ref cloudArchiveSyncEnd, value);
        remove => DelegateSwap.Remove(ref cloudArchiveSyncEnd, value);
    }

    static void ForgetEventSubscribers()
    {
        videoRewardSuccess = null;
        iosPauseGame = null;
        cloudArchiveSyncBegin = null;
        cloudArchiveSyncEnd = null;
    }

    public void OnRewardVideoCallBack(bool success)
    {
        if (success)
            InvokeVideoSuccess();
        else
            InvokeVideoFail();
    }

    /// <summary>Runs the success action of the most recent rewarded video, then raises <see cref="OnVideoRewardSuccessEvent"/>.</summary>
    public void InvokeVideoSuccess()
    {
        if (video is null)
            Volatile.Read(ref videoRewardSuccess)?.Invoke();
        else
            VideoSucceeded(video);
    }

    public void InvokeVideoFail() => video?.Fail?.Invoke();

    // A channel may report one video both ways; its success action runs each time, the event once.
    void VideoSucceeded(VideoRequest request)
    {
        request.Success?.Invoke();
        if (request.Announced)
            return;
        request.Announced = true;
        Volatile.Read(ref videoRewardSuccess)?.Invoke();
    }

    /// <summary>Other codes than <see cref="CallBackCode.IntersOnClose"/> are ignored.</summary>
    public void OnExtraCallBack(CallBackCode code, string data)
    {
        if (code == CallBackCode.IntersOnClose)
            intersClose?.Invoke();
    }

    public void InvokeIOSPauseEvent(bool isPause) => Volatile.Read(ref iosPauseGame)?.Invoke(isPause);

    public void InvokeOnCloudArchiveSyncBegin() => Volatile.Read(ref cloudArchiveSyncBegin)?.Invoke();

    public void InvokeOnCloudArchiveSyncEnd() => Volatile.Read(ref cloudArchiveSyncEnd)?.Invoke();
}
