/*
 * Turns a skeleton into a picture by way of a list of parts, each with its primitives and one
 * depth. BuildParts decides shapes, colours, kit roles and depths; Draw casts the shadow on the
 * image, then paints the parts from far to near, so nearer ones cover farther ones. The same
 * primitives go to image and mask, with a callback choosing the real colour or the kit colour,
 * which keeps the two aligned. Sizes are in figure units and scaled only when drawn; a smaller Y
 * is nearer the viewer and Z is up.
 */
using System.Numerics;
using SkiaSharp;

namespace RunChase.AssetGen.Figures;

/// <summary>
/// Draws a solved skeleton as a flat-shaded figure with a soft ground shadow, and the matching
/// kit mask (red = primary kit, green = secondary kit, black = not recoloured).
/// </summary>
public static class FigureRenderer
{
    /// <summary>How far up the screen one unit of depth is drawn inside a figure.</summary>
    public const float DepthLift = 0.5f;

    /// <summary>
    /// Ground shift of a shadow per unit of height: a point 100 up falls 55 to the right and 32
    /// nearer the viewer.
    /// </summary>
    private static readonly Vector3 SunShadow = new(0.55f, -0.32f, 0f);
    private static readonly Vector2 LightDir = Vector2.Normalize(new Vector2(-0.75f, 0.65f));
    private static readonly SKColor Glove = new(0xF4, 0xF2, 0xEA);
    private static readonly SKColor KeeperGlove = new(0xD9, 0xA4, 0x4C);
    private static readonly SKColor Pad = new(0xF7, 0xF6, 0xF1);
    private static readonly SKColor Willow = new(0xEC, 0xD3, 0x9C);
    private static readonly SKColor Grip = new(0x33, 0x2E, 0x36);
    private static readonly SKColor BallRed = new(0xC4, 0x1E, 0x24);
    private static readonly SKColor Grille = new(0x59, 0x5F, 0x66);

    /// <summary>
    /// Screen Y grows downwards, so height and half the depth are subtracted. With scale 2 and
    /// pivot (100, 200), the point (10, 4, 20) lands at (120, 156).
    /// </summary>
    public static SKPoint Project(Vector3 v, float scale, SKPoint pivot) =>
        new(pivot.X + v.X * scale, pivot.Y - (v.Z + v.Y * DepthLift) * scale);

    public static void Draw(SKCanvas image, SKCanvas? mask, Skeleton s, Look look, Pose pose, float scale, SKPoint pivot)
    {
        var parts = BuildParts(s, look, pose);
        DrawShadow(image, parts, scale, pivot);
        SKPoint P(Vector3 v) => Project(v, scale, pivot);
        foreach (var part in parts.OrderByDescending(p => p.Depth).ThenBy(p => p.Order))
        {
            foreach (var prim in part.Prims)
            {
                DrawPrim(image, prim, P, scale, (c, _) => c);
                if (mask != null)
                {
                    // Parts without a kit are painted too, in black, because they have to cover
                    // the kit areas behind them.
                    DrawPrim(mask, prim, P, scale, (_, k) => MaskColor(k));
                }
            }
        }
    }

    private static SKColor MaskColor(KitPart k) => k switch
    {
        KitPart.Primary => new SKColor(255, 0, 0),
        KitPart.Secondary => new SKColor(0, 255, 0),
        _ => new SKColor(0, 0, 0),
    };

    /// <summary>
    /// Depth places the whole part; its primitives are painted in list order, so a later one lies
    /// on top.
    /// </summary>
    private sealed record Part(float Depth, int Order, List<Prim> Prims);

