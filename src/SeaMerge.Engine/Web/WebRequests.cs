using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace SeaMerge.Engine;

/// <summary>
/// GET and POST over one shared HTTP client. A time-out or network failure never throws: it comes
/// back as a response that did not succeed. The callback forms answer on the main thread, in the
/// frame after the answer arrives; the task forms are for code that awaits.
/// </summary>
public static class WebRequests
{
    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        // picks up DNS changes on long runs
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // each request has its own time-out
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <param name="timeoutSeconds">0 or less: no time-out.</param>
    public static void Get(string url, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds, Action<WebResponse> onDone)
    {
        var queue = MainThreadOf(onDone);
        Deliver(GetAsync(url, headers, timeoutSeconds), queue, onDone);
    }

    /// <param name="timeoutSeconds">0 or less: no time-out.</param>
    public static void Post(string url, string body, string contentType, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds, Action<WebResponse> onDone)
    {
        var queue = MainThreadOf(onDone);
        Deliver(PostAsync(url, body, contentType, headers, timeoutSeconds), queue, onDone);
    }

    public static Task<WebResponse> GetAsync(string url, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(url);
        return SendAsync(HttpMethod.Get, url, null, headers, timeoutSeconds, cancellation);
    }

    /// <param name="contentType">The body's media type, e.g. "application/json"; the body goes as UTF-8.</param>
    public static Task<WebResponse> PostAsync(string url, string body, string contentType, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(contentType);
        return SendAsync(HttpMethod.Post, url, (body, contentType), headers, timeoutSeconds, cancellation);
    }

    // The runtime is taken when the request is made: the answer belongs to the game that asked.
    static MainThreadQueue MainThreadOf(Action<WebResponse> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        return Runtime.Current.MainThread;
    }

    static void Deliver(Task<WebResponse> request, MainThreadQueue queue, Action<WebResponse> onDone) =>
        request.ContinueWith(done => queue.Enqueue(() => onDone(done.Result)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    static async Task<WebResponse> SendAsync(
        HttpMethod method,
        string url,
        (string Text, string ContentType)? body,
        IReadOnlyDictionary<string, string>? headers,
        float timeoutSeconds,
        CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebResponse.Failed($"invalid URL '{url}'");
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // longer than CancelAfter can wait (about 24 days) is no time-out in practice
        if (timeoutSeconds is > 0 and < 2_000_000)
            limit.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (body is { } b)
                request.Content = Content(b.Text, b.ContentType);
            if (headers is not null && AddHeaders(request, headers) is { } refused)
                return WebResponse.Failed($"the header '{refused}' cannot be sent with a {method} request");
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            return Answer(response, text);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed(cancellation.IsCancellationRequested ? "cancelled" : "timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            return WebResponse.Failed(e.Message);
        }
    }

    static StringContent Content(string text, string contentType)
    {
        var content = new StringContent(text, Encoding.UTF8);
        if (contentType.Length > 0)
        {
            var type = MediaTypeHeaderValue.Parse(contentType);
            type.CharSet = "utf-8";
            content.Headers.ContentType = type;
        }
        return content;
    }

    /// <summary>Adds the headers, content ones to the body; the name of one that fits nowhere, or null.</summary>
    static string? AddHeaders(HttpRequestMessage request, IReadOnlyDictionary<string, string> headers)
    {
        foreach (var (name, value) in headers)
        {
            if (request.Headers.TryAddWithoutValidation(name, value))
                continue;
            if (request.Content is null)
                return name;
            request.Content.Headers.Remove(name);
            if (!request.Content.Headers.TryAddWithoutValidation(name, value))
                return name;
        }
        return null;
    }

    static WebResponse Answer(HttpResponseMessage response, string text)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        int status = (int)response.StatusCode;
        return new WebResponse
        {
            Succeeded = response.IsSuccessStatusCode,
            StatusCode = status,
            Text = text,
            Headers = headers,
            Error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd(),
        };
    }
}
