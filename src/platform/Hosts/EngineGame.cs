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
    private Renderer? renderer;
    private FramePacer? pacer;
    private KeyboardState lastKeys;
    private MouseState lastMouse;
    private int drawnFrames;
    private bool screenshotAsked;

    public EngineGame(WindowOptions options, string startScene)
    {
        this.options = options;
        this.startScene = startScene;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += (_, _) => MatchBufferToWindow();
    }

    protected override void LoadContent()
    {
        renderer = new Renderer(GraphicsDevice);
        MouseWatch.Start((x, y) =>
        {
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
        Scenes.LoadNow(startScene);
        frameClock.Start();
    }

    protected override void UnloadContent()
    {
        MouseWatch.Stop();
        renderer?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        pacer?.Wait();
        ReadKeys();
        if (!MouseWatch.Active)
        {
            PollMouse();
        }
        EngineLoop.RunFrame(gameTime.ElapsedGameTime.TotalSeconds);
        if (Sys.QuitRequested)
        {
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        renderer!.Draw(pp.BackBufferWidth, pp.BackBufferHeight);
        drawnFrames++;
        if (screenshotAsked)
        {
            screenshotAsked = false;
            SaveScreenshot(DataDir.File($"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
        }
        if (options.Frames > 0 && drawnFrames >= options.Frames)
        {
            if (options.ScreenshotFile != null)
            {
                SaveScreenshot(options.ScreenshotFile);
            }
            Exit();
        }
        base.Draw(gameTime);
        options.OnFrame?.Invoke(frameClock.Elapsed.TotalSeconds);
        frameClock.Restart();
    }

    /// <summary>Keeps the back buffer the size of the window after a resize or full-screen switch.</summary>
    private void MatchBufferToWindow()
    {
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0 || (graphics.PreferredBackBufferWidth == client.Width && graphics.PreferredBackBufferHeight == client.Height))
        {
            return;
        }
        graphics.PreferredBackBufferWidth = client.Width;
        graphics.PreferredBackBufferHeight = client.Height;
        graphics.ApplyChanges();
    }

    private System.Numerics.Vector2 WindowToBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var client = Window.ClientBounds;
        return client.Width > 0 && client.Height > 0
            ? new System.Numerics.Vector2(pp.BackBufferWidth / (float)client.Width, pp.BackBufferHeight / (float)client.Height)
            : System.Numerics.Vector2.One;
    }

    private void SaveScreenshot(string file)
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Screenshot not saved to {file}: {e.Message}");
        }
    }

    private void ReadKeys()
    {
        var keys = Keyboard.GetState();
        foreach (var k in keys.GetPressedKeys())
        {
            if (!lastKeys.IsKeyDown(k))
            {
                Input.FeedKey(k, true);
                if (k == Keys.F11)
                {
                    graphics.ToggleFullScreen();
                }
                else if (k == Keys.F12)
                {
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
