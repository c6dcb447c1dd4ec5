/*
 * Turns a Pose in the figure's own frame into joint positions in field space. Solve rotates
 * everything by the facing, builds pelvis, spine and head from the angles, then calls TwoBone for
 * each leg and arm to find knees, elbows and the ends actually reached. The bat comes last because
 * it is attached to the reached hands, not to their targets. FigureSheet takes its marks from the
 * same joints.
 */
using System.Numerics;

namespace RunChase.AssetGen.Figures;

/// <summary>Joint positions of one pose in field space (x right, y away from the viewer, z up).</summary>
public sealed class Skeleton
{
    /// <summary>
    /// A leg spans at most 78.95 after TwoBone's clamp. With the pelvis at 82 and the ankle at 4 it
    /// needs 78, so an upright figure stands almost straight-legged.
    /// </summary>
    public const float Thigh = 40f, Shin = 39f, UpperArm = 26f, Forearm = 26f, Spine = 50f;
    public const float HipHalf = 9.5f, ShoulderHalf = 15.5f, NeckToHead = 15f;

    public Vector3 Pelvis, HipL, HipR, KneeL, KneeR, AnkleL, AnkleR, ToeL, ToeR;
    public Vector3 Neck, ShoulderL, ShoulderR, ElbowL, ElbowR, HandL, HandR, Head, WaistL, WaistR;
    public Vector3 HeadForward, ChestForward, HipForward, Up;
    public Vector3 BatTop, BatToe, BatSweet;
    public bool HasBat;

    public static Skeleton Solve(Pose p, Look look, float facingDeg)
    {
        float f = facingDeg * MathF.PI / 180f;
        // Rotates about the vertical axis: facing 270 maps forward (1, 0) to field (0, −1),
        // towards the viewer.
        Vector3 W(Vector3 v) => new(v.X * MathF.Cos(f) - v.Y * MathF.Sin(f), v.X * MathF.Sin(f) + v.Y * MathF.Cos(f), v.Z);
        Vector3 Yaw(float deg) => W(new Vector3(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f), 0));

        var s = new Skeleton();
        s.Up = Vector3.UnitZ;
        s.Pelvis = W(p.Pelvis);
        s.HipForward = Yaw(p.HipYaw);
        var hipLeft = Yaw(p.HipYaw + 90);
        s.ChestForward = Yaw(p.ChestYaw);
        var chestLeft = Yaw(p.ChestYaw + 90);
        float lean = p.Lean * MathF.PI / 180f, side = p.SideLean * MathF.PI / 180f;
        // Tangents make each angle a true tilt: lean 45 gives (1, 0, 1) before normalising.
        // Normalising keeps the spine's length fixed; angles must stay below 90° either way, where
        // the tangent blows up.
        var spine = Vector3.Normalize(Vector3.UnitZ + s.ChestForward * MathF.Tan(lean) + chestLeft * MathF.Tan(side));
        s.HipL = s.Pelvis + hipLeft * HipHalf;
        s.HipR = s.Pelvis - hipLeft * HipHalf;
        s.Neck = s.Pelvis + spine * Spine;
        s.ShoulderL = s.Neck - spine * 5 + chestLeft * ShoulderHalf;
        s.ShoulderR = s.Neck - spine * 5 - chestLeft * ShoulderHalf;
        // Halfway between chest and hip directions: chest yaw 10 and hip yaw −8 give 1°.
        var waistLeft = Vector3.Normalize(chestLeft + hipLeft);
        s.WaistL = s.Pelvis + spine * (Spine * 0.42f) + waistLeft * (ShoulderHalf * 0.68f);
        s.WaistR = s.Pelvis + spine * (Spine * 0.42f) - waistLeft * (ShoulderHalf * 0.68f);
        float hy = p.HeadYaw * MathF.PI / 180f, hp = p.HeadPitch * MathF.PI / 180f;
        // Head yaw counts from the facing, not from the chest, and positive pitch looks down.
        s.HeadForward = W(new Vector3(MathF.Cos(hy) * MathF.Cos(hp), MathF.Sin(hy) * MathF.Cos(hp), -MathF.Sin(hp)));
        // Adding the vertical halves the spine's tilt for the neck, so a 48° lean carries the head
        // at 24°.
        s.Head = s.Neck + Vector3.Normalize(spine + Vector3.UnitZ) * NeckToHead + s.HeadForward * 2;

