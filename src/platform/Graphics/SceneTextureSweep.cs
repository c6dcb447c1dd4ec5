namespace RunChase.Platform;

/// <summary>
/// Decides when the window frees the GPU copies that only earlier scenes drew: once a scene has
/// shown for a while with nothing left to prepare, every big copy not drawn since it came in, and
/// not held by its objects either, goes (drawn again later, it is prepared again). Small copies
/// stay: they cost little and a popup's pictures then show on its first frame.
/// </summary>
internal sealed class SceneTextureSweep
{
    /// <summary>Frames a scene shows before the sweep (its late first pictures are drawn by then).</summary>
    public const int AfterFrames = 120;

    /// <summary>Copies smaller than this stay.</summary>
    public const long KeepBelowBytes = 1L << 20;

    private string scene = "";
    private bool swept = true;

    /// <summary>The frame the current scene came in.</summary>
    public long SceneStart { get; private set; }

    /// <summary>
    /// Called once a frame with the active scene; true on the one frame of each scene's visit when
    /// its sweep is due: shown long enough and <paramref name="idle"/> (nothing being prepared).
    /// </summary>
    public bool Due(string activeScene, long frame, bool idle)
    {
        if (activeScene != scene)
        {
            (scene, SceneStart, swept) = (activeScene, frame, false);
        }
        if (swept || !idle || frame - SceneStart < AfterFrames)
        {
            return false;
        }
        swept = true;
        return true;
    }

    /// <summary>
    /// Whether a copy last drawn at <paramref name="lastAsked"/> goes at the sweep;
    /// <paramref name="held"/> when an object of the scene (shown or not) draws from it.
    /// </summary>
    public bool Frees(long lastAsked, long bytes, bool held) => !held && lastAsked < SceneStart && bytes >= KeepBelowBytes;
}
