namespace RunChase.Platform;

/// <summary>A scene load in progress; done on a later frame.</summary>
public sealed class SceneLoad
{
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

    /// <summary>The frame on or after which the load runs.</summary>
    internal long DueFrame { get; init; }
}
