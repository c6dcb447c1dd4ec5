/*
 * Drives scene loading through a headless host, one simulated frame per Step, to pin down when a
 * scene that is built in pieces may replace the running one. The constructor registers the Pieces
 * scene and empties the journal, a list shared with Recorder, whose components write their
 * lifecycle calls there. Tests that want a staged build shrink Scenes.StepSeconds before asking
 * for the load, then count frames: three for the pieces, then whatever else holds the swap back.
 * The last test is apart from this and checks what ScenePictures.Collect reports for a tree of
 * objects.
 */
using System.Collections;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

/// <summary>Scenes built aside over several frames (as the window does) and loads held back until allowed.</summary>
public class StagedSceneLoadTests
{
    /// <summary>
    /// Initialised before the constructor body runs, so the host exists by the time the scene is
    /// registered.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = Recorder.Journal;

    public StagedSceneLoadTests()
    {
        // The list belongs to Recorder and outlives one test, so entries left by another test
        // would break the exact comparisons below.
        journal.Clear();
        Scenes.Register("Pieces", 17, ThreePieces);
    }

    // Three pieces, each an object with a recorder; the last piece looks for what it may see.
    private IEnumerable ThreePieces()
    {
        // The tag lets the tests check that lookup by tag hides the unfinished scene just as
        // lookup by name does.
        new SceneObject("a") { Tag = "staged" }.AddComponent<Recorder>();
        yield return null;
        new SceneObject("b").AddComponent<Recorder>();
        yield return null;
        var c = new SceneObject("c");
        c.AddComponent<Recorder>();
        // Runs inside the build, so it records the builder's own view: it finds its new objects
        // and the kept one but not the old scene, and already reads the new scene's name.
        journal.Add($"builder sees a:{SceneObject.Find("a") != null} old:{SceneObject.Find("Old") != null} kept:{SceneObject.Find("Kept") != null} scene:{Scenes.ActiveName}");
    }

    /// <summary>
    /// The time allowed per frame is so small that it is used up after one piece, which makes the
    /// frame counts exact: Pieces takes three frames to build.
    /// </summary>
    private static void StepOnePieceAFrame() => Scenes.StepSeconds = 1e-9;