    private static List<Part> BuildParts(Skeleton s, Look look, Pose pose)
    {
        var parts = new List<Part>();
        int order = 0;
        void Add(float depth, params Prim[] prims) => parts.Add(new Part(depth, order++, prims.ToList()));
        // Shades a limb by the side of the pelvis it is on, from 0.72 opposite the light to 1
        // towards it. Within one unit of the pelvis there is no usable direction, and normalising
        // a zero vector would give NaN, so it stays at full brightness.
        float Shade(Vector3 mid)
        {
            var n = new Vector2(mid.X - s.Pelvis.X, mid.Y - s.Pelvis.Y);
            if (n.LengthSquared() < 1)
            {
                return 1f;
            }
            return 0.86f + 0.14f * Vector2.Dot(Vector2.Normalize(n), LightDir);
        }
        // The primary colour also covers the trousers, as the legs below use shirtKit; sleeves
        // take the secondary one.
        KitPart shirtKit = look.Kit ? KitPart.Primary : KitPart.None;
        KitPart sleeveKit = look.Kit ? KitPart.Secondary : KitPart.None;

        // Legs: thigh, shin (or pad), shoe.
        foreach (var (hip, knee, ankle, toe) in new[] { (s.HipL, s.KneeL, s.AnkleL, s.ToeL), (s.HipR, s.KneeR, s.AnkleR, s.ToeR) })
        {
            float sh = Shade((hip + ankle) / 2);
            // The shoe is set 0.2 farther back, so that the shin or pad overlaps it at the ankle
            // when their depths are close.
            Add((toe.Y + ankle.Y) / 2 + 0.2f, Prim.Seg(ankle, toe, 8f, look.Shoes));
            var shinColor = look.Pads ? Pad : Mul(look.Trousers, sh);
            var shinKit = look.Pads ? KitPart.None : shirtKit;
            // The pad reaches 7 units past the knee along the line of the shin. Knee and ankle
            // must not coincide, or that direction is NaN.
            var padTop = look.Pads ? knee + Vector3.Normalize(knee - ankle) * 7 : knee;
            var shin = Prim.Seg(padTop, ankle, look.Pads ? 15.5f : 12.5f, shinColor, shinKit);
            var thigh = Prim.Seg(hip, knee, 15f, Mul(look.Trousers, sh), shirtKit);
            if (look.Pads)
            {
                var k = knee;
                var a = ankle;
                // Pad and thigh are separate parts, nudged 0.1 in opposite directions, so the pad
                // covers the thigh at the knee when their depths tie.
                Add((knee.Y + ankle.Y) / 2 - 0.1f, shin, Prim.Detail((c, col, P, sc) => PadStraps(c, col, P, sc, k, a)));
                Add((hip.Y + knee.Y) / 2 + 0.1f, thigh);
            }
            else
            {
                // Mean of the thigh's and the shin's middle depths: hip 0, knee -4 and ankle 2
                // give -1.5.
                Add((hip.Y + knee.Y + knee.Y + ankle.Y) / 4, thigh, shin);
            }
        }

        // Torso.
        var torso = new[] { s.ShoulderL, s.ShoulderR, s.HipR, s.HipL };
        float torsoDepth = (s.Neck.Y + s.Pelvis.Y) / 2;
        // The corners follow the outline in order, so its edges do not cross. The stroke of 17
        // adds 8.5 all round and rounds the corners.
        Add(torsoDepth, Prim.Poly(torso, 17f, look.Shirt, shirtKit));

        // Head and neck.
        var head = s.Head;
        // The head lies just in front of the torso, unless it is more than about 1.67 units (0.5 /
        // 0.3) farther back than the neck; then the torso is painted over it.
        Add(torsoDepth - 0.5f + (s.Head.Y - s.Neck.Y) * 0.3f,
            Prim.Seg(s.Neck, head, 8f, Mul(look.Skin, 0.9f)),
            Prim.Dot(head, 11f, look.Skin),
            Prim.Detail((c, col, P, sc) => HeadDetail(c, col, P, sc, s, look)));

        // Arms.
        foreach (var (sho, elb, hand, isRight) in new[] { (s.ShoulderL, s.ElbowL, s.HandL, false), (s.ShoulderR, s.ElbowR, s.HandR, true) })
        {
            float sh = Shade((sho + hand) / 2);
            var prims = new List<Prim>
            {
                Prim.Seg(sho, elb, 10.5f, Mul(look.Sleeve, sh), sleeveKit),
                Prim.Seg(elb, hand, 8.5f, Mul(look.Skin, sh)),
            };
            if (look.BattingGloves)
            {
                prims.Add(Prim.Dot(hand, 5.6f, Glove));
            }
            else if (look.KeeperGloves)
            {
                prims.Add(Prim.Dot(hand, 8.5f, KeeperGlove));
            }
            else
            {
                prims.Add(Prim.Dot(hand, 4.6f, Mul(look.Skin, sh)));
            }
            if (isRight && pose.BallInHand)
            {
                // Added after the glove or bare hand, so the ball shows on top of it.
                prims.Add(Prim.Dot(hand + new Vector3(0, -2, 2), 4.4f, BallRed));
            }
            if (isRight && pose.FingerUp)
            {
                prims.Add(Prim.Seg(hand, hand + new Vector3(0, 0, 9), 3.6f, look.Skin));
            }
            float depth = (sho.Y + elb.Y + hand.Y) / 3;
            // Moves the arm one more unit away from the torso, on the side where it already is, so
            // close depths still sort clearly. A tie counts as behind.
            Add(depth < torsoDepth ? depth - 1f : depth + 1f, prims.ToArray());
        }

        if (s.HasBat)
        {
            var top = s.BatTop;
            var toe = s.BatToe;
            var dir = Vector3.Normalize(toe - top);
            // The first 26 units are grip and the rest is blade, so the bat has to be longer than
            // that.
            var shoulder = top + dir * 26f;
            Add((top.Y + toe.Y) / 2 - 0.3f,
                Prim.Seg(top, shoulder, 4.2f, Grip),
                Prim.Seg(shoulder, toe, 10f, Willow));
        }
        return parts;
    }

