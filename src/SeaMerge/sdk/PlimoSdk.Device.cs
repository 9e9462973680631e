/*
 * Forwards login, exit, review, device, account and recording calls to the channel implementation
 * bound in Init, and answers locally when Implementation is null. In that state queries return a
 * fixed default or a reading from the engine's Device and Screen, while commands do nothing and
 * leave their callbacks uncalled. InitSdk and Login are the exceptions: they share StartUpFails,
 * which logs a warning and runs the fail callback.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace Plimo;

// Login; exit, review and store; device and account; screen recording.
public sealed partial class PlimoSdk
{
    /// <summary>Without an implementation the start-up fails, so that the caller's retry keeps going and says so.</summary>
    public void InitSdk(Action? success, Action? fail)
    {
        if (Implementation is null)
            StartUpFails(nameof(InitSdk), fail);
        else
            Implementation.InitSdk(success, fail);
    }

    /// <summary>
    /// Has the same null branch as InitSdk: fail runs before Login returns and success is not
    /// called, so a caller must be ready for a synchronous answer.
    /// </summary>
    public void Login(Action? success, Action? fail)
    {
        if (Implementation is null)
            StartUpFails(nameof(Login), fail);
        else
            Implementation.Login(success, fail);
    }

    static void StartUpFails(string operation, Action? fail)
    {
        // The full name is needed because plain Log means this class's own method here. Going to
        // the engine log directly also makes the warning independent of LOG_MODE.
        SeaMerge.Engine.Log.Warn($"[PlimoSdk] {operation} fails: channel {Channel} has no SDK implementation in this build.");
        fail?.Invoke();
    }

    public void LoginGoogle(Action<string, string>? success, Action? fail) => Implementation?.LoginGoogle(success, fail);

    /// <summary>
    /// The conditional call yields a bool?, so the default after ?? is used only when
    /// Implementation is null; a false from the channel is passed on as it is.
    /// </summary>
    public bool IsSupportExitRetention() => Implementation?.IsSupportExitRetention() ?? false;

    public void PopUpExitRetention() => Implementation?.PopUpExitRetention();

    public bool HasExit() => Implementation?.HasExit() ?? false;

    public void Exit() => Implementation?.Exit();

    public ChannelName GetChannelName() => Implementation?.GetChannelName() ?? ChannelName.Unknown;

    public bool HasGameCounsel() => Implementation?.HasGameCounsel() ?? false;

    public void OpenReview() => Implementation?.OpenReview();

    public void OpenNativeReview() => Implementation?.OpenNativeReview();

    public void OpenStore(string pkm) => Implementation?.OpenStore(pkm);

    public string GetNetWorkCountryIso() => Implementation?.GetNetWorkCountryIso() ?? "";

    public DeviceType GetDeviceType() => Implementation?.GetDeviceType() ?? DeviceType.UnKnown;

    public NetworkType GetNetworkType() => Implementation?.GetNetworkType() ?? NetworkType.UnKnown;

    /// <summary>
    /// Here ?? covers two cases, no implementation and a null id from it; an empty id is not null
    /// and is returned unchanged.
    /// </summary>
    public string GetSDKUserID() => Implementation?.GetSDKUserID() ?? Device.UniqueIdentifier;

    public string GetSdkUID() => Implementation?.GetSdkUID() ?? Device.UniqueIdentifier;

    public string GetDeviceUniqueID() => Implementation?.GetDeviceUniqueID() ?? Device.UniqueIdentifier;

    public string GetSDKUserPicUrl() => Implementation?.GetSDKUserPicUrl() ?? "";

    public Vector2 GetMiniGameScreenSize() => Implementation?.GetMiniGameScreenSize() ?? new Vector2(Screen.Width, Screen.Height);

    public DeviceInfo GetDeviceInfo()
    {
        // The pattern matches only a non-null result, so a missing implementation and a null
        // answer both fall through to the record built below.
        if (Implementation?.GetDeviceInfo() is { } info)
            return info;
        // One identifier fills both spellings of the field, so readers of GAID and of gaid see the
        // same value.
        var id = Device.UniqueIdentifier;
        return new DeviceInfo { GAID = id, gaid = id };
    }

    public RectF GetSafeArea() => Implementation?.GetSafeArea() ?? Screen.SafeArea;

    public bool IsEURegion() => Implementation?.IsEURegion() ?? false;

    public bool CanRecord() => Implementation?.CanRecord() ?? false;

    public bool StartRecord() => Implementation?.StartRecord() ?? false;

    public bool StopRecord() => Implementation?.StopRecord() ?? false;

    public bool CanShareRecord() => Implementation?.CanShareRecord() ?? false;

    public float GetRecordDuration() => Implementation?.GetRecordDuration() ?? 0;

    public void ShareRecord(Action? success, Action<string>? fail, Action? cancel, string title, List<string>? topics) =>
        Implementation?.ShareRecord(success, fail, cancel, title, topics);

    public void ClearRecord() => Implementation?.ClearRecord();
}
