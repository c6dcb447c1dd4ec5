/*
 * Pins down the timing of frame animations: when frames change, when events and cycle ends are
 * reported, and what pausing, resetting and restarting do. Rig builds an animation with one child
 * object per frame and steps the headless host in small ticks, noting each change of the visible
 * frame. Recorder is the listener and notes every callback with its time and active frame. Most
 * tests set up the animation, play it, let time run and compare the two records with sums of the
 * stay times.
 */
using Microsoft.Xna.Framework;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;

namespace RunChase.Tests.Play;

public class AnimationPlayerTests
{
    /// <summary>
    /// One step is 5 ms, so a stay of 0.1 s lasts twenty steps and each change lands on a step.
    /// </summary>
    private const double Tick = 0.005;

    private sealed class Recorder : AnimEventListener
    {
        public readonly List<(string What, double At, int Frame)> Calls = [];

        public Action<AnimationManager>? OnCycle;

        public void OnAnimCycleEnd(AnimationManager anim)
        {
            Calls.Add(("end", Time.NowDouble, anim.GetActiveFrameIndex()));
            // Runs inside the callback, after the call is noted, so a test can restart the
            // animation while it is still reporting its cycle end.
            OnCycle?.Invoke(anim);
        }

        public void OnFrameEventTrigger(AnimationManager anim, FrameManager frame) =>
            Calls.Add((frame.EventKey, Time.NowDouble, anim.GetActiveFrameIndex()));
    }

    private sealed class Rig
    {
        public readonly HeadlessHost Host = FreshGame.Host();
        public readonly AnimationManager Anim;
        public readonly GamePlayController Gpc;

        /// <summary>
        /// Takes one stay time in seconds per frame. The frame objects are made in order, so a
        /// child's position is also its frame number.
        /// </summary>
        public Rig(params float[] stays)
        {
            // A controller only for its pause flag: awake, then parked so that it never starts.
            var gpcObj = new SceneObject("Controller");
            Gpc = gpcObj.AddComponent<GamePlayController>();
            gpcObj.SetActive(false);
            Gpc.SetPauseState(false);
            var obj = new SceneObject("Anim");
            for (int i = 0; i < stays.Length; i++)
            {
                var f = new SceneObject("f" + i, obj);
                f.AddComponent<SpriteView>();
                f.AddComponent<FrameManager>().StayTime = stays[i];
            }
            Anim = obj.AddComponent<AnimationManager>();
        }

        /// <summary>
        /// Reads the scene objects and not the animation's own index, so it shows what is really on
        /// display. Empty when all frames are hidden.
        /// </summary>
        public int[] Visible() => Anim.Obj.Children.Select((c, i) => (c, i)).Where(p => p.c.ActiveSelf).Select(p => p.i).ToArray();

        /// <summary>Times (from now) at which the visible frame changed, with the new frame.</summary>
        public List<(double At, int Frame)> Watch(double seconds)
        {
            var changes = new List<(double, int)>();
            double start = Time.NowDouble;
            // Gives -1 when no frame is visible and throws when two are, so every watch also
            // proves that frames never overlap.
            int last = Visible().SingleOrDefault(-1);
            // The small margin stops rounding in the summed time from adding an extra step at the
            // end.
            while (Time.NowDouble - start < seconds - 1e-9)
            {
                Host.Step(1, Tick);
                int now = Visible().SingleOrDefault(-1);
                if (now != last)
                {
                    changes.Add((Math.Round(Time.NowDouble - start, 3), now));
                    last = now;
                }
            }
            return changes;
        }
    }

    [Fact]
    public void OncePlayShowsEachFrameForItsStayAndHoldsTheLast()
    {
        var rig = new Rig(0.1f, 0.2f, 0.3f);
        var rec = new Recorder();
        rig.Anim.Init(Color.White, null, rec, [new AnimationManager._EventData(0, "zero"), new AnimationManager._EventData(2, "two")], null);
        rig.Anim.PlayAnim(false);
        double t0 = Time.NowDouble;
        Assert.Equal([0], rig.Visible());

        var changes = rig.Watch(1.0);

        // Frame 1 starts after 0.1 s and frame 2 after 0.1 + 0.2 = 0.3 s. The cycle ends at 0.6 s,
        // once the last frame's own stay has passed.
        Assert.Equal([(0.1, 1), (0.3, 2)], changes);
        // "zero" is missing because the event of frame 0 is not raised when play begins.
        Assert.Equal(["two", "end"], rec.Calls.Select(c => c.What));
        Assert.Equal(0.3, rec.Calls[0].At - t0, 3);
        Assert.Equal(0.6, rec.Calls[1].At - t0, 3);
        Assert.Equal([2], rig.Visible());
        // PlayingAnim stays true after a single play has run out, so it cannot be used to detect
        // the end; the cycle end callback does that.
        Assert.True(rig.Anim.PlayingAnim);
        Assert.Equal(0.6f, rig.Anim.PlayingTime, 4);
        // The time includes the stay of the named frame itself: 0.1 + 0.2 for frame 1.
        Assert.Equal(0.3f, rig.Anim.GetTimeTillFrame(1), 4);
        Assert.Equal(0.6f, rig.Anim.GetTimeTillFrame(2), 4);
    }

