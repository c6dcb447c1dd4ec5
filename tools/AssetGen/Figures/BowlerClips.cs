/*
 * Builds the bowler's animation plans: a looping idle clip and four deliveries, fast and spin from
 * each side. A delivery puts three things on one plan: run-up keys from Gait, poses keyed around
 * the release frame, and travel offsets that reach zero at that frame. The mark and the poses
 * follow the release constants, but the travel frames are literals and must be moved by hand to
 * match. Plans are built afresh on each enumeration.
 */
using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>
/// The right-arm bowler, facing the viewer. Run-ups travel towards the crease through frame
/// offsets; the clip's origin is where the release frame stands.
/// </summary>
public static class BowlerClips
{
    public const float Facing = 270;
    /// <summary>
    /// Delivery keys poses from two frames before these to one frame after, so each needs room: 13
    /// to 16 fits between the gather at 12 and the last frame 19 for fast, and 9 to 12 between 8
    /// and 13 for spin.
    /// </summary>
    public const int FastRelease = 15, SpinRelease = 11;

    public static IEnumerable<ClipPlan> All()
    {
        var up = Gait.Upright().With(p => { p.BallInHand = true; p.HandR = new Vector3(10, -10, 62); p.HandL = new Vector3(10, 10, 60); });
        // The key at 6 repeats the pose at 0 to close the loop; Sample relies on that repeat when
        // it picks neighbours across the seam.
        yield return new ClipPlan("stand", 6, 0.15f, loop: true) { Facing = Facing }
            .Key(0, up)
            .Key(2, up.With(p => { p.HandR = new Vector3(12, -8, 70); p.HeadYaw = -10; p.Pelvis.Z = 81.5f; }))
            .Key(4, up.With(p => { p.HandR = new Vector3(12, -6, 66); p.HeadYaw = 8; }))
            .Key(6, up);
        // The sign mirrors the sideways travel, so the fast run-up starts at X 70 or -70.
        foreach (bool over in new[] { true, false })
        {
            yield return Fast(over ? "fast_over" : "fast_round", over ? 1 : -1);
            yield return Spin(over ? "spin_over" : "spin_round", over ? 1 : -1);
        }
    }

    private static ClipPlan Fast(string name, float side)
    {
        var clip = new ClipPlan(name, 20, 0.065f) { Facing = Facing }.Mark("release", FastRelease);
        Gait.AddRun(clip, 0, 8, 1.5f, stride: 26, lean: 14, adjust: p => p.BallInHand = true);
        Delivery(clip, 12, side, arm: 205, stride: 42, fast: true);
        // The zero offset has to sit on FastRelease, or the figure would not stand on the clip's
        // origin as the ball goes. The last offset carries on past it, so the follow-through keeps
        // moving.
        clip.Travel(0, new Vector2(70 * side, 460))
            .Travel(11, new Vector2(18 * side, 110))
            .Travel(13, new Vector2(6 * side, 40))
            .Travel(15, Vector2.Zero)
            .Travel(19, new Vector2(-14 * side, -70));
        return clip;
    }

    private static ClipPlan Spin(string name, float side)
    {
        var clip = new ClipPlan(name, 14, 0.075f) { Facing = Facing }.Mark("release", SpinRelease);
        Gait.AddRun(clip, 0, 8, 1f, stride: 16, lean: 6, adjust: p => { p.BallInHand = true; p.Pelvis.Z += 2; });
        Delivery(clip, 8, side, arm: 196, stride: 30, fast: false);
        clip.Travel(0, new Vector2(40 * side, 220))
            .Travel(8, new Vector2(10 * side, 48))
            .Travel(11, Vector2.Zero)
            .Travel(13, new Vector2(-6 * side, -30));
        return clip;
    }

    /// <summary>Gather, coil side-on, front foot down, release over the top, follow through.</summary>
    private static void Delivery(ClipPlan clip, int start, float side, float arm, float stride, bool fast)
    {
        var gather = Gait.Upright().With(p =>
        {
            p.BallInHand = true;
            p.Pelvis = new Vector3(0, 0, fast ? 96 : 88);
            p.FootL = new Vector3(6, 8, fast ? 22 : 10);
            p.FootR = new Vector3(-10, -8, fast ? 12 : 4);
            p.HandL = new Vector3(18, 6, 120);
            p.HandR = new Vector3(18, -6, 116);
            p.Lean = -4;
        });
        var coil = Gait.Upright().With(p =>
        {
            p.BallInHand = true;
            p.Pelvis = new Vector3(0, 0, 80);
            p.HipYaw = -60;
            p.ChestYaw = -95;
            p.Lean = -10;
            p.FootR = new Vector3(-6, -6, 0);
            p.FootL = new Vector3(stride * 0.6f, 6, 18);
            p.HandL = new Vector3(26, 4, 150);
            p.HandR = new Vector3(-30, -10, 96);
            p.HeadYaw = -10;
        });
        // Built from coil, so the hip turn of -60 stays while the chest starts to unwind. The
        // front foot lands at full stride, 42 for fast and 30 for spin, and no later pose moves
        // it.
        var plant = coil.With(p =>
        {
            p.Pelvis = new Vector3(stride * 0.35f, 0, 76);
            p.FootL = new Vector3(stride, 8, 0);
            p.HandL = new Vector3(34, 14, 140);
            p.HandR = new Vector3(-36, -14, 130);
            p.ChestYaw = -80;
            p.Lean = -6;
        });
        var release = plant.With(p =>
        {
            p.Pelvis = new Vector3(stride * 0.5f, 0, 78);
            p.HipYaw = -20;
            p.ChestYaw = -15;
            p.Lean = 14;
            // arm is the hand's height at release: 205 for fast, 196 for spin.
            p.HandR = new Vector3(14, -12, arm);
            p.HandL = new Vector3(10, 26, 70);
            p.HeadYaw = 0;
            p.HeadPitch = 10;
        });
        var after = release.With(p =>
        {
            // through is derived from this pose, so clearing the flag here keeps the hand empty to
            // the end.
            p.BallInHand = false;
            p.Pelvis = new Vector3(stride * 0.8f, 0, 72);
            p.HipYaw = 10;
            p.ChestYaw = 30;
            p.Lean = 34;
            p.HandR = new Vector3(40, 18, 60);
            p.HandL = new Vector3(-12, 26, 80);
            p.FootR = new Vector3(0, -8, 14);
        });
        var through = after.With(p =>
        {
            p.Pelvis = new Vector3(stride * 1.1f, 0, 78);
            p.FootR = new Vector3(stride * 1.5f, -8, 0);
            p.HandR = new Vector3(20, 22, 60);
            p.HandL = new Vector3(-6, 20, 62);
            p.Lean = 20;
            p.ChestYaw = 10;
            p.HipYaw = 0;
        });
        // The game's ball leaves from the hand as the release frame shows, so that frame has none.
        int rel = fast ? FastRelease : SpinRelease;
        clip.Key(start, gather)
            .Key(rel - 2, coil)
            .Key(rel - 1, plant)
            .Key(rel, release.With(p => p.BallInHand = false))
            .Key(rel + 1, after)
            .Key(clip.Frames - 1, through);
    }
}
