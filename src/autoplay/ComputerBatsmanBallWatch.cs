using System.Numerics;

namespace RunChase.Autoplay;

/// <summary>
/// What the computer batsman sees of a delivery: the ball's ground point at each fixed step since
/// the release. Along the pitch the ball keeps a constant acceleration, so its track is a parabola
/// in time; sideways it curves (swing) until it pitches on the marker and then runs straight.
/// From these samples it predicts when the ball will reach a line and where it will be then.
/// </summary>
public sealed class ComputerBatsmanBallWatch
{
    private const int MaxSamples = 64;

    // The last MaxSamples samples sit at [head, head + count) of arrays four times as long, so
    // dropping the oldest is a step of head and the arrays are moved down only now and then.
    private const int Capacity = MaxSamples * 4;

    private readonly double[] time = new double[Capacity];
    private readonly double[] xs = new double[Capacity];
    private readonly double[] ys = new double[Capacity];

    // Running sums of the least-squares fits from the oldest sample up to each one, added in the
    // order the fit adds them (so the same figures): the fits of every frame need no loop.
    private readonly Sums[] xSums = new Sums[Capacity];
    private readonly Sums[] ySums = new Sums[Capacity];
    private int summed;
    private int head;
    private int count;
    private Vector2 marker;

    /// <summary>Forgets the last delivery; <paramref name="pitchMarker"/> is where the next one lands.</summary>
    public void Begin(Vector2 pitchMarker)
    {
        head = 0;
        count = 0;
        summed = 0;
        marker = pitchMarker;
    }

    /// <summary>Adds the ball's ground point at fixed time <paramref name="t"/> (one per fixed step).</summary>
    public void Add(double t, Vector2 p)
    {
        if (count > 0 && t <= time[head + count - 1])
        {
            return;
        }
        // The step on which the ball pitches shows it exactly on the marker, off its track.
        if (p == marker)
        {
            return;
        }
        if (count == MaxSamples)
        {
            // The oldest goes, and with it the origin of time: the sums start again.
            head++;
            count--;
            summed = 0;
        }
        if (head + count == Capacity)
        {
            Array.Copy(time, head, time, 0, count);
            Array.Copy(xs, head, xs, 0, count);
            Array.Copy(ys, head, ys, 0, count);
            head = 0;
        }
        int at = head + count;
        time[at] = t;
        xs[at] = p.X;
        ys[at] = p.Y;
        count++;
    }

    /// <summary>
    /// The time at which the ball's track comes down to <paramref name="line"/> (field y), or null
    /// when too few samples have been seen or the track never gets there.
    /// </summary>
    public double? TimeAtLine(float line)
    {
        if (count < 3)
        {
            return null;
        }
        var (a, b, c) = FitQuadratic(ys, head, count);
        double t0 = time[head];
        // a + b u + c u^2 = line, u = t - t0; the ball moves towards smaller y.
        double k = a - line;
        double u;
        if (Math.Abs(c) < 1e-9)
        {
            if (Math.Abs(b) < 1e-9)
            {
                return null;
            }
            u = -k / b;
        }
        else
        {
            double disc = (b * b) - (4 * c * k);
            if (disc < 0)
            {
                return null;
            }
            double s = Math.Sqrt(disc);
            double r1 = (-b - s) / (2 * c);
            double r2 = (-b + s) / (2 * c);
            u = PickRoot(r1, r2, b, c);
        }
        return double.IsFinite(u) ? t0 + u : null;
    }

    /// <summary>The ball's predicted sideways position (field x) at time <paramref name="t"/>.</summary>
    public float XAt(double t)
    {
        int post = FirstPostPitch();
        int postCount = head + count - post;
        if (postCount >= 2)
        {
            var (a, b) = FitLine(time, xs, post, postCount);
            return (float)(a + (b * (t - time[post])));
        }
        if (post - head >= 3)
        {
            // Still in the air: fit the curve, take its slope where it lands on the marker.
            var (a, b, c) = FitQuadratic(xs, head, post - head);
            double landing = TimeAtLine(marker.Y) ?? t;
            double u = landing - time[head];
            double slope = b + (2 * c * u);
            return (float)(marker.X + (slope * Math.Max(0, t - landing)));
        }
        return marker.X;
    }

    /// <summary>Whether the ball has been seen off the pitch (its sideways path from then on is straight).</summary>
    public bool Pitched => head + count - FirstPostPitch() >= 2;

    // The index of the first sample after the pitch (head + count when there is none).
    private int FirstPostPitch()
    {
        int i = head + count;
        while (i > head && ys[i - 1] < marker.Y)
        {
            i--;
        }
        return i;
    }

    // Of the two crossings of a parabola, the one where the ball is coming down the pitch.
    private static double PickRoot(double r1, double r2, double b, double c)
    {
        return b + (2 * c * r1) < 0 ? r1 : r2;
    }

    // Least squares v = a + b u + c u^2 with u = t - t(first sample), over the n samples from the oldest.
    private (double A, double B, double C) FitQuadratic(double[] v, int start, int n)
    {
        for (; summed < n; summed++)
        {
            int i = start + summed;
            double u = time[i] - time[start];
            xSums[i] = Sums.After(summed == 0 ? default : xSums[i - 1], u, xs[i]);
            ySums[i] = Sums.After(summed == 0 ? default : ySums[i - 1], u, ys[i]);
        }
        var sums = (v == xs ? xSums : ySums)[start + n - 1];
        double s0 = n, s1 = sums.U, s2 = sums.U2, s3 = sums.U3, s4 = sums.U4, r0 = sums.V, r1 = sums.VU, r2 = sums.VU2;
        // Cramer's rule on the 3 x 3 normal equations.
        double det = Det(s0, s1, s2, s1, s2, s3, s2, s3, s4);
        if (Math.Abs(det) < 1e-18)
        {
            var (la, lb) = FitLine(time, v, start, n);
            return (la, lb, 0);
        }
        double a = Det(r0, s1, s2, r1, s2, s3, r2, s3, s4) / det;
        double b = Det(s0, r0, s2, s1, r1, s3, s2, r2, s4) / det;
        double c = Det(s0, s1, r0, s1, s2, r1, s2, s3, r2) / det;
        return (a, b, c);
    }

    // Least squares v = a + b (t - t[start]).
    private static (double A, double B) FitLine(double[] t, double[] v, int start, int n)
    {
        double t0 = t[start];
        double su = 0, sv = 0, suu = 0, suv = 0;
        for (int i = start; i < start + n; i++)
        {
            double u = t[i] - t0;
            su += u;
            sv += v[i];
            suu += u * u;
            suv += u * v[i];
        }
        double d = (n * suu) - (su * su);
        if (Math.Abs(d) < 1e-18)
        {
            return (sv / n, 0);
        }
        double b = ((n * suv) - (su * sv)) / d;
        return ((sv - (b * su)) / n, b);
    }

    private static double Det(double a, double b, double c, double d, double e, double f, double g, double h, double i)
    {
        return (a * ((e * i) - (f * h))) - (b * ((d * i) - (f * g))) + (c * ((d * h) - (e * g)));
    }

    // The sums of u, u², u³, u⁴, v, v u and v u² over the samples so far.
    private readonly record struct Sums(double U, double U2, double U3, double U4, double V, double VU, double VU2)
    {
        public static Sums After(Sums s, double u, double v)
        {
            double u2 = u * u;
            return new Sums(s.U + u, s.U2 + u2, s.U3 + (u2 * u), s.U4 + (u2 * u2), s.V + v, s.VU + (v * u), s.VU2 + (v * u2));
        }
    }
}
