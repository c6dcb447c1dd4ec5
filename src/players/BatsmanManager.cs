using System.Numerics;
using RunChase.Catalogue;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>
/// The striker: stands, gets ready, waits in his stance and plays the shot the player swiped.
/// Owns the shot table that turns a shot and the ball's sideways offset into hit data.
/// </summary>
public sealed class BatsmanManager : Component, AnimEventListener
{
    public enum _BATSMAN_ANIM_ID
    {
        NORMAL_COVER_DRIVE = 0,
        NORMAL_OFF_DRIVE = 1,
        NORMAL_STRAIGHT_DRIVE = 2,
        NORMAL_ON_DRIVE = 3,
        NORMAL_PULL = 4,
        NORMAL_FLICK = 5,
        NORMAL_SWEEP = 6,
        NORMAL_SQUARE_CUT = 7,
        LOFTED_COVER_DRIVE = 8,
        LOFTED_OFF_DRIVE = 9,
        LOFTED_STRAIGHT_DRIVE = 10,
        LOFTED_ON_DRIVE = 11,
        LOFTED_PULL = 12,
        LOFTED_FLICK = 13,
        LOFTED_SWEEP = 14,
        LOFTED_SQUARE_CUT = 15,
        DEFENCE_OFF_DRIVE = 16,
        DEFENCE_STRAIGHT_DRIVE = 17,
        DEFENCE_ON_DRIVE = 18,
        STAND_IDLE = 19,
        GETTING_READY = 20,
        STANCE = 21,
    }

    public struct _ShotHitData
    {
        public float speed;
        public float direction;
        public float elevation;
        public int connectFrame;
        public int perfectFrame;
        public bool shouldConnect;
    }

    private readonly float[] NormalDirection;
    private readonly float[] LoftedDirection;
    private readonly float[] DefenceDirection;
    private readonly float[] NormalHitSpeed;
    private readonly float[] LoftedHitSpeed;
    private readonly float[] DefenceHitSpeed;
    private readonly float[] NormalElevation;
    private readonly float[] LoftedElevation;
    private readonly float[] DefenceElevation;
    private readonly int[] PerfectConnectFrame;

    // Each stroke's perfect frame, by shot id.
    private static readonly int[] PerfectFrames = ShotTable.Rows.Select(r => r.PerfectFrame).ToArray();

    public AnimationManager[] NormalShots = new AnimationManager[8];
    public AnimationManager[] LoftedShots = new AnimationManager[8];
    public AnimationManager[] DefenseShots = new AnimationManager[3];
    public AnimationManager PlayerStand = null!;
    public AnimationManager GettingReady = null!;
    public AnimationManager Stance = null!;

    private AnimationManager curBatsmanAnim = null!;
    private bool playingShot;
    private _BATSMAN_ANIM_ID curAnim;
    private GamePlayController? gpc;

    // Deviation pivot per shot id 0..18 (the connect band is read from the shot table).
    private static readonly float[] Pivot = ShotTable.Rows.Select(r => r.Pivot).ToArray();

    public BatsmanManager()
    {
        const int lofted = ShotTable.Grounded, defence = 2 * ShotTable.Grounded, shots = ShotTable.Grounded;
        NormalDirection = Column(0, shots, r => r.Direction);
        LoftedDirection = Column(lofted, shots, r => r.Direction);
        DefenceDirection = Column(defence, 3, r => r.Direction);
        NormalHitSpeed = Column(0, shots, r => r.Speed);
        LoftedHitSpeed = Column(lofted, shots, r => r.Speed);
        DefenceHitSpeed = Column(defence, 3, r => r.Speed);
        NormalElevation = Column(0, shots, r => r.Elevation);
        LoftedElevation = Column(lofted, shots, r => r.Elevation);
        DefenceElevation = Column(defence, 3, r => r.Elevation);
        PerfectConnectFrame = (int[])PerfectFrames.Clone();
    }

    // One value of <paramref name="count"/> strokes of the shot table from shot id <paramref name="first"/>.
    private static float[] Column(int first, int count, Func<ShotRow, float> value) =>
        ShotTable.Rows.Skip(first).Take(count).Select(value).ToArray();

    public bool isPlayingShot => playingShot;

    public _BATSMAN_ANIM_ID CurrentAnimId => curAnim;

    private const string Atlas = "Figures/Batsman";

    // Where the bat rests at the crease (field units); the move offset shifts x.
    internal static readonly Vector3 GuardPosition = new(0f, 100f, 0f);


