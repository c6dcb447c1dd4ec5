using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace RunChase.Platform;

/// <summary>Draws a frame's commands with one SpriteBatch into the letterboxed canvas area.</summary>
internal sealed class Renderer : IDisposable
{
    private static readonly Color Bars = Color.Black;

    // Everything is clipped to the canvas's rectangle, so the world never spills into the bars.
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly XnaTexture white;
    private readonly FontSystem? fonts;
    private readonly DrawBuffer commands = new();
    // Field sprites come from half-size copies while the canvas is drawn at this scale or less:
    // a texel a screen pixel at the default window, a quarter of the memory and of the reads.
    private const float HalfSizeScale = 0.6f;

    private readonly Dictionary<(Sprite, Material), Sprite> kits = [];
    private readonly GpuTextures gpu;
    private readonly List<(Sprite, Material?, DrawKind)> prepared = [];
    private readonly List<(UiText, float)> preparedTexts = [];
    private readonly HashSet<(int Size, char Char)> warmedGlyphs = [];
    private readonly GlyphCache glyphs;

    // Glyph rasterising a scene built aside may do in one frame.
    private const double GlyphWarmSeconds = 0.004;
    private readonly Func<string, float> measure;
    private DynamicSpriteFont? measureFont;
    private float measureScale = 1f;
    private Letterbox view;
    private readonly StillLayers stillLayers = new();
    private RenderTarget2D? still;

