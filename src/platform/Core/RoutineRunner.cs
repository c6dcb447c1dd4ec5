using System.Collections;

namespace RunChase.Platform;

/// <summary>Starts routines and resumes them after each fixed step and each frame.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> All = new(64);

    public static Routine Start(Component owner, IEnumerator body, bool invoke)
    {
        var r = new Routine(owner, body, invoke);
        if (owner.IsDestroyed || !owner.Obj.ActiveInHierarchy)
        {
            Log.Write($"Routine not started: {owner.GetType().Name} on {owner.Obj?.Path} is inactive");
            r.Stop();
            return r;
        }
        (owner.OwnRoutines ??= []).Add(r);
        All.Add(r);
        r.Advance();
        return r;
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next pass.</summary>
    public static void Resume(bool fixedStep)
    {
        int count = All.Count;
        bool ended = false;
        for (int i = 0; i < count; i++)
        {
            var r = All[i];
            if (r.IsDone)
            {
                ended = true;
            }
            else if (r.Ready(fixedStep))
            {
                r.Advance();
                ended |= r.IsDone;
            }
        }
        // Most passes end no routine: the list is only swept when one has.
        if (ended)
        {
            All.RemoveAll(static r => r.IsDone);
        }
    }

    public static void Reset() => All.Clear();
}
