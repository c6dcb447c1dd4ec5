/*
 * Describes the striker's animations as key poses on ClipPlan objects. All yields the waiting
 * clips first, then a grounded and a lofted clip for each grounded shot, then the defensive ones.
 * Shot and Defence look up a Stroke by name, put the body in place with BodyAt and then the bat
 * with BatAt, and arrange the poses around the perfect frame. That frame comes from ShotTable and
 * is marked on the clip, so the keys move with it when the table changes.
 */
using System.Numerics;
using RunChase.Catalogue;

namespace RunChase.AssetGen.Figures;

/// <summary>
/// The striker's clips. His own frame is the field's: x+ is the off side (his chest faces it),
/// y+ is towards the bowler; the pivot is where the bat rests at the crease.
/// </summary>
public static class BatsmanClips
{
    /// <summary>Shot name, swing direction (degrees, 0 = screen right, 90 = up), perfect frame, from the shared shot table.</summary>
    public static readonly (string Name, float Angle, int Perfect)[] Grounded =
        ShotTable.Rows.Take(ShotTable.Grounded).Select(r => (r.Clip, r.Direction, r.PerfectFrame)).ToArray();

    /// <summary>
    /// Passes over two blocks of the table, each as long as the grounded one, and takes the rest.
    /// The lofted clips in All are built from the grounded rows instead, so this depends on the
    /// table's row order.
    /// </summary>
    public static readonly (string Name, float Angle, int Perfect)[] Defensive =
        ShotTable.Rows.Skip(2 * ShotTable.Grounded).Select(r => (r.Clip, r.Direction, r.PerfectFrame)).ToArray();

    private static readonly Vector3 Up = Vector3.UnitZ;

    /// <summary>
    /// The bat vector before normalising is the one from the grip to the ground: (-12, 3, 66) plus
    /// (12, 0, -66) ends at (0, 3, 0), beside the pivot.
    /// </summary>
    public static Pose Stance() => new()
    {
        Pelvis = new Vector3(-31, 0, 74),
        HipYaw = 0,
        ChestYaw = 12,
        Lean = 20,
        HeadYaw = 78,
        HeadPitch = 12,
        FootL = new Vector3(-27, 14, 0),
        FootR = new Vector3(-30, -14, 0),
        FootYawL = 15,
        FootYawR = 0,
        TwoHands = true,
        Grip = new Vector3(-12, 3, 66),
        BatDir = Vector3.Normalize(new Vector3(12, 0, -66)),
    };

    public static Pose Standing() => new()
    {
        Pelvis = new Vector3(-30, -2, 80),
        HipYaw = 35,
        ChestYaw = 40,
        Lean = 4,
        HeadYaw = 70,
        FootL = new Vector3(-24, 10, 0),
        FootR = new Vector3(-36, -12, 0),
        FootYawL = 10,
        FootYawR = -10,
        TwoHands = true,
        Grip = new Vector3(-10, -4, 60),
        BatDir = Vector3.Normalize(new Vector3(14, 6, -60)),
    };

