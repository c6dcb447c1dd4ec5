using System.Net;
using System.Net.Sockets;

namespace RunChase.Testing;

/// <summary>
/// A real HTTP server on a free loopback port for the tests: each route answers with a status,
/// a body and optional headers, or stays silent until the server is disposed.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener = new();
    /// <summary>
    /// Filled by the caller's thread and read by Serve on another, so both sides lock on the
    /// dictionary itself.
    /// </summary>
    private readonly Dictionary<string, Func<HttpListenerContext, Task>> routes = [];
    private readonly CancellationTokenSource stop = new();
    private int hits;

    public LocalWebServer()
    {
        // Binding to port 0 makes the system assign a free port. It must be read before Stop, and
        // the probe must let go of it before the listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>Requests answered or held so far.</summary>
    public int Hits => Volatile.Read(ref hits);

    /// <summary>Connections whose client went away before the answer was written.</summary>
    public int Abandoned { get; private set; }

    /// <summary>
    /// BaseUrl already ends in a slash, so "a" and "/a" give the same address.
    /// </summary>
    public string Url(string path) => BaseUrl + path.TrimStart('/');

    public LocalWebServer Text(string path, string body, int status = 200) =>
        Bytes(path, System.Text.Encoding.UTF8.GetBytes(body), status, "application/json");

    public LocalWebServer Bytes(string path, byte[] body, int status = 200, string type = "application/octet-stream") =>
        Route(path, async c =>
        {
            c.Response.StatusCode = status;
            c.Response.ContentType = type;
            c.Response.ContentLength64 = body.Length;
            await c.Response.OutputStream.WriteAsync(body);
            c.Response.Close();
        });

    public LocalWebServer Redirect(string path, string location) =>
        Route(path, c =>
        {
            c.Response.StatusCode = 302;
            c.Response.RedirectLocation = location;
            c.Response.Close();
            return Task.CompletedTask;
        });

    /// <summary>Answers nothing: the request hangs until the client gives up or the server stops.</summary>
    public LocalWebServer Silent(string path) =>
        Route(path, async c =>
        {
            try
            {
                // Headers go out, then the body never comes; a cancelled client closes the socket.
                c.Response.SendChunked = true;
                // The first write is what sends the status and headers, so the client sees an
                // answer that has begun but never completes.
                await c.Response.OutputStream.WriteAsync(new byte[] { (byte)'{' });
                await c.Response.OutputStream.FlushAsync();
                while (!stop.IsCancellationRequested)
                {
                    await Task.Delay(50);
                    // A departed client is noticed only when a write to it fails, hence a space
                    // every 50 ms.
                    await c.Response.OutputStream.WriteAsync(new byte[] { (byte)' ' });
                    await c.Response.OutputStream.FlushAsync();
                }
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // Caught here, the failure does not reach the handler in Serve, so one lost client
                // is counted once.
                Abandoned++;
            }
        });

    public LocalWebServer Route(string path, Func<HttpListenerContext, Task> answer)
    {
        lock (routes)
        {
            // Keys carry exactly one leading slash to match AbsolutePath, which leaves out the
            // query: "/a?x=1" finds "/a". Adding a path again replaces its answer.
            routes["/" + path.TrimStart('/')] = answer;
        }
        return this;
    }

    public void Dispose()
    {
        stop.Cancel();
        // Closing makes the pending GetContextAsync throw, which Serve takes as its signal to
        // return.
        listener.Close();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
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
            // Counted before the lookup, so requests for unknown paths, answered with 404, are
            // included.
            Interlocked.Increment(ref hits);
            Func<HttpListenerContext, Task>? answer;
            lock (routes)
            {
                routes.TryGetValue(context.Request.Url!.AbsolutePath, out answer);
            }
            answer ??= c =>
            {
                c.Response.StatusCode = 404;
                c.Response.Close();
                return Task.CompletedTask;
            };
            // Not awaited: a Silent route would otherwise keep the loop from accepting the next
            // request.
            _ = Task.Run(async () =>
            {
                try
                {
                    await answer(context);
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
                {
                    Abandoned++;
                }
            });
        }
    }
}
