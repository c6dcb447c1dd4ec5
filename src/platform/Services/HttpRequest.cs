namespace RunChase.Platform;

/// <summary>A GET in flight; its state changes on the main thread, between frames.</summary>
public sealed class HttpRequest
{
    internal HttpRequest(string url, bool wantsTexture)
    {
        Url = url;
        WantsTexture = wantsTexture;
    }

    public string Url { get; }

    public RequestState State { get; internal set; } = RequestState.Pending;

    public bool IsDone => State != RequestState.Pending;

    public string? Text { get; internal set; }

    public Texture? Texture { get; internal set; }

    /// <summary>The downloaded image as a whole-texture sprite.</summary>
    public Sprite? Sprite => Texture == null ? null : Platform.Sprite.Whole(Texture);

    public string? Error { get; internal set; }

    internal bool WantsTexture { get; }

    internal Task<byte[]>? Download { get; set; }

    internal CancellationTokenSource? Cancel { get; set; }
}
