using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RunChase.Platform;

/// <summary>
/// The window's size, place and full-screen state: borderless full screen at the desktop's
/// resolution and back to the exact size and place it had, the back buffer kept the size of the
/// window, and the state remembered in the preference store when asked.
/// </summary>
internal sealed class WindowPlacement
{
    // After a switch a window manager may put back a size or place of its own a few frames later:
    // the size and place asked for are held this many frames.
    private const int HoldFrames = 45;

    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    private readonly bool remember;
    private Point windowedSize;
    private Point windowedAt;
    private int holdFrames;

    public WindowPlacement(GraphicsDeviceManager graphics, GameWindow window, WindowOptions options, out bool startFullScreen)
    {
        this.graphics = graphics;
        this.window = window;
        remember = options.RememberWindow;
        windowedSize = new Point(options.Width, options.Height);
        windowedAt = new Point(WindowPrefs.NoPosition, WindowPrefs.NoPosition);
        startFullScreen = false;
        if (remember && WindowPrefs.Load() is WindowPrefs saved)
        {
            if (!options.SizeGiven)
            {
                windowedSize = new Point(saved.Width, saved.Height);
            }
            windowedAt = new Point(saved.X, saved.Y);
            startFullScreen = saved.FullScreen && !options.SizeGiven;
        }
        graphics.PreferredBackBufferWidth = windowedSize.X;
        graphics.PreferredBackBufferHeight = windowedSize.Y;
    }

    public bool FullScreen { get; private set; }

    /// <summary>Puts the window back where it was last time (once the window exists).</summary>
    public void PlaceAtStart(bool fullScreen)
    {
        if (windowedAt.X != WindowPrefs.NoPosition && OnSomeScreen(windowedAt))
        {
            window.Position = windowedAt;
        }
        if (fullScreen)
        {
            Toggle();
        }
    }

    // Full screen is a borderless window the size of the desktop at its corner, asked of the window
    // itself: a full-screen request is only honoured by a window manager, and without one the window
    // would keep its size while the game drew for the desktop's.
    public void Toggle()
    {
        if (!FullScreen)
        {
            windowedSize = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
            windowedAt = window.Position;
            var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            FullScreen = true;
            Apply(new Point(desktop.Width, desktop.Height), Point.Zero, borderless: true);
        }
        else
        {
            FullScreen = false;
            Apply(windowedSize, windowedAt, borderless: false);
        }
        holdFrames = HoldFrames;
        Log.Write(FullScreen ? "Full screen" : $"Window {windowedSize.X} x {windowedSize.Y} at {windowedAt.X}, {windowedAt.Y}");
        Save();
    }

    private void Apply(Point size, Point at, bool borderless)
    {
        window.IsBorderless = borderless;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.ApplyChanges();
        window.Position = at;
    }

    /// <summary>Each frame before drawing: the back buffer follows the window, so the canvas is right on the first frame after any change.</summary>
    public void Follow()
    {
        if (holdFrames > 0)
        {
            holdFrames--;
            var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            var (size, at) = FullScreen ? (new Point(desktop.Width, desktop.Height), Point.Zero) : (windowedSize, windowedAt);
            var c = window.ClientBounds;
            if (c.Width != size.X || c.Height != size.Y || window.Position != at)
            {
                Apply(size, at, FullScreen);
            }
        }
        var client = window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0)
        {
            return; // minimised
        }
        var pp = graphics.GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth != client.Width || pp.BackBufferHeight != client.Height)
        {
            graphics.PreferredBackBufferWidth = client.Width;
            graphics.PreferredBackBufferHeight = client.Height;
            graphics.ApplyChanges();
        }
    }

    /// <summary>Writes the state to the preference store (a window's current size and place, or the one full screen returns to).</summary>
    public void Save()
    {
        if (!remember)
        {
            return;
        }
        var size = windowedSize;
        var at = windowedAt;
        if (!FullScreen && window.ClientBounds.Width > 0 && window.ClientBounds.Height > 0)
        {
            size = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
            at = window.Position;
        }
        new WindowPrefs(size.X, size.Y, at.X, at.Y, FullScreen).Save();
    }

    private static bool OnSomeScreen(Point at)
    {
        var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return at.X > -100 && at.Y > -100 && at.X < desktop.Width - 50 && at.Y < desktop.Height - 50;
    }
}
