/*
 * Checks the limits of the Http service with requests to a LocalWebServer, and its reading of
 * local files through asset: addresses. A request object comes back at once, possibly still
 * pending, so the tests pass it to Finish, which waits with the host until it is done. They then
 * read State, Error, Text or the picture. Tests that change Assets.Root, which is static, reset it
 * in a finally block.
 */
using RunChase.Testing;

namespace RunChase.Platform.Tests;

/// <summary>The HTTP service against a real local server: caps, redirects, time-outs and local files.</summary>
public sealed class HttpTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LocalWebServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Hands back the same request so that calls can be nested. A request still pending when the
    /// wait runs out fails the test here, not at a later check of State.
    /// </summary>
    private HttpRequest Finish(HttpRequest r)
    {
        Assert.True(RealTime.Until(host, () => r.IsDone), "no answer in time");
        return r;
    }

    /// <summary>
    /// Four zero bytes per pixel make a valid picture; only its size matters to the callers.
    /// </summary>
    private static byte[] Png(int w, int h) => PngWriter.Encode(w, h, new byte[w * h * 4]);

    [Fact]
    public void TextBodiesAreCappedAtOneMegabyte()
    {
        // 1 << 20 is 1,048,576, so the big body is a single byte over one megabyte.
        server.Text("small", new string('a', 1000)).Text("big", new string('a', (1 << 20) + 1));
        Assert.Equal(RequestState.Done, Finish(Http.GetText(server.Url("small"))).State);
        var big = Finish(Http.GetText(server.Url("big")));
        Assert.Equal(RequestState.Failed, big.State);
        Assert.Contains("over", big.Error);
    }

    [Theory]
    [InlineData(16, 16, true)]
    [InlineData(5000, 1, false)]
    [InlineData(3000, 3000, false)]
    public void PicturesAreCappedInPixels(int w, int h, bool loads)
    {
        // 5000 × 1 has few pixels but a long side, while 3000 × 3000 has shorter sides but
        // 9,000,000 pixels. Both must be refused.
        server.Bytes("p.png", Png(w, h), type: "image/png");
        var r = Finish(Http.GetTexture(server.Url("p.png")));
        Assert.Equal(loads ? RequestState.Done : RequestState.Failed, r.State);
        Assert.Equal(loads, r.Sprite != null);
    }

    [Fact]
    public void BytesThatAreNoPictureFail()
    {
        server.Bytes("p.png", "not a picture"u8.ToArray(), type: "image/png");
        Assert.Equal(RequestState.Failed, Finish(Http.GetTexture(server.Url("p.png"))).State);
    }

    [Fact]
    public void RedirectsAreFollowedUpToThreeAndOnlyToHttp()
    {
        // The redirects form a chain: r3 needs three hops to reach the end, and r4 needs four, one
        // over the limit.
        server.Text("end", "{}")
            .Redirect("r1", server.Url("end"))
            .Redirect("r2", server.Url("r1"))
            .Redirect("r3", server.Url("r2"))
            .Redirect("r4", server.Url("r3"))
            .Redirect("tofile", "file:///etc/passwd");
        Assert.Equal("{}", Finish(Http.GetText(server.Url("r3"))).Text);
        Assert.Equal(RequestState.Failed, Finish(Http.GetText(server.Url("r4"))).State);
        var file = Finish(Http.GetText(server.Url("tofile")));
        Assert.Equal(RequestState.Failed, file.State);
        // No part of the file may reach the caller, so Text must be null as well as the state
        // Failed.
        Assert.Null(file.Text);
    }

    [Fact]
    public void ASilentServerTimesOutAndTheTransferIsDropped()
    {
        Http.TimeOut = TimeSpan.FromSeconds(0.3);
        server.Silent("hang");
        // A time-out counts as done, so Finish returns here with a failed request and does not use
        // up its own wait.
        var r = Finish(Http.GetText(server.Url("hang")));
        Assert.Equal(RequestState.Failed, r.State);
        Assert.Equal("timed out", r.Error);
        // The cancelled client closes its socket, so the server's writes fail soon after.
        Assert.True(RealTime.Until(host, () => server.Abandoned > 0, 3));
    }

    [Fact]
    public void ALocalPictureIsSizedNowAndDecodedWhenItsPixelsAreRead()
    {
        string dir = Directory.CreateTempSubdirectory("runchase-http").FullName;
        try
        {
            // Rows of four-byte pixels: pixel (1, 0) starts at byte 4, so index 4 is its red and
            // index 7 its alpha.
            var px = new byte[3 * 2 * 4];
            px[4] = 200; // pixel (1, 0) red
            px[7] = 255;
            File.WriteAllBytes(Path.Combine(dir, "p.png"), PngWriter.Encode(3, 2, px));
            Assets.Root = dir;
            var r = Finish(Http.GetTexture("asset:p.png", allowLocal: true));
            Assert.Equal(RequestState.Done, r.State);
            var texture = r.Texture!;
            Assert.Equal((3, 2), (texture.Width, texture.Height));
            // This must come before GetPixel, which is the call that causes the decoding.
            Assert.False(texture.HasPixels);
            Assert.Equal(new Microsoft.Xna.Framework.Color(200, 0, 0, 255), texture.GetPixel(1, 0));
        }
        finally
        {
            Assets.ResetRoot();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void LocalFilesAreReadOnlyWhenTheCallerAllowsThem()
    {
        string dir = Directory.CreateTempSubdirectory("runchase-http").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "config.json"), "{\"a\":1}");
            Assets.Root = dir;
            var refused = Http.GetText("asset:config.json");
            // The refusal is immediate: the state is Failed before the host has stepped.
            Assert.Equal(RequestState.Failed, refused.State);
            var allowed = Http.GetText("asset:config.json", allowLocal: true);
            Assert.Equal(RequestState.Pending, allowed.State); // answered on a later frame, like the network
            Assert.Equal("{\"a\":1}", Finish(allowed).Text);
            Assert.Equal(RequestState.Failed, Finish(Http.GetText("asset:../outside.json", allowLocal: true)).State);
            Assert.Equal(RequestState.Failed, Http.GetText("file://" + Path.Combine(dir, "config.json"), allowLocal: true).State);
        }
        finally
        {
            Assets.ResetRoot();
            Directory.Delete(dir, true);
        }
    }
}
