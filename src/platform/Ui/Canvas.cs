namespace RunChase.Platform;

/// <summary>
/// A layer of drawing over the whole 1080 × 1920 canvas. Higher SortingOrder draws on top and is
/// hit first. BlocksPointer stops the pointer reaching lower canvases while this one is shown.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    internal static readonly List<Canvas> Shown = [];
    private static long nextSeq;

    public int SortingOrder;
    public bool BlocksPointer;

    internal long Seq { get; private set; }

    public static Rect FullRect => new(0, 0, Width, Height);

    protected override void OnEnable()
    {
        Seq = nextSeq++;
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    /// <summary>Shown canvases from bottom to top into the list (no allocation).</summary>
    internal static void Ordered(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in Shown)
        {
            int i = into.Count;
            while (i > 0 && Below(c, into[i - 1]))
            {
                i--;
            }
            into.Insert(i, c);
        }
    }

    internal static void Reset()
    {
        Shown.Clear();
        nextSeq = 0;
    }

    private static bool Below(Canvas a, Canvas b) => a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Seq < b.Seq);
}
