/*
 * Checks three services around the game window without opening one. WindowOptions is tested on
 * plain argument lists, while sound focus and the toast run on a HeadlessHost that is stepped by
 * hand and inspected through its sources and draw list.
 */
using RunChase.Platform;

namespace RunChase.Platform.Tests;

/// <summary>What the window host offers the game: its options, focus news, the toast.</summary>
public class WindowServicesTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// A size that is too small or unreadable gives the default 540 x 960 and counts as not given.
    /// Asking for a screenshot turns remembering off, even beside a valid size.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--window", "1200x900" }, 1200, 900, true, true)]
    [InlineData(new[] { "--window", "1200×900", "--screenshot", "a.png" }, 1200, 900, true, false)]
    [InlineData(new[] { "--window", "12x900" }, 540, 960, false, true)]
    [InlineData(new[] { "--window", "big" }, 540, 960, false, true)]
    [InlineData(new[] { "--screenshot", "a.png" }, 540, 960, false, false)]
    public void WindowSizeComesFromTheArguments(string[] args, int width, int height, bool given, bool remembered)
    {
        var o = WindowOptions.FromArgs(args);
        Assert.Equal((width, height, given, remembered), (o.Width, o.Height, o.SizeGiven, o.RememberWindow));
    }

    [Fact]
    public void LosingTheFocusSilencesEverySourceUntilItComesBack()
    {
        var heard = new List<bool>();
        Sys.FocusChanged += heard.Add;
        var obj = new SceneObject("Speaker", null);
        var source = obj.AddComponent<AudioSource>();
        // One second of mono sound; looping keeps the source playing however long the test steps.
        source.Clip = new AudioClip("tone", new short[44100], 44100, 1);
        source.Loop = true;
        source.Play();
        host.Step();

        host.SetFocus(false);
        Assert.False(Sys.HasFocus);
        Assert.Equal(0f, source.Audible);
        Assert.True(source.IsPlaying); // muted, not stopped
        host.SetFocus(false); // no news: no second event
        host.SetFocus(true);
        Assert.Equal(1f, source.Audible);
        // Two events for three calls, since the repeated loss of focus is not passed on.
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void TheToastShowsOverEverythingAndGoesAwayByItself()
    {
        Time.TimeScale = 0f; // a paused game still sees it go
        Toast.Show("Screenshot saved");
        host.Step();
        // The draw list runs from back to front, so the last item is the one on top.
        var shown = host.DrawList().Last();
        Assert.Equal("Screenshot saved", shown.Text);
        // Shown time plus fade, with a tenth of a second to spare so that the end is surely
        // passed.
        host.RunSeconds(Toast.ShowSeconds + Toast.FadeSeconds + 0.1);
        Assert.Null(Toast.Showing);
        Assert.DoesNotContain(host.DrawList(), i => i.Text == "Screenshot saved");
    }
}