    /// <summary>
    /// The clips are made to join: stand ends in the standing pose that opens ready, and ready ends
    /// in the stance that opens stance and the strokes. The base poses are reused across keys,
    /// which relies on With leaving its source unchanged.
    /// </summary>
    public static IEnumerable<ClipPlan> All()
    {
        var stance = Stance();
        var standing = Standing();

        yield return new ClipPlan("stand", 6, 0.12f)
            .Key(0, stance.With(p => { p.Lean = 12; p.Pelvis.Z = 77; }))
            .Key(3, standing.With(p => { p.HeadYaw = 20; p.Grip.Z = 64; }))
            .Key(5, standing);

        yield return new ClipPlan("ready", 8, 0.08f)
            .Key(0, standing)
            .Key(2, standing.With(p => { p.HeadYaw = 80; p.Grip = new Vector3(-12, 0, 70); p.BatDir = Vector3.Normalize(new Vector3(0.3f, 0.1f, -1)); }))
            .Key(4, stance.With(p => { p.Grip.Z = 74; p.Pelvis.Z = 76; }))
            .Key(5, stance.With(p => { p.Grip.Z = 66; }))
            .Key(7, stance);

        // Key 8 lies one past the last frame, 7, and repeats key 0, so the loop comes back to its
        // first pose without showing it twice.
        yield return new ClipPlan("stance", 8, 0.12f, loop: true)
            .Key(0, stance)
            .Key(2, stance.With(p => { p.Grip.Z = 70; p.Pelvis.Z = 74.6f; }))
            .Key(4, stance.With(p => { p.Grip += new Vector3(-1, 0, 4); p.Pelvis.Z = 75; p.Lean = 19; }))
            .Key(6, stance.With(p => { p.Grip.Z = 67; }))
            .Key(8, stance);

        foreach (var (name, angle, perfect) in Grounded)
        {
            yield return Shot(name, angle, perfect, lofted: false);
            yield return Shot("lofted_" + name, angle, perfect, lofted: true);
        }
        foreach (var (name, angle, perfect) in Defensive)
        {
            yield return Defence(name, angle, perfect);
        }
    }

