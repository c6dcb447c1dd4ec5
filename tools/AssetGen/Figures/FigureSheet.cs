/*
 * Turns animation clips into atlas sprites, one picture per clip frame, with a kit mask when asked
 * for. Build spreads the frames over threads; for each one RenderFrame samples a pose, has
 * Skeleton.Solve place the joints, lets FigureRenderer.Draw paint picture and mask together, and
 * records points such as the bat or hands as marks. The threads share the atlas and the Look, so
 * the Look must not change while Build runs.
 */
using System.Numerics;
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Figures;

/// <summary>Renders every frame of a figure's clips into one atlas with its kit mask.</summary>
public static class FigureSheet
{
    public const int FrameW = 480, FrameH = 440;
    /// <summary>
    /// The figure's ground origin in bitmap pixels, y down: 320 rows lie above it and 120 below.
    /// </summary>
    public static readonly SKPoint Pivot = new(240, 320);

    /// <summary>Depth scale loss per field unit (the game's 0.0227 per 100).</summary>
    public const float DepthScale = 0.000227f;

    public static void Build(AtlasBuilder atlas, Look look, IEnumerable<ClipPlan> clips, bool withKit)
    {
        var jobs = clips.SelectMany(c => Enumerable.Range(0, c.Frames).Select(f => (Clip: c, Frame: f))).ToList();
        Parallel.ForEach(jobs, job => atlas.Add(RenderFrame(job.Clip, job.Frame, look, withKit)));
    }

    public static AtlasSprite RenderFrame(ClipPlan clip, int frame, Look look, bool withKit)
    {
        var pose = clip.Sample(frame);
        var skel = Skeleton.Solve(pose, look, clip.Facing);
        var offset = clip.OffsetAt(frame);
        // A travelling clip shrinks with distance: offset.Y = 1000 gives 1 − 0.227 = 0.773.
        // Without travel the figure is drawn at full size.
        float scale = clip.HasTravel ? 1f - offset.Y * DepthScale : 1f;
        var image = Pixels.NewBitmap(FrameW, FrameH);
        SKBitmap? mask = null;
        using (var ic = new SKCanvas(image))
        {
            SKCanvas? mc = null;
            if (withKit)
            {
                mask = Pixels.NewBitmap(FrameW, FrameH);
                mc = new SKCanvas(mask);
                mc.Clear(SKColors.Black);
            }
            FigureRenderer.Draw(ic, mc, skel, look, pose, scale, Pivot);
            mc?.Dispose();
        }
        var marks = new Dictionary<string, float>();
        if (clip.HasTravel)
        {
            marks["ox"] = offset.X;
            marks["oy"] = offset.Y;
        }
        // The bat point goes on every frame of a clip that has this mark, so the marked frame
        // number is discarded; release and gather below store theirs on the marked frame alone.
        if (clip.Marks.TryGetValue("perfect", out _) && skel.HasBat)
        {
            AddPoint(marks, "b", skel.BatSweet, scale, offset);
        }
        if (clip.Marks.TryGetValue("release", out int rel) && rel == frame)
        {
            AddPoint(marks, "h", skel.HandR, scale, offset);
            marks["hz"] = skel.HandR.Z * scale;
        }
        if (clip.Marks.TryGetValue("gather", out int gat) && gat == frame)
        {
            AddPoint(marks, "h", (skel.HandL + skel.HandR) / 2, scale, offset);
            marks["hz"] = (skel.HandL.Z + skel.HandR.Z) / 2;
        }
        return new AtlasSprite
        {
            Name = $"{clip.Name}_{frame:00}",
            Image = image,
            Kit = mask,
            PivotX = Pivot.X,
            PivotY = Pivot.Y,
            Marks = marks,
        };
    }

    private static void AddPoint(Dictionary<string, float> marks, string prefix, Vector3 p, float scale, Vector2 offset)
    {
        marks[prefix + "x"] = offset.X + p.X * scale;
        // Height and lifted depth fold into one upward coordinate, scaled about the pivot before
        // the travel is added.
        marks[prefix + "y"] = offset.Y + (p.Z + p.Y * FigureRenderer.DepthLift) * scale;
    }
}
