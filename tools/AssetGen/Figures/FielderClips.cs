/*
 * Builds 45 clips, five actions for each of nine directions. Actions lays out the same poses every
 * time and puts the direction only into the clip's name; All then sets the angle as Facing before
 * handing the plan on, so a plan straight from Actions is not yet turned. Whether the ball is seen
 * is a flag on the poses, switched at the keys where it is picked up, thrown or caught.
 */
using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>One fielder's five actions, each drawn in the nine directions the game uses.</summary>
public static class FielderClips
{
    /// <summary>Direction name (lower-case member of the game's direction list) and the angle it faces.</summary>
    public static readonly (string Name, float Angle)[] Directions =
    {
        ("back", 90), ("front", 270), ("left", 0), ("left_down", 315), ("left_up", 45),
        ("slight_back", 67.5f), ("slight_front", 292.5f), ("slight_left_down", 337.5f), ("slight_left_up", 22.5f),
    };

    /// <summary>
    /// Sets both the mark and the key where the hand is emptied; it has to stay between the wind-up
    /// key at 3 and the follow-through key at 6.
    /// </summary>
    public const int ThrowRelease = 4;

    public static IEnumerable<ClipPlan> All()
    {
        foreach (var (dir, angle) in Directions)
        {
            foreach (var clip in Actions(dir))
            {
                // Go by the angle, not the name: "left" is 0, which ClipPlan.Facing describes as
                // screen right. The nine angles run in steps of 22.5 from 270 through 0 to 90, so
                // none lies between 90 and 270.
                clip.Facing = angle;
                yield return clip;
            }
        }
    }

    private static IEnumerable<ClipPlan> Actions(string dir)
    {
        var up = Gait.Upright();
        // Shared crouch: idle ends on it, and throw and catch start from it, so those clips join
        // without a jump.
        var ready = up.With(p =>
        {
            p.Pelvis = new Vector3(0, 0, 70);
            p.Lean = 30;
            p.FootL = new Vector3(2, 14, 0);
            p.FootR = new Vector3(2, -14, 0);
            p.HandL = new Vector3(26, 12, 44);
            p.HandR = new Vector3(26, -12, 44);
        });
        yield return new ClipPlan("idle_" + dir, 4, 0.15f)
            .Key(0, up.With(p => { p.FootL = new Vector3(8, 9, 0); p.FootR = new Vector3(-8, -9, 2); }))
            .Key(2, ready.With(p => { p.Pelvis.Z = 74; }))
            .Key(3, ready);

        var run = new ClipPlan("run_" + dir, 8, 0.06f, loop: true);
        Gait.AddRun(run, 0, 8, 1f, stride: 26, lean: 16);
        yield return run;

        var bend = up.With(p =>
        {
            p.Pelvis = new Vector3(-4, 0, 56);
            p.Lean = 60;
            p.FootL = new Vector3(18, 10, 0);
            p.FootR = new Vector3(-16, -10, 0);
            p.HandR = new Vector3(34, -8, 4);
            p.HandL = new Vector3(28, 14, 16);
            p.HeadPitch = 30;
        });
        // Starts from the first run pose, with the same 26 and 16 as the run clip. The right hand
        // goes down from height 14 at frame 2 to 4 at frame 3, and takes the ball only there.
        yield return new ClipPlan("pickup_" + dir, 6, 0.06f)
            .Key(0, Gait.RunKeys(26, 16)[0])
            .Key(2, bend.With(p => p.HandR = new Vector3(30, -8, 14)))
            .Key(3, bend.With(p => p.BallInHand = true))
            .Key(5, ready.With(p => { p.BallInHand = true; p.Lean = 20; p.Pelvis.Z = 76; p.HandR = new Vector3(10, -14, 72); }));

        var wind = up.With(p =>
        {
            p.BallInHand = true;
            p.HipYaw = -50;
            p.ChestYaw = -85;
            p.Lean = -4;
            p.FootL = new Vector3(20, 8, 0);
            p.FootR = new Vector3(-14, -8, 0);
            p.HandL = new Vector3(40, 10, 118);
            p.HandR = new Vector3(-34, -16, 118);
        });
        var release = wind.With(p =>
        {
            p.HipYaw = -10;
            p.ChestYaw = -5;
            p.Lean = 18;
            p.Pelvis = new Vector3(8, 0, 80);
            p.HandR = new Vector3(30, -12, 142);
            p.HandL = new Vector3(6, 22, 70);
        });
        // release still holds the ball it got from wind, so each key from ThrowRelease on has to
        // clear the flag itself.
        yield return new ClipPlan("throw_" + dir, 8, 0.06f).Mark("ReleaseBall", ThrowRelease)
            .Key(0, ready.With(p => p.BallInHand = true))
            .Key(2, wind)
            .Key(3, wind.With(p => { p.HandR = new Vector3(-30, -20, 140); p.ChestYaw = -70; }))
            .Key(ThrowRelease, release.With(p => p.BallInHand = false))
            .Key(6, release.With(p => { p.BallInHand = false; p.Lean = 34; p.HandR = new Vector3(34, 14, 62); p.ChestYaw = 25; p.Pelvis = new Vector3(12, 0, 74); }))
            .Key(7, release.With(p => { p.BallInHand = false; p.Lean = 24; p.HandR = new Vector3(26, 10, 58); p.ChestYaw = 20; p.FootR = new Vector3(10, -9, 0); p.Pelvis = new Vector3(12, 0, 78); }));

        var reach = up.With(p =>
        {
            p.Pelvis = new Vector3(0, 0, 80);
            p.Lean = -6;
            p.HandL = new Vector3(22, 6, 132);
            p.HandR = new Vector3(22, -6, 132);
            p.HeadPitch = -25;
        });
        // The ball shows from frame 3, when the hands have drawn in from height 132 to 112, and
        // the clip ends with the right hand lifting it to 170.
        yield return new ClipPlan("catch_" + dir, 6, 0.07f)
            .Key(0, ready)
            .Key(2, reach)
            .Key(3, reach.With(p => { p.BallInHand = true; p.HandL = new Vector3(18, 4, 112); p.HandR = new Vector3(18, -4, 112); }))
            .Key(5, up.With(p => { p.BallInHand = true; p.HandR = new Vector3(4, -16, 170); p.HandL = new Vector3(4, 20, 48); p.HeadPitch = -20; }));
    }
}
