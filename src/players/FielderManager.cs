using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Players;

/// <summary>
/// Places the fielding side for every ball (a field set per over, by the stage of the innings) and,
/// the moment the ball is struck, sends the fielder who can reach its path first.
/// </summary>
public sealed class FielderManager : Component
{
    public float FielderRunSpeed = 5f;
    public Fielder[] AllFielders = [];
    private FieldingAttribute FieldData = null!;
    private bool fieldBall;
    private int currentFieldSet;
    private int fieldingFielder = -1;

    // The struck ball's ground point on the last fixed step, and for how many steps it has been dying.
    private Vector3 lastBallPoint;
    private int slowSteps;

    public bool ShouldField => fieldBall;

    internal int CurrentFieldSet => currentFieldSet;

    private static GamePlayController Gpc => GamePlayController.GetInstance();

    /// <summary>Creates the nine fielders and their field data under the field ground and links them to the controller.</summary>
    public static FielderManager Build(GamePlayController gpc)
    {
        return FieldingSceneBuilder.Build(gpc);
    }

    protected override void Start()
    {
        fieldBall = false;
        FieldData = Obj.GetComponent<FieldingAttribute>()!;
        for (int i = 0; i < AllFielders.Length; i++)
        {
            AllFielders[i].Init(i);
            SetMiniMapDot(i, FieldData.AllFieldPostions[(int)FieldData.FieldSet1[i]]);
        }
        SelectFieldSetAI(BallCount());
    }

    /// <summary>Stands every fielder at his place in field set <paramref name="index"/> (0 to 4; anything else is the sixth).</summary>
    internal void SetFieldPosition(int index)
    {
        var set = index switch
        {
            0 => FieldData.FieldSet1,
            1 => FieldData.FieldSet2,
            2 => FieldData.FieldSet3,
            3 => FieldData.FieldSet4,
            4 => FieldData.FieldSet5,
            _ => FieldData.FieldSet6,
        };
        currentFieldSet = index;
        for (int i = 0; i < AllFielders.Length; i++)
        {
            var p = FieldData.AllFieldPostions[(int)set[i]];
            AllFielders[i].Reset(new Vector3(p, 0));
            SetMiniMapDot(i, p);
        }
    }

    /// <summary>Draws one of the two field sets for this stage of the innings.</summary>
    internal void SelectFieldSetAI(int ballCount)
    {
        int set = ballCount switch
        {
            < 36 => Rng.Range(0, 2),
            < 60 => Rng.Range(4, 6),
            < 90 => Rng.Range(2, 4),
            _ => Rng.Range(4, 6),
        };
        SetFieldPosition(set);
    }

    /// <summary>Sends the fielder who can first reach the struck ball's predicted path.</summary>
    public void SelectProperFielder()
    {
        var gpc = Gpc;
        var path = gpc.Ball.SimulatedFieldPositions;
        if (path.Count == 0)
        {
            return;
        }
        // Beyond the rope nobody may take the ball, on the full or along the ground.
        if (DispatchFirstReachable(path, gpc, skipBeyondRope: true))
        {
            return;
        }

        var last = Flat(path[^1].Position);
        if (!gpc.CheckPositionOutOfBoundary(last))
        {
            // The ball stops inside the field before anyone can meet it: the nearest man fetches it at full speed.
            var (k, d) = Nearest(last);
            Dispatch(k, last, d, Math.Max(d / FielderRunSpeed * Time.dt, Time.dt));
            return;
        }

        // The landing points run over the rope, but the ball's own flight slows more than they
        // do and may die inside it: then the first man who can meet it on its real track goes.
        if (CutOffOnLiveTrack(gpc))
        {
            return;
        }

        var first = Flat(path[0].Position);
        var (chaser, dist) = Nearest(last);
        var from = Flat(AllFielders[chaser].Obj.LocalPosition);
        AllFielders[chaser].SetFielderStateAnim(_FIELDER_ANIM_TYPE.RUNNING, from, first, RunVelocity(from, first, dist, path[0].ETA));
    }

    private bool CutOffOnLiveTrack(GamePlayController gpc)
    {
        var (track, crosses) = gpc.Ball.PredictLiveTrack();
        if (crosses || track.Count == 0)
        {
            return false;
        }
        if (DispatchFirstReachable(track, gpc, skipBeyondRope: false))
        {
            return true;
        }
        var rest = Flat(track[^1].Position);
        var (n, dist) = Nearest(rest);
        Dispatch(n, rest, dist, Math.Max(dist / FielderRunSpeed * Time.dt, track[^1].ETA));
        return true;
    }

