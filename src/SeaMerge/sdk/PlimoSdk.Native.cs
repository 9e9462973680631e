namespace Plimo;

// The native side's entry points and the four static hooks it raises.
public sealed partial class PlimoSdk
{
    static Action? videoRewardSuccess;
    static Action<bool>? iosPauseGame;
    static Action? cloudArchiveSyncBegin;
    static Action? cloudArchiveSyncEnd;

    Action? videoSuccess;
    Action? videoFail;
    Action? intersClose;

    /// <summary>Raised after every rewarded video reported as successful through <see cref="InvokeVideoSuccess"/>.</summary>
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
            videoFail?.Invoke();
    }

    /// <summary>Runs the success action of the most recent rewarded video, then raises <see cref="OnVideoRewardSuccessEvent"/>.</summary>
    public void InvokeVideoSuccess()
    {
        videoSuccess?.Invoke();
        Volatile.Read(ref videoRewardSuccess)?.Invoke();
    }

    public void InvokeVideoFail() => videoFail?.Invoke();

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
