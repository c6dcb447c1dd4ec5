using System.Numerics;
using Microsoft.Xna.Framework.Input;

namespace RunChase.Platform;

/// <summary>
/// Touches and keys for this frame. The left mouse button is touch 0. Host events are queued and
/// each frame takes at most one press or release, so a click shorter than a frame still gives a
/// Began frame and then an Ended frame.
/// </summary>
public static class Input
{
    private const int KeyCount = 256;
    private static readonly Queue<PointerRaw> Raw = new();
    private static readonly bool[] Held = new bool[KeyCount];
    private static readonly bool[] PressedNow = new bool[KeyCount];
    private static readonly bool[] ReleasedNow = new bool[KeyCount];
    private static readonly Queue<(Keys Key, bool Down)> KeyEvents = new();
    private static bool down;
    private static bool present;
    private static Vector2 position;
    private static Touch touch;

    /// <summary>When set, the pointer comes from here instead of the host's mouse.</summary>
    public static IPointerSource? PointerSource { get; set; }

    public static int TouchCount => present ? 1 : 0;

    /// <summary>True on the frame Escape (the back key) was pressed.</summary>
    public static bool BackPressed => PressedNow[(int)Keys.Escape];

    /// <summary>The pointer's last known position in canvas pixels.</summary>
    public static Vector2 PointerPosition => position;

    public static bool PointerDown => down;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || !present)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"no touch {index} this frame");
        }
        return touch;
    }

    /// <summary>True on the frame the key went down.</summary>
    public static bool KeyDown(Keys key) => Index(key) is int i && PressedNow[i];

    /// <summary>True on the frame the key came up.</summary>
    public static bool KeyUp(Keys key) => Index(key) is int i && ReleasedNow[i];

    /// <summary>True while the key is held.</summary>
    public static bool KeyHeld(Keys key) => Index(key) is int i && Held[i];

    internal static void FeedDown(Vector2 at) => Raw.Enqueue(new(PointerRaw.RawKind.Down, at));

    internal static void FeedMove(Vector2 at) => Raw.Enqueue(new(PointerRaw.RawKind.Move, at));

    internal static void FeedUp(Vector2 at) => Raw.Enqueue(new(PointerRaw.RawKind.Up, at));

    internal static void FeedKey(Keys key, bool isDown) => KeyEvents.Enqueue((key, isDown));

    /// <summary>A back handler took this frame's Escape.</summary>
    internal static void TakeBack() => PressedNow[(int)Keys.Escape] = false;

    internal static void Reset()
    {
        Raw.Clear();
        KeyEvents.Clear();
        Array.Clear(Held);
        Array.Clear(PressedNow);
        Array.Clear(ReleasedNow);
        down = false;
        present = false;
        position = Vector2.Zero;
        touch = default;
        PointerSource = null;
    }

    /// <summary>Works out this frame's touch and keys from the queued events.</summary>
    internal static void BeginFrame()
    {
        ReadKeys();
        if (PointerSource != null)
        {
            bool isDown = PointerSource.Read(out var at);
            Raw.Clear();
            Raw.Enqueue(new(isDown == down ? PointerRaw.RawKind.Move : isDown ? PointerRaw.RawKind.Down : PointerRaw.RawKind.Up, at));
        }
        Vector2 before = position;
        bool wasDown = down;
        bool changed = false;
        while (Raw.Count > 0)
        {
            var e = Raw.Peek();
            if (e.Kind == PointerRaw.RawKind.Down && !down && !Canvas.FullRect.Contains(e.Position))
            {
                Raw.Dequeue(); // a press in the letterbox bars touches nothing
                continue;
            }
            if (down)
            {
                e = e with { Position = Vector2.Clamp(e.Position, Vector2.Zero, Canvas.FullRect.Max) }; // a drag stops at the canvas edge
            }
            bool isPress = e.Kind == PointerRaw.RawKind.Down;
            bool isRelease = e.Kind == PointerRaw.RawKind.Up;
            bool flips = (isPress && !down) || (isRelease && down);
            if (flips && changed)
            {
                break; // the next press or release belongs to the next frame
            }
            Raw.Dequeue();
            position = e.Position;
            if (flips)
            {
                down = isPress;
                changed = true;
            }
        }
        if (changed && down)
        {
            touch = new Touch(0, TouchPhase.Began, position, Vector2.Zero);
            present = true;
        }
        else if (changed)
        {
            touch = new Touch(0, TouchPhase.Ended, position, position - before);
            present = true;
        }
        else if (wasDown)
        {
            var phase = position != before ? TouchPhase.Moved : TouchPhase.Stationary;
            touch = new Touch(0, phase, position, position - before);
            present = true;
        }
        else
        {
            present = false;
        }
    }

    private static void ReadKeys()
    {
        Array.Clear(PressedNow);
        Array.Clear(ReleasedNow);
        while (KeyEvents.Count > 0)
        {
            var (key, isDown) = KeyEvents.Dequeue();
            if (Index(key) is not int i)
            {
                continue;
            }
            if (isDown && !Held[i])
            {
                PressedNow[i] = true;
            }
            else if (!isDown && Held[i])
            {
                ReleasedNow[i] = true;
            }
            Held[i] = isDown;
        }
    }

    private static int? Index(Keys key) => (int)key is >= 0 and < KeyCount ? (int)key : null;
}
