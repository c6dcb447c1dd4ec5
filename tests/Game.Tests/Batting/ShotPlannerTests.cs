using System.Numerics;
using RunChase.Autoplay;
using RunChase.Tests.Fielding;
using RunChase.Play;
using static RunChase.Players.BatsmanManager;
using static RunChase.Players.BattingControl;

namespace RunChase.Tests.Batting;

public class ShotPlannerTests
{
    private static readonly ComputerBatsmanShotPlanner.Eye Perfect = ComputerBatsmanShotPlanner.PerfectEye;

    // Every stroke met a frame late with a swipe just long enough: it comes down inside the rope.
    private static readonly ComputerBatsmanShotPlanner.Eye Late = Perfect with { Timing = [new ComputerBatsmanShotPlanner.Timing(1f, 1f, 0.9f, 0.85f)] };

    private readonly FieldingScene scene = new();

    private static GamePlayController Gpc => FieldingScene.Gpc;

    // Everyone out of the way, deep behind point.
    private void ClearTheField(params (int index, Vector2 at)[] placed)
    {
        scene.StandOnly(placed);
        for (int i = 0; i < scene.Fielders.AllFielders.Length; i++)
        {
            if (!placed.Any(p => p.index == i))
            {
                scene.Fielder(i).Reset(new Vector3(1150, -300 + (30 * i), 0));
            }
        }
    }

    // Where a stroke met a frame late first comes down, for the bat's scatter draw r.
    private static Vector2 LateLanding(_BATSMAN_ANIM_ID shot, float offset, float r)
    {
        var (speed, direction, elevation) = Gpc.Batsman.Stroke(shot, offset, r, false);
        var (velocity, accr) = BallFlight.HitVelocity(elevation * 0.9f * 0.85f, speed * 0.85f, direction);
        var landing = new List<BallDynamics._BallPositionData>();
        BallFlight.PredictLandings(landing, new Vector3(offset, 172, 0), 35, velocity, accr, 0.02f, Gpc.CheckPositionOutOfBoundary, 1);
        return FieldingScene.Flat(landing[0].Position);
    }

    [Fact]
    public void ALoftedStrokeIsWeighedByWhereItComesDown()
    {
        const _BATSMAN_ANIM_ID pull = _BATSMAN_ANIM_ID.LOFTED_PULL;
        ClearTheField();

        // Timed perfectly it carries the rope: a six whoever stands where.
        var timed = ComputerBatsmanShotPlanner.Weigh(Gpc, pull, SHOT_TYPE.LOFTED, 70, 70, Perfect);
        Assert.Equal(6f, timed.Runs, 3);
        Assert.Equal(0f, timed.OutChance);

        // A frame late it comes down inside: runs in a gap, caught by a man standing there.
        var down = LateLanding(pull, 70, 8f);
        Assert.False(Gpc.CheckPositionOutOfBoundary(down));
        var inGap = ComputerBatsmanShotPlanner.Weigh(Gpc, pull, SHOT_TYPE.LOFTED, 70, 70, Late);
        Assert.Equal(0f, inGap.OutChance);
        Assert.InRange(inGap.Runs, 1f, 5f);

        ClearTheField((4, down));
        var found = ComputerBatsmanShotPlanner.Weigh(Gpc, pull, SHOT_TYPE.LOFTED, 70, 70, Late);
        Assert.True(found.OutChance >= 0.5f, "a fielder standing on the landing takes most of them: " + found.OutChance);
    }

    [Fact]
    public void TheStrokeChosenAvoidsTheFielderItWouldFind()
    {
        // A ball 60 to the off side of the guard can go up straight, over mid-on or over mid-wicket.
        ClearTheField();
        var first = ComputerBatsmanShotPlanner.ShotFor(Gpc, SHOT_TYPE.LOFTED, 60, 0, Late);
        Assert.NotNull(first);

        // A man under each of its landings: another stroke is played, one he cannot reach.
        var placed = new[] { 3f, 8f, 13f, 18f }.Select((r, i) => (i, LateLanding(first!.Value, 60, r))).ToArray();
        ClearTheField(placed);
        var caught = ComputerBatsmanShotPlanner.Weigh(Gpc, first!.Value, SHOT_TYPE.LOFTED, 60, 60, Late);
        Assert.True(caught.OutChance >= 0.75f, "the men stand where it lands: " + caught.OutChance);
        var other = ComputerBatsmanShotPlanner.ShotFor(Gpc, SHOT_TYPE.LOFTED, 60, 0, Late);

        Assert.NotNull(other);
        Assert.NotEqual(first, other);
        Assert.True(ComputerBatsmanShotPlanner.Weigh(Gpc, other!.Value, SHOT_TYPE.LOFTED, 60, 60, Late).OutChance < caught.OutChance);
    }
}
