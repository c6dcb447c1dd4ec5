/*
 * Runs a component's iterator piece by piece. RoutineRunner calls Advance once at the start, then
 * again whenever Ready reports that the wait is over. Advance steps the iterator on top of a stack
 * until Hold records a wait, the last iterator ends, or something stops the routine. Stop is the
 * common exit for normal ends, exceptions and the owner's shutdown.
 */
using System.Collections;

namespace RunChase.Platform;

/// <summary>A running iterator of a component, resumed by the engine between frames.</summary>
public sealed class Routine
{
    /// <summary>
    /// Nested iterators, innermost last; only the last one is stepped.
    /// </summary>
    private readonly List<IEnumerator> stack = new(2);

    internal Routine(Component owner, IEnumerator body, bool invoke)
    {
        Owner = owner;
        IsInvoke = invoke;
        stack.Add(body);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>
    /// Deactivating the owner stops only routines where this is false; destroying it stops both
    /// sorts.
    /// </summary>
    internal bool IsInvoke { get; }

    internal WaitInstruction? Waiting { get; private set; }

    internal Routine? WaitingFor { get; private set; }

    /// <summary>The frame (or fixed step) of the last yield: a routine never resumes within it.</summary>
    internal long YieldFrame { get; private set; }

    internal long YieldStep { get; private set; }

    internal double ResumeAt { get; private set; }

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        stack.Clear();
        // The list is null if the owner never had a routine started. RoutineRunner drops its own
        // entry in a later pass, on seeing IsDone.
        Owner.OwnRoutines?.Remove(this);
    }

    internal static void StopAll(Component c, bool invokes)
    {
        var list = c.OwnRoutines;
        if (list == null)
        {
            return;
        }
        // Backwards, because Stop removes the entry from this same list.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count && list[i].IsInvoke == invokes)
            {
                list[i].Stop();
            }
        }
    }

    internal static IEnumerator After(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Whether what the routine waits for has come, in a frame (fixedStep false) or after a fixed step.</summary>
    internal bool Ready(bool fixedStep)
    {
        if (WaitingFor != null)
        {
            // A stopped or failed routine also counts as done, so its waiter goes on.
            return !fixedStep && WaitingFor.IsDone && Time.FrameCount > YieldFrame;
        }
        var w = Waiting;
        if (w == null)
        {
            return !fixedStep && Time.FrameCount > YieldFrame;
        }
        // The 1e-9 absorbs rounding in summed times. A 0.5 second wait begun at 2.0 in frame 10
        // has ResumeAt 2.5 and can end from frame 11 on. A condition is not evaluated in the frame
        // of its yield.
        return w.Kind switch
        {
            WaitInstruction.WaitKind.FixedStep => fixedStep && Time.FixedStepCount > YieldStep,
            WaitInstruction.WaitKind.GameSeconds => !fixedStep && Time.FrameCount > YieldFrame && Time.NowDouble + 1e-9 >= ResumeAt,
            WaitInstruction.WaitKind.RealSeconds => !fixedStep && Time.FrameCount > YieldFrame && Time.UnscaledNow + 1e-9 >= ResumeAt,
            _ => !fixedStep && Time.FrameCount > YieldFrame && w.Condition!(),
        };
    }

    /// <summary>Runs the iterator to its next yield (or its end).</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            var top = stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                World.Fail(e, Owner, "routine");
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and must not be touched.
            if (IsDone)
            {
                return;
            }
            if (!more)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                // The outer iterator goes on in the same pass, with no frame lost when a nested
                // one ends.
                continue;
            }
            if (Hold(top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes straight on.</summary>
    private bool Hold(object? yielded)
    {
        Waiting = null;
        WaitingFor = null;
        YieldFrame = Time.FrameCount;
        YieldStep = Time.FixedStepCount;
        switch (yielded)
        {
            case IEnumerator nested:
                // Returning false makes Advance run the nested iterator's first piece at once.
                stack.Add(nested);
                return false;
            case Routine other:
                if (other.IsDone)
                {
                    return false;
                }
                WaitingFor = other;
                return true;
            case WaitInstruction w:
                Waiting = w;
                ResumeAt = w.Kind switch
                {
                    WaitInstruction.WaitKind.GameSeconds => Time.NowDouble + w.Seconds,
                    WaitInstruction.WaitKind.RealSeconds => Time.UnscaledNow + w.Seconds,
                    _ => 0,
                };
                return true;
            default:
                // Null or any other value leaves both waits null, which Ready treats as a wait for
                // the next frame.
                return true;
        }
    }
}