    /// <summary>Creates the striker under the field ground and links it to the controller.</summary>
    public static BatsmanManager Build(GamePlayController gpc)
    {
        var obj = new SceneObject("Batsman", gpc.FieldGround);
        var batsman = obj.AddComponent<BatsmanManager>();
        batsman.gpc = gpc;
        for (int i = 0; i < 8; i++)
        {
            batsman.NormalShots[i] = batsman.LoadShot(obj, i);
            batsman.LoftedShots[i] = batsman.LoadShot(obj, i + 8);
        }
        for (int i = 0; i < 3; i++)
        {
            batsman.DefenseShots[i] = batsman.LoadShot(obj, i + 16);
        }
        batsman.PlayerStand = Place(FigureLoader.Load(obj, "stand", Atlas, "stand", 0.12f, frames: 6), gpc);
        batsman.GettingReady = Place(FigureLoader.Load(obj, "ready", Atlas, "ready", 0.08f, frames: 8), gpc);
        batsman.Stance = Place(FigureLoader.Load(obj, "stance", Atlas, "stance", 0.12f, frames: 8), gpc);
        batsman.curBatsmanAnim = batsman.PlayerStand;
        gpc.Batsman = batsman;
        return batsman;
    }

    private AnimationManager LoadShot(SceneObject parent, int id)
    {
        string clip = ShotTable.Rows[id].Clip;
        var stay = ShotStayTimes(PerfectConnectFrame[id]);
        return Place(FigureLoader.Load(parent, clip, Atlas, clip, stayTimes: stay, frames: stay.Length), gpc!);
    }

    /// <summary>
    /// Seconds per frame of a shot whose bat meets the ball on frame <paramref name="perfect"/>
    /// (the clip has perfect + 5 frames). The contact test grades the frame on screen: frames
    /// perfect-1..perfect+1 are PERFECT (about 110 ms together), two frames either side are just
    /// late / just early (80 ms each side: a little tighter than the perfect window, so a loose
    /// eye pays), the backlift is late and the held follow-through early.
    /// </summary>
    internal static float[] ShotStayTimes(int perfect)
    {
        var stay = new float[perfect + 5];
        for (int f = 0; f < stay.Length; f++)
        {
            int d = f - perfect;
            stay[f] = d switch
            {
                <= -4 => 0.048f,
                -3 or -2 or 2 or 3 => 0.04f,
                -1 or 1 => 0.03f,
                0 => 0.045f,
                _ => 0.1f,
            };
        }
        return stay;
    }

    // Every animation stands at the guard, drawn at the depth scale of the crease.
    private static AnimationManager Place(AnimationManager anim, GamePlayController gpc)
    {
        float depth = MatchScene.DepthScale(GuardPosition.Y, gpc.ScaleFactor100p);
        anim.Obj.LocalPosition = GuardPosition;
        anim.Obj.LocalScale = new Vector3(depth, depth, 1f);
        return anim;
    }

    // When the shot on screen began, and the frame time its frames last advanced to.
    private double shotStartedAt;
    private double frameClock;

    /// <summary>
    /// How late the swipe was let go, in seconds, as of the last hit-data request (the contact when
    /// the bat met the ball): the stroke's time to the middle of its perfect frame less the time it
    /// had run. Negative is early.
    /// </summary>
    internal double ReleaseOffset { get; private set; }

    /// <summary>Seconds from the start of stroke <paramref name="shot"/> to the middle of its perfect frame.</summary>
    internal static double PerfectLead(AnimationManager anim, _BATSMAN_ANIM_ID shot)
    {
        int perfect = PerfectFrameOf(shot);
        double start = perfect > 0 ? anim.GetTimeTillFrame(perfect - 1) : 0;
        return (start + anim.GetTimeTillFrame(perfect)) / 2;
    }

    // Frames advance after the updates; by the end of the frame they show its time.
    protected override void LateUpdate() => frameClock = Time.NowDouble;

    protected override void Start()
    {
        foreach (var anim in AllAnimations())
        {
            anim.Init(TeamData.BattingTeamColor, TeamData.BattingTeamMaterial, this, null, null);
        }
        curBatsmanAnim = PlayerStand;
        Reset();
    }

    /// <summary>Called as the bowler starts his run-up.</summary>
    public void MakeBatsmanReady()
    {
        curBatsmanAnim.Reset();
        curBatsmanAnim = GettingReady;
        curAnim = _BATSMAN_ANIM_ID.GETTING_READY;
        GettingReady.PlayAnim(false);
        MoveBatsman(MoveOffset());
    }

