using Microsoft.Xna.Framework;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>
/// Plays one flip-book animation: the child frames are shown one at a time for their own stay times.
/// Tells its listener about keyed frames and cycle ends.
/// </summary>
public sealed class AnimationManager : Component
{
    public struct _EventData
    {
        public int frame_id;
        public string event_key;

        public _EventData(int id, string key)
        {
            frame_id = id;
            event_key = key;
        }
    }

    private AnimEventListener? attachedListener;
    private bool isListenerAttached;
    private FrameManager[] FrameList = Array.Empty<FrameManager>();
    private int curIndex;
    private int totalFrames;
    private float totalTime;
    public bool Loop;
    private bool playing;

    public float PlayingTime => totalTime;

    public bool PlayingAnim => playing;

    internal void Init(Color color, Material? targetMaterial, AnimEventListener? listener, IReadOnlyList<_EventData>? events, Color[]? targetHue)
    {
    }

    internal void SetListener(AnimEventListener? listener)
    {
    }

    internal void PlayAnim(bool loop)
    {
    }

    internal void Reset()
    {
    }

    internal void PauseAnim()
    {
    }

    internal int GetTotalFrameCount() => totalFrames;

    internal int GetActiveFrameIndex() => curIndex;

    internal float GetTimeTillFrame(int fid)
    {
        return 0f;
    }
}
