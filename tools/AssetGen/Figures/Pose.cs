using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>
/// One key pose of the figure rig, in the figure's own frame: x forward, y to its left, z up,
/// pixels at scale 1, origin on the ground at the figure's pivot. Angles in degrees.
/// Hands and feet are targets; elbows and knees are solved.
/// </summary>
public sealed class Pose
{
    public Vector3 Pelvis = new(0, 0, 82);
    public float HipYaw;
    public float ChestYaw;
    public float Lean;
    public float SideLean;
    public float HeadYaw;
    public float HeadPitch;
    public Vector3 FootL = new(0, 9, 0);
    public Vector3 FootR = new(0, -9, 0);
    public float FootYawL;
    public float FootYawR;

    /// <summary>How far the knees bend outwards instead of forwards (a keeper's squat spreads them).</summary>
    public float KneeOut = 0.15f;
    public Vector3 HandL = new(2, 18, 42);
    public Vector3 HandR = new(2, -18, 42);

    /// <summary>Midpoint of the hands on the bat handle and the bat's direction (handle to toe).</summary>
    public Vector3 Grip;
    public Vector3 BatDir = new(0, 0, -1);

    /// <summary>Bat held in both hands at Grip; otherwise a held bat hangs from the right hand.</summary>
    public bool TwoHands;

    /// <summary>The ball is in the right hand (bowler, fielder).</summary>
    public bool BallInHand;

    /// <summary>Fingers of the right hand raised (umpire's signal).</summary>
    public bool FingerUp;

    public Pose Clone() => (Pose)MemberwiseClone();

    public Pose With(Action<Pose> change)
    {
        var p = Clone();
        change(p);
        return p;
    }

    /// <summary>Weighted sum of four poses (the flags come from <paramref name="b"/>).</summary>
    public static Pose Combine(Pose a, float wa, Pose b, float wb, Pose c, float wc, Pose d, float wd)
    {
        var r = b.Clone();
        r.Pelvis = a.Pelvis * wa + b.Pelvis * wb + c.Pelvis * wc + d.Pelvis * wd;
        r.HipYaw = a.HipYaw * wa + b.HipYaw * wb + c.HipYaw * wc + d.HipYaw * wd;
        r.ChestYaw = a.ChestYaw * wa + b.ChestYaw * wb + c.ChestYaw * wc + d.ChestYaw * wd;
        r.Lean = a.Lean * wa + b.Lean * wb + c.Lean * wc + d.Lean * wd;
        r.SideLean = a.SideLean * wa + b.SideLean * wb + c.SideLean * wc + d.SideLean * wd;
        r.HeadYaw = a.HeadYaw * wa + b.HeadYaw * wb + c.HeadYaw * wc + d.HeadYaw * wd;
        r.HeadPitch = a.HeadPitch * wa + b.HeadPitch * wb + c.HeadPitch * wc + d.HeadPitch * wd;
        r.FootL = a.FootL * wa + b.FootL * wb + c.FootL * wc + d.FootL * wd;
        r.FootR = a.FootR * wa + b.FootR * wb + c.FootR * wc + d.FootR * wd;
        r.FootYawL = a.FootYawL * wa + b.FootYawL * wb + c.FootYawL * wc + d.FootYawL * wd;
        r.FootYawR = a.FootYawR * wa + b.FootYawR * wb + c.FootYawR * wc + d.FootYawR * wd;
        r.KneeOut = a.KneeOut * wa + b.KneeOut * wb + c.KneeOut * wc + d.KneeOut * wd;
        r.HandL = a.HandL * wa + b.HandL * wb + c.HandL * wc + d.HandL * wd;
        r.HandR = a.HandR * wa + b.HandR * wb + c.HandR * wc + d.HandR * wd;
        r.Grip = a.Grip * wa + b.Grip * wb + c.Grip * wc + d.Grip * wd;
        r.BatDir = a.BatDir * wa + b.BatDir * wb + c.BatDir * wc + d.BatDir * wd;
        return r;
    }
}
