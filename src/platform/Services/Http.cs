using StbImageSharp;

namespace RunChase.Platform;

/// <summary>
/// HTTP GET of text or images with a time-out. Downloads run in the background; results are
/// handed over on the main thread once a frame. Failures are logged, never thrown. Bodies are
/// capped in bytes, pictures also in pixels; redirects go only to http or https, at most three.
/// Addresses "asset:PATH" (a file in the assets folder, extension included) are read only when
/// the caller allows local files.
/// </summary>
public static class Http
{
    public const string LocalScheme = "asset:";
    public const long MaxTextBytes = 1 << 20;
    public const long MaxPictureBytes = 8 << 20;
    public const int MaxPictureSide = 4096;
    public const long MaxPicturePixels = 1 << 23;
    public const int MaxRedirects = 3;
    public static readonly TimeSpan DefaultTimeOut = TimeSpan.FromSeconds(10);

    private static readonly List<HttpRequest> Pending = [];
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>How long a request may take before it fails and its transfer is cancelled.</summary>
    public static TimeSpan TimeOut { get; set; } = DefaultTimeOut;

    /// <summary>Fetches at most the given number of bytes of an address; tests may replace it.</summary>
    public static Func<string, long, CancellationToken, Task<byte[]>> Transport { get; set; } = DefaultTransport;

    public static HttpRequest GetText(string url, bool allowLocal = false) => Begin(new HttpRequest(url, wantsTexture: false), allowLocal);

    public static HttpRequest GetTexture(string url, bool allowLocal = false) => Begin(new HttpRequest(url, wantsTexture: true), allowLocal);

    /// <summary>Whether an address names a file of the game's own assets.</summary>
    public static bool IsLocal(string? url) => url != null && url.StartsWith(LocalScheme, StringComparison.Ordinal);

    /// <summary>Whether an address is an absolute http or https one.</summary>
    public static bool IsWeb(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Whether every request under way has its answer (or failure), ready for the next frame.</summary>
    public static bool Settled => Pending.TrueForAll(r => r.Download is null or { IsCompleted: true });

    internal static void Reset()
    {
        foreach (var r in Pending)
        {
            r.Cancel?.Cancel();
        }
        Pending.Clear();
        Transport = DefaultTransport;
        TimeOut = DefaultTimeOut;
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

    private static HttpRequest Begin(HttpRequest r, bool allowLocal)
    {
        long cap = r.WantsTexture ? MaxPictureBytes : MaxTextBytes;
        bool local = IsLocal(r.Url);
        if (local && !allowLocal)
        {
            Fail(r, "a local file may not be named here");
            return r;
        }
        if (!local && !IsWeb(r.Url))
        {
            Fail(r, "not an http(s) address");
            return r;
        }
        var cancel = new CancellationTokenSource(TimeOut);
        r.Cancel = cancel;
        try
        {
            var transfer = local ? ReadLocal(r.Url[LocalScheme.Length..], cap, cancel.Token) : Transport(r.Url, cap, cancel.Token);
            r.Download = transfer.WaitAsync(TimeOut);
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
        // A time-out also stops the transfer itself.
        r.Cancel?.Cancel();
        r.Cancel?.Dispose();
        r.Cancel = null;
        if (!task.IsCompletedSuccessfully)
        {
            var error = task.Exception?.GetBaseException();
            Fail(r, error is TimeoutException or TaskCanceledException or OperationCanceledException || task.IsCanceled ? "timed out" : error?.Message ?? "failed");
            return;
        }
        try
        {
            var bytes = task.Result;
            long cap = r.WantsTexture ? MaxPictureBytes : MaxTextBytes;
            if (bytes.LongLength > cap)
            {
                Fail(r, $"body over {cap} bytes");
                return;
            }
            if (r.WantsTexture)
            {
                var info = ImageInfo.FromStream(new MemoryStream(bytes)) ?? throw new InvalidDataException("not a picture");
                if (info.Width > MaxPictureSide || info.Height > MaxPictureSide || (long)info.Width * info.Height > MaxPicturePixels)
                {
                    Fail(r, $"picture of {info.Width} × {info.Height} pixels is over the cap");
                    return;
                }
                // A picture of the game's own files is decoded when first drawn, as every asset
                // picture is (headless runs never draw it); one from the web is checked whole now.
                r.Texture = IsLocal(r.Url)
                    ? new Texture(r.Url, info.Width, info.Height, () => ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha).Data)
                    : Texture.Decode(r.Url, bytes);
            }
            else
            {
                r.Text = System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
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

    private static Task<byte[]> ReadLocal(string path, long cap, CancellationToken token)
    {
        string? file = Assets.Resolve(path, "");
        if (file == null)
        {
            return Task.FromException<byte[]>(new InvalidOperationException("asset path refused"));
        }
        return Task.Run(
            async () =>
            {
                var info = new FileInfo(file);
                if (!info.Exists)
                {
                    throw new FileNotFoundException("no such asset");
                }
                if (info.Length > cap)
                {
                    throw new InvalidDataException($"body over {cap} bytes");
                }
                return await File.ReadAllBytesAsync(file, token).ConfigureAwait(false);
            },
            token);
    }

    private static async Task<byte[]> DefaultTransport(string url, long cap, CancellationToken token)
    {
        var address = new Uri(url);
        for (int hop = 0; ; hop++)
        {
            using var response = await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (code is >= 300 and < 400 && response.Headers.Location is { } next)
            {
                if (hop >= MaxRedirects)
                {
                    throw new HttpRequestException($"more than {MaxRedirects} redirects");
                }
                address = next.IsAbsoluteUri ? next : new Uri(address, next);
                if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
                {
                    throw new HttpRequestException($"redirect to a non-http address refused: {address.Scheme}:");
                }
                continue;
            }
            if (!response.IsSuccessStatusCode)
            {
                throw new HttpRequestException($"HTTP {code} {response.ReasonPhrase}");
            }
            if (response.Content.Headers.ContentLength > cap)
            {
                throw new HttpRequestException($"body over {cap} bytes");
            }
            return await ReadCapped(response.Content, cap, token).ConfigureAwait(false);
        }
    }

    // Reads the body, stopping as soon as it passes the cap.
    private static async Task<byte[]> ReadCapped(HttpContent content, long cap, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + n > cap)
            {
                throw new HttpRequestException($"body over {cap} bytes");
            }
            kept.Write(buffer, 0, n);
        }
        return kept.ToArray();
    }
}
