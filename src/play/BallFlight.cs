using System.Numerics;
using _BallPositionData = RunChase.Play.BallDynamics._BallPositionData;

namespace RunChase.Play;

/// <summary>
/// The ball's flight as arithmetic, with no scene in it: where a delivery reaches the keeper's
/// line, how a hit leaves the bat, how a struck ball falls and bounces, and where it will land.
/// Speeds are field units per fixed step of <c>dt</c> seconds.
/// </summary>
public static class BallFlight
{
    /// <summary>
    /// Where and how many seconds after release a planned delivery reaches <paramref name="keeperLine"/>,
    /// stepping the same sums as the live ball: per-step sideways <paramref name="sideStep"/>, forward
    /// <paramref name="forward"/> growing by <paramref name="accr"/> a second, swing until the pitch
    /// at <paramref name="pitch"/>, then the turn <paramref name="spin"/>.
    /// </summary>
    public static (Vector3 at, float t) PredictKeeperTake(Vector3 start, Vector3 pitch, float keeperLine, float sideStep, float forward, float accr, float swing, float moveFactor, float spin, float dt)
    {
        float x = start.X;
        float y = start.Y;
        float sx = sideStep;
        float px = x;
        bool pitched = false;
        float t = 0;
        while (y > keeperLine)
        {
            t += dt;
            x += sx;
            float step = forward + accr * t;
            y -= step;
            float dx;
            if (pitched)
            {
                dx = x;
            }
            else
            {
                dx = x + swing * t - 0.5f * moveFactor * t * t;
                if (y <= pitch.Y + step)
                {
                    sx = dx - px + spin;
                    dx = pitch.X;
                    pitched = true;
                }
            }
            px = dx;
        }
        return (new Vector3(x, y, start.Z), t);
    }

    /// <summary>The per-step speed (z: elevation) and forward growth of a hit, as the bat gives them.</summary>
    public static (Vector3 speed, float accr) HitVelocity(float elevation, float hitSpeed, float direction) =>
        HitVelocity(elevation, hitSpeed, Heading(direction));

    /// <summary>Cosine and sine of a stroke's direction in degrees: worked out once for a stroke weighed at several speeds.</summary>
    public static (float Cos, float Sin) Heading(float direction)
    {
        float theta = direction * MathF.PI / 180;
        return (MathF.Cos(theta), MathF.Sin(theta));
    }

    /// <summary><see cref="HitVelocity(float, float, float)"/> for a direction given by its <see cref="Heading"/>.</summary>
    public static (Vector3 speed, float accr) HitVelocity(float elevation, float hitSpeed, (float Cos, float Sin) heading) =>
        (new Vector3(hitSpeed * heading.Cos, -hitSpeed * heading.Sin, elevation), MathF.Abs(4 * heading.Sin));

    /// <summary>
    /// One step of a struck ball's height: falls under gravity for <paramref name="dropTime"/>; on
    /// reaching the ground it bounces, losing pace and elevation. Returns the new height.
    /// </summary>
    public static float FallOrBounce(float height, ref Vector3 speed, ref float accr, ref float factor, ref float dropTime, ref bool dropped)
    {
        float vz = speed.Z - BallDynamics.GRAVITY_FIELD * dropTime;
        float hn = height + vz;
        if (hn > 0)
        {
            return hn;
        }
        speed.X *= 0.95f;
        speed.Y *= 0.95f;
        speed.Z = -0.7f * vz;
        accr *= 0.45f;
        factor *= 0.95f;
        dropTime = 0;
        dropped = true;
        return 0;
    }

