using System.Runtime.ExceptionServices;

namespace RunChase.Platform;

/// <summary>The loaded scene: roots, the per-step call lists and the end-of-frame destroy queue.</summary>
internal static class World
{
    public static readonly List<SceneObject> Roots = [];
    public static readonly UpdateList Updates = new(UpdateList.Slot.Update);
    public static readonly UpdateList FixedUpdates = new(UpdateList.Slot.Fixed);
    public static readonly UpdateList LateUpdates = new(UpdateList.Slot.Late);
    public static readonly List<Component> PendingStarts = [];
    public static readonly List<Component> Deferred = [];
    private static readonly List<object> DestroyQueue = [];
    private static Dictionary<string, List<SceneObject>> Tags = new(StringComparer.Ordinal);

    /// <summary>While above zero, Awake/OnEnable wait (a scene builder is running).</summary>
    public static int DeferDepth { get; set; }

    /// <summary>Headless hosts let component errors fail the test; the window logs them and goes on.</summary>
    public static bool RethrowErrors { get; set; } = true;

    public static void Reset()
    {
        DestroyQueue.Clear();
        foreach (var root in Roots.ToArray())
        {
            root.MarkDestroyed();
        }
        Roots.Clear();
        Tags.Clear();
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        PendingStarts.Clear();
        Deferred.Clear();
        DeferDepth = 0;
        RoutineRunner.Reset();
    }

    public static void QueueDestroy(object target) => DestroyQueue.Add(target);

    /// <summary>The live objects with a tag, in the order they were tagged.</summary>
    public static IReadOnlyList<SceneObject> Tagged(string tag) => Tags.TryGetValue(tag, out var list) ? list : [];

    /// <summary>Puts another tag index in place (a scene built aside keeps its own); returns the old one.</summary>
    public static Dictionary<string, List<SceneObject>> SwapTags(Dictionary<string, List<SceneObject>> other)
    {
        var old = Tags;
        Tags = other;
        return old;
    }

    /// <summary>Adds a staged scene's tagged objects after the ones already indexed.</summary>
    public static void MergeTags(Dictionary<string, List<SceneObject>> staged)
    {
        foreach (var (tag, objects) in staged)
        {
            if (!Tags.TryGetValue(tag, out var list))
            {
                Tags[tag] = list = [];
            }
            list.AddRange(objects);
        }
    }

    /// <summary>Moves an object in the tag index (an empty tag is not indexed).</summary>
    public static void Retag(SceneObject obj, string from, string to)
    {
        if (from.Length > 0 && Tags.TryGetValue(from, out var old))
        {
            old.Remove(obj);
        }
        if (to.Length > 0)
        {
            if (!Tags.TryGetValue(to, out var list))
            {
                Tags[to] = list = [];
            }
            list.Add(obj);
        }
    }

    /// <summary>Carries out the destroys asked for during the frame.</summary>
    public static void FlushDestroys()
    {
        for (int i = 0; i < DestroyQueue.Count; i++)
        {
            switch (DestroyQueue[i])
            {
                case SceneObject o:
                    Lifecycle.DestroyObject(o);
                    break;
                case Component c:
                    Lifecycle.DestroyComponent(c);
                    break;
            }
        }
        DestroyQueue.Clear();
    }

    /// <summary>Runs Start for components enabled since the last call.</summary>
    public static void RunStarts()
    {
        for (int i = 0; i < PendingStarts.Count; i++)
        {
            var c = PendingStarts[i];
            if (c.Started || !c.Live)
            {
                continue;
            }
            c.Started = true;
            try
            {
                c.CallStart();
            }
            catch (Exception e)
            {
                Fail(e, c, "Start");
            }
        }
        PendingStarts.Clear();
    }

    /// <summary>Runs Awake/OnEnable held back while a scene was being built.</summary>
    public static void ReleaseDeferred()
    {
        if (DeferDepth > 0)
        {
            return;
        }
        for (int i = 0; i < Deferred.Count; i++)
        {
            Deferred[i].InDeferred = false;
            Lifecycle.Activate(Deferred[i]);
        }
        Deferred.Clear();
    }

    public static void Fail(Exception e, Component? c, string where)
    {
        if (RethrowErrors)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
        }
        string who = c == null ? "" : $" in {c.GetType().Name} on {c.Obj?.Path}";
        Log.Write($"Error{who} ({where}): {e}");
    }
}
