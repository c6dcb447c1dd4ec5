/*
 * Checks the small scale and fade animations of the shell by stepping a headless host and reading
 * the scene objects afterwards. The first two classes build a bare object with one effect on it
 * and count steps or frames, so their numbers depend on the tween settings and frame lengths
 * chosen here. The last class loads the real home screen and checks only that the effects are
 * attached, placed and running there. Each test makes its host before any scene object.
 */
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Shell;

public class AutoTweenTests
{
    private static readonly Vector3 Min = new(0.9f, 0.9f, 1f);
    private static readonly Vector3 Max = new(1.1f, 1.1f, 1f);

    private static AutoTween Make(bool continuous)
    {
        var obj = new SceneObject("Button", null);
        var tween = obj.AddComponent<AutoTween>();
        tween.Continuous = continuous;
        tween.TweenLimitMin = Min;
        tween.TweenLimitMax = Max;
        // This 0.1 pairs with the 0.9 in the step count below. If a step closes a tenth of the
        // remaining gap, 0.9^50 = 0.00515 of it is left after 50 steps and 0.9^51 = 0.00464 after
        // 51, so the 0.005 limit is crossed between them.
        tween.TweenTime = 0.1f;
        return tween;
    }

    // Fixed steps (one per 0.02 s frame) until the tween aims at the other end or stops.
    private static int StepsUntil(HeadlessHost host, Func<bool> done)
    {
        int steps = 0;
        // The condition is tested before stepping, so a condition that already holds gives 0. The
        // cap of 1000 makes a tween that never gets there fail in the caller's assertions instead
        // of hanging the run.
        while (!done() && steps < 1000)
        {
            host.Step(1, 0.02);
            steps++;
        }
        return steps;
    }

    [Fact]
    public void AContinuousTweenSnapsOntoEachEndAndTurnsBackAboutEveryFiftySteps()
    {
        var host = FreshGame.Host();
        var tween = Make(continuous: true);
        host.Step(1, 0.02);
        Assert.Equal(Max, tween.CurTarget);

        // The loop ends on the very step that flips the target, so the exact scale comparison
        // after it shows that the snap and the turn happen in the same step.
        int up = StepsUntil(host, () => tween.CurTarget == Min);
        Assert.Equal(Max, tween.Obj.LocalScale);
        int down = StepsUntil(host, () => tween.CurTarget == Max);
        Assert.Equal(Min, tween.Obj.LocalScale);

        // ln(0.005) / ln(0.9) = 50.3 steps a leg.
        Assert.InRange(up, 49, 52);
        Assert.InRange(down, 49, 52);
        Assert.True(tween.IsAnimating);
    }

    [Fact]
    public void AOneWayTweenStopsNearItsTopWithoutSnappingAndStaysThere()
    {
        var host = FreshGame.Host();
        var tween = Make(continuous: false);
        host.Step(1, 0.02);

        StepsUntil(host, () => !tween.IsAnimating);
        var stopped = tween.Obj.LocalScale;
        Assert.NotEqual(Max, stopped);
        // Min and Max are 0.2 apart in X and in Y, a distance of about 0.283, so the tween may
        // stop at most about 0.0014 short of Max.
        Assert.True(Vector3.Distance(stopped, Max) <= 0.005f * Vector3.Distance(Max, Min));

        host.Step(30, 0.02);
        Assert.Equal(stopped, tween.Obj.LocalScale);
    }

    [Fact]
    public void ATweenShownAgainResumesFromWhereItWas()
    {
        var host = FreshGame.Host();
        var tween = Make(continuous: true);
        // Twenty steps is well inside the first leg of about fifty, so the scale is still growing
        // when the object is hidden. Past the turn, the final check for further growth would fail.
        host.Step(20, 0.02);
        tween.Obj.SetActive(false);
        var held = tween.Obj.LocalScale;
        host.Step(20, 0.02);
        Assert.Equal(held, tween.Obj.LocalScale);

        tween.Obj.SetActive(true);
        host.Step(1, 0.02);
        Assert.True(tween.Obj.LocalScale.X > held.X, "it goes on growing from the held scale");
    }
}

public class BorderEmitterTests
{
    private static BorderEmitter Make()
    {
        var button = new SceneObject("PowerUpButton", null);
        // The button stays inactive until both rings are assigned, so the emitter has them when it
        // is first activated. The tests rely on that activation alone to show ring 1 and hide ring
        // 2, since they check this before any frame runs.
        button.SetActive(false);
        var r1 = new SceneObject("R1", button).AddComponent<UiImage>();
        var r2 = new SceneObject("R2", button).AddComponent<UiImage>();
        var pulse = button.AddComponent<BorderEmitter>();
        pulse.R1 = r1;
        pulse.R2 = r2;
        button.SetActive(true);
        return pulse;
    }