    // Sends the nearest man to the first point of the track he can reach by the time the ball does.
    private bool DispatchFirstReachable(List<BallDynamics._BallPositionData> track, GamePlayController gpc, bool skipBeyondRope)
    {
        float dt = Time.dt;
        foreach (var entry in track)
        {
            var p = Flat(entry.Position);
            if (skipBeyondRope && gpc.CheckPositionOutOfBoundary(p))
            {
                continue;
            }
            var (k, d) = Nearest(p);
            if (entry.ETA >= d / FielderRunSpeed * dt)
            {
                Dispatch(k, p, d, entry.ETA);
                return true;
            }
        }
        return false;
    }

    // The live flight can fall short of its predicted path: a ball predicted over the rope may die
    // inside it with nobody on his way to it, and the ball would never end. Once it rolls slower
    // than this (units a step) on the ground, about to stop, the nearest fielder fetches it.
    private const float DyingRoll = 2f;

    protected override void FixedUpdate()
    {
        var gpc = Gpc;
        var ball = gpc?.Ball;
        if (gpc == null || ball == null || gpc.GamePaused || ball.BallState != BallDynamics.BALL_STATE.BALL_HIT_BATSMAN)
        {
            slowSteps = 0;
            return;
        }
        var p = ball.Obj.LocalPosition;
        bool dying = ball.BallDroppedOnce && ball.GetBallHeight() <= 0 && Vector3.Distance(p, lastBallPoint) < DyingRoll;
        slowSteps = dying ? slowSteps + 1 : 0;
        lastBallPoint = p;
        if (slowSteps < 2 || (fieldBall && AllFielders[fieldingFielder].State == _FIELDER_ANIM_TYPE.RUNNING))
        {
            return;
        }
        var at = Flat(p);
        if (gpc.CheckPositionOutOfBoundary(at))
        {
            return;
        }
        var (k, d) = Nearest(at);
        Log.Write(FormattableString.Invariant($"Dead ball at ({at.X:0}, {at.Y:0}) fetched by fielder {k} from {d:0} away"));
        Dispatch(k, at, d, Math.Max(d / FielderRunSpeed * Time.dt, Time.dt));
    }

    public void Reset()
    {
        slowSteps = 0;
        fieldBall = false;
        fieldingFielder = -1;
        int balls = BallCount();
        if (balls % 6 == 0)
        {
            SelectFieldSetAI(balls);
        }
        else
        {
            SetFieldPosition(currentFieldSet);
        }
    }

    private void Dispatch(int k, Vector2 target, float d, float eta)
    {
        fieldBall = true;
        fieldingFielder = k;
        var fielder = AllFielders[k];
        var from = Flat(fielder.Obj.LocalPosition);
        fielder.SetFielderStateAnim(_FIELDER_ANIM_TYPE.RUNNING, from, target, RunVelocity(from, target, d, eta));
        fielder.WaitForBall(eta);
    }

    // The per-step velocity from one point towards another that covers d units in eta seconds.
    private static Vector2 RunVelocity(Vector2 from, Vector2 target, float d, float eta)
    {
        float a = MathF.Atan2(target.Y - from.Y, target.X - from.X);
        float s = d / eta * Time.dt;
        return new Vector2(s * MathF.Cos(a), s * MathF.Sin(a));
    }

    // Strictly nearer replaces the best, so on a tie the lower index wins.
    private (int index, float dist) Nearest(Vector2 p)
    {
        int best = 0;
        float bestDist = float.MaxValue;
        for (int i = 0; i < AllFielders.Length; i++)
        {
            float d = Vector2.Distance(Flat(AllFielders[i].Obj.LocalPosition), p);
            if (d < bestDist)
            {
                bestDist = d;
                best = i;
            }
        }
        return (best, bestDist);
    }

    // Balls of the innings bowled so far.
    private static int BallCount() => NetsSession.BallCount;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void SetMiniMapDot(int index, Vector2 p)
    {
        Gpc?.HudElements?.MiniGroundManager?.SetHUDFielderPosition(index, p);
    }
}
