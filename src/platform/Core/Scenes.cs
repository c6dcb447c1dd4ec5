namespace RunChase.Platform;

/// <summary>
/// Scenes registered by name and build index. A load runs at the end of the next frame: it
/// destroys every object not kept across loads, then runs the scene's builder.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, (int Index, Action Builder)> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<int, string> ByIndex = [];
    private static readonly List<SceneLoad> Pending = [];

    public static int ActiveBuildIndex { get; private set; } = -1;

    public static string ActiveName { get; private set; } = "";

    public static bool IsRegistered(string name) => ByName.ContainsKey(name);

    /// <summary>Registers (or replaces) a scene and its builder.</summary>
    public static void Register(string name, int buildIndex, Action builder)
    {
        if (ByName.TryGetValue(name, out var old))
        {
            ByIndex.Remove(old.Index);
        }
        if (ByIndex.TryGetValue(buildIndex, out var other) && other != name)
        {
            // Two scenes at one build position is a wiring mistake: say which one goes.
            Log.Write($"Scene \"{name}\" takes build index {buildIndex} from \"{other}\", which is no longer registered");
            ByName.Remove(other);
        }
        ByName[name] = (buildIndex, builder);
        ByIndex[buildIndex] = name;
    }

    public static SceneLoad LoadAsync(string name)
    {
        if (!ByName.TryGetValue(name, out var entry))
        {
            Log.Write($"Scene \"{name}\" is not registered");
            return new SceneLoad(name, -1) { IsDone = true, Failed = true };
        }
        var load = new SceneLoad(name, entry.Index) { DueFrame = Time.FrameCount + 1 };
        Pending.Add(load);
        return load;
    }

    public static SceneLoad LoadAsync(int buildIndex)
    {
        if (!ByIndex.TryGetValue(buildIndex, out var name))
        {
            Log.Write($"No scene has build index {buildIndex}");
            return new SceneLoad("", buildIndex) { IsDone = true, Failed = true };
        }
        return LoadAsync(name);
    }

    /// <summary>Loads a scene at once (hosts use it for the first scene).</summary>
    public static void LoadNow(string name)
    {
        var load = LoadAsync(name);
        if (!load.Failed)
        {
            Pending.Remove(load);
            Run(load);
        }
    }

    /// <summary>Forgets the active scene and pending loads; registrations stay.</summary>
    internal static void Reset()
    {
        Pending.Clear();
        ActiveBuildIndex = -1;
        ActiveName = "";
    }

    /// <summary>Runs the loads that are due (end of frame).</summary>
    internal static void ProcessLoads()
    {
        while (Pending.Count > 0 && Pending[0].DueFrame <= Time.FrameCount)
        {
            var load = Pending[0];
            Pending.RemoveAt(0);
            Run(load);
        }
    }

    private static void Run(SceneLoad load)
    {
        foreach (var root in World.Roots.ToArray())
        {
            if (!root.Kept)
            {
                Lifecycle.DestroyObject(root);
            }
        }
        ActiveName = load.Name;
        ActiveBuildIndex = load.BuildIndex;
        World.DeferDepth++;
        try
        {
            ByName[load.Name].Builder();
        }
        catch (Exception e)
        {
            World.Fail(e, null, $"building scene {load.Name}");
        }
        finally
        {
            World.DeferDepth--;
            World.ReleaseDeferred();
        }
        load.IsDone = true;
    }
}
