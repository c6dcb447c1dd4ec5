namespace RunChase.Platform;

/// <summary>
/// Decides when the bottom of a frame can come from a kept picture: the commands from the one
/// that covers the canvas up, as long as they are the same as last frame's. Most frames of a
/// match move nothing under the players (the field stands still while the ball is bowled), and a
/// copied picture costs software GL a fraction of drawing the field again.
/// </summary>
internal sealed class StillLayers
{
    // Only the bottom of a frame is worth keeping; a run stops at the first text or change.
    private const int Most = 32;

    // Frames a command must have stood still before it is drawn into the picture: while the
    // camera moves, the frames drawn between two game steps would each draw a picture for nothing.
    private const int StillFrames = 3;
    private readonly DrawCommand[] last = new DrawCommand[Most];
    private readonly int[] ages = new int[Most];
    private readonly DrawCommand[] kept = new DrawCommand[Most];
    private int lastCount;
    private int keptCount;

    /// <summary>The run returned by the last <see cref="Plan"/> must be drawn into the picture before it is shown.</summary>
    public bool MustDraw { get; private set; }

    /// <summary>How many commands from <paramref name="first"/> (the cover; -1 for none) to show from the kept picture; 0: draw them as usual.</summary>
    public int Plan(DrawBuffer commands, int first)
    {
        MustDraw = false;
        if (first < 0)
        {
            Array.Clear(last, 0, lastCount);
            lastCount = 0;
            return 0;
        }
        int available = Math.Min(commands.Count - first, Most);
        int run = keptCount > 0 && keptCount <= available && Same(commands, first, kept, keptCount) == keptCount ? keptCount : 0;
        int still = 0;
        for (int i = 0; i < available; i++)
        {
            ref var c = ref commands[first + i];
            ages[i] = i < lastCount && c.Kind != DrawKind.Text && Equal(c, last[i]) ? ages[i] + 1 : 0;
            still += still == i && ages[i] >= StillFrames ? 1 : 0;
            last[i] = c;
        }
        Array.Clear(last, available, Math.Max(0, lastCount - available));
        lastCount = available;
        if (run == 0 && still > 0)
        {
            // What has stood still a few frames is drawn into the picture, which then serves
            // until some of it changes.
            Array.Clear(kept, 0, keptCount);
            Array.Copy(last, kept, still);
            keptCount = still;
            run = still;
            MustDraw = true;
        }
        else if (run == 0)
        {
            Drop();
        }
        return run;
    }

    /// <summary>The picture just drawn is not to be shown again (a texture was still being prepared).</summary>
    public void Drop()
    {
        Array.Clear(kept, 0, keptCount);
        keptCount = 0;
    }

    /// <summary>Forgets everything (the window changed size).</summary>
    public void Reset()
    {
        Drop();
        Array.Clear(last, 0, lastCount);
        Array.Clear(ages);
        lastCount = 0;
    }

    private static int Same(DrawBuffer commands, int first, DrawCommand[] before, int count)
    {
        int n = 0;
        while (n < count && commands[first + n].Kind != DrawKind.Text && Equal(commands[first + n], before[n]))
        {
            n++;
        }
        return n;
    }

    private static bool Equal(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Source, b.Source) && ReferenceEquals(a.Sprite, b.Sprite) && ReferenceEquals(a.Material, b.Material)
        && a.Xform == b.Xform && a.Local == b.Local && a.Color == b.Color && a.Fill == b.Fill && a.FlipX == b.FlipX;
}