    private static void PadStraps(SKCanvas c, Func<SKColor, KitPart, SKColor> col, Func<Vector3, SKPoint> P, float sc, Vector3 knee, Vector3 ankle)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f * sc, Color = col(new SKColor(0xC9, 0xC8, 0xC2), KitPart.None) };
        var a = P(knee);
        var b = P(ankle);
        var d = new SKPoint(b.X - a.X, b.Y - a.Y);
        // The floor of 1 avoids dividing by zero when knee and ankle project to the same point.
        float len = MathF.Max(1, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
        var n = new SKPoint(-d.Y / len * 6.5f * sc, d.X / len * 6.5f * sc);
        for (int i = 1; i <= 3; i++)
        {
            // Straps lie at 1/4, 1/2 and 3/4 of the way from knee to ankle.
            float t = i / 4f;
            var m = new SKPoint(a.X + d.X * t, a.Y + d.Y * t);
            c.DrawLine(m.X - n.X, m.Y - n.Y, m.X + n.X, m.Y + n.Y, paint);
        }
    }

    private static void HeadDetail(SKCanvas c, Func<SKColor, KitPart, SKColor> col, Func<Vector3, SKPoint> P, float sc, Skeleton s, Look look)
    {
        var h = P(s.Head);
        var f = s.HeadForward;
        // 1 means facing the viewer and -1 facing away. A level head at 337.5 degrees gives 0.38,
        // within the side-view band below; one at 315 gives 0.71 and shows the full face.
        float toward = -f.Y;
        float sideways = f.X;
        float r = 11f * sc;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        var headKit = look.Kit ? KitPart.Secondary : KitPart.None;

        // Hair on the side turned away from the viewer.
        fill.Color = col(look.Hair, KitPart.None);
        if (toward < -0.35f)
        {
            c.DrawCircle(h, r, fill);
        }
        else if (toward < 0.45f)
        {
            c.Save();
            float dir = MathF.Abs(sideways) < 0.05f ? 1 : MathF.Sign(sideways);
            // Keeps the hair to the back half of the head plus 2 units past the centre: on the
            // left when looking right. Without the Restore below, this clip would also cut off the
            // face and headwear.
            c.ClipRect(dir > 0 ? SKRect.Create(h.X - r - 1, h.Y - r - 1, r + 1 + 2 * sc, 2 * r + 2) : SKRect.Create(h.X - 2 * sc, h.Y - r - 1, r + 3, 2 * r + 2));
            c.DrawCircle(h, r, fill);
            c.Restore();
        }
        else
        {
            c.DrawOval(new SKRect(h.X - r, h.Y - r, h.X + r, h.Y - r * 0.2f), fill);
        }

        // Face features on the side towards the viewer.
        if (toward > -0.3f)
        {
            fill.Color = col(new SKColor(0x2B, 0x1E, 0x18), KitPart.None);
            // The eyes slide up to 6.5 units towards the side the head faces; in side view only
            // one is drawn.
            float ex = h.X + sideways * 6.5f * sc;
            float ey = h.Y - 0.5f * sc;
            if (toward > 0.45f)
            {
                c.DrawCircle(ex - 3.6f * sc, ey, 1.35f * sc, fill);
                c.DrawCircle(ex + 3.6f * sc, ey, 1.35f * sc, fill);
            }
            else
            {
                c.DrawCircle(ex + MathF.Sign(sideways) * 1.5f * sc, ey, 1.35f * sc, fill);
            }
        }

        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        var brimCenter = P(s.Head + new Vector3(f.X, f.Y, 0) * 9f + new Vector3(0, 0, 3.5f));
        switch (look.Head)
        {
            case Look.Headwear.Cap:
            case Look.Headwear.Helmet:
                {
                    bool helmet = look.Head == Look.Headwear.Helmet;
                    float hr = helmet ? r * 1.18f : r * 1.04f;
                    // For a level head the brim's half-width is 11 units seen from the front or
                    // back, and 6.5 in profile.
                    float brx = (4.5f + 6.5f * MathF.Abs(f.Y) + 2f * MathF.Abs(f.X)) * sc;
                    float bry = 2.6f * sc;
                    fill.Color = col(Darken(look.HeadwearColor, 0.86f), headKit);
                    // Seen from behind, the brim has to be painted before the dome, which then
                    // covers it; otherwise it goes on top.
                    bool brimBehind = toward < -0.2f;
                    if (brimBehind)
                    {
                        c.DrawOval(brimCenter, new SKSize(brx, bry), fill);
                    }
                    fill.Color = col(look.HeadwearColor, headKit);
                    var dome = new SKPath();
                    float cut = helmet ? 0.25f : -0.05f;
                    // Angles run clockwise from the right. A helmet starts at 165 and sweeps 210,
                    // coming down below the arc's centre; a cap starts at 183 and sweeps 174,
                    // stopping just above it. Close joins the ends with a straight edge.
                    dome.AddArc(new SKRect(h.X - hr, h.Y - hr - 1 * sc, h.X + hr, h.Y + hr - 1 * sc), 180 - cut * 60, 180 + cut * 120);
                    dome.Close();
                    c.DrawPath(dome, fill);
                    stroke.StrokeWidth = 1.4f * sc;
                    stroke.Color = col(Darken(look.HeadwearColor, 0.55f), headKit);
                    c.DrawPath(dome, stroke);
                    if (!brimBehind)
                    {
                        fill.Color = col(Darken(look.HeadwearColor, 0.9f), headKit);
                        c.DrawOval(brimCenter, new SKSize(brx, bry), fill);
                        c.DrawOval(brimCenter, new SKSize(brx, bry), stroke);
                    }
                    // The grille uses the same limit as the eyes, so both vanish together. Its
                    // bars lie 1.5, 4.5 and 7.5 units below the head's centre.
                    if (helmet && toward > -0.3f)
                    {
                        stroke.Color = col(Grille, KitPart.None);
                        stroke.StrokeWidth = 1.3f * sc;
                        float gx = h.X + sideways * 5f * sc;
                        float w = (toward > 0.45f ? 8f : 5f) * sc;
                        for (int i = 0; i < 3; i++)
                        {
                            float gy = h.Y + (1.5f + i * 3f) * sc;
                            c.DrawLine(gx - w, gy, gx + w, gy, stroke);
                        }
                        c.DrawLine(gx, h.Y + 1 * sc, gx, h.Y + 8 * sc, stroke);
                    }
                    break;
                }
            case Look.Headwear.WideHat:
                {
                    // This hat stays black in the mask even for a look with a kit. Brim, crown and
                    // band have to be painted in that order, each overlapping the one before.
                    fill.Color = col(Darken(look.HeadwearColor, 0.88f), KitPart.None);
                    var top = P(s.Head + new Vector3(0, 0, 6));
                    c.DrawOval(new SKPoint(top.X, top.Y + 2 * sc), new SKSize(19 * sc, 5.5f * sc), fill);
                    stroke.StrokeWidth = 1.3f * sc;
                    stroke.Color = col(Darken(look.HeadwearColor, 0.55f), KitPart.None);
                    c.DrawOval(new SKPoint(top.X, top.Y + 2 * sc), new SKSize(19 * sc, 5.5f * sc), stroke);
                    fill.Color = col(look.HeadwearColor, KitPart.None);
                    var crown = new SKRect(top.X - 10 * sc, top.Y - 8 * sc, top.X + 10 * sc, top.Y + 4 * sc);
                    c.DrawRoundRect(crown, 6 * sc, 6 * sc, fill);
                    c.DrawRoundRect(crown, 6 * sc, 6 * sc, stroke);
                    fill.Color = col(new SKColor(0x2C, 0x30, 0x3A), KitPart.None);
                    c.DrawRect(new SKRect(crown.Left + 0.5f, top.Y + 0.5f * sc, crown.Right - 0.5f, top.Y + 2.6f * sc), fill);
                    break;
                }
        }
    }

    private static void DrawShadow(SKCanvas canvas, List<Part> parts, float scale, SKPoint pivot)
    {
        SKPoint Sh(Vector3 v)
        {
            // Drops the point to the ground along the sun's direction; a point at height 0 does
            // not move, so the shadow meets the feet.
            var g = new Vector3(v.X + v.Z * SunShadow.X, v.Y + v.Z * SunShadow.Y, 0);
            return Project(g, scale, pivot);
        }
        using var blur = SKImageFilter.CreateBlur(2.6f * scale, 2.6f * scale);
        using var layer = new SKPaint { Color = new SKColor(0, 0, 0, 70), ImageFilter = blur };
        // Shapes are painted opaque into one layer, and the alpha of 70 and the blur apply when
        // Restore merges it, so overlapping limbs do not darken the shadow twice.
        canvas.SaveLayer(layer);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(20, 30, 10), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Detail primitives have no case below, so they leave no shadow whatever their flag says.
        foreach (var prim in parts.SelectMany(p => p.Prims).Where(p => p.CastsShadow))
        {
            switch (prim.Kind)
            {
                case Prim.Shape.Segment:
                    paint.Style = SKPaintStyle.Stroke;
                    paint.StrokeWidth = prim.Width * scale;
                    canvas.DrawLine(Sh(prim.A), Sh(prim.B), paint);
                    break;
                case Prim.Shape.Disc:
                case Prim.Shape.Ellipse:
                    paint.Style = SKPaintStyle.Fill;
                    canvas.DrawCircle(Sh(prim.A), prim.Radius * scale, paint);
                    break;
                case Prim.Shape.Polygon:
                    using (var path = PolyPath(prim.Points!, Sh))
                    {
                        paint.Style = SKPaintStyle.StrokeAndFill;
                        paint.StrokeWidth = prim.Width * scale;
                        canvas.DrawPath(path, paint);
                    }
                    break;
            }
        }
        canvas.Restore();
    }

    /// <summary>
    /// Needs at least one point. The caller owns the path and has to dispose it.
    /// </summary>
    private static SKPath PolyPath(Vector3[] pts, Func<Vector3, SKPoint> P)
    {
        var path = new SKPath();
        path.MoveTo(P(pts[0]));
        for (int i = 1; i < pts.Length; i++)
        {
            path.LineTo(P(pts[i]));
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Paints a wider dark shape and then the fill over it, leaving 1.3 units of outline on each
    /// side. A segment of width 10 at scale 2 gets strokes of 25.2 and 20 pixels, then a highlight
    /// 7.2 wide, shifted 4 up and left. In the mask these layers share one kit colour.
    /// </summary>
    private static void DrawPrim(SKCanvas c, Prim prim, Func<Vector3, SKPoint> P, float scale, Func<SKColor, KitPart, SKColor> col)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var outline = col(Darken(prim.Color, 0.5f), prim.Kit);
        var fill = col(prim.Color, prim.Kit);
        const float edge = 2.6f;
        switch (prim.Kind)
        {
            case Prim.Shape.Segment:
                {
                    var a = P(prim.A);
                    var b = P(prim.B);
                    paint.Style = SKPaintStyle.Stroke;
                    paint.StrokeWidth = (prim.Width + edge) * scale;
                    paint.Color = outline;
                    c.DrawLine(a, b, paint);
                    paint.StrokeWidth = prim.Width * scale;
                    paint.Color = fill;
                    c.DrawLine(a, b, paint);
                    paint.StrokeWidth = prim.Width * 0.36f * scale;
                    paint.Color = col(Lighten(prim.Color, 0.16f), prim.Kit);
                    float o = prim.Width * 0.2f * scale;
                    c.DrawLine(a.X - o, a.Y - o, b.X - o, b.Y - o, paint);
                    break;
                }
            case Prim.Shape.Disc:
                {
                    var a = P(prim.A);
                    paint.Style = SKPaintStyle.Fill;
                    paint.Color = outline;
                    c.DrawCircle(a, (prim.Radius + edge / 2) * scale, paint);
                    paint.Color = fill;
                    c.DrawCircle(a, prim.Radius * scale, paint);
                    break;
                }
            case Prim.Shape.Ellipse:
                {
                    var a = P(prim.A);
                    paint.Style = SKPaintStyle.Fill;
                    paint.Color = fill;
                    c.DrawOval(a, new SKSize(prim.Radius * scale, prim.RadiusY * scale), paint);
                    break;
                }
            case Prim.Shape.Polygon:
                {
                    using var path = PolyPath(prim.Points!, P);
                    paint.Style = SKPaintStyle.StrokeAndFill;
                    paint.StrokeWidth = (prim.Width + edge) * scale;
                    paint.Color = outline;
                    c.DrawPath(path, paint);
                    paint.StrokeWidth = prim.Width * scale;
                    paint.Color = fill;
                    c.DrawPath(path, paint);
                    break;
                }
            case Prim.Shape.Detail:
                // The delegate has to pass each colour through col, or real colours would end up
                // in the mask.
                prim.Draw!(c, col, P, scale);
                break;
        }
    }

    /// <summary>
    /// The clamp keeps a factor above 1 from overflowing the byte. Fractions are cut off, so 247 *
    /// 0.5 gives 123; alpha is kept.
    /// </summary>
    public static SKColor Mul(SKColor c, float f) => new((byte)Math.Clamp(c.Red * f, 0, 255), (byte)Math.Clamp(c.Green * f, 0, 255), (byte)Math.Clamp(c.Blue * f, 0, 255), c.Alpha);

    /// <summary>
    /// f is the share of brightness kept, not removed: 0.86 darkens slightly, 0.5 by half.
    /// </summary>
    public static SKColor Darken(SKColor c, float f) => Mul(c, f);

    /// <summary>
    /// Moves each channel towards 255 by the share t: at 0.16, 0 becomes 40 and 255 stays. Nothing
    /// is clamped, so t has to lie between 0 and 1.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) =>
        new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);
}
