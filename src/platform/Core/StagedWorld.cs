namespace RunChase.Platform;

/// <summary>
/// A scene being built aside over several frames while the current one plays on: its roots and
/// tags live here between the builder's pieces, and its components' Awake/OnEnable wait here
/// until it replaces the current scene, so nothing of it is drawn, found or run before then.
/// </summary>
internal sealed class StagedWorld
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> deferred = [];
    private Dictionary<string, List<SceneObject>> tags = new(StringComparer.Ordinal);
    private List<SceneObject>? liveRoots;
    private (string Name, int Index) liveScene;
    private Queue<System.Reflection.MethodBase>? unwarmed;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Turns the world to the staged scene for one piece of its builder: kept objects stay in view, as in a one-go build.</summary>
    public void Enter(string name, int index)
    {
        liveRoots = [.. World.Roots];
        World.Roots.RemoveAll(r => !r.Kept);
        World.Roots.AddRange(roots);
        tags = World.SwapTags(tags);
        liveScene = Scenes.SwapActive(name, index);
        World.DeferDepth++;
    }

    /// <summary>Back to the current scene; what the piece made stays here.</summary>
    public void Leave()
    {
        World.DeferDepth--;
        Scenes.SwapActive(liveScene.Name, liveScene.Index);
        tags = World.SwapTags(tags);
        var kept = new HashSet<SceneObject>(liveRoots!.Where(r => r.Kept));
        roots.Clear();
        roots.AddRange(World.Roots.Where(r => !kept.Contains(r)));
        World.Roots.Clear();
        World.Roots.AddRange(liveRoots!);
        liveRoots = null;
        deferred.AddRange(World.Deferred);
        World.Deferred.Clear();
    }

    /// <summary>
    /// Compiles the code of the components waiting for their first calls, a method at a time, until
    /// <paramref name="seconds"/> are spent (at least one a call); true once all are done.
    /// </summary>
    public bool WarmCode(double seconds)
    {
        unwarmed ??= new Queue<System.Reflection.MethodBase>(deferred.Select(c => c.GetType()).Distinct().SelectMany(CodeWarmer.Methods));
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (unwarmed.Count > 0)
        {
            CodeWarmer.Compile(unwarmed.Dequeue());
            if (Scenes.SecondsSince(start) >= seconds)
            {
                break; // at least one method a frame
            }
        }
        return unwarmed.Count == 0;
    }

    /// <summary>Puts the staged scene in the world (after the current one is gone) and runs the held-back calls in creation order.</summary>
    public void Activate()
    {
        World.Roots.AddRange(roots.Where(r => !r.IsDestroyed));
        World.MergeTags(tags);
        World.Deferred.AddRange(deferred);
        roots.Clear();
        deferred.Clear();
        World.ReleaseDeferred();
    }
}
