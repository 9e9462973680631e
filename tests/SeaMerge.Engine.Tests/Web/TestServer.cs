/*
 * Runs a small HTTP listener on the local machine for tests to talk to. The constructor finds a
 * port, starts listening and launches the accept loop, so Url is ready once it returns. The loop
 * passes each request to the handler, which must write and close the response itself, and it ends
 * when Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;

namespace SeaMerge.Engine.Tests.Web;

/// <summary>An HTTP server on a free loopback port; each request goes to the handler given.</summary>
public sealed class TestServer : IDisposable
{
    readonly HttpListener listener;
    readonly Func<HttpListenerContext, Task> handle;

    public TestServer(Func<HttpListenerContext, Task> handle)
    {
        this.handle = handle;
        listener = StartOnFreePort(out var url);
        Url = url;
        _ = Serve();
    }

    public string Url { get; }

    static HttpListener StartOnFreePort(out string url)
    {
        // The filter lets the first five failures retry on a new port; a sixth goes up to the
        // caller.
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

    public static int FreePort()
    {
        // Port 0 asks the system to pick a free one, which can be read only after Start.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this wait fail, which is the normal way out of the
                // loop.
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Not awaited, so a handler that takes long does not hold up the next request.
            _ = handle(context);
        }
    }

    public void Dispose() => listener.Close();
}