        var footL = W(p.FootL);
        var footR = W(p.FootR);
        var kneePoleL = s.HipForward + hipLeft * p.KneeOut;
        var kneePoleR = s.HipForward - hipLeft * p.KneeOut;
        (s.KneeL, s.AnkleL) = TwoBone(s.HipL, footL + new Vector3(0, 0, 4), Thigh, Shin, kneePoleL);
        (s.KneeR, s.AnkleR) = TwoBone(s.HipR, footR + new Vector3(0, 0, 4), Thigh, Shin, kneePoleR);
        // Toes follow the hip yaw plus the foot's own yaw, starting from the reached ankle, so an
        // overstretched leg lifts the whole foot.
        s.ToeL = s.AnkleL + Yaw(p.HipYaw + p.FootYawL) * 11 - new Vector3(0, 0, 3);
        s.ToeR = s.AnkleR + Yaw(p.HipYaw + p.FootYawR) * 11 - new Vector3(0, 0, 3);

        Vector3 handL, handR;
        // Blended directions from Pose.Combine need not be unit length and can cancel out; a
        // near-zero one falls back to straight down.
        var batDir = p.BatDir.LengthSquared() > 1e-6f ? Vector3.Normalize(W(p.BatDir)) : -Vector3.UnitZ;
        if (look.Bat && p.TwoHands)
        {
            var grip = W(p.Grip);
            handL = grip - batDir * 4.5f;
            handR = grip + batDir * 4.5f;
        }
        else
        {
            handL = W(p.HandL);
            handR = W(p.HandR);
        }
        var elbowPoleL = -s.ChestForward * 0.5f - spine * 0.6f + chestLeft * 0.6f;
        var elbowPoleR = -s.ChestForward * 0.5f - spine * 0.6f - chestLeft * 0.6f;
        (s.ElbowL, s.HandL) = TwoBone(s.ShoulderL, handL, UpperArm, Forearm, elbowPoleL);
        (s.ElbowR, s.HandR) = TwoBone(s.ShoulderR, handR, UpperArm, Forearm, elbowPoleR);

        if (look.Bat)
        {
            s.HasBat = true;
            // Taken from the solved hands, so the bat stays in them even when an arm could not
            // reach its target.
            var grip = p.TwoHands ? (s.HandL + s.HandR) * 0.5f : s.HandR;
            s.BatTop = grip - batDir * 10f;
            s.BatToe = grip + batDir * 72f;
            s.BatSweet = grip + batDir * 54f;
        }
        return s;
    }

    /// <summary>Two-bone reach from root towards target; returns the middle joint and the reached end.</summary>
    public static (Vector3 Mid, Vector3 End) TwoBone(Vector3 root, Vector3 target, float l1, float l2, Vector3 pole)
    {
        var d = target - root;
        float len = d.Length();
        var dir = len > 1e-4f ? d / len : -Vector3.UnitZ;
        // Keeps the triangle solvable and the division below away from zero. A target out of reach
        // leaves the end short of it, on the same line.
        len = Math.Clamp(len, MathF.Abs(l1 - l2) + 0.5f, l1 + l2 - 0.05f);
        // Law of cosines: a is the distance along the line to the middle joint's foot, h its
        // height off the line. Two bones of 26 with len 40 give a = 20 and h ≈ 16.6.
        float a = (l1 * l1 - l2 * l2 + len * len) / (2 * len);
        float h = MathF.Sqrt(MathF.Max(0, l1 * l1 - a * a));
        // Just the part of the pole at right angles to the limb can steer the bend.
        var pp = pole - dir * Vector3.Dot(pole, dir);
        if (pp.LengthSquared() < 1e-6f)
        {
            // A pole parallel to the limb gives no bend direction, so any perpendicular will do;
            // UnitY covers a limb lying along X.
            pp = Vector3.Cross(dir, Vector3.UnitX);
            if (pp.LengthSquared() < 1e-6f)
            {
                pp = Vector3.Cross(dir, Vector3.UnitY);
            }
        }
        pp = Vector3.Normalize(pp);
        return (root + dir * a + pp * h, root + dir * len);
    }
}
