/*
 * Builds the pitch sprite in two passes over one bitmap. Write first computes soil, wear, grass
 * tint and edge coverage for each pixel straight into the pixel span, then draws the crease lines
 * on top with a canvas. One pixel is one field unit, and the pivot is the field origin, as in
 * GroundArt.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;
using static RunChase.AssetGen.Field.GroundGeometry;

namespace RunChase.AssetGen.Field;

/// <summary>The pitch strip with its creases at one field unit per pixel.</summary>
public static class PitchArt
{
    /// <summary>
    /// Leaves 10 units around the strip for its soft edge and for the crease lines that run past
    /// it.
    /// </summary>
    private const float Left = -150, Right = 150, Bottom = -170, Top = 1470;

    private static float PX(float x) => x - Left;

    private static float PY(float y) => Top - y;

    public static void Write(AssetOutput output)
    {
        int w = (int)(Right - Left), h = (int)(Top - Bottom);
        var bmp = Pixels.NewBitmap(w, h);
        var noise = new Noise(303);
        var span = bmp.GetPixelSpan();
        var soil = new SKColor(0xD8, 0xC3, 0x8E);
        var worn = new SKColor(0xC2, 0xA6, 0x72);
        for (int j = 0; j < h; j++)
        {
            float y = Top - j - 0.5f;
            for (int i = 0; i < w; i++)
            {
                float x = Left + i + 0.5f;
                float edgeX = PitchHalfWidth - MathF.Abs(x);
                float edgeY = MathF.Min(y - PitchBottom, PitchTop - y);
                // Coverage from the distance to the nearest edge: 0 at 3 units outside, 0.5 on the
                // edge and 1 from 3 units inside.
                float inside = Math.Clamp(MathF.Min(edgeX, edgeY) / 6f + 0.5f, 0, 1);
                if (inside <= 0)
                {
                    continue;
                }
                // Footmarks: worn patches just in front of both creases.
                float wear = MathF.Max(Blob(x, y, 0, 170, 90, 110), Blob(x, y, 0, 1130, 90, 110)) * 0.6f
                    + MathF.Max(Blob(x, y, -30, 60, 40, 40), Blob(x, y, 30, 1240, 40, 40)) * 0.5f;
                // At (0, 170) the first patch is at full strength and the smaller ones do not
                // reach, so wear is 0.6 before the noise. The clamp is needed because noise and
                // overlapping patches can leave the range 0 to 1.
                var col = Draw.Mix(soil, worn, Math.Clamp(wear + noise.Fractal(x / 40f, y / 40f) * 0.18f, 0, 1));
                col = Draw.Shade(col, 1 + noise.Fractal(x / 9f + 50, y / 9f) * 0.035f);
                // Grass creeping in at the edges of the strip.
                float grassEdge = Math.Clamp(1 - edgeX / 26f, 0, 1) * 0.35f;
                col = Draw.Mix(col, new SKColor(0x8C, 0xA8, 0x58), grassEdge);
                int k = (j * w + i) * 4;
                byte a = (byte)(inside * 255);
                // Colour is scaled by the same coverage as alpha, which is the premultiplied form;
                // unscaled colour would give the soft edge a bright fringe.
                span[k] = (byte)(col.Red * inside);
                span[k + 1] = (byte)(col.Green * inside);
                span[k + 2] = (byte)(col.Blue * inside);
                span[k + 3] = a;
            }
        }
        using (var c = new SKCanvas(bmp))
        {
            using var line = new SKPaint { Color = new SKColor(0xFB, 0xFB, 0xF6), StrokeWidth = 4, Style = SKPaintStyle.Stroke, IsAntialias = true };
            // dir points from the stumps to their crease, so the return creases extend 80 units
            // behind the stumps at either end: from -80 to 100 for the striker and from 1380 to
            // 1200 at the far end.
            foreach (var (stumps, crease, dir) in new[] { (StrikerStumps, StrikerCrease, 1f), (FarStumps, FarCrease, -1f) })
            {
                c.DrawLine(PX(-150), PY(crease), PX(150), PY(crease), line);
                c.DrawLine(PX(-ReturnCrease), PY(stumps), PX(ReturnCrease), PY(stumps), line);
                foreach (float x in new[] { -ReturnCrease, ReturnCrease })
                {
                    c.DrawLine(PX(x), PY(stumps - dir * 80), PX(x), PY(crease), line);
                }
            }
        }
        var atlas = new AtlasBuilder("Field/Pitch");
        atlas.Add(new AtlasSprite { Name = "pitch", Image = bmp, PivotX = PX(0), PivotY = PY(0), Trim = false });
        atlas.Write(output);
    }

    /// <summary>
    /// Elliptical patch that is 1 at its centre and falls with the squared distance to 0 at the
    /// radii rx and ry, staying 0 beyond them.
    /// </summary>
    private static float Blob(float x, float y, float cx, float cy, float rx, float ry)
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return MathF.Max(0, 1 - (dx * dx + dy * dy));
    }
}
