using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Players;

/// <summary>Builds the fielding side of the match scene: the field data, the manager and nine fielders with their animations.</summary>
internal static class FieldingSceneBuilder
{
    public const string Atlas = "Figures/Fielder";

    /// <summary>Top running speed in field units per fixed step.</summary>
    public const float RunSpeed = 8f;

    /// <summary>Seconds per frame of the pick-up and the throw.</summary>
    public const float GatherStay = 0.018f;

    /// <summary>Frame of every throw clip on which the ball leaves the hand.</summary>
    public const int ThrowReleaseFrame = 4;

    // Clip suffix for each _DIRECTION_ID; unmirrored, "left" faces screen right.
    private static readonly string[] DirectionClips =
    {
        "back", "front", "left", "left_down", "left_up", "slight_back", "slight_front", "slight_left_down", "slight_left_up",
    };

    public static FielderManager Build(GamePlayController gpc)
    {
        var obj = new SceneObject("Fielders", gpc.FieldGround);
        var data = obj.AddComponent<FieldingAttribute>();
        data.AllFieldPostions = FieldLayout.Positions(new Vector2(gpc.GroundOrigin.X, 2 * gpc.GroundOrigin.Y), gpc.GroundSize, gpc.StrikerWicketPos);
        data.FieldSet1 = FieldLayout.Set1;
        data.FieldSet2 = FieldLayout.Set2;
        data.FieldSet3 = FieldLayout.Set3;
        data.FieldSet4 = FieldLayout.Set4;
        data.FieldSet5 = FieldLayout.Set5;
        data.FieldSet6 = FieldLayout.Set6;

        var fielders = new Fielder[FieldLayout.FielderCount];
        for (int i = 0; i < fielders.Length; i++)
        {
            fielders[i] = BuildFielder(obj, i);
        }
        var manager = obj.AddComponent<FielderManager>();
        manager.FielderRunSpeed = RunSpeed;
        manager.AllFielders = fielders;
        gpc.Fielders = manager;
        return manager;
    }

    private static Fielder BuildFielder(SceneObject parent, int i)
    {
        var obj = new SceneObject("Fielder" + i, parent);
        var fielder = obj.AddComponent<Fielder>();
        // He stands in the direction he faces, built when he first faces it.
        fielder.IdleAnimations = obj.AddComponent<FielderActionAnim>();
        fielder.IdleAnimations.Make = d =>
        {
            var anim = FigureLoader.Load(obj, $"F{i}_I_{d}", Atlas, "idle_" + DirectionClips[d], 0.15f);
            fielder.ReadyIdle(anim);
            return anim;
        };
        fielder.RunAction = Action(parent, i, "R", "run", 0.06f);
        fielder.CatchAction = Action(parent, i, "C", "catch", 0.07f);
        // A quick gather and throw: the return is what makes a third run risky.
        fielder.PickUpAction = Action(parent, i, "P", "pickup", GatherStay);
        fielder.ThrowAction = Action(parent, i, "T", "throw", GatherStay, MarkRelease);
        return fielder;
    }

    // The action animations stand apart from the fielder and are placed where he is; each is built
    // (in the bowling side's kit) when first played.
    private static FielderActionAnim Action(SceneObject parent, int i, string key, string clip, float stay, Action<AnimationManager>? finish = null)
    {
        var holder = new SceneObject($"F{i}_{key}", parent);
        var action = holder.AddComponent<FielderActionAnim>();
        action.Make = d =>
        {
            var anim = FigureLoader.Load(holder, $"F{i}_{key}_{d}", Atlas, clip + "_" + DirectionClips[d], stay);
            anim.Init(TeamData.BowlingTeamColor, TeamData.BowlingTeamMaterial, null, null, null);
            finish?.Invoke(anim);
            return anim;
        };
        return action;
    }

    private static void MarkRelease(AnimationManager anim)
    {
        var frames = anim.Obj.GetComponentsInChildren<FrameManager>(true);
        if (frames.Count > ThrowReleaseFrame)
        {
            frames[ThrowReleaseFrame].SetEvent("ReleaseBall");
        }
    }
}
