/*
 * Builds the running and reaching clips twice, once towards the viewer (270) and once away (90),
 * then a single standing clip facing the viewer. Poses come from Gait and are adjusted so that the
 * right hand carries the bat. TwoHands stays off, so Skeleton hangs the bat from the right hand
 * along BatDir.
 */
using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>The running batsmen, bat in the right hand; the reach clips ground the bat over the crease.</summary>
public static class RunnerClips
{
    /// <summary>
    /// Forward and about 29° below the horizontal.
    /// </summary>
    private static readonly Vector3 BatDown = Vector3.Normalize(new Vector3(0.9f, -0.1f, -0.5f));

    public static IEnumerable<ClipPlan> All()
    {
        foreach (var (name, facing) in new[] { ("front", 270f), ("back", 90f) })
        {
            var run = new ClipPlan("run_" + name, 8, 0.07f, loop: true) { Facing = facing };
            // Keys land on frames 0, 2, 4, 6 and 8, the last repeating the first to close the
            // loop. The adjustment replaces the right arm's swing with a fixed carry, while the
            // left arm keeps swinging.
            Gait.AddRun(run, 0, 8, 1f, stride: 28, lean: 18, adjust: p => { p.BatDir = BatDown; p.HandR = new Vector3(14, -16, 62); });
            yield return run;

            var stretch = Gait.Upright().With(p =>
            {
                p.Pelvis = new Vector3(-2, 0, 62);
                p.Lean = 48;
                p.FootL = new Vector3(30, 9, 0);
                p.FootR = new Vector3(-24, -9, 4);
                // This target is about 63 from the shoulder, beyond the 52 of the arm, so TwoBone
                // stops the hand on the line towards it with the arm nearly straight.
                p.HandR = new Vector3(40, -10, 30);
                p.HandL = new Vector3(8, 22, 56);
                p.BatDir = Vector3.Normalize(new Vector3(1, 0, -0.35f));
                p.HeadPitch = 20;
            });
            // Opens on the run's first key with the same hand and bat override, so it can follow
            // on from frame 0 of the run; change both together.
            yield return new ClipPlan("reach_" + name, 5, 0.08f) { Facing = facing }
                .Key(0, Gait.RunKeys(28, 18)[0].With(p => { p.BatDir = BatDown; p.HandR = new Vector3(14, -16, 62); }))
                .Key(2, stretch)
                .Key(4, stretch.With(p => { p.Lean = 30; p.Pelvis = new Vector3(4, 0, 72); p.FootR = new Vector3(-6, -9, 0); p.HandR = new Vector3(30, -12, 42); }));
        }
        var stand = Gait.Upright().With(p =>
        {
            p.Pelvis = new Vector3(0, 0, 80);
            p.Lean = 8;
            p.HandR = new Vector3(18, -12, 58);
            p.HandL = new Vector3(14, 6, 60);
            p.BatDir = Vector3.Normalize(new Vector3(0.35f, 0.05f, -1));
            p.FootL = new Vector3(2, 11, 0);
            p.FootR = new Vector3(-2, -11, 0);
        });
        yield return new ClipPlan("stand", 4, 0.15f) { Facing = 270 }
            .Key(0, stand.With(p => { p.HeadYaw = 30; }))
            .Key(3, stand.With(p => { p.HeadYaw = 0; p.Pelvis.Z = 79; p.Lean = 12; }));
    }
}