    // A picture drawn this frame missed its texture or drew from the other size's copy.
    private bool missed;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        gpu = new GpuTextures(device);
        white = new XnaTexture(device, 1, 1);
        white.SetData([Color.White]);
        var fontBytes = FontFinder.Load();
        if (fontBytes != null)
        {
            fonts = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
            fonts.AddFont(fontBytes);
        }
        glyphs = new GlyphCache(device);
        if (fonts != null)
        {
            // The font library's first text (its code compiled, its atlas made) costs tens of
            // milliseconds: paid here, before the first frame, rather than in a scene's.
            fonts.GetFont(32).DrawText(glyphs, "0123456789", XnaVector2.Zero, Color.White);
        }
        measure = s => measureFont == null ? 0f : measureFont.MeasureString(s).X / measureScale;
    }

    /// <summary>Textures still being prepared (a picture taken now would miss them).</summary>
    public int PendingTextures => gpu.Pending;

    /// <summary>Draws a frame; <paramref name="spentSeconds"/> is what the frame has already taken (it shortens the wait for new textures).</summary>
    public void Draw(int width, int height, double spentSeconds = 0)
    {
        gpu.BeginFrame(spentSeconds);
        view = Letterbox.Fit(width, height);
        DrawWalker.Build(commands);
        var box = view.Area;
        var area = new Rectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        // Nothing under an opaque command that covers the canvas shows. From it up, what has stood
        // still a few frames is drawn once into a picture of the window and copied while it stays.
        int first = FirstShown();
        if (still != null && (still.Width != width || still.Height != height))
        {
            still.Dispose();
            still = null;
            stillLayers.Reset();
        }
        int kept = stillLayers.Plan(commands, first);
        if (kept > 0 && stillLayers.MustDraw)
        {
            still ??= new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            device.SetRenderTarget(still);
            device.ScissorRectangle = area;
            missed = false;
            DrawRange(first, first + kept);
            device.SetRenderTarget(null);
            if (missed)
            {
                stillLayers.Drop(); // shown this frame only: a texture was still being prepared
            }
        }
        else if (kept > 0)
        {
            KeepAsked(first, first + kept);
        }
        device.Clear(Bars);
        device.ScissorRectangle = area;
        if (kept > 0)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, null, Clipped);
            batch.Draw(still, area, area, Color.White);
            batch.End();
        }
        else if (first < 0)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, null, Clipped);
            batch.Draw(white, area, new Color(20, 20, 20));
            batch.End();
        }
        DrawRange(Math.Max(first, 0) + kept, commands.Count);
        commands.Clear();
    }

    // The textures of the kept picture are asked for as if drawn, so they are not freed as unused.
    private void KeepAsked(int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            ref var c = ref commands[i];
            if (c.Sprite is Sprite shown)
            {
                var sprite = shown;
                gpu.Get(Picture(ref sprite, c.Material), Level(c.Kind), out _);
            }
        }
    }

    /// <summary>Draws commands [from, to): opaque ones at the bottom without blending, the rest blended.</summary>
    private void DrawRange(int from, int to)
    {
        bool opaqueBatch = true;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, null, Clipped);
        for (int i = from; i < to; i++)
        {
            ref var c = ref commands[i];
            if (c.Kind != DrawKind.Text && view.Clip(c.Xform.Bounds(c.Local)) == null)
            {
                continue; // wholly in the bars
            }
            if (opaqueBatch && !DrawPlan.IsOpaque(c))
            {
                batch.End();
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, Clipped);
                opaqueBatch = false;
            }
            switch (c.Kind)
            {
                case DrawKind.Text:
                    DrawText(ref c);
                    break;
                default:
                    DrawPicture(ref c);
                    break;
            }
        }
        batch.End();
    }

    public void Dispose()
    {
        gpu.Dispose();
        still?.Dispose();
        white.Dispose();
        batch.Dispose();
        fonts?.Dispose();
    }

    /// <summary>The first command to draw: the last opaque one covering the canvas, once its texture is ready; -1 when none covers.</summary>
    private int FirstShown()
    {
        int cover = DrawPlan.LastCover(commands);
        if (cover >= 0 && commands[cover].Sprite is Sprite s && gpu.Get(s.Texture, Level(commands[cover].Kind), out _) == null)
        {
            return -1; // still being prepared: what lies under it shows meanwhile
        }
        return cover;
    }

    /// <summary>The texture level a command asks for: field sprites take the half-size copy at small scales.</summary>
    private int Level(DrawKind kind) => kind == DrawKind.Sprite && view.Scale <= HalfSizeScale ? 1 : 0;

    /// <summary>
    /// Asks for the textures that a scene built aside holds, shown or hidden, and lays in the glyphs
    /// of the texts its first frame shows (a few milliseconds a call), so that no frame of it stalls
    /// on them; true once every texture can be drawn and every text has its glyphs.
    /// </summary>
    public bool PrepareScene(IReadOnlyList<SceneObject> roots)
    {
        // Hidden panels too, so one that comes up in play shows at once and uploads nothing then.
        ScenePictures.Collect(roots, prepared, preparedTexts, held: true);
        bool ready = true;
        foreach (var (shown, material, kind) in prepared)
        {
            var sprite = shown;
            var texture = Picture(ref sprite, material);
            int level = Level(kind);
            ready &= gpu.Get(texture, level, out int drawn) != null && drawn == level;
        }
        return WarmGlyphs() && ready;
    }

    // Rasterises the glyphs of the collected texts at their sizes, one character at a time, within a time budget.
    private bool WarmGlyphs()
    {
        if (fonts == null)
        {
            return true;
        }
        if (warmedGlyphs.Count > 20000)
        {
            warmedGlyphs.Clear();
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var (text, scale) in preparedTexts)
        {
            float size = MathF.Round(Math.Max(1f, text.FontSize * scale * view.Scale));
            foreach (char ch in text.Text)
            {
                if (!char.IsWhiteSpace(ch) && warmedGlyphs.Add(((int)size, ch)))
                {
                    fonts.GetFont(size).DrawText(glyphs, ch.ToString(), XnaVector2.Zero, Color.White);
                    if (clock.Elapsed.TotalSeconds > GlyphWarmSeconds)
                    {
                        return false;
                    }
                }
            }
        }
        return true;
    }

    /// <summary>The texture a sprite draws from: with a kit material, its recoloured copy (an atlas's sprites share one).</summary>
    private Texture Picture(ref Sprite sprite, Material? material)
    {
        if (material == null || sprite.KitMask == null)
        {
            return sprite.Texture;
        }
        if (sprite.Atlas != null)
        {
            return sprite.Atlas.Kit(material);
        }
        sprite = Kit(sprite, material);
        return sprite.Texture;
    }

    private static Color Premultiply(Color c) => new Color(c.R, c.G, c.B) * (c.A / 255f);

    private void DrawPicture(ref DrawCommand c)
    {
        var color = Premultiply(c.Color);
        if (c.Sprite == null)
        {
            Quad(white, new Rectangle(0, 0, 1, 1), c.Xform, c.Local, color, false);
            return;
        }
        var sprite = c.Sprite;
        var picture = Picture(ref sprite, c.Material);
        if (c.Material != null && c.Sprite.KitMask != null)
        {
            // The kit material does the colouring; the tint keeps only its alpha, so skin, pads
            // and bat are not darkened by the team colour.
            color = Color.White * (c.Color.A / 255f);
        }
        int asked = Level(c.Kind);
        var texture = gpu.Get(picture, asked, out int level);
        missed |= texture == null || level != asked;
        if (texture == null)
        {
            return; // still being prepared
        }
        var source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        if (c.Fill < 1f)
        {
            source.Width = Math.Max(1, (int)MathF.Round(source.Width * c.Fill));
        }
        if (sprite.HasBorder && c.Kind == DrawKind.Image)
        {
            NineSlice(texture, level, sprite, c.Xform, c.Local, color);
            return;
        }
        Quad(texture, AtLevel(source, level), c.Xform, c.Local, color, c.FlipX);
    }

    /// <summary>A source rectangle of the full-size texture in the texels of a level's copy (covering it whole).</summary>
    private static Rectangle AtLevel(Rectangle r, int level)
    {
        if (level == 0)
        {
            return r;
        }
        int x0 = r.X >> 1, y0 = r.Y >> 1;
        return new Rectangle(x0, y0, ((r.Right + 1) >> 1) - x0, ((r.Bottom + 1) >> 1) - y0);
    }

    /// <summary>Draws a source region over a local rectangle mapped by the transform.</summary>
    private void Quad(XnaTexture texture, Rectangle source, Xform xf, Rect local, Color color, bool flipX)
    {
        if (local.Width <= 0f || local.Height <= 0f || source.Width <= 0 || source.Height <= 0)
        {
            return;
        }
        var ax = xf.AxisX;
        bool mirrored = xf.Mirrored;
        // The corner that ends up top-left on screen: the local top-left, or top-right when mirrored.
        var corner = mirrored ? new System.Numerics.Vector2(local.X + local.Width, local.Y + local.Height) : new System.Numerics.Vector2(local.X, local.Y + local.Height);
        if (mirrored)
        {
            ax = -ax;
            flipX = !flipX;
        }
        var at = view.ToScreen(xf.Apply(corner));
        float rotation = -MathF.Atan2(ax.Y, ax.X);
        var scale = xf.Scale * view.Scale;
        var size = new XnaVector2(local.Width * scale.X / source.Width, local.Height * scale.Y / source.Height);
        batch.Draw(texture, new XnaVector2(at.X, at.Y), source, color, rotation, XnaVector2.Zero, size, flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0f);
    }

    private void NineSlice(XnaTexture texture, int level, Sprite s, Xform xf, Rect local, Color color)
    {
        // Border: left, bottom, right, top in sprite pixels; shrunk when the rectangle is smaller.
        float l = s.Border.X, b = s.Border.Y, r = s.Border.Z, t = s.Border.W;
        float fx = Math.Min(1f, local.Width / Math.Max(1f, l + r));
        float fy = Math.Min(1f, local.Height / Math.Max(1f, b + t));
        ReadOnlySpan<float> xs = [local.X, local.X + (l * fx), local.X + local.Width - (r * fx), local.X + local.Width];
        ReadOnlySpan<float> ys = [local.Y, local.Y + (b * fy), local.Y + local.Height - (t * fy), local.Y + local.Height];
        ReadOnlySpan<int> sx = [s.X, s.X + (int)l, s.X + s.Width - (int)r, s.X + s.Width];
        // Source rows run from the top: the bottom slice is the last rows.
        ReadOnlySpan<int> sy = [s.Y + s.Height, s.Y + s.Height - (int)b, s.Y + (int)t, s.Y];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var src = new Rectangle(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
                var dst = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                Quad(texture, AtLevel(src, level), xf, dst, color, false);
            }
        }
    }

    private void DrawText(ref DrawCommand c)
    {
        if (fonts == null)
        {
            return;
        }
        var text = (UiText)c.Source;
        var scale = c.Xform.Scale * view.Scale;
        float pixelSize = Math.Max(1f, text.FontSize * scale.Y);
        var font = fonts.GetFont(MathF.Round(pixelSize));
        measureFont = font;
        measureScale = scale.X;
        var lines = text.LaidLines;
        if (!ReferenceEquals(text.LaidText, text.Text) || text.LaidWidth != c.Local.Width || text.LaidSize != pixelSize)
        {
            TextLayout.Lines(text.Text, text.Wrap, c.Local.Width, measure, lines);
            (text.LaidText, text.LaidWidth, text.LaidSize) = (text.Text, c.Local.Width, pixelSize);
        }
        float lineHeight = font.LineHeight / scale.Y;
        float blockHeight = lines.Count * lineHeight;
        var align = text.Align;
        float top = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => c.Local.Y + c.Local.Height,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => c.Local.Y + blockHeight,
            _ => c.Local.Y + (c.Local.Height / 2f) + (blockHeight / 2f),
        };
        var color = Premultiply(c.Color);
        var outline = Premultiply(Colors.Fade(text.OutlineColor, c.Color.A / 255f));
        float rotation = -c.Xform.Degrees * (MathF.PI / 180f);
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            float width = measure(line);
            float x = align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => c.Local.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => c.Local.X + c.Local.Width - width,
                _ => c.Local.X + ((c.Local.Width - width) / 2f),
            };
            var at = view.ToScreen(c.Xform.Apply(new System.Numerics.Vector2(x, top - (i * lineHeight))));
            var pos = new XnaVector2(at.X, at.Y);
            if (text.OutlineWidth > 0f)
            {
                float o = text.OutlineWidth * scale.X;
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    font.DrawText(batch, line, pos + new XnaVector2(MathF.Cos(a) * o, MathF.Sin(a) * o), outline, rotation);
                }
            }
            font.DrawText(batch, line, pos, color, rotation);
        }
    }

    private Sprite Kit(Sprite sprite, Material material)
    {
        if (!kits.TryGetValue((sprite, material), out var composed))
        {
            var texture = KitComposer.Compose(sprite, material);
            composed = new Sprite(texture.Name, texture, 0, 0, texture.Width, texture.Height, sprite.Pivot) { Border = sprite.Border, Marks = sprite.Marks };
            kits[(sprite, material)] = composed;
        }
        return composed;
    }
}
