/*
 * Pins the order in which components get their lifecycle calls, and what scene loads, destruction,
 * lookups and a new host do to scene objects. Tests build small trees of SceneObjects, and the
 * ones about call order add Recorder components, which all write into one static journal.
 * HeadlessHost.Step moves the world on, and the journal is then compared with an exact list. It
 * holds everything written since the last clear, so a test clears it once its set-up calls are out
 * of the way.
 */
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class LifecycleTests
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The same list object as the static Recorder.Journal, not a copy, so clearing it here clears
    /// it for every recorder.
    /// </summary>
    private readonly List<string> journal = Recorder.Journal;

    /// <summary>
    /// xUnit makes a new instance for each test, but the journal is static and would carry entries
    /// over. Field initialisers run before this body, so anything old recorders write while the new
    /// host is being made is cleared too.
    /// </summary>
    public LifecycleTests() => journal.Clear();

    private static Recorder Add(SceneObject o) => o.AddComponent<Recorder>();

    [Fact]
    public void CallsComeInOrderAndInactiveObjectsGetNone()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("c", parent);
        Add(child);
        // The child itself was never switched off. Three frames without an entry show that an
        // inactive parent holds back even Awake.
        host.Step(3);
        Assert.Empty(journal);

        // Awake and OnEnable come from this call itself, with no step in between; Start waits for
        // the next frame.
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);
        journal.Clear();
        host.Step(1, 0.02); // one fixed step and one frame
        Assert.Equal(["c.Start", "c.FixedUpdate", "c.Update"], journal);
    }

    [Fact]
    public void ReactivatingARunningObjectEnablesAgainWithoutASecondAwakeOrStart()
    {
        var o = new SceneObject("a");
        Add(o);
        host.Step(2, 0.02);
        journal.Clear();

        o.SetActive(false);
        // This frame leaves no trace: the expected list goes straight from OnDisable to OnEnable.
        host.Step(1, 0.02);
        o.SetActive(true);
        host.Step(1, 0.02);
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.FixedUpdate", "a.Update"], journal);
    }

    [Fact]
    public void ComponentAddedToARunningObjectStartsBeforeItsFirstUpdate()
    {
        var o = new SceneObject("first");
        Add(o);
        host.Step(1, 0.02);
        journal.Clear();

        var late = new SceneObject("late", o);
        Add(late);
        host.Step(1, 0.02);
        // Start comes before the frame's fixed step, so the late object already takes part in it.
        // Calls go phase by phase, each FixedUpdate before the first Update, and not object by
        // object.
        Assert.Equal(
            ["late.Awake", "late.OnEnable", "late.Start", "first.FixedUpdate", "late.FixedUpdate", "first.Update", "late.Update"],
            journal);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenDisablesAndDestroysTheSubtree()
    {
        var o = new SceneObject("o");
        var child = new SceneObject("c", o);
        Add(o);
        Add(child);
        host.Step(1, 0.02);
        journal.Clear();

        // Only asks for the destruction: the object can still be found and gets one more whole
        // frame of calls.
        SceneObject.Destroy(o);
        Assert.NotNull(SceneObject.Find("o"));
        host.Step(1, 0.02);
        // The whole subtree is disabled before its first OnDestroy, with the parent ahead of the
        // child in both passes.
        Assert.Equal(["o.FixedUpdate", "c.FixedUpdate", "o.Update", "c.Update", "o.OnDisable", "c.OnDisable", "o.OnDestroy", "c.OnDestroy"], journal);
        Assert.Null(SceneObject.Find("o"));
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdatesButKeepsItsObject()
    {
        var o = new SceneObject("r");
        var r = Add(o);
        host.Step(1, 0.02);
        journal.Clear();
        r.Enabled = false;
        host.Step(2, 0.02);
        Assert.Equal(["r.OnDisable"], journal);
    }

    [Fact]
    public void SceneLoadReplacesObjectsExceptKeptOnesAndAwakesAfterTheBuilder()
    {
        var kept = new SceneObject("Kept");
        SceneObject.KeepAcrossLoads(kept);
        new SceneObject("Old");
        Scenes.Register("Test", 7, () =>
        {
            var o = new SceneObject("x");
            Add(o);
            journal.Add("builder done"); // Awake comes after the builder, so it sees the fields it set
        });

        // Only queues the load. The old scene stays in place until a step carries it out.
        var load = Scenes.LoadAsync("Test");
        Assert.False(load.IsDone);
        Assert.NotNull(SceneObject.Find("Old"));
        // The load finishes within this one frame, yet the journal below has no Start or Update,
        // so the new object gets those in a later frame at the earliest.
        host.Step(1);
        Assert.True(load.IsDone);
        Assert.Equal(7, Scenes.ActiveBuildIndex);
        Assert.Equal(["builder done", "x.Awake", "x.OnEnable"], journal);
        Assert.NotNull(SceneObject.Find("Kept"));
        Assert.Null(SceneObject.Find("Old"));
        Assert.NotNull(SceneObject.Find("x"));
        // An unknown scene name is reported through Failed at once, without an exception or a
        // step.
        Assert.True(Scenes.LoadAsync("Nope").Failed);
    }

    [Fact]
    public void FindsByNamePathAndTag()
    {
        var a = new SceneObject("A") { Tag = "team" };
        var b = new SceneObject("B", a);
        var c = new SceneObject("C", b) { Tag = "team" };
        Assert.Same(c, SceneObject.Find("A/B/C"));
        Assert.Same(c, a.FindChild("B/C"));
        Assert.Same(b, SceneObject.Find("B"));
        Assert.Equal([a, c], SceneObject.FindAllWithTag("team"));
        // Hides c as well, though c's own active flag is untouched: name and tag lookups skip
        // objects below an inactive parent.
        b.SetActive(false);
        Assert.Null(SceneObject.Find("C"));
        Assert.Equal([a], SceneObject.FindAllWithTag("team"));
        Assert.Equal("A/B/C", c.Path);

        // The index follows retagging and destruction.
        b.SetActive(true);
        c.Tag = "other";
        Assert.Equal([a], SceneObject.FindAllWithTag("team"));
        Assert.Same(c, SceneObject.FindWithTag("other"));
        Assert.True(SceneObject.AnyActiveWithTag("other"));
        b.SetActive(false);
        Assert.False(SceneObject.AnyActiveWithTag("other"));
        SceneObject.Destroy(a);
        host.Step();
        Assert.Empty(SceneObject.FindAllWithTag("other"));
    }

    [Fact]
    public void ANewHostLeavesNoLiveComponentOfTheOldWorld()
    {
        var child = Add(new SceneObject("c", new SceneObject("P")));
        host.Step(1, 0.02);
        Assert.True(child.IsActiveAndEnabled);

        // Making the host is enough to destroy the earlier world; no step is needed.
        _ = new HeadlessHost();
        Assert.True(child.IsDestroyed);
        Assert.False(child.IsActiveAndEnabled);
    }
}
