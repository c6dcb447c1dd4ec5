/*
 * Holds a clip as two independent sets of keys, poses and ground offsets, filled through chained
 * calls and read back one frame at a time. Key and Travel sort on every insert, so calls may come
 * in any order and the readers can search forwards. Frames is only stored here; neither Sample nor
 * OffsetAt checks a frame against it.
 */
using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>
/// One animation clip: key poses at frame positions, sampled with a Catmull-Rom spline so the
/// in-between frames move smoothly through the keys. Looping clips wrap their keys.
/// </summary>
public sealed class ClipPlan
{
    private readonly List<(float Frame, Pose Pose)> keys = new();
    private readonly List<(float Frame, Vector2 Offset)> travel = new();

    public ClipPlan(string name, int frames, float stay, bool loop = false)
    {
        Name = name;
        Frames = frames;
        Stay = stay;
        Loop = loop;
    }

    public string Name { get; }
    public int Frames { get; }
    public float Stay { get; }
    public bool Loop { get; }

    /// <summary>Degrees from the figure's own forward (x) to field space (0 = facing screen right).</summary>
    public float Facing { get; set; }

    public Dictionary<string, int> Marks { get; } = new();

    public IReadOnlyList<(float Frame, Pose Pose)> Keys => keys;

    public bool HasTravel => travel.Count > 0;

    public ClipPlan Key(float frame, Pose pose)
    {
        keys.Add((frame, pose));
        keys.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return this;
    }

    /// <summary>The figure's ground offset in field units at a frame (linear between travel keys).</summary>
    public ClipPlan Travel(float frame, Vector2 offset)
    {
        travel.Add((frame, offset));
        travel.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return this;
    }

    public ClipPlan Mark(string key, int frame)
    {
        Marks[key] = frame;
        return this;
    }

    public Vector2 OffsetAt(int frame)
    {
        if (travel.Count == 0)
        {
            return Vector2.Zero;
        }
        if (frame <= travel[0].Frame)
        {
            return travel[0].Offset;
        }
        for (int i = 0; i + 1 < travel.Count; i++)
        {
            var (f0, o0) = travel[i];
            var (f1, o1) = travel[i + 1];
            if (frame <= f1)
            {
                // frame is above f0 here, so the divisor stays positive even if two keys share a
                // frame. With (18, 110) at 11 and (6, 40) at 13, frame 12 gives t = 0.5 and (12,
                // 75).
                float t = (frame - f0) / (f1 - f0);
                return Vector2.Lerp(o0, o1, t);
            }
        }
        return travel[^1].Offset;
    }

    /// <summary>
    /// Needs at least one key. Frames past the last key hold its pose, in looping clips too.
    /// </summary>
    public Pose Sample(int frame)
    {
        if (keys.Count == 1)
        {
            return keys[0].Pose;
        }
        float f = frame;
        int n = keys.Count;
        int i = 0;
        while (i + 1 < n && keys[i + 1].Frame <= f)
        {
            i++;
        }
        if (i + 1 >= n)
        {
            return keys[n - 1].Pose;
        }
        var k1 = keys[i];
        var k2 = keys[i + 1];
        // A looping clip's last key should repeat its first, so the wrap skips it: with keys at 0,
        // 2, 4 and 6, the neighbour before 0 is the pose at 4 and the one after 6 is the pose at
        // 2. Other clips reuse the end pose.
        Pose p0 = i > 0 ? keys[i - 1].Pose : (Loop && n > 2 ? keys[n - 2].Pose : k1.Pose);
        Pose p3 = i + 2 < n ? keys[i + 2].Pose : (Loop && n > 2 ? keys[1].Pose : k2.Pose);
        float t = (f - k1.Frame) / (k2.Frame - k1.Frame);
        float t2 = t * t, t3 = t2 * t;
        // The weights sum to 1. At t = 0 only k1 counts; at t = 0.5 they are -0.0625, 0.5625,
        // 0.5625 and -0.0625, so the curve can overshoot its keys.
        float w0 = (-t3 + 2 * t2 - t) / 2;
        float w1 = (3 * t3 - 5 * t2 + 2) / 2;
        float w2 = (-3 * t3 + 4 * t2 + t) / 2;
        float w3 = (t3 - t2) / 2;
        return Pose.Combine(p0, w0, k1.Pose, w1, k2.Pose, w2, p3, w3);
    }
}
