using System.Collections.Concurrent;
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>
/// Builds a flip-book <see cref="AnimationManager"/> from a clip of a figure atlas: one child frame
/// per sprite "clip_00", "clip_01", ..., each a <see cref="FrameManager"/> with a <see cref="SpriteView"/>,
/// placed at the frame's "ox"/"oy" mark.
/// </summary>
public static class FigureLoader
{
    // Frame names by clip, "clip_00" onwards.
    private static readonly ConcurrentDictionary<string, string[]> Names = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes the animation object <paramref name="name"/> under <paramref name="parent"/>.
    /// Every frame stays <paramref name="stayTime"/> seconds unless <paramref name="stayTimes"/> gives
    /// its own. The frame count is <paramref name="frames"/> when above 0, else the length of
    /// <paramref name="stayTimes"/>, else what the atlas holds; so a figure keeps its timing where the
    /// pictures are missing (frames without a sprite draw nothing).
    /// </summary>
    public static AnimationManager Load(SceneObject parent, string name, string atlasPath, string clip, float stayTime = 0.15f, float[]? stayTimes = null, int frames = 0)
    {
        var atlas = Assets.LoadAtlas(atlasPath);
        int count = frames > 0 ? frames : stayTimes?.Length ?? CountFrames(atlas, clip);
        if (count == 0)
        {
            Log.Write("Figure clip " + atlasPath + "#" + clip + " has no frames; using one empty frame");
            count = 1;
        }
        var obj = new SceneObject(name, parent);
        for (int i = 0; i < count; i++)
        {
            string frameName = FrameName(clip, i);
            var frameObj = new SceneObject(frameName, obj);
            var sprite = atlas?.Get(frameName);
            frameObj.AddComponent<SpriteView>().Sprite = sprite;
            var frame = frameObj.AddComponent<FrameManager>();
            frame.StayTime = stayTimes != null && i < stayTimes.Length ? stayTimes[i] : stayTime;
            if (sprite != null)
            {
                frameObj.LocalPosition = new Vector3(MarkValue(sprite, "ox"), MarkValue(sprite, "oy"), 0);
            }
        }
        // Added last: the animation collects its frames when it is created.
        return obj.AddComponent<AnimationManager>();
    }

    public static string FrameName(string clip, int index)
    {
        // The same few hundred names are asked for by every match scene: each is made once.
        var names = Names.GetValueOrDefault(clip) ?? [];
        if (index >= names.Length)
        {
            var more = new string[Math.Max(index + 1, names.Length * 2)];
            names.CopyTo(more, 0);
            for (int i = names.Length; i < more.Length; i++)
            {
                more[i] = clip + "_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            }
            Names[clip] = names = more;
        }
        return names[index];
    }

    /// <summary>A single-number mark of a sprite ("ox", "hx", ...), 0 when absent.</summary>
    public static float MarkValue(Sprite sprite, string key) =>
        sprite.Marks.TryGetValue(key, out var v) && v.Length > 0 ? v[0] : 0f;

    /// <summary>The sprite of one frame of a clip, or null when the atlas or the frame is missing.</summary>
    public static Sprite? FrameSprite(string atlasPath, string clip, int index) =>
        Assets.LoadAtlas(atlasPath)?.Get(FrameName(clip, index));

    private static int CountFrames(SpriteAtlas? atlas, string clip)
    {
        if (atlas == null)
        {
            return 0;
        }
        int n = 0;
        while (atlas.Get(FrameName(clip, n)) != null)
        {
            n++;
        }
        return n;
    }
}
