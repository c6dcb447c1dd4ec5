using System.Numerics;
using RunChase.Platform;

namespace RunChase.Tests.Assets;

/// <summary>
/// What a kit shows on a figure: its two colours and the share of the kit area each covers once
/// the pattern is laid on. Two kits look alike when little colour has to move to turn one into
/// the other (earth mover's distance between the two two-colour mixes, in RGB units) and their
/// patterns match.
/// </summary>
public sealed record KitLook(Vector3 Primary, Vector3 Secondary, double PrimaryShare, KitPattern Pattern)
{
    /// <summary>
    /// How far apart two kits must be to read as different sides at game size: less when their
    /// patterns differ (a fifth of the way from black to white is 88).
    /// </summary>
    public double LeastDifference(KitLook other) => Pattern == other.Pattern ? 60 : 35;

    public static KitLook Of(Sprite sprite, Material material)
    {
        var mask = sprite.KitMask!;
        int primary = 0, all = 0;
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                var (r, g) = mask.WeightsAt(sprite.X + x, sprite.Y + y);
                if (r + g < 0.5f)
                {
                    continue;
                }
                all++;
                primary += r > g && KitComposer.UsesPrimary(material.Pattern, x, sprite.Height - 1 - y, sprite.Width, sprite.Height) ? 1 : 0;
            }
        }
        static Vector3 V(Microsoft.Xna.Framework.Color c) => new(c.R, c.G, c.B);
        return new KitLook(V(material.Primary), V(material.Secondary), all == 0 ? 0 : primary / (double)all, material.Pattern);
    }

    public double Distance(KitLook other)
    {
        double[] a = { PrimaryShare, 1 - PrimaryShare }, b = { other.PrimaryShare, 1 - other.PrimaryShare };
        Vector3[] ca = { Primary, Secondary }, cb = { other.Primary, other.Secondary };
        double Cost(int i, int j) => Vector3.Distance(ca[i], cb[j]);
        // With two colours a side, the flow from a's first colour to b's first is the one free
        // choice, and the cost is linear in it: the cheapest plan is at one end of its range.
        double Plan(double t) => (t * Cost(0, 0)) + ((a[0] - t) * Cost(0, 1)) + ((b[0] - t) * Cost(1, 0)) + ((a[1] - b[0] + t) * Cost(1, 1));
        return Math.Min(Plan(Math.Max(0, b[0] - a[1])), Plan(Math.Min(a[0], b[0])));
    }
}