    /// <summary>
    /// Unit vector on the ground for an angle in degrees: 0 gives x+ and 90 gives y+.
    /// </summary>
    private static Vector3 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180), 0);

    /// <summary>
    /// Places the bat by the point that meets the ball: the grip goes 54 units back along the bat
    /// from it. With that point at height 20 and the bat straight down, the grip is at 74. dir may
    /// have any length except zero, which cannot be normalised.
    /// </summary>
    private static Pose BatAt(Pose p, Vector3 sweet, Vector3 dir)
    {
        var d = Vector3.Normalize(dir);
        return p.With(q => { q.BatDir = d; q.Grip = sweet - d * 54f; });
    }

    /// <summary>The footwork and contact of one stroke.</summary>
    private sealed record Stroke(Vector3 Contact, Vector3 BatDir, Vector3 FootL, Vector3 FootR, Vector3 Pelvis, float HipYaw, float ChestYaw, float Lean, bool Horizontal = false);

    /// <summary>
    /// Contact is where the bat's hitting point is at the perfect frame. A name without its own row
    /// gets the last one silently, so a new shot in the table plays that defensive footwork until
    /// it has a row here.
    /// </summary>
    private static Stroke StrokeFor(string name) => name switch
    {
        "cover_drive" => new(new(44, 22, 22), new(0.25f, 0.08f, -1), new(-4, 36, 0), new(-30, -12, 0), new(-22, 14, 66), 10, 0, 32),
        "off_drive" => new(new(24, 28, 22), new(0.12f, 0.12f, -1), new(-14, 42, 0), new(-30, -12, 0), new(-24, 16, 66), 20, 10, 32),
        "straight_drive" => new(new(4, 30, 22), new(0.02f, 0.14f, -1), new(-24, 44, 0), new(-32, -12, 0), new(-28, 18, 66), 30, 30, 30),
        "on_drive" => new(new(-2, 30, 22), new(-0.02f, 0.12f, -1), new(-34, 42, 0), new(-32, -12, 0), new(-32, 16, 66), 45, 45, 28),
        "pull" => new(new(8, 22, 96), new(0.85f, 0.5f, 0.05f), new(-52, 20, 0), new(-34, -24, 0), new(-42, -4, 76), 60, 95, 8, true),
        "flick" => new(new(-6, 32, 22), new(0.12f, 0.2f, -0.97f), new(-30, 40, 0), new(-34, -12, 0), new(-32, 14, 68), 45, 60, 26),
        "sweep" => new(new(10, 34, 14), new(0.85f, 0.35f, -0.25f), new(-14, 42, 0), new(-42, -30, 0), new(-34, 4, 44), 30, 40, 30, true),
        "square_cut" => new(new(62, 14, 56), new(0.9f, 0.25f, -0.4f), new(-32, 16, 0), new(-8, -10, 0), new(-20, 0, 72), -10, -25, 18, true),
        "defence_off" => new(new(24, 30, 20), new(0.05f, 0.3f, -1), new(-12, 40, 0), new(-30, -12, 0), new(-24, 16, 66), 15, 10, 30),
        "defence_straight" => new(new(2, 32, 20), new(0, 0.3f, -1), new(-24, 42, 0), new(-32, -12, 0), new(-28, 18, 66), 25, 25, 30),
        _ => new(new(-4, 30, 20), new(0.02f, 0.3f, -1), new(-34, 40, 0), new(-32, -12, 0), new(-32, 16, 66), 40, 40, 28),
    };

    /// <summary>
    /// Sets body, feet and head only. Grip and bat direction remain those of basePose, so callers
    /// that need the bat elsewhere follow up with BatAt.
    /// </summary>
    private static Pose BodyAt(Pose basePose, Stroke s, float headToward)
    {
        return basePose.With(p =>
        {
            p.Pelvis = s.Pelvis;
            p.HipYaw = s.HipYaw;
            p.ChestYaw = s.ChestYaw;
            p.Lean = s.Lean;
            p.FootL = s.FootL;
            p.FootR = s.FootR;
            p.HeadYaw = headToward;
            p.HeadPitch = 30;
        });
    }

    /// <summary>
    /// Bearing over the ground in degrees, ignoring height. For the cover drive, from (-22, 14) to
    /// (44, 22), it is about 7.
    /// </summary>
    private static float Toward(Vector3 from, Vector3 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;

    /// <summary>
    /// Keys sit at 0, perfect - 3, perfect - 1, perfect, perfect + 2 and perfect + 4, the last
    /// frame. With perfect = 6 that is 0, 3, 5, 6, 8 and 10 of 11 frames. perfect has to be at
    /// least 3, or the backlift would fall before the clip starts.
    /// </summary>
    private static ClipPlan Shot(string name, float angle, int perfect, bool lofted)
    {
        // Strokes are listed without the prefix, so a lofted clip shares the footwork of its
        // grounded shot. The cut assumes that a lofted name does begin with it.
        var baseName = lofted ? name["lofted_".Length..] : name;
        var s = StrokeFor(baseName);
        int last = perfect + 4;
        var clip = new ClipPlan(name, perfect + 5, 0.05f).Mark("perfect", perfect);
        var stance = Stance();
        var sd = Dir(angle);
        float look = Toward(s.Pelvis, s.Contact);

        // Backlift: bat up behind towards the keeper; higher and more open for cross-bat strokes.
        var backlift = stance.With(p =>
        {
            p.Pelvis += new Vector3(0, 3, 0);
            p.ChestYaw = s.Horizontal ? -10 : 0;
            p.HeadYaw = 80;
            p.HeadPitch = 15;
        });
        backlift = BatAt(backlift, new Vector3(-44, -30, s.Horizontal ? 150 : 140), new Vector3(-0.15f, -0.55f, 0.82f));
        // The feet are already in their final places while the pelvis has made 60 percent of the
        // move, so the step lands before the weight follows. For the cover drive the pelvis is at
        // (-25.6, 8.4, 69.2).
        var stride = BodyAt(stance, s, look).With(p => { p.Lean = (s.Lean + stance.Lean) / 2; p.Pelvis = Vector3.Lerp(stance.Pelvis, s.Pelvis, 0.6f); });
        var down = BatAt(stride, Vector3.Lerp(new Vector3(-36, -24, 120), s.Contact, 0.5f) + new Vector3(0, -10, 22),
            Vector3.Lerp(new Vector3(-0.2f, -0.6f, 0.7f), Vector3.Normalize(s.BatDir), 0.6f));
        var contactBody = BodyAt(stance, s, look);
        // For lofted straight-bat strokes the bat's lower end is pushed further towards the
        // bowler; cross-bat strokes keep their direction.
        var batDir = lofted && !s.Horizontal ? s.BatDir + new Vector3(0, 0.25f, 0) : s.BatDir;
        var contact = BatAt(contactBody, s.Contact, batDir);

        // Follow-through towards the shot's direction, then the finish. Seen from behind, a bat
        // swung straight up the pitch hides behind the body, so the swing leans out to its side.
        var sw = Vector3.Normalize(new Vector3(sd.X + (sd.X >= 0 ? 0.35f : -0.35f), sd.Y * 0.5f, 0));
        float rise = lofted ? 70 : 32;
        var follow = BatAt(contactBody.With(p => { p.ChestYaw += s.Horizontal ? 25 : 18; p.HeadYaw = angle; p.HeadPitch = lofted ? 0 : 15; }),
            s.Contact + sw * 48 + Up * rise, sw * 0.75f + Up * (lofted ? 0.8f : 0.45f));
        Pose finish;
        // Lofted is tested first, so a lofted pull or sweep takes the high finish too. That one
        // starts from a fixed point above the body, while the others start from the pelvis or the
        // contact point.
        if (lofted)
        {
            finish = BatAt(contactBody.With(p => { p.ChestYaw += 35; p.Lean = 8; p.HeadYaw = angle; p.HeadPitch = -10; p.Pelvis.Z += 4; }),
                new Vector3(-26, 8, 150) + sw * 34 + Up * 40, sw * 0.4f + Up);
        }
        else if (s.Horizontal)
        {
            finish = BatAt(contactBody.With(p => { p.ChestYaw += 40; p.HeadYaw = angle; }),
                s.Pelvis + new Vector3(0, 0, 60) + sw * 46 + Up * 22, sw * 0.6f + new Vector3(-0.4f, -0.4f, 0.6f));
        }
        else
        {
            finish = BatAt(contactBody.With(p => { p.ChestYaw += 25; p.Lean -= 6; p.HeadYaw = angle; p.HeadPitch = 10; }),
                s.Contact + sw * 40 + Up * 70, sw * 0.5f + Up * 0.85f);
        }

        clip.Key(0, stance)
            .Key(perfect - 3, backlift)
            .Key(perfect - 1, down)
            .Key(perfect, contact)
            .Key(perfect + 2, follow)
            .Key(last, finish);
        // The early bat lift needs a free frame between the stance and the backlift, so it is
        // added only when perfect is 5 or more.
        if (perfect - 3 > 1)
        {
            clip.Key(1, stance.With(p => { p.Grip += new Vector3(-6, -6, 14); p.HeadYaw = 82; }));
        }
        return clip;
    }

    /// <summary>
    /// Has the same length and perfect mark as Shot but no follow-through: after contact the bat
    /// moves just 10 units along the shot and 2 up, holds its angle, and the body then eases
    /// upright. perfect must be at least 3 here too.
    /// </summary>
    private static ClipPlan Defence(string name, float angle, int perfect)
    {
        var s = StrokeFor(name);
        int last = perfect + 4;
        var stance = Stance();
        var sd = Dir(angle);
        float look = Toward(s.Pelvis, s.Contact);
        var lift = BatAt(stance.With(p => { p.HeadPitch = 15; }), new Vector3(-28, -12, 92), new Vector3(0.1f, -0.3f, -0.5f));
        var body = BodyAt(stance, s, look);
        var contact = BatAt(body, s.Contact, s.BatDir);
        var hold = BatAt(body.With(p => { p.Lean += 2; }), s.Contact + sd * 10 + Up * 2, s.BatDir);
        return new ClipPlan(name, perfect + 5, 0.05f).Mark("perfect", perfect)
            .Key(0, stance)
            .Key(perfect - 3, lift)
            .Key(perfect, contact)
            .Key(perfect + 2, hold)
            .Key(last, hold.With(p => { p.Pelvis.Z += 2; p.Lean -= 4; }));
    }
}
