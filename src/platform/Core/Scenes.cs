using System.Collections;
using System.Diagnostics;

namespace RunChase.Platform;

/// <summary>
/// Scenes registered by name and build index. A load runs at the end of the next frame: it
/// destroys every object not kept across loads, then runs the scene's builder. Where the host
/// asks for it (the window), a builder that yields between its pieces is built aside over several
/// frames within a time budget while the current scene plays on, and replaces it once complete.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, (int Index, Func<IEnumerable> Builder)> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<int, string> ByIndex = [];
    private static readonly List<SceneLoad> Pending = [];
    private static readonly List<SceneLoad> Held = [];

    public static int ActiveBuildIndex { get; private set; } = -1;

    public static string ActiveName { get; private set; } = "";

    /// <summary>
    /// Seconds of scene building a frame may take; 0 (headless) builds a scene in one go at the
    /// end of its frame. Above 0 (the window) scenes are built aside, a few pieces a frame.
    /// </summary>
    internal static double StepSeconds { get; set; }

    /// <summary>
    /// Seconds a frame may spend compiling a built staged scene's component code before it comes
    /// in (at least one method a frame); 0 compiles nothing ahead.
    /// </summary>
    internal static double CompileSeconds { get; set; }

    /// <summary>
    /// Told of a staged scene once built, each frame until it answers true: the window prepares
    /// the textures and glyphs its first frame draws, so that frame does not stall on them.
    /// </summary>
    internal static Func<IReadOnlyList<SceneObject>, bool>? Prepare { get; set; }

    /// <summary>Frames a staged scene waits for the host's preparation at most.</summary>
    internal const int PrepareFrameLimit = 120;

    public static bool IsRegistered(string name) => ByName.ContainsKey(name);

    /// <summary>Registers (or replaces) a scene built in one piece.</summary>
    public static void Register(string name, int buildIndex, Action builder) => Register(name, buildIndex, () => OnePiece(builder));

    /// <summary>Registers (or replaces) a scene whose builder yields between pieces (a staged build may pause there for a frame).</summary>
    public static void Register(string name, int buildIndex, Func<IEnumerable> builder)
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

    /// <summary>
    /// A load held back until its <see cref="SceneLoad.AllowActivation"/> is set: where scenes
    /// are built aside it is built meanwhile; either way it replaces the current scene as a load
    /// asked for at that moment would.
    /// </summary>
    public static SceneLoad Preload(string name)
    {
        var load = LoadAsync(name);
        if (!load.Failed)
        {
            load.AllowActivation = false;
        }
        return load;
    }

    /// <inheritdoc cref="Preload(string)"/>
    public static SceneLoad Preload(int buildIndex) =>
        ByIndex.TryGetValue(buildIndex, out var name) ? Preload(name) : LoadAsync(buildIndex);

    /// <summary>Loads a scene at once (hosts use it for the first scene).</summary>
    public static void LoadNow(string name)
    {
        var load = LoadAsync(name);
        if (!load.Failed)
        {
            Pending.Remove(load);
            RunInOneGo(load);
        }
    }

    /// <summary>Forgets the active scene and pending loads; registrations stay.</summary>
    internal static void Reset()
    {
        Pending.Clear();
        Held.Clear();
        StepSeconds = 0;
        CompileSeconds = 0;
        Prepare = null;
        ActiveBuildIndex = -1;
        ActiveName = "";
    }

    /// <summary>A load not yet done is held back until allowed again.</summary>
    internal static void Hold(SceneLoad load)
    {
        if (Pending.Remove(load))
        {
            Held.Add(load);
        }
    }

    /// <summary>A held load was allowed: it takes its turn behind the loads already asked for.</summary>
    internal static void Release(SceneLoad load)
    {
        if (Held.Remove(load))
        {
            Pending.Add(load);
        }
    }

    /// <summary>Sets the active scene's name and index; returns the old ones.</summary>
    internal static (string Name, int Index) SwapActive(string name, int index)
    {
        var old = (ActiveName, ActiveBuildIndex);
        (ActiveName, ActiveBuildIndex) = (name, index);
        return old;
    }

    /// <summary>Runs the loads that are due (end of frame), and a frame's share of a staged build.</summary>
    internal static void ProcessLoads()
    {
        if (StepSeconds > 0)
        {
            BuildAside();
        }
        while (Pending.Count > 0 && Pending[0].DueFrame <= Time.FrameCount)
        {
            var load = Pending[0];
            if (StepSeconds > 0)
            {
                if (!load.Ready)
                {
                    return; // the next frames build on; later loads wait their turn
                }
                Pending.RemoveAt(0);
                DestroyCurrent();
                (ActiveName, ActiveBuildIndex) = (load.Name, load.BuildIndex);
                load.Staged!.Activate();
                load.IsDone = true;
                continue;
            }
            Pending.RemoveAt(0);
            RunInOneGo(load);
        }
    }

    // The first load not yet built gets up to StepSeconds of building this frame; from the next
    // frame on, the host prepares what it draws and its code is compiled. Each costs a frame of its own.
    private static void BuildAside()
    {
        var load = Pending.Concat(Held).FirstOrDefault(l => !l.Ready);
        if (load == null)
        {
            return;
        }
        if (load.Built)
        {
            // The textures and glyphs first (their work goes on between frames), then the code
            // the scene's first calls run, compiled here rather than in the frame it comes in.
            // A picture that cannot be prepared (a broken file) must not hold the scene back for good.
            bool prepared = Prepare == null || Prepare(load.Staged!.Roots) || ++load.PreparedFrames > PrepareFrameLimit;
            load.Ready = (CompileSeconds <= 0 || load.Staged!.WarmCode(CompileSeconds)) && prepared;
            return;
        }
        load.Staged ??= new StagedWorld();
        load.Steps ??= ByName[load.Name].Builder().GetEnumerator();
        long start = Stopwatch.GetTimestamp();
        load.Staged.Enter(load.Name, load.BuildIndex);
        try
        {
            do
            {
                if (!load.Steps.MoveNext())
                {
                    load.Built = true;
                }
            }
            while (!load.Built && SecondsSince(start) < StepSeconds);
        }
        catch (Exception e)
        {
            load.Built = true;
            World.Fail(e, null, $"building scene {load.Name}");
        }
        finally
        {
            load.Staged.Leave();
        }
    }

    /// <summary>Seconds since a timestamp, to the clock's full resolution (a TimeSpan rounds to 100 ns).</summary>
    internal static double SecondsSince(long timestamp) => (Stopwatch.GetTimestamp() - timestamp) / (double)Stopwatch.Frequency;

    private static void DestroyCurrent()
    {
        foreach (var root in World.Roots.ToArray())
        {
            if (!root.Kept)
            {
                Lifecycle.DestroyObject(root);
            }
        }
    }

    private static void RunInOneGo(SceneLoad load)
    {
        DestroyCurrent();
        ActiveName = load.Name;
        ActiveBuildIndex = load.BuildIndex;
        World.DeferDepth++;
        try
        {
            foreach (var _ in ByName[load.Name].Builder())
            {
            }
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

    private static IEnumerable OnePiece(Action builder)
    {
        builder();
        yield break;
    }
}