    /// <summary>Plays the shot for the type and the swipe angle (degrees, 0 = right, 90 = up).</summary>
    public void PlayShotAnim(BattingControl.SHOT_TYPE curShotType, float degree)
    {
        curBatsmanAnim.Reset();
        var shot = SelectShot(curShotType, degree);
        if (shot is { } id)
        {
            curBatsmanAnim = ShotAnimation(id)!;
            curAnim = id;
        }
        curBatsmanAnim.PlayAnim(false);
        shotStartedAt = Time.NowDouble;
        frameClock = shotStartedAt;
        MoveBatsman(MoveOffset());
        playingShot = true;
    }

    /// <summary>The shot a swipe at <paramref name="degree"/> plays for the type; null for an unknown type.</summary>
    internal static _BATSMAN_ANIM_ID? SelectShot(BattingControl.SHOT_TYPE type, float degree)
    {
        float a = degree;
        switch (type)
        {
            case BattingControl.SHOT_TYPE.DEFENSIVE:
                if ((a >= 0 && a < 45) || (a > -45 && a <= 0) || (a >= 315 && a < 360) || (a > -360 && a <= -315))
                {
                    return _BATSMAN_ANIM_ID.DEFENCE_OFF_DRIVE;
                }
                if ((a >= 45 && a < 135) || (a > -135 && a <= -45) || (a >= 225 && a < 315) || (a > -315 && a <= -225))
                {
                    return _BATSMAN_ANIM_ID.DEFENCE_STRAIGHT_DRIVE;
                }
                return _BATSMAN_ANIM_ID.DEFENCE_ON_DRIVE;
            case BattingControl.SHOT_TYPE.GROUNDED:
                return (_BATSMAN_ANIM_ID)AttackingSector(a);
            case BattingControl.SHOT_TYPE.LOFTED:
                return (_BATSMAN_ANIM_ID)(AttackingSector(a) + 8);
            default:
                return null;
        }
    }

    // Sector 0..7 (cover drive .. square cut) of an attacking swipe; first match wins.
    private static int AttackingSector(float a)
    {
        if ((a >= 0 && a < 30) || (a > -360 && a <= -330))
        {
            return 0;
        }
        if ((a >= 30 && a < 65) || (a > -330 && a <= -295))
        {
            return 1;
        }
        if ((a >= 65 && a < 100) || (a > -295 && a <= -260))
        {
            return 2;
        }
        if ((a >= 100 && a < 130) || (a > -260 && a <= -230))
        {
            return 3;
        }
        if ((a >= 130 && a < 160) || (a > -230 && a <= -200))
        {
            return 4;
        }
        if ((a >= 160 && a < 200) || (a > -200 && a <= -160))
        {
            return 5;
        }
        if ((a >= 200 && a < 270) || (a > -160 && a <= -110))
        {
            return 6;
        }
        return 7;
    }

    /// <summary>
    /// Hit data of the shot being played, for the ball's sideways offset from the batsman and the
    /// extra reach an accuracy power-up gives. Draws one random number per call.
    /// </summary>
    public _ShotHitData GetHitData(float dirOffset, float rangeExtention)
    {
        int id = (int)curAnim;
        // The stroke has shown for as long as its frames have run by the last frame.
        ReleaseOffset = PerfectLead(curBatsmanAnim, curAnim) - (frameClock - shotStartedAt);
        bool connect = Connects(curAnim, dirOffset, rangeExtention);
        bool super = IsPowerUpActive(PW_ID.SUPER_SHOT);
        var (speed, direction, elevation) = Stroke(curAnim, dirOffset, Rng.Range(2f, 20f), super);
        return new _ShotHitData
        {
            speed = speed,
            direction = direction,
            elevation = elevation,
            connectFrame = curBatsmanAnim.GetActiveFrameIndex(),
            perfectFrame = PerfectConnectFrame[id],
            shouldConnect = connect || super,
        };
    }

    /// <summary>Whether shot <paramref name="shot"/> (ids 0 to 18) meets a ball <paramref name="x"/> to the side, the band widened by <paramref name="e"/>.</summary>
    internal static bool Connects(_BATSMAN_ANIM_ID shot, float x, float e)
    {
        var row = ShotTable.Rows[(int)shot];
        return row.BandLow is not float low || row.BandHigh is not float high || (x >= low - e && x <= high + e);
    }

