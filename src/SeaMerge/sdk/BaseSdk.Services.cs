/*
 * Gives the defaults for service features, and unlike its sibling families some of them do real
 * work. Support queries answer false, and the customer-service, shortcut and favourites actions
 * run their failure callback before returning. HTTP, toast, time and address calls are passed on
 * to HttpClient, PlimoToast and HttpApi. HttpApi sends its probes through
 * PlimoSdk.instance.HttpGet, so a change to how GETs behave can reach GetNTP and GetIp as well.
 */
namespace Plimo;

// Customer service, shortcut and favourites; configuration, network and toast; cloud archive.
public abstract partial class BaseSdk
{
    public virtual void OpenCustomerServiceConversation(Action? success, Action? fail)
    {
        Say("[BaseSdk] OpenCustomerServiceConversation 不支持！触发失败回调");
        fail?.Invoke();
    }

    public virtual bool HasCustomerServiceConversation() => No("[BaseSdk] HasCustomerServiceConversation 不支持！返回false");

    public virtual void OpenCustomerService(Action? success, Action? fail)
    {
        Say("[BaseSdk] OpenCustomerService 不支持！触发失败回调");
        fail?.Invoke();
    }

    public virtual bool HasCustomerService() => No("[BaseSdk] HasCustomerService 不支持！返回false");

    public virtual bool IsSupportShortcut() => No("[BaseSdk] IsSupportShortcut 不支持！返回false");

    public virtual void CreateShortcut(Action? success, Action? fail)
    {
        Say("[BaseSdk] CreateShortcut 不支持！ 触发失败回调");
        fail?.Invoke();
    }

    public virtual bool IsSupportCommonUse() => No("[BaseSdk] IsSupportCommonUse 不支持！返回false");

    public virtual void AddCommonUse(Action? success, Action? fail)
    {
        Say("[BaseSdk] AddCommonUse 不支持！ 触发失败回调");
        fail?.Invoke();
    }

    /// <summary>
    /// There is no failure callback here, so having no configuration is reported as an empty string
    /// through complete, before the method returns.
    /// </summary>
    public virtual void RequestRemoteConfig(Action<string>? complete)
    {
        Say("[BaseSdk] RequestRemoteConfig  不支持！ 返回空");
        complete?.Invoke("");
    }

    public virtual void HttpPost(string url, string data, Action<HttpPostSuccessResult>? success, Action<string>? fail, Dictionary<string, string>? header, float timeOut)
    {
        Say("[BaseSdk] HttpPost url:{0} data:{1}  header:{2}", url, data, header);
        HttpClient.Post(url, data, success, fail, header, timeOut);
    }

    public virtual void HttpGet(string url, Action<HttpGetSuccessResult>? success, Action<string>? fail, Dictionary<string, string>? header, float timeOut)
    {
        Say("[BaseSdk] HttpGet url:{0} header:{1}", url, header);
        HttpClient.Get(url, success, fail, header, timeOut);
    }

    /// <summary>The built-in toast for duration seconds; the number of toasts shown so far.</summary>
    public virtual int ShowToast(string text, bool blocksRaycasts, float duration)
    {
        Say("[BaseSdk] ShowToast text:{0} duration:{1}", text, duration);
        return PlimoToast.instance.Show(text, blocksRaycasts, duration);
    }

    public virtual bool IsSeaApp()
    {
        // Evaluated once, so the logged and the returned value agree. CommonTool logs its own line
        // as well, so one call leaves two. For Kest and Android_Light the answer depends on the
        // implementation's channel name: HuaWei_Sea gives true, anything else false.
        bool flag = CommonTool.IsSeaApp();
        Say("[BaseSdk] IsSeaApp flag = {0}", flag);
        return flag;
    }

    public virtual void GetNTP(Action<long>? success, Action<string>? fail)
    {
        Say("[BaseSdk] GetNTP");
        // Tries the probe addresses one after another; fail runs only when the queue is exhausted,
        // with the last probe's error.
        HttpApi.GetNTP(success, fail);
    }

    public virtual void GetIp(Action<string>? success, Action<string>? fail)
    {
        Say("[BaseSdk] GetIp");
        // The address passes through PlimoSdk.ReportedIp before the caller sees it, and that step
        // is skipped when success is null. HttpApi may answer from its cache, or with an empty
        // address at once for a sea app, so success can run before this method returns.
        HttpApi.GetIp(address => success?.Invoke(PlimoSdk.ReportedIp(address)), fail);
    }

    /// <summary>
    /// Succeeds although the reads below fail, so success here does not show that an archive
    /// exists; that is learned from the "no support" of CloudArchive_GetKeys or
    /// CloudArchive_GetData.
    /// </summary>
    public virtual void CloudArchive_Initialize(Action? success, Action<string>? fail)
    {
        Say("[BaseSdk] CloudArchive_Initialize  默认初始化成功！");
        success?.Invoke();
    }

    public virtual void CloudArchive_GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail)
    {
        Say("[BaseSdk] CloudArchive_GetKeys  不支持！触发失败回调");
        fail?.Invoke("no support");
    }

    public virtual void CloudArchive_GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail)
    {
        Say("[BaseSdk] CloudArchive_GetData 不支持！ key:{0} 触发失败回调", key);
        fail?.Invoke("no support");
    }

    /// <summary>
    /// Has no callback, so the caller gets no sign that the content went only to the log.
    /// </summary>
    public virtual void CloudArchive_SetData(string key, long version, string content) =>
        Say("[BaseSdk] CloudArchive_SetData 不支持！ key:{0} version:{1} content:{2}", key, version, content);

    public virtual void CloudArchive_UploadSync() => Say("[BaseSdk] CloudArchive_UploadSync 不支持！");
}
