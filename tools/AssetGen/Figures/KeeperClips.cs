/*
 * Builds the keeper's clips as key poses, derived from one another through Pose.With so that each
 * lambda states just what differs. The clips chain by shared poses: idle ends on the pose where
 * sit begins, and sit ends in the crouch from which both takes start. Changing idle or Crouch
 * therefore moves several clips at once, and the joins hold as long as those end keys stay equal.
 */
using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>
/// The wicket-keeper seen from behind, facing up the pitch. In his own frame forward is up the
/// pitch and his right (y−) is screen right, so unmirrored takes reach to +x.
/// </summary>
public static class KeeperClips
{
    /// <summary>
    /// Degrees anticlockwise from screen right. At 90 Skeleton turns the figure's (x, y) into field
    /// (−y, x), so a glove at y = −46 appears at x = +46.
    /// </summary>
    public const float Facing = 90;

    public static Pose Crouch() => Gait.Upright().With(p =>
    {
        p.Pelvis = new Vector3(-10, 0, 30);
        p.Lean = 24;
        // The knee pole is 1.3 outwards against 1 forwards, about 52° off the hip's forward line.
        p.KneeOut = 1.3f;
        p.FootL = new Vector3(0, 21, 0);
        p.FootR = new Vector3(0, -21, 0);
        p.FootYawL = 30;
        p.FootYawR = -30;
        p.HandL = new Vector3(20, 5, 22);
        p.HandR = new Vector3(20, -5, 22);
        p.HeadPitch = -5;
    });

    public static IEnumerable<ClipPlan> All()
    {
        var idle = Gait.Upright().With(p =>
        {
            p.Pelvis = new Vector3(0, 0, 72);
            p.Lean = 22;
            p.FootL = new Vector3(2, 14, 0);
            p.FootR = new Vector3(2, -14, 0);
            p.HandL = new Vector3(16, 12, 52);
            p.HandR = new Vector3(16, -12, 52);
        });
        var crouch = Crouch();
        // With hands the lambda a clone, so setting Pelvis.Z here leaves idle itself untouched for
        // the key at frame 3.
        yield return new ClipPlan("idle", 4, 0.15f) { Facing = Facing }
            .Key(0, idle.With(p => { p.Pelvis.Z = 78; p.Lean = 10; p.HandL = new Vector3(4, 20, 50); p.HandR = new Vector3(4, -20, 50); }))
            .Key(3, idle);
        yield return new ClipPlan("sit", 4, 0.08f) { Facing = Facing }
            .Key(0, idle)
            .Key(2, crouch.With(p => { p.Pelvis.Z = 50; }))
            .Key(3, crouch);

        // Normal take: rise a little and move the gloves to the ball on his right.
        var reach = crouch.With(p =>
        {
            p.Pelvis = new Vector3(-2, -14, 58);
            p.Lean = 26;
            // Negative side lean and negative head yaw both go to his right, matching the y− reach
            // of the gloves.
            p.SideLean = -12;
            p.FootR = new Vector3(0, -26, 0);
            p.HandL = new Vector3(24, -34, 58);
            p.HandR = new Vector3(24, -46, 58);
            p.HeadYaw = -30;
        });
        // The gather mark and the reach key share frame 3, where FigureSheet stores the midpoint
        // of the hands: targets averaging (24, −40, 58) become field (40, 24, 58). Move key and
        // mark together.
        yield return new ClipPlan("keep_normal", 8, 0.06f) { Facing = Facing }.Mark("gather", 3)
            .Key(0, crouch)
            .Key(1, crouch.With(p => { p.Pelvis.Z = 52; p.HandL = new Vector3(22, -10, 40); p.HandR = new Vector3(22, -20, 40); }))
            .Key(3, reach)
            .Key(5, reach.With(p => { p.HandL = new Vector3(14, -20, 70); p.HandR = new Vector3(14, -28, 70); p.Pelvis.Y = -8; }))
            .Key(7, idle.With(p => { p.HandL = new Vector3(16, -2, 74); p.HandR = new Vector3(16, -12, 74); p.HeadYaw = 0; }));

        // Diving take to his right: the body flies sideways, gloves stretched out, then lands.
        var launch = crouch.With(p =>
        {
            p.Pelvis = new Vector3(0, -30, 56);
            p.SideLean = -35;
            p.Lean = 20;
            p.FootL = new Vector3(0, 4, 0);
            p.FootR = new Vector3(0, -40, 6);
            p.HandL = new Vector3(18, -62, 72);
            p.HandR = new Vector3(18, -74, 72);
            p.HeadYaw = -40;
        });
        var full = launch.With(p =>
        {
            p.Pelvis = new Vector3(2, -62, 50);
            p.SideLean = -70;
            // Both feet leave the ground at full stretch; the landed pose brings the left one back
            // to z = 0.
            p.FootL = new Vector3(-2, -20, 26);
            p.FootR = new Vector3(-2, -36, 40);
            p.HandL = new Vector3(20, -94, 58);
            p.HandR = new Vector3(20, -106, 58);
        });
        var landed = full.With(p =>
        {
            p.Pelvis = new Vector3(0, -70, 18);
            p.SideLean = -80;
            p.Lean = 5;
            p.FootL = new Vector3(-6, -10, 0);
            p.FootR = new Vector3(-6, -24, 6);
            p.HandL = new Vector3(16, -112, 18);
            p.HandR = new Vector3(16, -120, 22);
        });
        // Gather falls on the full-stretch key. Its hand targets average y = −100, so the gloves
        // are 100 to screen right, against 40 in keep_normal.
        yield return new ClipPlan("keep_jump", 9, 0.06f) { Facing = Facing }.Mark("gather", 4)
            .Key(0, crouch)
            .Key(2, launch)
            .Key(4, full)
            .Key(6, landed)
            .Key(8, landed.With(p => { p.HandL = new Vector3(20, -96, 40); p.HandR = new Vector3(20, -104, 44); p.Pelvis.Z = 22; }));
    }
}
