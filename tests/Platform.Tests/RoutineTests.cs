/*
 * Checks when routines started on a component resume and what ends them, with the frame and step
 * counters of Time as the clock. Runner supplies routines that log a counter each time they
 * resume; a test starts them, advances the host and compares the log. A step without a frame
 * length is a sixtieth of a second. Fixed steps last 0.02 s, and time left over from a frame
 * counts towards the next one.
 */
using System.Collections;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class RoutineTests
{
    public sealed class Runner : Component
    {
        public readonly List<string> Log = [];

        public IEnumerator Steps(int n)
        {
            for (int i = 0; i < n; i++)
            {
                yield return Wait.FixedStep;
                Log.Add($"step {Time.FixedStepCount}");
            }
        }

        public IEnumerator Timed()
        {
            Log.Add($"begin {Time.FrameCount}");
            yield return null;
            Log.Add($"next frame {Time.FrameCount}");
            yield return Wait.Seconds(0.5f);
            Log.Add($"half second {Time.FrameCount}");
            // Yielding another IEnumerator runs it to its end first. This routine then goes on in
            // the same frame, 40, in which the inner one finished.
            yield return Inner();
            Log.Add($"after inner {Time.FrameCount}");
        }

        private IEnumerator Inner()
        {
            yield return Wait.Until(() => Time.FrameCount >= 40);
            Log.Add($"inner {Time.FrameCount}");
        }
    }

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Must stay below the host: fields are initialised in order, and a new host destroys the
    /// objects made before it.
    /// </summary>
    private readonly Runner runner = new SceneObject("R").AddComponent<Runner>();

    [Fact]
    public void WaitsCountFramesGameSecondsNestedRoutinesAndConditions()
    {
        runner.StartRoutine(runner.Timed());
        host.Step(45);
        // 60 frames a second: 0.5 s after frame 1 is frame 31.
        Assert.Equal(["begin 0", "next frame 1", "half second 31", "inner 40", "after inner 40"], runner.Log);
    }

    [Fact]
    public void FixedStepWaitsFollowTheStepNotTheFrames()
    {
        runner.StartRoutine(runner.Steps(3));
        host.Step(1, 0.05); // two steps in one frame (0.04 s), 0.01 s left over
        Assert.Equal(["step 1", "step 2"], runner.Log);
        host.Step(1, 0.01); // the remainder makes one more step
        Assert.Equal(["step 1", "step 2", "step 3"], runner.Log);
    }

    [Fact]
    public void GameSecondsStopWithTimeScaleAndRealSecondsDoNot()
    {
        bool game = false, real = false;
        runner.StartRoutine(Flag(Wait.Seconds(0.1f), () => game = true));
        runner.StartRoutine(Flag(Wait.RealSeconds(0.1f), () => real = true));
        // Twenty frames are a third of a second, well past both waits, but at scale 0 game time
        // stands still and no fixed step runs.
        Time.TimeScale = 0f;
        host.Step(20);
        Assert.False(game);
        Assert.True(real);
        Assert.Equal(0, Time.FixedStepCount);
    }

    [Fact]
    public void StoppingAndDeactivatingEndRoutinesButInvokesSurviveDeactivation()
    {
        var a = runner.StartRoutine(runner.Steps(100));
        var b = runner.StartRoutine(runner.Steps(100));
        int invoked = 0;
        runner.Invoke(() => invoked++, 0.1f);
        runner.StopRoutine(a);
        host.Step(1, 0.02);
        Assert.True(a.IsDone);
        // One fixed step has run and only b logged it; a was stopped before its first wait ended.
        Assert.Single(runner.Log);

        runner.Obj.SetActive(false);
        Assert.True(b.IsDone);
        // These 0.2 s take the invoke past its 0.1 s delay while the object is inactive. It still
        // runs, but b adds no more lines.
        host.Step(10, 0.02);
        Assert.Single(runner.Log);
        Assert.Equal(1, invoked);

        runner.Obj.SetActive(true);
        runner.Invoke(() => invoked++, 0.1f);
        runner.CancelInvokes();
        var c = runner.StartRoutine(runner.Steps(100));
        runner.StopAllRoutines();
        host.Step(10, 0.02);
        Assert.Equal(1, invoked);
        Assert.True(c.IsDone);
    }

    [Fact]
    public void FixedStepsPerFrameAreCappedAndLongFramesClamped()
    {
        host.Step(1, 1.0); // clamped to 0.25 s: ten steps at most
        Assert.Equal(10, Time.FixedStepCount);
        Assert.Equal(0.25, Time.NowDouble, 9);
        // 0.25 s would hold 12.5 steps, and the 2.5 beyond the cap are dropped. Carried over, they
        // would make 44 steps here instead of 41.
        host.Step(50, 1 / 60.0);
        Assert.Equal(10 + 41, Time.FixedStepCount); // 50/60 s holds 41 steps of 0.02 s
    }

    /// <summary>
    /// Waits once and then runs the callback. A callback is needed because an iterator cannot take
    /// ref parameters.
    /// </summary>
    private static IEnumerator Flag(WaitInstruction wait, Action set)
    {
        yield return wait;
        set();
    }
}
