using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// The SDK layer's HTTP client: GET and POST with request headers and a time-out, answered on the
/// main thread. A connection error, an HTTP error status or an address that is missing or not a
/// web address ends in the failure callback.
/// </summary>
public sealed class PlimoHttpClient : Component
{
    const string RawBody = "application/octet-stream";

    static PlimoHttpClient? s_instance;

    /// <summary>The client, made on first use on a persistent object of its own.</summary>
    public static PlimoHttpClient instance
    {
        get
        {
            if (s_instance is null)
            {
                var go = new GameObject("PlimoHttpClient");
                GameObject.DontDestroyOnLoad(go);
                s_instance = go.AddComponent<PlimoHttpClient>();
            }
            return s_instance;
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <param name="timeOut">Seconds; 0 or less waits without limit.</param>
    public void Get(string url, Action<HttpGetSuccessResult>? success, Action<string>? fail, Dictionary<string, string>? header, float timeOut) =>
        WebRequests.Get(url ?? "", header, timeOut, response =>
        {
            if (Answered(response, fail))
                success?.Invoke(new HttpGetSuccessResult { Data = response.Text, Header = Headers(response), StatusCode = response.StatusCode });
        });

    /// <summary>A POST whose body is the UTF-8 bytes of postData; a Content-Type header replaces the raw type.</summary>
    public void Post(string url, string postData, Action<HttpPostSuccessResult>? success, Action<string>? fail, Dictionary<string, string>? header, float timeOut) =>
        WebRequests.Post(url ?? "", postData ?? "", RawBody, header, timeOut, response =>
        {
            if (Answered(response, fail))
                success?.Invoke(new HttpPostSuccessResult { Data = response.Text, Header = Headers(response), StateCode = response.StatusCode });
        });

    /// <summary>True for a usable answer; otherwise reports the failure (unless the game has ended meanwhile).</summary>
    bool Answered(WebResponse response, Action<string>? fail)
    {
        if (IsDestroyed)
            return false;
        if (response.Succeeded)
            return true;
        fail?.Invoke(response.Error ?? "request failed");
        return false;
    }

    static Dictionary<string, string> Headers(WebResponse response) => new(response.Headers, StringComparer.OrdinalIgnoreCase);
}