    /// <summary>
    /// The landing points (at most <paramref name="most"/>) of a ball struck from <paramref name="start"/>
    /// at <paramref name="height"/> with per-step <paramref name="speed"/> (z: elevation) and forward
    /// growth <paramref name="accr"/>, written into <paramref name="into"/> in order of time.
    /// </summary>
    public static void PredictLandings(List<_BallPositionData> into, Vector3 start, float height, Vector3 speed, float accr, float dt, Func<Vector2, bool> outOfBoundary, int most)
    {
        const float g = BallDynamics.GRAVITY_FIELD;
        float x = start.X, y = start.Y, z = start.Z;
        float vz = speed.Z;
        float sx = speed.X;
        float sy = speed.Y;
        float ac = accr;
        into.Clear();

        float eta = FirstFall(height, vz, dt);
        float seg = eta;
        float m = 1;
        while (into.Count < most)
        {
            Land(ref x, ref y, m, sx, sy, ac, dt, MathF.Round(seg / dt));
            into.Add(new _BallPositionData(new Vector3(x, y, z), eta));
            sy *= 0.95f;
            sx *= 0.95f;
            vz = -0.7f * (vz - g * seg);
            if (sy < 0.01f && sx < 0.01f && vz < 0.01f)
            {
                break;
            }
            m *= 0.95f;
            seg = MathF.Max(dt * WholeSteps(2 * vz / g, dt), dt);
            if (m <= 0.01f)
            {
                break;
            }
            eta += seg;
            ac *= 0.45f;
            if (outOfBoundary(new Vector2(x, y)))
            {
                break;
            }
        }
    }

    /// <summary>Where and when a struck ball first comes down: the first point of <see cref="PredictLandings"/>, with no list.</summary>
    public static _BallPositionData FirstLanding(Vector3 start, float height, Vector3 speed, float accr, float dt)
    {
        float eta = FirstFall(height, speed.Z, dt);
        float x = start.X, y = start.Y;
        Land(ref x, ref y, 1, speed.X, speed.Y, accr, dt, MathF.Round(eta / dt));
        return new _BallPositionData(new Vector3(x, y, start.Z), eta);
    }

    // Seconds, in whole steps, until a ball rising at vz from that height first comes down.
    private static float FirstFall(float height, float vz, float dt)
    {
        const float g = BallDynamics.GRAVITY_FIELD;
        float h = height;
        int fallSteps = 0;
        do
        {
            h -= vz + g * fallSteps * dt;
            fallSteps++;
        }
        while (h >= 0);
        return dt * WholeSteps(fallSteps * dt + 2 * vz / g, dt);
    }

    // The ground covered in n steps of a hop, its pace scaled by m.
    private static void Land(ref float x, ref float y, float m, float sx, float sy, float ac, float dt, float n)
    {
        x += m * sx * n;
        y -= m * (sy * n + 0.5f * ac * dt * (n + n * n));
    }

    /// <summary>
    /// A struck ball's own track from <paramref name="ball"/> on, one ground point a fixed step
    /// (seconds since the hit), until it comes to rest or crosses the rope; with whether it
    /// crosses. Only the points after its first bounce are kept.
    /// </summary>
    public static (List<_BallPositionData> grounded, bool crossesRope) LiveTrack(StruckBall ball, float dt, Func<Vector2, bool> outOfBoundary)
    {
        var track = new List<_BallPositionData>();
        float T = ball.Traverse, b = ball.Drop, f = ball.Factor, ac = ball.Accr;
        float h = ball.Height;
        var speed = ball.Speed;
        var lin = ball.Linear;
        bool dropped = ball.Dropped;
        // A rolling ball loses a twentieth of its pace a step, so it rests within a few hundred steps.
        for (int step = 0; step < 2000 && f > 0.001f; step++)
        {
            T += dt;
            b += dt;
            float sx = speed.X, sy = speed.Y, a = ac, f0 = f;
            h = FallOrBounce(h, ref speed, ref ac, ref f, ref b, ref dropped);
            lin = new Vector3(lin.X + (f0 * sx), lin.Y - (f0 * (sy + (a * T))), lin.Z);
            if (outOfBoundary(new Vector2(lin.X, lin.Y)))
            {
                return (track, true);
            }
            if (dropped)
            {
                track.Add(new _BallPositionData(lin, T));
            }
        }
        return (track, false);
    }

    /// <summary>Seconds to whole fixed steps, truncated towards zero; the small bias keeps 2 dt from becoming 1.</summary>
    public static int WholeSteps(float seconds, float dt) => (int)MathF.Truncate(seconds / dt + (seconds >= 0 ? 1e-4f : -1e-4f));
}
