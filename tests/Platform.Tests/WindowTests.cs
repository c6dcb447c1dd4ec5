/*
 * Runs the real window host once on a private X display and judges it by its screenshot, log,
 * clipboard and saved settings. The test registers a scene of coloured areas, lets WindowHost.Run
 * play 20 frames, and feeds input from the OnFrame callback by pushing raw SDL events. Checks on
 * the picture come after Run returns. They rely on the canvas being drawn at half size: canvas x,
 * y lands at pixel 30 + x/2, 960 - y/2, because canvas y grows upwards and picture y downwards.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using RunChase.Platform;
using Vector2 = System.Numerics.Vector2;

namespace RunChase.Platform.Tests;

public sealed partial class WindowTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("window-").FullName;

    public void Dispose()
    {
        // Created for its effect on the shared platform state, so that later tests find a headless
        // host again.
        new HeadlessHost();
        // Ends the use of the directory that --data-dir selected before it is deleted.
        DataDir.Reset();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void RealWindowDrawsTheLetterboxedCanvasTakesAClickShorterThanAFrameAndGoesFullScreenAndBack()
    {
        // One window per test process: this test covers the window host's whole round.
        using var display = XvfbDisplay.Start(800, 1000);
        // Set when the scene is built and captured by the click handler, which recolours the
        // button.
        UiImage? button = null;
        Scenes.Register("WindowProbe", 50, () =>
        {
            var canvas = new SceneObject("UI");
            canvas.AddComponent<Canvas>();
            Panel(canvas, "Top", new Vector2(0, 0.5f), Vector2.One, Color.Red);
            Panel(canvas, "Bottom", Vector2.Zero, new Vector2(1, 0.5f), Color.Blue);
            // A strip far wider than the canvas, as the field is: the bars must stay black.
            var wide = new SceneObject("Wide", canvas);
            // Centre 540, 100 lands at pixel 300, 910, and the width of 3000 would reach far into
            // both bars if drawing were not clipped to the canvas.
            RectBox.Place(wide, new Vector2(540, 100), new Vector2(3000, 120));
            wide.AddComponent<UiImage>().Color = Color.Yellow;
            var b = new SceneObject("Button", canvas);
            // Centre 540, 960 lands at pixel 300, 480, where the mouse events below are aimed.
            RectBox.Place(b, new Vector2(540, 960), new Vector2(400, 200));
            button = b.AddComponent<UiImage>();
            button.Color = Color.Gray;
            b.AddComponent<UiButton>().OnClick += () => button.Color = Color.Lime;
            var label = new SceneObject("Label", canvas);
            // Covers pixel rows 60 to 160 and columns 50 to 550, which the count of white pixels
            // below samples.
            RectBox.Place(label, new Vector2(540, 1700), new Vector2(1000, 200));
            var text = label.AddComponent<UiText>();
            (text.Text, text.FontSize, text.Color) = ("WWWWWW", 150, Color.White);
        });

        string shot = Path.Combine(dir, "shot.png");
        // The remembered size, and the window then asked for by its options: the remembered one wins.
        File.WriteAllText(Path.Combine(dir, WindowHost.PrefsFile),
            "{ \"window_width\": { \"int\": 600 }, \"window_height\": { \"int\": 960 } }");
        int frame = 0;
        // Line breaks and a letter outside ASCII show that the text passes through the clipboard
        // unaltered.
        const string shared = "Invitation \n \n https://example.org/é";
        (bool Copied, string Read) clipboard = (false, "");
        var options = new WindowOptions
        {
            Width = 700,
            Height = 700,
            RememberWindow = true,
            Frames = 20,
            ScreenshotFile = shot,
            Args = ["--data-dir", dir],
            OnFrame = _ =>
            {
                // Input is spread over the frames so that each step has been handled before the
                // next: click, full screen, clipboard, back to the window. The rest of the 20
                // frames let the window settle before the picture is judged.
                switch (++frame)
                {
                    // Both events wait in the queue together, so a host that only looked at the
                    // button's state once a frame would miss the click.
                    case 4:
                        // Press and release between two frames, at the button (window pixel 300, 480).
                        PushMouse(0x401, 300, 480);
                        PushMouse(0x402, 300, 480);
                        break;
                    // F11 is pressed twice, once to enter full screen and once to leave it; this
                    // is why the saved full-screen value is 0 and the picture has window size
                    // again.
                    case 7 or 13:
                        PushKey(0x300, 68, 0x40000044); // F11 down, then up a frame later
                        break;
                    case 8 or 14:
                        PushKey(0x301, 68, 0x40000044);
                        break;
                    case 10:
                        // The share text reaches the system clipboard, line breaks and all.
                        clipboard = (Clipboard.SetText(shared), SdlClipboard.Read());
                        break;
                }
            },
        };
        Log.StartCapture();
        // Returns once the 20 frames are done, so the checks below see final results.
        WindowHost.Run(options, "WindowProbe");
        Log.StopCapture();
        Assert.Equal((true, shared), clipboard);
        Assert.Contains("Full screen", Log.Captured);
        Assert.Contains(Log.Captured, l => l.StartsWith("Window 600 x 960 at", StringComparison.Ordinal));
        // Reads the settings from the file again, which proves they were written to disk and not
        // just held in memory.
        Prefs.Store = new FilePrefsStore(Path.Combine(dir, WindowHost.PrefsFile));
        Assert.Equal((600, 960, 0), (Prefs.GetInt(WindowPrefs.KeyWidth), Prefs.GetInt(WindowPrefs.KeyHeight), Prefs.GetInt(WindowPrefs.KeyFullScreen)));

        var png = Texture.Decode("shot", File.ReadAllBytes(shot));
        Assert.Equal((600, 960), (png.Width, png.Height));
        // Canvas scale 0.5: 540 × 960 in the middle, bars of 30 px left and right.
        Assert.Equal(Color.Black, png.GetPixel(10, 480));
        Assert.Equal(Color.Black, png.GetPixel(590, 480));
        // Row 910 is the height of the yellow strip, so black here shows that the bars cut it off.
        Assert.Equal(Color.Black, png.GetPixel(10, 910));
        Assert.Equal(Color.Black, png.GetPixel(590, 910));
        Near(Color.Yellow, png.GetPixel(300, 910));
        Near(Color.Red, png.GetPixel(60, 300));
        Near(Color.Blue, png.GetPixel(60, 700));
        Near(Color.Lime, png.GetPixel(300, 480)); // clicked
        int white = 0;
        for (int x = 60; x < 540; x++)
        {
            for (int y = 80; y < 160; y++)
            {
                var p = png.GetPixel(x, y);
                white += p.R > 200 && p.G > 200 && p.B > 200 ? 1 : 0;
            }
        }
        // The sampled area has 480 x 80 = 38400 pixels; 500 white ones are enough to prove that
        // text was drawn without depending on exact letter shapes.
        Assert.True(white > 500, $"the label drew {white} white pixels");
        Assert.True(File.Exists(Path.Combine(dir, WindowHost.LogFile)));
    }

    private static void Near(Color expected, Color actual)
    {
        // Sums the differences of the three colour channels, so small deviations from drawing pass
        // while another of the test colours does not.
        int d = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(d < 30, $"expected about {expected}, got {actual}");
    }

    private static void Panel(SceneObject parent, string name, Vector2 amin, Vector2 amax, Color color)
    {
        var o = new SceneObject(name, parent);
        // With a SizeDelta of zero the panel is exactly the area between its anchors, given as
        // fractions of the parent.
        var box = o.AddComponent<RectBox>();
        (box.AnchorMin, box.AnchorMax, box.SizeDelta) = (amin, amax, Vector2.Zero);
        o.AddComponent<UiImage>().Color = color;
    }

    /// <summary>
    /// Writes an SDL_MouseButtonEvent by hand: type at byte 0, button at 16, state at 17, click
    /// count at 18, x at 20 and y at 24. The buffer is larger than SDL's event union, and clearing
    /// it leaves the other fields zero.
    /// </summary>
    private static unsafe void PushMouse(uint type, int x, int y)
    {
        byte* e = stackalloc byte[64];
        new Span<byte>(e, 64).Clear();
        *(uint*)e = type;
        e[16] = 1; // left button
        e[17] = (byte)(type == 0x401 ? 1 : 0);
        e[18] = 1;
        *(int*)(e + 20) = x;
        *(int*)(e + 24) = y;
        // SDL copies the event into its queue, so the stack memory need not outlive this call.
        SDL_PushEvent(e);
    }

    /// <summary>
    /// Same approach for an SDL_KeyboardEvent, where the state is at byte 12, the scancode at 16
    /// and the key code at 20.
    /// </summary>
    private static unsafe void PushKey(uint type, int scancode, int keycode)
    {
        byte* e = stackalloc byte[64];
        new Span<byte>(e, 64).Clear();
        *(uint*)e = type; // SDL_KEYDOWN 0x300, SDL_KEYUP 0x301
        e[12] = (byte)(type == 0x300 ? 1 : 0);
        *(int*)(e + 16) = scancode;
        *(int*)(e + 20) = keycode;
        SDL_PushEvent(e);
    }

    [LibraryImport("libSDL2-2.0.so.0")]
    private static unsafe partial int SDL_PushEvent(byte* sdlEvent);
}
