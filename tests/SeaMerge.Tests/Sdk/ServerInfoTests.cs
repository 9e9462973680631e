/*
 * Checks how HttpApi finds the server's time and the client's address, using real HTTP requests to
 * servers on the loopback. A test fills routes, starts a game through Mainland or Sea with hosts
 * that point at those servers, and runs Lookup, which plays frames until one callback has
 * answered. Mainland games ask three services in turn, while sea games read the Date header of a
 * list of sites. The paths the server recorded then show which services were asked and in what
 * order.
 */
using SeaMerge.Testing;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Plimo;

namespace SeaMerge.Tests.Sdk;

public sealed class ServerInfoTests : IDisposable
{
    /// <summary>
    /// Stands for a service that is down: the connection is refused at once, so no timeout has to
    /// pass.
    /// </summary>
    const string Down = "http://127.0.0.1:1";
    const string Mini = HttpApi.MINI_GAME_SERVER_TIME_PATH;
    const string App = HttpApi.APP_SERVER_TIME_PATH;
    const string Old = HttpApi.OLD_SERVER_TIME_PATH;

    /// <summary>
    /// Handlers by request path, looked up when a request arrives, so a test can add them after the
    /// server has started. A path without a handler gets a 404.
    /// </summary>
    readonly Dictionary<string, Func<HttpListenerContext, Task>> routes = new();
    readonly LoopbackServer server;
    SdkHost? game;

    public ServerInfoTests() => server = new LoopbackServer(c =>
        routes.TryGetValue(c.Request.Url!.AbsolutePath, out var route) ? route(c) : LoopbackServer.Answer(c, "", 404));

    public void Dispose()
    {
        game?.Dispose();
        server.Dispose();
    }

    void Route(string path, string body) => routes[path] = c => LoopbackServer.Answer(c, body);

    /// <summary>
    /// Starts a game on a mainland channel. A host left null becomes the local server, so a test
    /// names just the one it wants to be down.
    /// </summary>
    SdkHost Mainland(string? mini = null, string? app = null, string? old = null, float timeOut = 10) => game = new SdkHost(new Dictionary<string, object?>
    {
        ["CHANNEL"] = (int)AppChannel.Kest,
        ["MINI_GAME_SERVER_HOST"] = mini ?? server.Origin,
        ["APP_SERVER_HOST"] = app ?? server.Origin,
        ["OLD_SERVER_HOST"] = old ?? server.Origin,
        ["SERVER_INFO_TIME_OUT"] = timeOut,
    });

    /// <summary>
    /// Starts a game on a sea channel, which asks the given sites in their order.
    /// </summary>
    SdkHost Sea(params string[] sites) => game = new SdkHost(new Dictionary<string, object?>
    {
        ["CHANNEL"] = (int)AppChannel.Google,
        ["SEA_TIME_SITES"] = sites,
        ["SERVER_INFO_TIME_OUT"] = 10,
    });

    (ServerInfo? Info, string? Error) Lookup()
    {
        ServerInfo? info = null;
        string? error = null;
        // A null error becomes a text, because the wait below ends on a non-null info or error and
        // would otherwise run into its own timeout.
        HttpApi.GetServerInfo(i => info = i, e => error = e ?? "(null)");
        game!.RunUntil(() => info is not null || error is not null);
        return (info, error);
    }

    [Fact]
    public void WithTheFirstServiceDownTheSecondAnswersAndItsAddressIsKept()
    {
        Route(App, """{"code":0,"msg":"ok","detail":"","data":{"clientIp":"10.1.2.3","serverTimeMillis":1700000000123,"serverTimeSeconds":1700000000}}""");
        var sdk = Mainland(mini: Down).Sdk;
        long? time = null;
        sdk.GetNTP(t => time = t, _ => time = -1);
        game!.RunUntil(() => time is not null);
        Assert.Equal(1700000000, time);
        int requests = server.Paths.Count;
        string? ip = null;
        sdk.GetIp(a => ip = a, e => ip = e);
        // No frame has run since GetIp was called, so the address must come from the earlier
        // answer; the unchanged request count confirms it.
        Assert.Equal("10.1.2.3", ip);
        Assert.Equal(requests, server.Paths.Count);
        Assert.Contains("TryGetServerInfo code=200, data=" + """{"code":0""", string.Join("\n", game.SdkLines()));
    }

    [Fact]
    public void AfterTwoAnswersWithoutDataTheOldServicesTextGivesTheAddressAndTheTimeWithoutItsFraction()
    {
        Route(Mini, """{"succeed":true,"code":0,"codeMsg":"","data":null}""");
        Route(App, """{"code":0,"msg":"","detail":"","data":null}""");
        // The old service answers in plain text, address and seconds parted by a bar.
        // 1700000000.75 gives 1700000000 whole seconds and 1700000000750 milliseconds.
        Route(Old, "10.9.8.7|1700000000.75\n");
        Mainland();
        var (info, error) = Lookup();
        Assert.Null(error);
        Assert.Equal(("10.9.8.7", 1700000000L, 1700000000750L), (info!.clientIp, info.serverTimeSeconds, info.serverTimeMillis));
        Assert.Equal([Mini, App, Old], server.Paths);
        Assert.True(HttpApi.hasCacheIp);
    }

