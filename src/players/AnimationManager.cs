/*
 * Steps through child frames on a coroutine: Awake collects them, PlayAnim shows frame 0 and
 * starts UpdateFrames, which swaps frames as each falls due and calls the listener. PlayAnim,
 * Reset and PauseAnim all go through StopFrameRoutine, so an old routine does not go on changing
 * frames beside a new one. Awake must run first, since it fills FrameList and untilDue.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using RunChase.Platform;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>
/// Plays one flip-book animation: the child frames are shown one at a time for their own stay times.
/// Tells its listener about keyed frames and cycle ends. Holds its frame while the game is paused.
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

    // The frame routine in flight; a callback that resets this animation ends the old routine.
    private Routine? frameRoutine;
    private int playGeneration;

    // Frames change on a schedule in game time (no drift from frame-sized waits); one wait object serves every frame.
    private double due;
    private WaitInstruction untilDue = null!;

    /// <summary>
    /// Length of one full cycle, the sum of the stay times, not the time elapsed so far.
    /// </summary>
    public float PlayingTime => totalTime;

    public bool PlayingAnim => playing;

    protected override void Awake()
    {
        // The lambda reads due afresh at each check, so moving due re-aims the same wait; 1e-6
        // lets a time a rounding error short of due count as reached.
        untilDue = Wait.Until(() => Time.NowDouble + 1e-6 >= due);
        totalTime = 0;
        FrameList = Obj.GetComponentsInChildren<FrameManager>(false).ToArray();
        totalFrames = FrameList.Length;
        foreach (var f in FrameList)
        {
            totalTime += f.StayTime;
        }
        curIndex = 0;
        attachedListener = null;
        isListenerAttached = false;
        Reset();
    }

    internal void Init(Color color, Material? targetMaterial, AnimEventListener? listener, IReadOnlyList<_EventData>? events, Color[]? targetHue)
    {
        foreach (var f in FrameList)
        {
            f.Obj.SetActive(false);
            f.LoadFrameData(color, targetMaterial, null);
        }
        if (events != null)
        {
            foreach (var e in events)
            {
                // frame_id indexes FrameList, so it must lie between 0 and totalFrames - 1.
                FrameList[e.frame_id].EventKey = e.event_key;
            }
        }
        // A missing listener keeps the one attached before.
        if (listener != null)
        {
            SetListener(listener);
        }
    }

    internal void SetListener(AnimEventListener? listener)
    {
        attachedListener = listener;
        isListenerAttached = listener != null;
    }

    /// <summary>
    /// Restarts from frame 0 and needs at least one frame. Frame 0 is shown here, not by the
    /// routine, so its event key fires only when a loop comes round to it.
    /// </summary>
    internal void PlayAnim(bool loop)
    {
        Reset();
        Loop = loop;
        FrameList[curIndex].Obj.SetActive(true);
        playing = true;
        frameRoutine = StartRoutine(UpdateFrames(playGeneration));
    }

    internal void Reset()
    {
        curIndex = 0;
        playing = false;
        foreach (var f in FrameList)
        {
            f.Obj.SetActive(false);
        }
        StopFrameRoutine();
    }

    /// <summary>
    /// Unlike Reset, leaves the current frame on screen and curIndex unchanged; a later PlayAnim
    /// still starts from frame 0.
    /// </summary>
    internal void PauseAnim()
    {
        playing = false;
        StopFrameRoutine();
    }

    internal int GetTotalFrameCount() => totalFrames;

    internal int GetActiveFrameIndex() => curIndex;

    /// <summary>
    /// Time from the start to the end of frame fid, its own stay included: stays of 0.1, 0.2 and
    /// 0.3 give 0.3 for fid 1.
    /// </summary>
    internal float GetTimeTillFrame(int fid)
    {
        float t = 0;
        for (int i = 0; i <= fid; i++)
        {
            t += FrameList[i].StayTime;
        }
        return t;
    }

    private void StopFrameRoutine()
    {
        // Raised even when no routine is stored: a routine inside a listener call finds its number
        // out of date when the call returns, and ends.
        playGeneration++;
        if (frameRoutine != null)
        {
            StopRoutine(frameRoutine);
            frameRoutine = null;
        }
    }

    private static bool GamePausedNow()
    {
        var gpc = GamePlayController.Current;
        return gpc != null && gpc.GamePaused;
    }

    private IEnumerator UpdateFrames(int generation)
    {
        due = Time.NowDouble + FrameList[curIndex].StayTime;
        yield return untilDue;
        while (true)
        {
            if (GamePausedNow() && playing)
            {
                // Held: the next frame's stay starts when the pause is lifted.
                yield return null;
                due = Time.NowDouble;
                continue;
            }
            FrameList[curIndex].Obj.SetActive(false);
            curIndex++;
            if (curIndex == totalFrames)
            {
                if (!Loop)
                {
                    // The last frame was hidden above, so step back and show it again: a finished
                    // one-shot holds its closing pose.
                    curIndex = totalFrames - 1;
                    FrameList[curIndex].Obj.SetActive(true);
                    // Cleared before the callback, so a Reset or PlayAnim made there does not try
                    // to stop the routine still running this code.
                    frameRoutine = null;
                    if (isListenerAttached)
                    {
                        attachedListener!.OnAnimCycleEnd(this);
                    }
                    yield break;
                }
                curIndex = 0;
                if (isListenerAttached)
                {
                    attachedListener!.OnAnimCycleEnd(this);
                    if (generation != playGeneration)
                    {
                        yield break;
                    }
                }
            }
            var frame = FrameList[curIndex];
            frame.Obj.SetActive(true);
            if (!string.IsNullOrEmpty(frame.EventKey) && isListenerAttached)
            {
                attachedListener!.OnFrameEventTrigger(this, frame);
                if (generation != playGeneration)
                {
                    yield break;
                }
            }
            // Adds to the planned time, not the current one: a frame due at 1.00 but shown at 1.01
            // with a stay of 0.04 still ends at 1.04.
            due += frame.StayTime;
            yield return untilDue;
        }
    }
}
