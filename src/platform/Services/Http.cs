namespace RunChase.Platform;

/// <summary>
/// HTTP GET of text or images with a 10 s time-out. Downloads run in the background; results are
/// handed over on the main thread once a frame. Failures are logged, never thrown.
/// </summary>
public static class Http
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    private static readonly List<HttpRequest> Pending = [];
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = TimeOut });

    /// <summary>Fetches the bytes of an address; tests replace it with a fake.</summary>
    public static Func<string, CancellationToken, Task<byte[]>> Transport { get; set; } = DefaultTransport;

    public static HttpRequest GetText(string url) => Begin(new HttpRequest(url, wantsTexture: false));

    public static HttpRequest GetTexture(string url) => Begin(new HttpRequest(url, wantsTexture: true));

    internal static void Reset()
    {
        Pending.Clear();
        Transport = DefaultTransport;
    }

    /// <summary>Hands over finished downloads.</summary>
    internal static void Poll()
    {
        for (int i = Pending.Count - 1; i >= 0; i--)
        {
            var r = Pending[i];
            if (r.Download is { IsCompleted: true } task)
            {
                Pending.RemoveAt(i);
                Finish(r, task);
            }
        }
    }

    private static HttpRequest Begin(HttpRequest r)
    {
        if (!Uri.TryCreate(r.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Fail(r, "not an http(s) address");
            return r;
        }
        try
        {
            r.Download = Transport(r.Url, CancellationToken.None).WaitAsync(TimeOut);
        }
        catch (Exception e)
        {
            Fail(r, e.Message);
            return r;
        }
        Pending.Add(r);
        return r;
    }

    private static void Finish(HttpRequest r, Task<byte[]> task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            string why = task.Exception?.GetBaseException().Message ?? "cancelled";
            Fail(r, task.Exception?.GetBaseException() is TimeoutException ? "timed out" : why);
            return;
        }
        try
        {
            if (r.WantsTexture)
            {
                r.Texture = Texture.Decode(r.Url, task.Result);
            }
            else
            {
                r.Text = System.Text.Encoding.UTF8.GetString(task.Result);
            }
            r.State = RequestState.Done;
        }
        catch (Exception e)
        {
            Fail(r, e.Message);
        }
    }

    private static void Fail(HttpRequest r, string why)
    {
        r.Error = why;
        r.State = RequestState.Failed;
        Log.Write($"GET {r.Url} failed: {why}");
    }

    private static async Task<byte[]> DefaultTransport(string url, CancellationToken token)
    {
        using var response = await Client.Value.GetAsync(url, token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
    }
}