    [Fact]
    public void AnAnswerWhoseCodeReportsFailureStillCountsWhenItHasData()
    {
        // The data is used in spite of code 500, but its empty clientIp must not count as a cached
        // address.
        Route(Mini, """{"succeed":false,"code":500,"codeMsg":"busy","data":{"clientIp":"","serverTimeMillis":5000,"serverTimeSeconds":5}}""");
        Mainland();
        var (info, _) = Lookup();
        Assert.Equal(5, info!.serverTimeSeconds);
        Assert.False(HttpApi.hasCacheIp);
    }

    /// <summary>
    /// Bodies of the first, second and old service, then the text expected after the old service's
    /// URL. The old service is asked last, so its body alone decides the message: an empty one has
    /// its own text, and an unreadable one is quoted.
    /// </summary>
    public static TheoryData<string, string, string, string> UnusableAnswers => new()
    {
        { "not json", "{\"code\":", "1.2.3.4 1700000000", " 返回格式错误: 1.2.3.4 1700000000" },
        { "", "", "", " 域名出错了" },
        { "[1,2]", "null", "1.2.3.4|soon", " 返回格式错误: 1.2.3.4|soon" },
        { "{}", "{}", "|-5", " 返回格式错误: |-5" },
    };

    [Theory]
    [MemberData(nameof(UnusableAnswers))]
    public void WhenNoServiceAnswersUsablyTheLastProblemIsReported(string mini, string app, string old, string lastProblem)
    {
        Route(Mini, mini);
        Route(App, app);
        Route(Old, old);
        Mainland();
        var (info, error) = Lookup();
        Assert.Null(info);
        Assert.Equal(HttpApi.OLD_SERVER_TIME_URL + lastProblem, error);
        Assert.Equal(3, server.Paths.Count);
    }

    [Fact]
    public void AServiceThatNeverAnswersTimesOutAndTheNextIsAsked()
    {
        // All three requests are held open, so the lookup takes about three timeouts of 0.5 s,
        // well within the 20 s that RunUntil allows.
        routes[Mini] = server.Hold;
        routes[App] = server.Hold;
        routes[Old] = server.Hold;
        Mainland(timeOut: 0.5f);
        var (info, error) = Lookup();
        Assert.Null(info);
        Assert.Equal("timeout", error);
        Assert.Equal([Mini, App, Old], server.Paths);
    }

    [Fact]
    public void ASeaAppReadsTheDateHeaderAndPassesSitesWithoutOne()
    {
        routes["/blank"] = async c =>
        {
            // A Date header that is present but empty has to be passed over just like a missing
            // one.
            c.Response.Headers.Set("Date", "");
            await LoopbackServer.Answer(c, "");
        };
        routes["/dated"] = async c =>
        {
            c.Response.Headers.Set("Date", "Tue, 14 Nov 2023 22:13:20 GMT");
            await LoopbackServer.Answer(c, "<html></html>");
        };
        using var bare = new BareHttpServer();
        // The sites cover no Date, an empty Date, a good Date and one that must not be reached.
        // 22:13:20 GMT on that day is 1700000000 in Unix seconds, and the header has no finer
        // part, so the milliseconds end in 000.
        Sea(bare.Url, server.Url + "blank", server.Url + "dated", server.Url + "never");
        var (info, error) = Lookup();
        Assert.Null(error);
        Assert.Equal(("", 1700000000L, 1700000000000L), (info!.clientIp, info.serverTimeSeconds, info.serverTimeMillis));
        Assert.Equal(["/blank", "/dated"], server.Paths);
        Assert.Equal(1, bare.Requests);
    }

    [Fact]
    public void ASeaProbeWithoutDateMovesOnAndAllUnreachableReportsTheLastError()
    {
        using var bare = new BareHttpServer();
        Sea(bare.Url);
        Assert.Equal((null, "header no  key:Date"), Lookup());
        // The game field holds one host at a time, so the first is disposed before Sea replaces
        // it.
        game!.Dispose();
        Sea(Down + "/", Down + "/");
        var (info, error) = Lookup();
        Assert.Null(info);
        Assert.Contains("refused", error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ASeaAppsAddressIsEmptyWithoutARequestAndTheFacadeReportsTheLoopback()
    {
        Sea(server.Url);
        string? raw = null, reported = null;
        HttpApi.GetIp(a => raw = a, e => raw = e);
        game!.Sdk.GetIp(a => reported = a, e => reported = e);
        // Both calls answer before returning, without a frame being run. HttpApi gives an empty
        // address, which the facade replaces with the loopback.
        Assert.Equal(("", "127.0.0.1"), (raw, reported));
        Assert.Empty(server.Paths);
    }

    /// <summary>Answers every request with a bare 200 that has no Date header.</summary>
    sealed class BareHttpServer : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Written by the serving task and read by the test's thread, hence the Interlocked and
        /// Volatile access.
        /// </summary>
        int requests;

        public BareHttpServer()
        {
            // Port 0 lets the system choose a free port, which LocalEndpoint knows only once the
            // listener has started.
            listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
            _ = Serve();
        }

        public string Url { get; }

        public int Requests => Volatile.Read(ref requests);

        /// <summary>
        /// Serves one connection after another in the background until the listener is stopped,
        /// which makes the pending accept throw and ends the loop.
        /// </summary>
        async Task Serve()
        {
            while (true)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync();
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    return;
                }
                using (client)
                {
                    var stream = client.GetStream();
                    // the request's head ends with an empty line
                    var reader = new StreamReader(stream, Encoding.ASCII);
                    while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                    {
                    }
                    // Counted before the answer is sent, so a client that has its answer is
                    // already in the count.
                    Interlocked.Increment(ref requests);
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                }
            }
        }

        public void Dispose() => listener.Stop();
    }
}