    /// <summary>
    /// Speed, direction and elevation of shot <paramref name="shot"/> (ids 0 to 18) for a ball
    /// <paramref name="x"/> to the side, with the deviation draw <paramref name="r"/> (2 to 20).
    /// </summary>
    internal (float speed, float direction, float elevation) Stroke(_BATSMAN_ANIM_ID shot, float x, float r, bool super)
    {
        int id = (int)shot;
        float speed, direction, elevation;
        if (id < 8)
        {
            (speed, direction, elevation) = (NormalHitSpeed[id], NormalDirection[id], NormalElevation[id]);
        }
        else if (id < 16)
        {
            (speed, direction, elevation) = (LoftedHitSpeed[id - 8], LoftedDirection[id - 8], LoftedElevation[id - 8]);
        }
        else
        {
            (speed, direction, elevation) = (DefenceHitSpeed[id - 16], DefenceDirection[id - 16], DefenceElevation[id - 16]);
        }

        // The closer the ball passes to the shot's pivot, the further the ball strays from the
        // shot's line (x == pivot divides by zero; the infinity is clamped like any other overshoot).
        float t = r * (1f - x / (x - Pivot[id]));
        float dev;
        if (t < -20f)
        {
            direction -= 20f;
            dev = 20f;
        }
        else if (t > 20f)
        {
            direction += 20f;
            dev = 20f;
        }
        else
        {
            direction += t;
            dev = MathF.Abs(t);
        }

        float v = super ? 0f : dev / 20f;
        return (speed * (1f - 0.3f * v), direction, elevation * (1f - 0.1f * v));
    }

    /// <summary>Back to standing at the crease, for the next ball.</summary>
    public void Reset()
    {
        curBatsmanAnim.Obj.SetActive(true);
        curBatsmanAnim.Reset();
        curAnim = _BATSMAN_ANIM_ID.STAND_IDLE;
        playingShot = false;
        curBatsmanAnim = PlayerStand;
        PlayerStand.PlayAnim(false);
        MoveBatsman(0f);
    }

    /// <summary>Hides the figure at once, for the running figures to take over.</summary>
    public void DisableShotAnim()
    {
        curBatsmanAnim.Obj.SetActive(false);
    }

    public void MoveBatsman(float x)
    {
        var p = curBatsmanAnim.Obj.LocalPosition;
        curBatsmanAnim.Obj.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Where the figure on screen stands, in field space.</summary>
    public Vector3 GetBatsmanPosition()
    {
        return curBatsmanAnim.Obj.LocalPosition;
    }

    public void OnAnimCycleEnd(AnimationManager anim)
    {
        playingShot = false;
        if (curAnim == _BATSMAN_ANIM_ID.GETTING_READY)
        {
            GettingReady.Reset();
            curBatsmanAnim = Stance;
            curAnim = _BATSMAN_ANIM_ID.STANCE;
            Stance.PlayAnim(true);
            MoveBatsman(MoveOffset());
        }
    }

    public void OnFrameEventTrigger(AnimationManager anim, FrameManager frame)
    {
    }

    /// <summary>The animation of a stroke (ids 0 to 18), or null for any other id.</summary>
    internal AnimationManager? ShotAnimation(_BATSMAN_ANIM_ID id)
    {
        int i = (int)id;
        return i switch
        {
            < 0 => null,
            < 8 => NormalShots[i],
            < 16 => LoftedShots[i - 8],
            < 19 => DefenseShots[i - 16],
            _ => null,
        };
    }

    /// <summary>The frame of a stroke (ids 0 to 18) at which bat and ball meet best; 0 for any other id.</summary>
    internal static int PerfectFrameOf(_BATSMAN_ANIM_ID id) =>
        (int)id >= 0 && (int)id < PerfectFrames.Length ? PerfectFrames[(int)id] : 0;

    private IEnumerable<AnimationManager> AllAnimations()
    {
        foreach (var a in NormalShots)
        {
            yield return a;
        }
        foreach (var a in LoftedShots)
        {
            yield return a;
        }
        foreach (var a in DefenseShots)
        {
            yield return a;
        }
        yield return PlayerStand;
        yield return GettingReady;
        yield return Stance;
    }

    private GamePlayController? Controller => gpc;

    private float MoveOffset()
    {
        return Controller?.BattingUI?.MoveBatsman?.MoveOffset() ?? 0f;
    }

    private bool IsPowerUpActive(PW_ID id)
    {
        return Controller?.PowerUps.CheckActive(id) ?? false;
    }
}
