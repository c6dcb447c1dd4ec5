/*
 * Builds the umpire's standing clip and the out signal from one base pose. Both clips start on
 * that pose, and stand also ends on it, so they join without a jump.
 */
using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>The umpire facing the viewer: standing, and raising his finger for an out.</summary>
public static class UmpireClips
{
    public static IEnumerable<ClipPlan> All()
    {
        var stand = Gait.Upright().With(p =>
        {
            p.Pelvis = new Vector3(0, 0, 81);
            p.Lean = 6;
            p.FootL = new Vector3(2, 12, 0);
            p.FootR = new Vector3(2, -12, 0);
            p.HandL = new Vector3(16, 4, 60);
            p.HandR = new Vector3(16, -4, 58);
        });
        yield return new ClipPlan("stand", 4, 0.2f) { Facing = 270 }
            .Key(0, stand)
            .Key(2, stand.With(p => { p.Lean = 8; p.HeadYaw = 12; }))
            .Key(3, stand);
        // Both raised targets, here and at frame 5, lie beyond the arm's 51.95 reach (about 52.4
        // and 56.6 from the shoulder), so the arm is fully stretched and the later key merely
        // shifts its direction.
        var raised = stand.With(p => { p.HandR = new Vector3(6, -18, 178); p.FingerUp = true; p.HeadPitch = -5; p.Lean = 0; });
        yield return new ClipPlan("out", 6, 0.08f) { Facing = 270 }
            .Key(0, stand)
            .Key(2, stand.With(p => p.HandR = new Vector3(24, -20, 120)))
            .Key(3, raised)
            .Key(5, raised.With(p => p.HandR = new Vector3(8, -16, 182)));
    }
}
