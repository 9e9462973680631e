/*
 * Tests the HTTP client calls against a loopback server whose handler echoes, fails or stays
 * silent according to the path. Awaited calls cover success, an error status, failures and
 * cancelling, and each outcome comes back as a response object rather than an exception. The
 * callback form is tested with a host, because its answers wait in the main thread's queue until a
 * frame runs. Requests left unanswered are collected under a lock and aborted in Dispose.
 */
using SeaMerge.Testing;
using System.Net;
using System.Text;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Web;

public sealed class WebRequestsTests : IDisposable
{
    readonly List<HttpListenerContext> unanswered = new();
    readonly LoopbackServer server;

    public WebRequestsTests()
    {
        server = new LoopbackServer(Handle);
    }

    public void Dispose()
    {
        // The handler adds to this list from other threads, so both sides take the lock.
        lock (unanswered)
        {
            foreach (var context in unanswered)
                context.Response.Abort();
        }
        server.Dispose();
    }

    /// <summary>/echo answers with the method, headers and body it got; /missing is a 404; /silent never answers.</summary>
    async Task Handle(HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        switch (request.Url!.AbsolutePath)
        {
            case "/silent":
                // The context is kept open without a reply, so the client waits until its own
                // timeout or cancel.
                lock (unanswered)
                    unanswered.Add(context);
                return;
            case "/missing":
                response.StatusCode = 404;
                await Write(response, "no fish here");
                return;
            default:
                using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
                {
                    var body = await reader.ReadToEndAsync();
                    response.Headers["X-Fish"] = "blue";
                    response.ContentType = "text/plain; charset=utf-8";
                    // Missing headers come out as empty text, so a GET with just the token reads
                    // "GET|abc||".
                    await Write(response, $"{request.HttpMethod}|{request.Headers["X-Token"]}|{request.ContentType}|{body}");
                }
                return;
        }
    }

    static async Task Write(HttpListenerResponse response, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The length is a header, so it has to be set before the first byte of the body is
        // written.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    static readonly Dictionary<string, string> Token = new() { ["X-Token"] = "abc" };

    [Fact]
    public async Task AGetBringsTheStatusTextAndEveryHeaderByAnyCase()
    {
        var r = await WebRequests.GetAsync(server.Url + "echo", Token, 10);
        Assert.True(r.Succeeded, r.Error);
        Assert.Equal(200, r.StatusCode);
        Assert.Null(r.Error);
        Assert.Equal("GET|abc||", r.Text);
        // The lookups differ in case from what was sent, and cover a custom header, a content
        // header and the date, which the handler does not set itself.
        Assert.Equal("blue", r.Headers["x-fish"]);
        Assert.StartsWith("text/plain", r.Headers["CONTENT-TYPE"], StringComparison.Ordinal);
        Assert.True(DateTimeOffset.TryParse(r.Headers["date"], out _));
    }

    [Fact]
    public async Task APostSendsItsBodyAsUtf8WithItsContentType()
    {
        var r = await WebRequests.PostAsync(server.Url + "echo", """{"name":"魚"}""", "application/json", Token, 10);
        Assert.True(r.Succeeded, r.Error);
        // The caller passes a bare content type and the client adds the charset. The non-ASCII
        // character would come back changed if either side used another encoding.
        Assert.Equal("""POST|abc|application/json; charset=utf-8|{"name":"魚"}""", r.Text);
    }

    /// <summary>
    /// An error status counts as not succeeded, but the code and body are still there to read,
    /// unlike the failures below, which have status 0.
    /// </summary>
    [Fact]
    public async Task AnErrorStatusKeepsTheAnswer()
    {
        var r = await WebRequests.GetAsync(server.Url + "missing", null, 10);
        Assert.False(r.Succeeded);
        Assert.Equal(404, r.StatusCode);
        Assert.Equal("no fish here", r.Text);
        Assert.StartsWith("HTTP 404", r.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first two targets are labels, turned into addresses in the test since ports are known
    /// only at run time. The empty reason matches any text, so for a refused connection the test
    /// asks just for some error.
    /// </summary>
    public static readonly TheoryData<string, string> Failures = new()
    {
        { "silent", "timeout" },
        { "refused", "" },
        { "not a url", "invalid URL" },
        { "ftp://127.0.0.1/x", "invalid URL" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task AFailureComesBackAsAResponseWithItsReason(string target, string reason)
    {
        var url = target switch
        {
            "silent" => server.Url + "silent",
            "refused" => $"http://127.0.0.1:{LoopbackServer.FreePort()}/",
            _ => target,
        };
        var r = await WebRequests.GetAsync(url, null, 0.3f);
        Assert.False(r.Succeeded);
        Assert.Equal(0, r.StatusCode);
        Assert.False(string.IsNullOrEmpty(r.Error));
        Assert.Contains(reason, r.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ACancelledRequestSaysSo()
    {
        using var cancel = new CancellationTokenSource();
        // The server never replies to this path, so the cancel is what ends the request.
        var pending = WebRequests.GetAsync(server.Url + "silent", null, 0, cancel.Token);
        cancel.Cancel();
        Assert.Equal("cancelled", (await pending).Error);
    }

    [Fact]
    public void TheCallbackFormAnswersOnTheMainThreadInTheNextFrame()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        var answers = new List<(WebResponse Response, int Thread)>();
        WebRequests.Post(server.Url + "echo", "ping", "text/plain", null, 10, r => answers.Add((r, Environment.CurrentManagedThreadId)));
        WebRequests.Get(server.Url + "silent", null, 0.3f, r => answers.Add((r, Environment.CurrentManagedThreadId)));

        // Waits until both answers are queued. This holds the main thread, so no frame can run
        // meanwhile and the list must still be empty.
        Assert.True(SpinWait.SpinUntil(() => host.Runtime.MainThread.Count == 2, TimeSpan.FromSeconds(10)));
        Assert.Empty(answers);
        host.Frames(1);
        Assert.Equal(2, answers.Count);
        Assert.All(answers, a => Assert.Equal(mainThread, a.Thread));
        // Looked up by content, not by position, so the order in which the two answers arrive does
        // not matter.
        Assert.Contains(answers, a => a.Response.Text == "POST||text/plain; charset=utf-8|ping");
        Assert.Contains(answers, a => a.Response.Error == "timeout");
    }
}
