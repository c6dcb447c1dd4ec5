using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace RunChase.Platform;

/// <summary>
/// The window's GPU copies of textures. A texture asked for the first time is decoded, recoloured
/// and premultiplied on worker threads while frames go on; the frame that asked waits a little
/// for it (a small picture is there at once), and a big one is drawn from the frame it is ready.
/// Uploads happen at the start of a frame, and the freed decoding memory is given back once a
/// load is over, so no frame freezes on a load and no decoded copy stays in memory.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    // How long a frame that asked for new textures may wait for them, and the frame length
    // (its update included) that the wait never takes it past.
    private const double WaitSeconds = 0.012;
    private const double WaitFrameLimit = 0.024;

    // Worker threads preparing at once (each holds a decoded picture or two).
    private const int Workers = 2;

    // Bytes uploaded in one frame at most, unless a single texture is larger.
    private const long UploadBytesPerFrame = 4L << 20;

    // Managed memory (mostly decoding garbage) that makes a collection come before a load ends.
    private const long CollectAboveBytes = 64L << 20;

    // Uploads that make the end of a load worth a full collection; a picture first drawn in play
    // (a panel, say) is left to the ordinary collector instead of stalling a frame.
    private const long CollectAfterBytes = 8L << 20;

    // Every this many frames, copies not drawn over the last as many frames may go.
    private const int SweepFrames = 120;

    private readonly GraphicsDevice device;
    private readonly Dictionary<(Texture, int), Entry> entries = [];
    private readonly List<Entry> preparing = [];
    private readonly SemaphoreSlim workers = new(Workers);
    private readonly SceneTextureSweep sweep = new();
    private readonly List<(Sprite Sprite, Material? Material, DrawKind Kind)> heldPictures = [];
    private long uploadedSinceCollect;
    private bool askedThisFrame;
    private long frame;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Entry, byte> ResidentEntries = new();
    private static long residentBytes;
    private static int residentCount;

    public GpuTextures(GraphicsDevice device) => this.device = device;

    /// <summary>Bytes of GPU copies held now, over every window (for memory benchmarks).</summary>
    public static long ResidentBytes => Interlocked.Read(ref residentBytes);

    /// <summary>GPU copies held now.</summary>
    public static int ResidentCount => Volatile.Read(ref residentCount);

    /// <summary>The GPU copies held now: name, level and bytes, largest first.</summary>
    public static IReadOnlyList<(string Name, int Level, long Bytes)> Resident() =>
        [.. ResidentEntries.Keys.Select(e => (e.Texture.Name, e.Level, Bytes(e))).OrderByDescending(r => r.Item3)];

    /// <summary>Textures being prepared; none means everything asked for can be drawn.</summary>
    public int Pending => preparing.Count;

    /// <summary>
    /// The GPU copy at a level (0 full size, 1 half); while it is being prepared, the other
    /// level's copy if there is one, else null (draw nothing for now).
    /// </summary>
    public XnaTexture? Get(Texture texture, int level, out int drawnLevel)
    {
        drawnLevel = level;
        if (!entries.TryGetValue((texture, level), out var entry))
        {
            entry = new Entry(texture, level);
            entries[(texture, level)] = entry;
            Start(entry);
        }
        entry.LastAsked = frame;
        if (entry.Gpu != null)
        {
            return entry.Gpu;
        }
        drawnLevel = 1 - level;
        return entries.TryGetValue((texture, drawnLevel), out var other) ? other.Gpu : null;
    }

    /// <summary>
    /// Called before drawing a frame that has taken <paramref name="spentSeconds"/> so far: waits
    /// briefly for what the last frame asked for, then uploads what is ready.
    /// </summary>
    public void BeginFrame(double spentSeconds = 0)
    {
        if (++frame % SweepFrames == 0)
        {
            DropStandIns();
        }
        if (sweep.Due(Scenes.ActiveName, frame, preparing.Count == 0))
        {
            FreeEarlierScenes();
        }
        if (preparing.Count == 0 && uploadedSinceCollect < CollectAfterBytes)
        {
            return;
        }
        if (askedThisFrame)
        {
            askedThisFrame = false;
            var clock = Stopwatch.StartNew();
            double wait = Math.Min(WaitSeconds, WaitFrameLimit - spentSeconds);
            foreach (var e in preparing)
            {
                double left = wait - clock.Elapsed.TotalSeconds;
                if (left <= 0 || !e.Work!.Wait(TimeSpan.FromSeconds(left)))
                {
                    break;
                }
            }
        }
        // Uploads up to a budget a frame (always one), and the collection after a load on a frame
        // of its own, so that the costs of a load are spread over frames instead of adding up.
        long budget = UploadBytesPerFrame;
        bool uploaded = false;
        for (int i = 0; i < preparing.Count && budget > 0; i++)
        {
            var e = preparing[i];
            if (e.Work!.IsCompleted && (!uploaded || Bytes(e) <= budget))
            {
                preparing.RemoveAt(i--);
                budget -= Bytes(e);
                Upload(e);
                uploaded = true;
            }
        }
        // Also in the middle of a long load once its garbage (whole recoloured atlases, say) has
        // piled up, so the load's peak stays lower.
        bool loadOver = !uploaded && preparing.Count == 0;
        if ((loadOver && uploadedSinceCollect >= CollectAfterBytes) || (uploadedSinceCollect > 0 && GC.GetTotalMemory(false) > CollectAboveBytes))
        {
            // The decoded pictures are garbage now: give their memory back to the system.
            uploadedSinceCollect = 0;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    }

    private static long Bytes(Entry e)
    {
        var (w, h) = TexturePrep.Size(e.Texture, e.Level);
        return (long)w * h * 4;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Release(e);
        }
        entries.Clear();
    }

    private void Start(Entry entry)
    {
        askedThisFrame = true;
        entry.Work = Task.Run(() =>
        {
            workers.Wait();
            try
            {
                return TexturePrep.Prepare(entry.Texture, entry.Level);
            }
            finally
            {
                workers.Release();
            }
        });
        preparing.Add(entry);
    }

    private void Upload(Entry e)
    {
        if (e.Work!.IsFaulted)
        {
            Log.Write($"Picture {e.Texture.Name} not drawn: {e.Work.Exception?.GetBaseException().Message}");
            e.Work = null;
            return;
        }
        var (w, h) = TexturePrep.Size(e.Texture, e.Level);
        var px = e.Work.Result;
        e.Work = null;
        var gpu = new XnaTexture(device, w, h);
        gpu.SetData(px);
        e.Gpu = gpu;
        Interlocked.Add(ref residentBytes, px.Length);
        Interlocked.Increment(ref residentCount);
        ResidentEntries[e] = 0;
        uploadedSinceCollect += px.Length;
    }

    // A copy at one level that has not been drawn for a while, beside the other level's, stood in
    // while the window changed size: it goes.
    private void DropStandIns()
    {
        List<(Texture, int)>? stale = null;
        foreach (var (key, e) in entries)
        {
            if (e.Gpu != null && frame - e.LastAsked > SweepFrames && entries.TryGetValue((key.Item1, 1 - key.Item2), out var other) && other.Gpu != null)
            {
                (stale ??= []).Add(key);
            }
        }
        foreach (var key in stale ?? [])
        {
            entries.Remove(key, out var e);
            Release(e!);
        }
    }

    // The big copies the scene now showing has not drawn and does not hold: the memory goes back
    // to the system.
    private void FreeEarlierScenes()
    {
        var held = HeldTextures();
        List<(Texture, int)>? stale = null;
        foreach (var (key, e) in entries)
        {
            if (e.Gpu != null && sweep.Frees(e.LastAsked, Bytes(e), held.Contains(key.Item1)))
            {
                (stale ??= []).Add(key);
            }
        }
        if (stale == null)
        {
            return;
        }
        foreach (var key in stale)
        {
            entries.Remove(key, out var e);
            Release(e!);
        }
        NativeHeap.Trim();
    }

    // What the images and sprites of the scene's objects draw from, shown or not (a banner or
    // panel that comes up later keeps its copy, so it is not missing on its first frames).
    private HashSet<Texture> HeldTextures()
    {
        ScenePictures.Collect(World.Roots, heldPictures, null, held: true);
        var held = new HashSet<Texture>();
        foreach (var (sprite, material, _) in heldPictures)
        {
            held.Add(material != null && sprite is { KitMask: not null, Atlas: { } atlas } ? atlas.Kit(material) : sprite.Texture);
        }
        return held;
    }

    private static void Release(Entry e)
    {
        if (e.Gpu == null)
        {
            return;
        }
        Interlocked.Add(ref residentBytes, -Bytes(e));
        Interlocked.Decrement(ref residentCount);
        ResidentEntries.TryRemove(e, out _);
        e.Gpu.Dispose();
        e.Gpu = null;
    }

    private sealed class Entry(Texture texture, int level)
    {
        public Texture Texture { get; } = texture;

        public int Level { get; } = level;

        public XnaTexture? Gpu { get; set; }

        public Task<byte[]>? Work { get; set; }

        public long LastAsked { get; set; }
    }
}
