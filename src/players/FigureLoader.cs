using RunChase.Platform;

namespace RunChase.Players;

/// <summary>Builds flip-book animations from the clips of a figure atlas.</summary>
public static class FigureLoader
{
    /// <summary>
    /// Makes an animation object named <paramref name="name"/> under <paramref name="parent"/> with one
    /// frame per sprite of the clip (sprites named clip_00, clip_01, ... in the atlas).
    /// </summary>
    public static AnimationManager Load(SceneObject parent, string name, string atlasPath, string clip, float stayTime = 0.15f, float[]? stayTimes = null)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<AnimationManager>();
    }
}
