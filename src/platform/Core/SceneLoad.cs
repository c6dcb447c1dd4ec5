using System.Collections;

namespace RunChase.Platform;

/// <summary>A scene load in progress; done on a later frame.</summary>
public sealed class SceneLoad
{
    private bool allowActivation = true;

    internal SceneLoad(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsDone { get; internal set; }

    /// <summary>True when no such scene is registered (then IsDone is true at once).</summary>
    public bool Failed { get; internal set; }

    /// <summary>
    /// False holds the scene back: where scenes are built over several frames it is built ahead,
    /// and it replaces the current one only once this is true (at the end of the next frame or later).
    /// </summary>
    public bool AllowActivation
    {
        get => allowActivation;
        set
        {
            if (value == allowActivation || IsDone)
            {
                return;
            }
            allowActivation = value;
            if (value)
            {
                DueFrame = Time.FrameCount + 1;
                Scenes.Release(this);
            }
            else
            {
                Scenes.Hold(this);
            }
        }
    }

    /// <summary>The frame on or after which the load runs.</summary>
    internal long DueFrame { get; set; }

    /// <summary>The builder's pieces still to run (a staged build), null before it starts.</summary>
    internal IEnumerator? Steps { get; set; }

    /// <summary>All pieces have run; the scene waits aside to replace the current one.</summary>
    internal bool Built { get; set; }

    /// <summary>Built and prepared by the host: it may replace the current scene from the next frame's end.</summary>
    internal bool Ready { get; set; }

    /// <summary>Frames the host has been asked to prepare the built scene.</summary>
    internal int PreparedFrames { get; set; }

    /// <summary>The roots, tags and held-back component calls of a scene built aside.</summary>
    internal StagedWorld? Staged { get; set; }
}
