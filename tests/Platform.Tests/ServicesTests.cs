/*
 * Covers the services around the scene: links, toasts, XML, web requests, tweens and sound. Most
 * are static, and the outward-facing ones have a replaceable end, such as Sys.Opener or
 * Http.Transport, where a test puts its own function. The host supplies the frames that toasts,
 * requests and tweens need to move on, and it records the opened addresses and what is drawn.
 */
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class ServicesTests
{
    private readonly HeadlessHost host = new();

    [Theory]
    [InlineData("https://example.org/a?b=1&c=2", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("-x https://example.org", false)]
    [InlineData("", false)]
    public void OnlyHttpAddressesAreOpened(string url, bool opened)
    {
        Assert.Equal(opened, Sys.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, host.OpenedUrls.Count);
    }

    [Fact]
    public void ABrowserThatCannotStartIsToldOnScreen()
    {
        Sys.OpenUrl("ftp://example.org"); // refused, not a browser failure
        host.Step();
        Assert.Null(Toast.Showing);

        // Returning false reports that no browser started. OpenUrl passes that on, and the toast
        // is up after the next step.
        Sys.Opener = _ => false;
        Assert.False(Sys.OpenUrl("https://example.org"));
        host.Step();
        Assert.Equal(Sys.BrowserFailedText, Toast.Showing);
        Assert.Contains(host.DrawList(), i => i.Text == Sys.BrowserFailedText);
    }

    [Fact]
    public void XmlWithADoctypeIsRefusedAndPlainXmlIsRead()
    {
        const string bomb = "<?xml version=\"1.0\"?><!DOCTYPE a [<!ENTITY x \"xx\">]><a>&x;</a>";
        // A refused document comes back as null, not as an exception.
        Assert.Null(Xml.Load(bomb));
        var doc = Xml.Load("<map><int name=\"score\" value=\"5\"/></map>");
        Assert.Equal("5", doc!.DocumentElement!.FirstChild!.Attributes!["value"]!.Value);
    }

    [Fact]
    public void HttpResultsArriveOnALaterFrameAndFailuresAreStates()
    {
        // Holds the first request open until the test sets a result, so that Pending can be seen
        // after a step.
        var gate = new TaskCompletionSource<byte[]>();
        Http.Transport = (url, _, _) => url.Contains("fail") ? Task.FromException<byte[]>(new HttpRequestException("404")) : gate.Task;
        var ok = Http.GetText("https://config.test/ads.json");
        var bad = Http.GetText("https://config.test/fail");
        var refused = Http.GetText("ftp://config.test/x");
        // Refused by its scheme, and already Failed before the first step.
        Assert.Equal(RequestState.Failed, refused.State);
        host.Step();
        Assert.Equal(RequestState.Pending, ok.State);
        Assert.Equal(RequestState.Failed, bad.State);
        gate.SetResult("{\"on\":true}"u8.ToArray());
        host.Step();
        Assert.Equal(RequestState.Done, ok.State);
        Assert.Equal("{\"on\":true}", ok.Text);
    }

    [Fact]
    public void FadeAndScaleReachTheirTargetsAndCallBack()
    {
        var o = new SceneObject("O");
        var group = o.AddComponent<CanvasGroup>();
        bool done = false;
        Tween.Fade(group, 0f, 0.5f).OnComplete(() => done = true);
        Tween.Scale(o, 2f, 1f, Ease.OutBounce);
        // Fifteen frames are 0.25 s, half of the fade, so alpha is halfway from 1 to 0.
        host.Step(15);
        Assert.Equal(0.5f, group.Alpha, 2);
        host.RunSeconds(1);
        Assert.True(done);
        // Compared exactly: a finished tween must land on its target, not just near it.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector3(2f), o.LocalScale);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void EasesStartAtZeroAndEndAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 4);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 4);
    }

    [Fact]
    public void AudioSourcesPlayForTheClipLengthAndAreRecorded()
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("hit", new short[2205], 22050, 1); // 0.1 s
        source.Play();
        // Set between the two plays, so the log must hold the mute state at the time of each:
        // false for the first, true for the second.
        source.Mute = true;
        source.PlayOneShot(source.Clip, 0.5f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.2);
        Assert.False(source.IsPlaying);
        Assert.Equal([("hit", false, false), ("hit", true, true)], AudioLog.Entries.Select(e => (e.Clip, e.OneShot, e.Muted)));
        // A looping sound does not end by itself, so only the deactivation below can stop it.
        source.Loop = true;
        source.Play();
        source.Obj.SetActive(false); // disabling stops the sound
        Assert.False(source.IsPlaying);
    }
}
