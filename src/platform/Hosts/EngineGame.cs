/*
 * Ties MonoGame's loop to the engine: LoadContent builds the renderer, starts mouse input and
 * pacing, and loads the start scene. After that Update waits for the frame's slot, feeds input and
 * runs one engine frame, and Draw renders the result. The two share state: a key read in Update
 * asks for the screenshot that Draw takes, and updateClock tells the renderer how long ago the
 * engine frame began. Draw also ends a run limited by options.Frames.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace RunChase.Platform;

/// <summary>The MonoGame window: feeds the mouse and keys in, runs a frame, draws it.</summary>
internal sealed class EngineGame : Game
{
    private readonly WindowOptions options;
    private readonly string startScene;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch frameClock = new();
    private readonly Stopwatch readyClock = new();
    private readonly WindowPlacement placement;
    private readonly bool startFullScreen;
    private Renderer? renderer;
    /// <summary>
    /// Stays null when the options ask for uncapped frames, and Update then never waits.
    /// </summary>
    private FramePacer? pacer;
    /// <summary>
    /// Starts with no key down, so a key already held at the first read counts as a fresh press.
    /// </summary>
    private KeyboardState lastKeys;
    private MouseState lastMouse;
    private int countedFrames;
    private bool ready;
    private bool screenshotAsked;
    private bool firstFrameLogged;
    private readonly Stopwatch updateClock = new();

    public EngineGame(WindowOptions options, string startScene)
    {
        this.options = options;
        this.startScene = startScene;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = !options.Uncapped,
            // Full screen is a borderless window at the desktop's resolution, never a mode switch.
            HardwareModeSwitch = false,
            // Everything is drawn in order, nothing reads depth: no depth buffer to clear every frame.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        placement = new WindowPlacement(graphics, Window, options, out startFullScreen);
        // With a fixed step MonoGame may run Update several times for one Draw; a variable step
        // keeps one engine frame per Update, fed with the real elapsed time.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += (_, _) => placement.Follow();
        Activated += (_, _) => Sys.FeedFocus(true);
        Deactivated += (_, _) => Sys.FeedFocus(false);
    }

    protected override void Initialize()
    {
        // The base call runs LoadContent, so the renderer and the start scene exist before the
        // window is placed.
        base.Initialize();
        placement.PlaceAtStart(startFullScreen);
    }

    protected override void LoadContent()
    {
        renderer = new Renderer(GraphicsDevice);
        // A scene built aside comes in once the textures of its first frame are ready.
        Scenes.Prepare = renderer.PrepareScene;
        MouseWatch.Start((x, y) =>
        {
            // View and scale are worked out anew at each call, so positions stay right after the
            // window is resized.
            var view = Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
            var scale = WindowToBuffer();
            return view.ToCanvas(new System.Numerics.Vector2(x * scale.X, y * scale.Y));
        });
        if (!options.Uncapped)
        {
            double hz = DisplayRate.Of(Window.Handle);
            pacer = new FramePacer(hz);
            Log.Write($"Frames paced at {pacer.Hz:0.##} Hz ({(hz > 0 ? "the display's rate" : "display rate unknown")})");
        }
        if (options.IconAsset != null && Assets.LoadTexture(options.IconAsset) is Texture icon)
        {
            WindowIcon.Set(Window.Handle, icon);
        }
        Scenes.LoadNow(startScene);
        PointerDispatcher.HoverEnabled = true;
        // Both clocks start after the scene has loaded, so the load counts neither towards the
        // first OnFrame time nor towards the ready timeout.
        frameClock.Start();
        readyClock.Start();
    }

    protected override void UnloadContent()
    {
        // The mouse callback and the scene hook use the graphics device and the renderer, so both
        // are detached before the renderer is disposed.
        MouseWatch.Stop();
        Scenes.Prepare = null;
        renderer?.Dispose();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        placement.Save();
        base.OnExiting(sender, args);
    }

    protected override void Update(GameTime gameTime)
    {
        // The wait comes before the keys and mouse are read, so the frame works with input sampled
        // after the sleep, not before it.
        pacer?.Wait();
        placement.Follow();
        ReadKeys();
        if (!MouseWatch.Active)
        {
            PollMouse();
        }
        // Restarted after the wait and the input, so the time Draw passes on leaves both out.
        updateClock.Restart();
        EngineLoop.RunFrame(gameTime.ElapsedGameTime.TotalSeconds);
        if (Sys.QuitRequested)
        {
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        renderer!.Draw(pp.BackBufferWidth, pp.BackBufferHeight, updateClock.Elapsed.TotalSeconds);
        if (!firstFrameLogged)
        {
            // For start-up benchmarks: how long the player waits for the window's first picture.
            firstFrameLogged = true;
            Log.Write($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after launch");
        }
        if (screenshotAsked)
        {
            // Taken after the renderer has drawn, so the back buffer holds this frame; the toast
            // is only raised once the file is written and cannot be in the picture.
            screenshotAsked = false;
            if (SaveScreenshot(DataDir.File($"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png")))
            {
                Toast.Show("Screenshot saved");
            }
        }
        // --frames counts from the moment the game says it is ready (its first fade-in is over).
        ready = ready || options.ReadyWhen == null || options.ReadyWhen() || readyClock.Elapsed.TotalSeconds > options.ReadyTimeoutSeconds;
        if (ready)
        {
            countedFrames++;
        }
        // A picture waits for the textures still being prepared (ten seconds at most).
        bool settled = renderer.PendingTextures == 0 || countedFrames >= options.Frames + 600;
        if (options.Frames > 0 && countedFrames >= options.Frames && settled)
        {
            if (options.ScreenshotFile != null)
            {
                SaveScreenshot(options.ScreenshotFile);
            }
            Exit();
        }
        base.Draw(gameTime);
        // The time passed on runs from the end of the previous Draw, so it includes the pacer's
        // wait.
        options.OnFrame?.Invoke(frameClock.Elapsed.TotalSeconds);
        frameClock.Restart();
    }

    /// <summary>
    /// Factor from window units to back buffer pixels: an 800 x 600 client area over a 1600 x 1200
    /// buffer gives (2, 2), so the mouse at (400, 300) lands on (800, 600). An empty client area
    /// gives 1, which avoids dividing by zero.
    /// </summary>
    private System.Numerics.Vector2 WindowToBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var client = Window.ClientBounds;
        return client.Width > 0 && client.Height > 0
            ? new System.Numerics.Vector2(pp.BackBufferWidth / (float)client.Width, pp.BackBufferHeight / (float)client.Height)
            : System.Numerics.Vector2.One;
    }

    /// <summary>
    /// Reads the back buffer and writes it with alpha 255, so the picture is opaque whatever alpha
    /// drawing left there. Only I/O and access errors become false; others reach the caller.
    /// </summary>
    private bool SaveScreenshot(string file)
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Color[w * h];
        GraphicsDevice.GetBackBufferData(pixels);
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            rgba[i * 4] = pixels[i].R;
            rgba[(i * 4) + 1] = pixels[i].G;
            rgba[(i * 4) + 2] = pixels[i].B;
            rgba[(i * 4) + 3] = 255;
        }
        try
        {
            PngWriter.Save(file, w, h, rgba);
            Log.Write($"Screenshot saved to {file}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Screenshot not saved to {file}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Turns two key snapshots into events: a key down now but not in lastKeys is a press, the
    /// reverse a release, so a held key is fed once. The window's own shortcuts are fed to the game
    /// as well.
    /// </summary>
    private void ReadKeys()
    {
        var keys = Keyboard.GetState();
        foreach (var k in keys.GetPressedKeys())
        {
            if (!lastKeys.IsKeyDown(k))
            {
                Input.FeedKey(k, true);
                bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
                if (k == Keys.F11 || (k == Keys.Enter && alt))
                {
                    placement.Toggle();
                }
                else if (k == Keys.F12)
                {
                    // Only noted here, since this frame has not been drawn yet.
                    screenshotAsked = true;
                }
            }
        }
        foreach (var k in lastKeys.GetPressedKeys())
        {
            if (!keys.IsKeyDown(k))
            {
                Input.FeedKey(k, false);
            }
        }
        lastKeys = keys;
    }

    /// <summary>
    /// Feeds at most one event per call. A press or release wins over a move and carries the new
    /// position itself, and a mouse at rest feeds nothing.
    /// </summary>
    private void PollMouse()
    {
        var m = Mouse.GetState();
        var view = Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        var scale = WindowToBuffer();
        var at = view.ToCanvas(new System.Numerics.Vector2(m.X * scale.X, m.Y * scale.Y));
        bool down = m.LeftButton == ButtonState.Pressed;
        bool wasDown = lastMouse.LeftButton == ButtonState.Pressed;
        if (down && !wasDown)
        {
            Input.FeedDown(at);
        }
        else if (!down && wasDown)
        {
            Input.FeedUp(at);
        }
        else if (m.X != lastMouse.X || m.Y != lastMouse.Y)
        {
            Input.FeedMove(at);
        }
        lastMouse = m;
    }
}
