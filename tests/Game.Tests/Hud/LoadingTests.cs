/*
 * Runs the two loading animations step by step at the fixed time step and checks what they show.
 * The rotator test assembles a LoadingRotator by hand, while the wait-panel test uses the one
 * LoadingScreen builds. Both sample the label after every step, so the results do not depend on
 * real time.
 */
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Hud;

public class LoadingTests
{
    [Fact]
    public void TheRotatorTurnsEveryStepAndAddsADotEveryInterval()
    {
        using var f = new HudFixture();
        var obj = new SceneObject("Rotator", f.IntroCanvas);
        // The object stays inactive until the label and image are assigned, so the component does
        // not begin without them.
        obj.SetActive(false);
        var rotator = obj.AddComponent<LoadingRotator>();
        rotator.LoadingText = UiKit.Text("Label", obj, Vector2.Zero, new Vector2(400f, 60f), "Loading", 40f);
        rotator.RotaeImage = UiKit.Image("Circle", obj, Vector2.Zero, new Vector2(100f, 100f), null);
        obj.SetActive(true);

        var seen = new List<string>();
        for (int step = 0; step < 70; step++)
        {
            f.Host.Step(1, Time.dt);
            // A text is recorded when it differs from the last one, which reduces 70 samples to
            // the order of changes.
            if (seen.Count == 0 || seen[^1] != rotator.LoadingText.Text)
            {
                seen.Add(rotator.LoadingText.Text);
            }
        }

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading"], seen);
        // Seventy steps of 5 degrees come to 350, just short of a full turn.
        Assert.Equal(350f, rotator.RotaeImage.Obj.LocalRotation, 1);
    }

    [Fact]
    public void TheWaitPanelsLabelPulsesWithinItsBounds()
    {
        using var f = new HudFixture();
        var screen = LoadingScreen.BuildWaitPanel(f.IntroCanvas);
        Assert.False(screen.Obj.ActiveSelf);
        screen.Obj.SetActive(true);

        // The extremes start at the wrong ends so that the first sample replaces them.
        float minAlpha = 1f, maxAlpha = 0f, minScale = 2f, maxScale = 0f;
        for (int i = 0; i < 400; i++)
        {
            f.Host.Step(1, Time.dt);
            var label = screen.LoadingText!;
            minAlpha = MathF.Min(minAlpha, label.Alpha);
            maxAlpha = MathF.Max(maxAlpha, label.Alpha);
            minScale = MathF.Min(minScale, label.Obj.LocalScale.X);
            maxScale = MathF.Max(maxScale, label.Obj.LocalScale.X);
        }

        // Each range checks both that the limit is kept and that the pulse gets close to it within
        // 400 steps.
        Assert.InRange(minAlpha, 0.19f, 0.25f);
        Assert.InRange(maxAlpha, 0.99f, 1f);
        Assert.InRange(minScale, 0.8f - 1e-3f, 0.81f);
        Assert.InRange(maxScale, 0.99f, 1f + 1e-3f);
        Assert.NotEqual(0f, screen.LoadingCircle!.Obj.LocalRotation);
    }
}
