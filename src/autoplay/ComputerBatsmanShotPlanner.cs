using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Players.BatsmanManager;
using static RunChase.Players.BattingControl;

namespace RunChase.Autoplay;

/// <summary>
/// How the computer batsman reads the field. For a ball on a given line it weighs every stroke that
/// meets it by where the ball would first come down: over the rope, into a fielder's reach (a
/// catch) or into a gap; and it keeps the stroke that would bring the most runs by the end of the
/// chase if it were played every ball, given the wickets left. Before the ball it picks the shot
/// type and the guard that give the best such stroke for the line the pitch marker shows.
/// </summary>
public static class ComputerBatsmanShotPlanner
{
    /// <summary>What playing one way every ball is worth: runs a ball and the chance of getting out.</summary>
    public readonly record struct Option(float Runs, float OutChance)
    {
        /// <summary>Runs expected by the end of the chase: until the balls or the wickets run out.</summary>
        public float Total(int balls, int wickets) => Runs * (OutChance > 0 ? MathF.Min(balls, wickets / OutChance) : balls);
    }

    /// <summary>How a batsman times the ball: each grade's share of his strokes, with its speed, elevation and power factors.</summary>
    public readonly record struct Timing(float Share, float Speed, float Elevation, float Power);

    /// <summary>Every stroke met in the sweet frame, with a swipe long enough for full power.</summary>
    public static readonly Timing[] Perfect = { new(1f, 1f, 1f, 1.2f) };

    /// <summary>
    /// A person's spread of grades (the human-like batsman's timing error of 60 ms over strokes a
    /// few frames long): about three in five in the sweet frame, most of the rest a frame or two
    /// out; each grade's power already times his swipe, an eighth longer than full power needs.
    /// </summary>
    public static readonly Timing[] Human =
    {
        new(0.61f, 1f, 1f, 1.13f),
        new(0.18f, 1f, 0.9f, 0.96f),
        new(0.18f, 0.85f, 1.15f, 0.96f),
        new(0.015f, 1f, 0.8f, 0.79f),
        new(0.015f, 0.6f, 1.3f, 0.79f),
    };

    /// <summary>
    /// A batsman's eye: his timing, how much of a fielder's running reach he allows for when he
    /// looks for a gap for a lofted stroke (1: all of it), and how far he will shift his guard
    /// from where the line would put him.
    /// </summary>
    public sealed record Eye(Timing[] Timing, float FieldSense, float GuardFreedom);

    /// <summary>The perfect batsman: perfect timing, reads every fielder, takes any guard.</summary>
    public static readonly Eye PerfectEye = new(Perfect, 1f, float.PositiveInfinity);

    /// <summary>A person: his own timing, thinks the gaps wider than they are, shifts his guard a little.</summary>
    public static readonly Eye HumanEye = new(Human, 0.5f, 30f);

    // The bat's own scatter (deviation draws 2 to 20) the batsman allows for.
    private static readonly float[] Scatter = { 3f, 8f, 13f, 18f };

    // Where the bat meets the ball, and how high the ball is then (field units): typical figures.
    private const float ContactY = 172f;
    private const float ContactHeight = 35f;

    // A fielder this far beyond his running reach still gets a hand to the ball.
    private const float CatchSlack = 40f;

    // What a ball is worth in runs when it lands in the field and is not caught, by kind of stroke.
    private const float LoftedInField = 3.5f;
    private const float GroundedInField = 2.3f;
    private const float DefendedInField = 1.5f;

    // The line is read from the marker only roughly: the ball moves on after it pitches.
    private static readonly float[] LineDoubt = { -40f, -15f, 15f, 40f };

    // Guards the batsman considers (his offset, field units), inside the handle's reach.
    private const float GuardStep = 15f;
    private const float GuardLeft = -120f;
    private const float GuardRight = 150f;

    // A stroke is only planned for when it meets the ball with this much to spare.
    private const float BandMargin = 10f;

    private static readonly SHOT_TYPE[] Types = { SHOT_TYPE.LOFTED, SHOT_TYPE.GROUNDED, SHOT_TYPE.DEFENSIVE };

    /// <summary>The best shot type and guard for a ball whose marker lies at <paramref name="lineX"/>.</summary>
    public static (SHOT_TYPE type, float guard) PlanBall(GamePlayController gpc, float lineX, float lineGuard, Eye eye) =>
        PlanBall(gpc, lineX, lineGuard, eye, Types);

    /// <summary>The best guard for shot type <paramref name="type"/>, chosen already.</summary>
    public static float PlanGuard(GamePlayController gpc, SHOT_TYPE type, float lineX, float lineGuard, Eye eye) =>
        PlanBall(gpc, lineX, lineGuard, eye, [type]).guard;

