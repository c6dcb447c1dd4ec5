/*
 * Turns the image on each fixed step and, when a countdown runs out, rewrites the label as its
 * starting text plus the next dots.
 */
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>A turning image and a label whose dots count up while something loads.</summary>
public sealed class LoadingRotator : Component
{
    private static readonly string[] DotCycle = ["", ".", "..", "..."];

    public UiImage? RotaeImage;
    public UiText? LoadingText;
    public float interval = 0.3f;
    private string baseText = "";
    private string dots = "";
    private float timer;

    internal string Dots => dots;

    protected override void Awake()
    {
        // Captured once: text set on the label later is overwritten at the next dot change.
        baseText = LoadingText?.Text ?? "";
        dots = "";
        timer = interval;
    }

    protected override void FixedUpdate()
    {
        if (RotaeImage != null)
        {
            RotaeImage.Obj.LocalRotation += 5f;
        }
        timer -= Time.dt;
        if (timer <= 0f)
        {
            // After "..." at index 3, (3 + 1) % 4 gives 0, so the dots clear and start over.
            dots = DotCycle[(Array.IndexOf(DotCycle, dots) + 1) % DotCycle.Length];
            if (LoadingText != null)
            {
                LoadingText.Text = baseText + dots;
            }
            timer = interval;
        }
    }
}