    [Fact]
    public void LoopWrapsWithCycleEndThenFrameZeroEventButNotAtTheFirstPlay()
    {
        var rig = new Rig(0.1f, 0.2f, 0.3f);
        var rec = new Recorder();
        rig.Anim.Init(Color.White, null, rec, [new AnimationManager._EventData(0, "zero")], null);
        rig.Anim.PlayAnim(true);
        double t0 = Time.NowDouble;

        var changes = rig.Watch(0.75);

        Assert.Equal([(0.1, 1), (0.3, 2), (0.6, 0), (0.7, 1)], changes);
        // Both calls come at the same 0.6 s, the cycle end first. By the time "zero" is raised,
        // frame 0 is already the active one.
        Assert.Equal(["end", "zero"], rec.Calls.Select(c => c.What));
        Assert.All(rec.Calls, c => Assert.Equal(0.6, c.At - t0, 3));
        Assert.Equal(0, rec.Calls[1].Frame);
    }

    [Fact]
    public void PausedGameHoldsTheFrameAndItsEventsUntilResumed()
    {
        var rig = new Rig(0.1f, 0.1f, 0.1f, 0.1f);
        var rec = new Recorder();
        rig.Anim.Init(Color.White, null, rec, [new AnimationManager._EventData(2, "key")], null);
        rig.Anim.PlayAnim(false);
        // Stops in the middle of frame 1, whose change to frame 2 is due at 0.2 s.
        rig.Host.RunSeconds(0.15);
        rig.Gpc.SetPauseState(true);

        var whilePaused = rig.Watch(1.0);

        Assert.Empty(whilePaused);
        Assert.Equal([1], rig.Visible());
        Assert.Empty(rec.Calls);

        rig.Gpc.SetPauseState(false);
        // A single 5 ms step is enough although 0.05 s of the stay was left at the pause. The stay
        // therefore runs out during the pause, and only the change and its event are held back.
        rig.Host.Step(1, Tick);
        Assert.Equal([2], rig.Visible());
        Assert.Equal(["key"], rec.Calls.Select(c => c.What));
    }

    [Fact]
    public void PauseAnimKeepsTheFrameResetHidesAllAndRewinds()
    {
        var rig = new Rig(0.1f, 0.1f, 0.1f);
        rig.Anim.PlayAnim(true);
        rig.Host.RunSeconds(0.15);

        // PauseAnim stops this one animation, unlike the game's pause flag: PlayingAnim turns
        // false and the frame stays in view.
        rig.Anim.PauseAnim();
        rig.Host.RunSeconds(0.5);
        Assert.Equal([1], rig.Visible());
        Assert.Equal(1, rig.Anim.GetActiveFrameIndex());
        Assert.False(rig.Anim.PlayingAnim);

        rig.Anim.Reset();
        Assert.Empty(rig.Visible());
        Assert.Equal(0, rig.Anim.GetActiveFrameIndex());
    }

    [Fact]
    public void InitWithoutListenerKeepsTheOldOneSetListenerNoneDetaches()
    {
        var rig = new Rig(0.1f, 0.1f);
        var rec = new Recorder();
        rig.Anim.Init(Color.White, null, rec, null, null);
        // A null listener leaves the recorder attached, while the new event list takes effect: "k"
        // arrives at the old listener.
        rig.Anim.Init(Color.White, null, null, [new AnimationManager._EventData(1, "k")], null);
        rig.Anim.PlayAnim(false);
        rig.Host.RunSeconds(0.3);
        Assert.Equal(["k", "end"], rec.Calls.Select(c => c.What));

        rig.Anim.SetListener(null);
        rig.Anim.PlayAnim(false);
        rig.Host.RunSeconds(0.3);
        // Still the two calls from the first play, so the second one reported nothing.
        Assert.Equal(2, rec.Calls.Count);
    }

    [Fact]
    public void ListenerRestartingTheSameAnimationFromItsCycleEndKeepsOneClock()
    {
        var rig = new Rig(0.1f, 0.1f);
        var rec = new Recorder { OnCycle = a => a.PlayAnim(true) };
        rig.Anim.Init(Color.White, null, rec, null, null);
        rig.Anim.PlayAnim(true);

        // If the restart left the old timing running beside the new one, changes would come sooner
        // than every 0.1 s.
        var changes = rig.Watch(0.65);

        // Restarted at every wrap: frame 0 at 0.2, 0.4, 0.6 and frame 1 in between, never faster.
        Assert.Equal([(0.1, 1), (0.2, 0), (0.3, 1), (0.4, 0), (0.5, 1), (0.6, 0)], changes);
    }
}
