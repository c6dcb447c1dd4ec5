using System.Globalization;
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Autoplay;

/// <summary>
/// A pointer played from a script, for looking at screens without a hand on the mouse:
/// "T:X,Y" taps at second T, "T:X,Y>X2,Y2" swipes from the first point to the second, and a
/// trailing "@D" on either keeps the finger down D seconds (a hold).
/// Entries are separated by ';'; positions are canvas pixels, times unscaled seconds from start-up.
/// </summary>
public sealed class ScriptedPointer : IPointerSource
{
    private const double TapHold = 0.1;
    private const double SwipeTime = 0.12;
    private const int MinFramesDown = 3;

    private readonly List<(double At, Vector2 From, Vector2 To, double Length)> strokes = [];
    private double start = double.NaN;
    private int current = -1;
    private int framesDown;
    private Vector2 last;

    public static ScriptedPointer? FromArgs(IReadOnlyList<string> args)
    {
        int at = args.ToList().IndexOf("--taps");
        return at >= 0 && at + 1 < args.Count ? Parse(args[at + 1]) : null;
    }

    public static ScriptedPointer Parse(string script)
    {
        var pointer = new ScriptedPointer();
        foreach (var entry in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (time, rest) = Split(entry, ':');
            var (path, hold) = rest.Contains('@') ? Split(rest, '@') : (rest, "");
            var points = path.Split('>');
            var from = Point(points[0]);
            var to = points.Length > 1 ? Point(points[1]) : from;
            double length = hold.Length > 0 ? Number(hold) : points.Length > 1 ? SwipeTime : TapHold;
            pointer.strokes.Add((Number(time), from, to, length));
        }
        return pointer;
    }

    public bool Read(out Vector2 position)
    {
        if (double.IsNaN(start))
        {
            start = Time.UnscaledNow;
        }
        double now = Time.UnscaledNow - start;
        for (int i = 0; i < strokes.Count; i++)
        {
            var (at, from, to, length) = strokes[i];
            if (now < at || i < current)
            {
                continue;
            }
            if (i != current)
            {
                current = i;
                framesDown = 0;
                Log.Write("Scripted pointer: stroke " + i + " at " + from);
            }
            // Held for a few frames even when frames are slow, so every stroke is seen.
            if (now <= at + length || framesDown < MinFramesDown)
            {
                framesDown++;
                float k = (float)Math.Clamp((now - at) / length, 0, 1);
                position = Vector2.Lerp(from, to, k);
                last = position;
                return true;
            }
        }
        // Released where it was last down, so a tap clicks what it pressed.
        position = last;
        return false;
    }

    private static (string, string) Split(string s, char c)
    {
        int i = s.IndexOf(c);
        return i < 0 ? (s, "") : (s[..i], s[(i + 1)..]);
    }

    private static Vector2 Point(string s)
    {
        var (x, y) = Split(s, ',');
        return new Vector2((float)Number(x), (float)Number(y));
    }

    private static double Number(string s) => double.Parse(s.Trim(), CultureInfo.InvariantCulture);
}
