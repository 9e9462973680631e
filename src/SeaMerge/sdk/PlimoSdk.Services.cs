/*
 * Routes support, shortcut, remote configuration, network, toast and cloud save calls to whichever
 * backend can serve them. Most go to Implementation, but HTTP requests and toasts fall back to
 * local classes when it is null, and GetNTP, GetIp and IsSeaApp do not consult it. Cloud saves
 * choose by localCloudArchive instead: Init sets it when the channel has no binding or its binding
 * lacks cloud save support, and from then on it takes precedence even over an existing
 * implementation.
 */
namespace Plimo;

// Customer service, shortcut and favourites; remote configuration, network and toast; cloud saves.
public sealed partial class PlimoSdk
{
    /// <summary>
    /// Reports a missing implementation through fail, whereas OpenCustomerService below stays
    /// silent in that case.
    /// </summary>
    public void OpenCustomerServiceConversation(Action? success, Action? fail)
    {
        if (Implementation is null)
            fail?.Invoke();
        else
            Implementation.OpenCustomerServiceConversation(success, fail);
    }

    public bool HasCustomerServiceConversation() => Implementation?.HasCustomerServiceConversation() ?? false;

    public void OpenCustomerService(Action? success, Action? fail) => Implementation?.OpenCustomerService(success, fail);

    public bool HasCustomerService() => Implementation?.HasCustomerService() ?? false;

    public bool IsSupportShortcut() => Implementation?.IsSupportShortcut() ?? false;

    public void CreateShortcut(Action? success, Action? fail) => Implementation?.CreateShortcut(success, fail);

    public bool IsSupportCommonUse() => Implementation?.IsSupportCommonUse() ?? false;

    public void AddCommonUse(Action? success, Action? fail) => Implementation?.AddCommonUse(success, fail);

    /// <summary>
    /// The channel's remote configuration text: complete runs exactly once, with the first of the
    /// answer and "" after timeOut seconds. Without an implementation, "" at once.
    /// </summary>
    public void RequestRemoteConfig(Action<string>? complete, float timeOut)
    {
        if (Implementation is null)
        {
            // Runs before RequestRemoteConfig returns, and no timer is started on this path.
            complete?.Invoke("");
            return;
        }
        // The answer and the timeout must share this one handler, since it is what lets only the
        // first of them reach complete.
        var handler = new ActionHandler<string>(complete);
        // A null answer is turned into "", so complete does not have to handle null. The request
        // goes out before the timer is set, so an answer given synchronously is already first.
        Implementation.RequestRemoteConfig(answer => handler.Invoke(answer ?? "", true));
        // The timer is not cancelled by an answer. With timeOut 5 and an answer after 2 seconds,
        // complete runs at 2 and the handler drops the call made at 5.
        WaitTo(timeOut, () => handler.Invoke("", true));
    }

    public void HttpPost(string url, string data, Action<HttpPostSuccessResult>? success, Action<string>? fail, Dictionary<string, string>? header, float timeOut)
    {
        if (Implementation is null)
            PlimoHttpClient.instance.Post(url, data, success, fail, header, timeOut);
        else
            Implementation.HttpPost(url, data, success, fail, header, timeOut);
    }

    public void HttpGet(string url, Action<HttpGetSuccessResult>? success, Action<string>? fail, Dictionary<string, string>? header, float timeOut)
    {
        if (Implementation is null)
            PlimoHttpClient.instance.Get(url, success, fail, header, timeOut);
        else
            Implementation.HttpGet(url, success, fail, header, timeOut);
    }

    /// <summary>
    /// The channel's int becomes an int?, so the local toast is shown only when Implementation is
    /// null, and one call does not show both.
    /// </summary>
    public int ShowToast(string text, bool blocksRaycasts, float duration) =>
        Implementation?.ShowToast(text, blocksRaycasts, duration) ?? PlimoToast.instance.Show(text, blocksRaycasts, duration);

    public bool IsSeaApp() => CommonTool.IsSeaApp();

    public void GetNTP(Action<long>? success, Action<string>? fail) => HttpApi.GetNTP(success, fail);

    /// <summary>The public address; an empty one is reported as "127.0.0.1".</summary>
    public void GetIp(Action<string>? success, Action<string>? fail) =>
        HttpApi.GetIp(address => success?.Invoke(ReportedIp(address)), fail);

    internal static string ReportedIp(string address) => string.IsNullOrEmpty(address) ? "127.0.0.1" : address;

    public void CloudArchive_Initialize(Action? success, Action<string>? fail)
    {
        // The local server was already started in Init, so there is nothing to wait for and
        // success runs at once.
        if (localCloudArchive is null)
            Implementation?.CloudArchive_Initialize(success, fail);
        else
            success?.Invoke();
    }

    public void CloudArchive_GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail)
    {
        if (localCloudArchive is null)
            Implementation?.CloudArchive_GetKeys(success, fail);
        else
            localCloudArchive.GetKeys(success, fail);
    }

    public void CloudArchive_GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail)
    {
        // Checked before the backend is chosen, so neither one receives a null key. Only null is
        // refused; an empty key goes through.
        if (key is null)
        {
            RefuseKeyless(nameof(CloudArchive_GetData));
            fail?.Invoke("no key");
        }
        else if (localCloudArchive is null)
            Implementation?.CloudArchive_GetData(key, success, fail);
        else
            localCloudArchive.GetData(key, success, fail);
    }

    /// <summary>
    /// There is no callback here, so a refused write shows only as the warning in the log.
    /// </summary>
    public void CloudArchive_SetData(string key, long version, string content)
    {
        if (key is null)
            RefuseKeyless(nameof(CloudArchive_SetData));
        else if (localCloudArchive is null)
            Implementation?.CloudArchive_SetData(key, version, content);
        else
            localCloudArchive.SetData(key, version, content);
    }

    // An entry is named by its key: without one there is nothing to read or write.
    static void RefuseKeyless(string operation) =>
        SeaMerge.Engine.Log.Warn($"[PlimoSdk] {operation} without a key is refused; nothing is read or written.");

    public void CloudArchive_UploadSync()
    {
        if (localCloudArchive is null)
            Implementation?.CloudArchive_UploadSync();
        else
            localCloudArchive.UploadSync();
    }
}
