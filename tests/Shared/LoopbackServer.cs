using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SeaMerge.Testing;

/// <summary>An HTTP server on a free loopback port for tests; each request goes to the handler, and its path is kept.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener;
    readonly Func<HttpListenerContext, Task> handle;
    readonly List<HttpListenerContext> held = new();

    public LoopbackServer(Func<HttpListenerContext, Task> handle)
    {
        this.handle = handle;
        listener = StartOnFreePort(out var url);
        Url = url;
        _ = Serve();
    }

    /// <summary>The root address, ending in "/".</summary>
    public string Url { get; }

    /// <summary>The server's origin, without the closing "/".</summary>
    public string Origin => Url.TrimEnd('/');

    public List<string> Paths { get; } = new();

    /// <summary>A loopback port nobody listens on (at the moment of asking).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    static HttpListener StartOnFreePort(out string url)
    {
        for (int attempt = 0; ; attempt++)
        {
            url = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(url);
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // another process took the port between the probe and the start
                listener.Close();
            }
        }
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            lock (Paths)
                Paths.Add(context.Request.Url!.AbsolutePath);
            _ = handle(context);
        }
    }

    /// <summary>Never answers this request (until the server ends).</summary>
    public Task Hold(HttpListenerContext context)
    {
        lock (held)
            held.Add(context);
        return Task.CompletedTask;
    }

    public static async Task Answer(HttpListenerContext context, string body, int status = 200, bool withDate = true)
    {
        var response = context.Response;
        response.StatusCode = status;
        if (!withDate)
            response.Headers.Remove("Date");
        var bytes = Encoding.UTF8.GetBytes(body);
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    public void Dispose()
    {
        lock (held)
        {
            foreach (var context in held)
                context.Response.Abort();
        }
        listener.Close();
    }
}