    [Fact]
    public void AStagedSceneStaysHiddenWhileItBuildsThenReplacesTheOldOneWithCallsInCreationOrder()
    {
        var kept = new SceneObject("Kept");
        // Kept belongs to neither scene, so it must be visible to the builder and still be there
        // after the swap.
        SceneObject.KeepAcrossLoads(kept);
        new SceneObject("Old").AddComponent<Recorder>();
        host.Step(1);
        // Drops what Old logged while coming up, leaving only what happens around the load.
        journal.Clear();
        StepOnePieceAFrame();

        var load = Scenes.LoadAsync("Pieces");
        // Three frames for three pieces. Even after the third, with everything built, the swap has
        // not happened yet; it takes the fourth Step below.
        for (int frame = 0; frame < 3; frame++)
        {
            host.Step(1);
            // The old scene plays on; nothing of the new one is found, tagged or called.
            Assert.False(load.IsDone);
            Assert.NotNull(SceneObject.Find("Old"));
            Assert.Null(SceneObject.Find("a"));
            Assert.Null(SceneObject.FindWithTag("staged"));
            // Outside the builder the name has not switched, although the builder reads Pieces in
            // the third of these frames.
            Assert.Equal("", Scenes.ActiveName);
            Assert.DoesNotContain(journal, e => e.StartsWith("a.", StringComparison.Ordinal));
        }
        Assert.Contains("builder sees a:True old:False kept:True scene:Pieces", journal);
        host.Step(1);

        Assert.True(load.IsDone);
        Assert.Equal("Pieces", Scenes.ActiveName);
        Assert.Null(SceneObject.Find("Old"));
        Assert.NotNull(SceneObject.Find("Kept"));
        Assert.Same(SceneObject.Find("a"), SceneObject.FindWithTag("staged"));
        // Skips the builder's line and whatever Old logged while it was still playing. The
        // comparison then shows that the old scene is torn down in full before the first Awake of
        // the new one, and that no Start comes in the same frame.
        var calls = journal.SkipWhile(e => !e.StartsWith("Old.OnDisable", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Old.OnDisable", "Old.OnDestroy", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable"], calls);
        host.Step(1);
        Assert.Equal(["a.Start", "b.Start", "c.Start"], journal.Where(e => e.EndsWith(".Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void StagedAndOneGoBuildsEndInTheSameSceneAndCalls()
    {
        var results = new List<string>();
        // The first round keeps the step time as the new host leaves it and builds in one go; the
        // second spreads the same builder over frames. Both tree paths and journal must match as
        // text.
        foreach (bool staged in new[] { false, true })
        {
            // Constructed for its effect on the shared platform state, so that the second round
            // does not begin with the first round's objects; the host field still does the loading
            // and stepping.
            _ = new HeadlessHost();
            journal.Clear();
            if (staged)
            {
                StepOnePieceAFrame();
            }
            host.LoadScene("Pieces");
            host.Step(1);
            string tree = string.Join(",", SceneObject.FindAllWithTag("").Select(o => o.Path));
            results.Add(tree + " | " + string.Join(",", journal));
        }
        Assert.Equal(results[0], results[1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldLoadReplacesTheSceneOnlyOnceAllowedAndThenAsALoadAskedForThen(bool staged)
    {
        new SceneObject("Old");
        if (staged)
        {
            StepOnePieceAFrame();
        }
        // Unlike LoadAsync above, this load waits for AllowActivation, however many frames pass.
        var held = Scenes.Preload("Pieces");
        host.Step(10);
        Assert.False(held.IsDone);
        Assert.NotNull(SceneObject.Find("Old"));
        // Built aside meanwhile when staged; not even started in one go.
        Assert.Equal(staged, journal.Any(e => e.StartsWith("builder sees", StringComparison.Ordinal)));

        held.AllowActivation = true;
        // Giving permission does not swap by itself; the swap comes in the next Step.
        Assert.False(held.IsDone);
        host.Step(1);
        Assert.True(held.IsDone);
        Assert.Null(SceneObject.Find("Old"));
        Assert.NotNull(SceneObject.Find("c"));
    }

    [Fact]
    public void AStagedSceneWaitsForTheHostToPrepareIt()
    {
        StepOnePieceAFrame();
        int asked = 0;
        IReadOnlyList<SceneObject>? seen = null;
        // Answers false twice and true on the third ask, keeping the root objects it was handed.
        Scenes.Prepare = roots =>
        {
            seen = roots;
            return ++asked >= 3;
        };
        var load = Scenes.LoadAsync("Pieces");
        // Three frames build and the fourth leaves the load waiting, by which time the host has
        // been asked at least once, since seen is set.
        host.Step(4);
        Assert.False(load.IsDone);
        Assert.Equal(["a", "b", "c"], seen!.Select(r => r.Name));
        host.Step(2);
        Assert.True(load.IsDone);
        // Exactly three asks: after the first true the host is not asked again.
        Assert.Equal(3, asked);
    }

    [Fact]
    public void ABuiltSceneComesInOnceItsComponentsCodeIsCompiledAMethodAFrame()
    {
        StepOnePieceAFrame();
        // Like the step time, this is used up by a single item, here one method, so the wait can
        // be counted in frames.
        Scenes.CompileSeconds = 1e-9;
        int methods = CodeWarmer.Methods(typeof(Recorder)).Count();
        // Guards the frame count below: with few or no methods found, the test would hardly show a
        // wait for compiling.
        Assert.True(methods >= 7);
        var load = Scenes.LoadAsync("Pieces");
        // Three building frames plus one per method, less one. With 7 methods the load is still
        // open after 9 steps and done after the 10th.
        host.Step(3 + methods - 1);
        Assert.False(load.IsDone);
        host.Step(1);
        Assert.True(load.IsDone);
    }

    /// <summary>
    /// Prepare never agrees here, so the swap can come only from the frame limit: not yet after the
    /// three building frames plus the limit, but within two more.
    /// </summary>
    [Fact]
    public void AHostThatNeverFinishesPreparingHoldsTheSceneBackOnlySoLong()
    {
        StepOnePieceAFrame();
        Scenes.Prepare = _ => false;
        var load = Scenes.LoadAsync("Pieces");
        host.Step(3 + Scenes.PrepareFrameLimit);
        Assert.False(load.IsDone);
        host.Step(2);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void LoadsAskedForDuringAStagedBuildFollowInTurn()
    {
        StepOnePieceAFrame();
        // A plain builder without pieces, so this scene needs no building frames of its own beyond
        // its turn.
        Scenes.Register("Small", 18, () => new SceneObject("small"));
        var first = Scenes.LoadAsync("Pieces");
        var second = Scenes.LoadAsync("Small");
        // Three pieces and the swap take four frames. The second load, asked for in the same frame
        // as the first, must still be waiting then.
        host.Step(4);
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        host.Step(2);
        Assert.True(second.IsDone);
        Assert.Equal("Small", Scenes.ActiveName);
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void TheHostIsToldThePicturesTheSceneHoldsAndTheTextsItsFirstFrameShows()
    {
        // The texture carries the given name, so the expected lists below can be read by name.
        static Sprite Dot(string name) => Sprite.Whole(Texture.Solid(name, 2, 2, Microsoft.Xna.Framework.Color.White));
        var root = new SceneObject("root") { LocalScale = new System.Numerics.Vector3(3, 3, 1) };
        root.AddComponent<Canvas>();
        root.AddComponent<UiImage>().Sprite = Dot("shown");
        // Width and height scale differ on purpose: the expected text scale of 0.5 shows that the
        // height counts, not the 2 of the width.
        var field = new SceneObject("field", root) { LocalScale = new System.Numerics.Vector3(2, 0.5f, 1) };
        field.AddComponent<SpriteView>().Sprite = Dot("sprite");
        new SceneObject("label", field).AddComponent<UiText>().Text = "FOUR";
        // No text is set here and no sprite on the object named empty, so neither may turn up in
        // either collection.
        new SceneObject("blank", root).AddComponent<UiText>();
        var hidden = new SceneObject("hidden", root);
        hidden.AddComponent<SpriteView>().Sprite = Dot("inactive");
        hidden.AddComponent<UiText>().Text = "hidden";
        hidden.SetActive(false);
        var off = new SceneObject("off", root).AddComponent<UiImage>();
        off.Sprite = Dot("disabled");
        off.Enabled = false;
        new SceneObject("empty", root).AddComponent<UiImage>();

        var pictures = new List<(Sprite Sprite, Material? Material, DrawKind Kind)>();
        var texts = new List<(UiText Text, float Scale)>();
        ScenePictures.Collect([root], pictures, texts);
        Assert.Equal(["shown Image", "sprite Sprite"], pictures.Select(f => f.Sprite.Texture.Name + " " + f.Kind));
        // The canvas's own scale is not the layout's; the field's halves the label.
        Assert.Equal(["FOUR 0.5"], texts.Select(t => t.Text.Text + " " + t.Scale.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        // What the scene holds: hidden objects and switched-off components too, texts as shown.
        ScenePictures.Collect([root], pictures, texts, held: true);
        // The same lists are passed a second time and hold four pictures, not six, so Collect
        // empties them before it fills them.
        Assert.Equal(["shown", "sprite", "inactive", "disabled"], pictures.Select(f => f.Sprite.Texture.Name));
        Assert.Equal(["FOUR"], texts.Select(t => t.Text.Text));
    }
}