    private static (SHOT_TYPE type, float guard) PlanBall(GamePlayController gpc, float lineX, float lineGuard, Eye eye, SHOT_TYPE[] types)
    {
        var (balls, wickets, need) = Chase();
        var best = (type: types[0], guard: lineGuard);
        float bestScore = float.NegativeInfinity;
        foreach (var type in types)
        {
            for (float guard = GuardLeft; guard <= GuardRight; guard += GuardStep)
            {
                if (MathF.Abs(guard - lineGuard) > eye.GuardFreedom)
                {
                    continue;
                }
                var mean = Expect(gpc, type, lineX, guard, eye, balls, wickets, need);
                float score = Score(mean, balls, wickets, need) - (MathF.Abs(guard - lineGuard) * 1e-4f);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = (type, guard);
                }
            }
        }
        return best;
    }

    // Over the doubt in the line: the best stroke for each line it may take.
    private static Option Expect(GamePlayController gpc, SHOT_TYPE type, float lineX, float guard, Eye eye, int balls, int wickets, int need)
    {
        float runs = 0, outs = 0;
        foreach (float doubt in LineDoubt)
        {
            var option = BestFor(gpc, type, lineX + doubt, guard, BandMargin, eye, balls, wickets, need).option;
            runs += option.Runs;
            outs += option.OutChance;
        }
        return new Option(runs / LineDoubt.Length, outs / LineDoubt.Length);
    }

    /// <summary>The stroke of <paramref name="type"/> worth most for a ball arriving at <paramref name="ballX"/>, or null when none meets it.</summary>
    public static _BATSMAN_ANIM_ID? ShotFor(GamePlayController gpc, SHOT_TYPE type, float ballX, float guard, Eye eye)
    {
        var (balls, wickets, need) = Chase();
        return BestFor(gpc, type, ballX, guard, 0f, eye, balls, wickets, need).shot;
    }

    private static (_BATSMAN_ANIM_ID? shot, Option option) BestFor(GamePlayController gpc, SHOT_TYPE type, float ballX, float guard, float margin, Eye eye, int balls, int wickets, int need)
    {
        _BATSMAN_ANIM_ID? best = null;
        // A ball no stroke meets is let go: a dot, now and then bowled.
        var bestOption = new Option(0f, 0.1f);
        float bestScore = Score(bestOption, balls, wickets, need);
        var (first, last) = type switch
        {
            SHOT_TYPE.LOFTED => (8, 15),
            SHOT_TYPE.GROUNDED => (0, 7),
            _ => (16, 18),
        };
        float x = ballX - guard;
        for (int id = first; id <= last; id++)
        {
            var shot = (_BATSMAN_ANIM_ID)id;
            if (!BatsmanManager.Connects(shot, x - margin, 0) || !BatsmanManager.Connects(shot, x + margin, 0))
            {
                continue;
            }
            var option = Weigh(gpc, shot, type, ballX, x, eye);
            float score = Score(option, balls, wickets, need);
            if (score > bestScore)
            {
                bestScore = score;
                best = shot;
                bestOption = option;
            }
        }
        return (best, bestOption);
    }

    // Runs by the end of the chase, no more than are needed; then the safer, then the richer.
    private static float Score(Option o, int balls, int wickets, int need) =>
        MathF.Min(o.Total(balls, wickets), need) - (o.OutChance * 0.5f) + (o.Runs * 0.01f);

    /// <summary>Runs and out chance of one stroke, over the bat's scatter and the batsman's timing.</summary>
    internal static Option Weigh(GamePlayController gpc, _BATSMAN_ANIM_ID shot, SHOT_TYPE type, float ballX, float offset, Eye eye)
    {
        float dt = Time.FixedStep;
        var fielders = gpc.Fielders;
        // A ball in the air a long way is hard to judge against the men in the deep; one that comes
        // down soon is not.
        float sense = type == SHOT_TYPE.LOFTED ? eye.FieldSense : 1f;
        float reachPerSecond = fielders.FielderRunSpeed / dt * sense;
        float inField = type switch
        {
            SHOT_TYPE.LOFTED => LoftedInField,
            SHOT_TYPE.GROUNDED => GroundedInField,
            _ => DefendedInField,
        };
        // The fielders stand still while the batsman thinks, and the bat's scatter does not depend
        // on his timing: both are read once.
        Span<Vector2> spots = stackalloc Vector2[fielders.AllFielders.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var q = fielders.AllFielders[i].Obj.LocalPosition;
            spots[i] = new Vector2(q.X, q.Y);
        }
        Span<(float Speed, (float, float) Heading, float Elevation)> strokes = stackalloc (float, (float, float), float)[Scatter.Length];
        for (int i = 0; i < Scatter.Length; i++)
        {
            var (speed, direction, elevation) = gpc.Batsman.Stroke(shot, offset, Scatter[i], false);
            strokes[i] = (speed, BallFlight.Heading(direction), elevation);
        }
        float runs = 0, outs = 0, weight = 0;
        foreach (var grade in eye.Timing)
        {
            foreach (var (speed, heading, elevation) in strokes)
            {
                float power = MathF.Min(grade.Power, 1f);
                var (velocity, accr) = BallFlight.HitVelocity(elevation * grade.Elevation * power, speed * grade.Speed * power, heading);
                var down = BallFlight.FirstLanding(new Vector3(ballX, ContactY, 0), ContactHeight, velocity, accr, dt);
                var at = new Vector2(down.Position.X, down.Position.Y);
                weight += grade.Share;
                if (gpc.CheckPositionOutOfBoundary(at))
                {
                    runs += 6 * grade.Share;
                }
                else if (Nearest(spots, at) <= (reachPerSecond * down.ETA) + (CatchSlack * sense))
                {
                    outs += grade.Share;
                }
                else
                {
                    runs += inField * grade.Share;
                }
            }
        }
        return new Option(runs / weight, outs / weight);
    }

    // The distance to the nearest spot: the root of the least square, as roots keep their order.
    private static float Nearest(ReadOnlySpan<Vector2> spots, Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var q in spots)
        {
            best = MathF.Min(best, Vector2.DistanceSquared(q, p));
        }
        return MathF.Sqrt(best);
    }

    private static (int balls, int wickets, int need) Chase()
    {
        var c = ChallengeManager.GetInstance().CurrentChallenge;
        return (Math.Max(1, c.ballToFace), Math.Max(1, 10 - c.currentWicket), Math.Max(1, c.runsToMake));
    }
}