    [Fact]
    public void TheRingsTakeTurnsEveryTenFramesEachLivingTwentyAndNeverPassMaxScale()
    {
        var host = FreshGame.Host();
        var pulse = Make();
        var r1 = pulse.R1!.Obj;
        var r2 = pulse.R2!.Obj;
        Assert.True(r1.ActiveSelf);
        Assert.False(r2.ActiveSelf);

        // A ring starts when it comes into view or its alpha jumps back up.
        var starts = new List<string>();
        // These match the state just asserted: ring 1 already showing, ring 2 hidden. Ring 1's
        // first showing is therefore not counted, and the list opens with ring 2.
        float last1 = 1f, last2 = 0f;
        float largest = 0f;
        for (int frame = 1; frame <= 60; frame++)
        {
            host.Step(1);
            float a1 = r1.ActiveSelf ? pulse.R1.Alpha : 0f;
            float a2 = r2.ActiveSelf ? pulse.R2.Alpha : 0f;
            // A hidden ring counts as alpha 0 and a living one fades, so a rise can only mean a
            // new start.
            if (a1 > last1)
            {
                starts.Add($"R1@{frame}");
            }
            if (a2 > last2)
            {
                starts.Add($"R2@{frame}");
            }
            (last1, last2) = (a1, a2);
            largest = MathF.Max(largest, MathF.Max(r1.LocalScale.X, r2.LocalScale.X));
        }

        // Ring 2 comes in halfway through ring 1's life of 20 frames; then a new ring every 10 frames, by turns.
        Assert.Equal(["R2@10", "R1@20", "R2@30", "R1@40", "R2@50", "R1@60"], starts);
        Assert.True(largest <= 1.2f, $"largest ring {largest}");
        Assert.True(largest > 1.1f, "the fast ring swells close to its full size");
    }

    [Fact]
    public void ShownAgainAfterBothRingsWereHiddenThePulseRestartsFromItsFirstRing()
    {
        var host = FreshGame.Host();
        var pulse = Make();
        // Seven frames is short of ring 2's first turn at frame 10, so the pulse is cut off during
        // ring 1's first life.
        host.Step(7);
        pulse.R1!.Obj.SetActive(false);
        pulse.R2!.Obj.SetActive(false);
        pulse.Obj.SetActive(false);

        pulse.Obj.SetActive(true);
        Assert.True(pulse.R1.Obj.ActiveSelf);
        // No frame has run since the button was activated, so the alpha and scale must be reset by
        // the activation itself.
        Assert.Equal(1f, pulse.R1.Alpha);
        Assert.Equal(Vector3.One, pulse.R1.Obj.LocalScale);
        Assert.False(pulse.R2.Obj.ActiveSelf);

        host.Step(10);
        Assert.True(pulse.R2.Obj.ActiveSelf, "the second ring follows as on the first showing");
    }
}

public class HomeEffectsTests
{
    [Fact]
    public void TheHomeScreensPowerUpButtonPulsesBehindItselfAndItsModeAndRewardButtonsBreathe()
    {
        var host = StartupScenes.Host();
        host.LoadScene(RunChase.Menus.GameMenuScene.Name);
        host.Step(2);

        var pulse = SceneObject.Find("Canvas/HomeScreen/BtnPowerUpsPulse")!.GetComponent<BorderEmitter>()!;
        var button = SceneObject.Find("Canvas/HomeScreen/BtnPowerUps")!;
        Assert.True(pulse.Obj.SiblingIndex < button.SiblingIndex, "the rings are drawn behind the button");
        Assert.Equal(button.GetComponent<RectBox>()!.CanvasRect, pulse.Obj.GetComponent<RectBox>()!.CanvasRect);
        host.Step(15);
        // Either ring will do, because which one is showing depends on how many frames have passed
        // since the scene loaded.
        Assert.True(pulse.R1!.Obj.ActiveSelf || pulse.R2!.Obj.ActiveSelf);

        foreach (var name in new[] { "BtnQuickChallenge", "BtnTournament", "BtnFreePowerUp" })
        {
            Assert.NotNull(SceneObject.Find("Canvas/HomeScreen/" + name)!.GetComponent<AutoTween>());
        }
    }
}
