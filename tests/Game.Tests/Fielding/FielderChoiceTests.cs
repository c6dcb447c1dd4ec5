/*
 * Checks who is sent after the ball, where he heads and how fast he runs. Paths are written by
 * hand as points with arrival times, so the ball's flight plays no part in the choice.
 * SelectProperFielder then sets one man running, or nobody when the path is empty, and ShouldField
 * tells whether he is meant to take the ball or only to chase it. Fielders and path must both be
 * in place before that call.
 */
using System.Numerics;
using RunChase.Platform;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Tests.Fielding;

public class FielderChoiceTests
{
    private readonly FieldingScene scene = new();

    // Y values of 10000 and more are that much beyond the rope straight down the ground (the six cases).
    public static TheoryData<string, (float, float, float)[], (int, float, float)[], int, float, float, bool> Cases => new()
    {
        // name, path (x, y, eta), fielders (index, x, y), who runs, target x, y, fields the ball
        { "first landing in reach", [(0, 1100, 1.0f), (0, 1300, 1.5f)], [(3, 0, 900)], 3, 0, 1100, true },
        { "first out of reach, second in", [(0, 1100, 0.8f), (100, 1300, 2.0f)], [(3, 400, 900)], 3, 100, 1300, true },
        { "tie goes to the lower index", [(0, 1000, 1.0f)], [(5, -100, 1000), (2, 100, 1000)], 2, 0, 1000, true },
        { "tie, other sides", [(0, 1000, 1.0f)], [(2, -100, 1000), (5, 100, 1000)], 2, 0, 1000, true },
        { "nearest to each point", [(0, 800, 0.4f), (600, 1000, 1.2f)], [(1, 600, 800), (6, -300, 800)], 1, 600, 1000, true },
        { "stops inside out of reach: fetched", [(0, 1100, 0.5f), (0, 1300, 0.9f)], [(4, 800, 1000)], 4, 0, 1300, true },
        { "six nobody can reach", [(0, 10150, 1.5f)], [(7, 330, 10000 - 250)], 7, 0, 10150, false },
        { "beyond the rope is never taken", [(0, 10060, 1.5f)], [(7, 0, 10000 - 40)], 7, 0, 10060, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFielderWhoCanMeetThePathFirstIsSent(string name, (float, float, float)[] path, (int, float, float)[] fielders, int sent, float tx, float ty, bool fields)
    {
        // Turns the table's coded heights into real ones: 10150 becomes 150 beyond the rope and
        // 9750 becomes 250 short of it. The 9000 limit leaves room for such values below 10000,
        // while ordinary heights pass unchanged.
        static float Y(float y) => y >= 9000 ? FieldingScene.RopeAhead + y - 10000 : y;
        scene.StandOnly(fielders.Select(f => (f.Item1, new Vector2(f.Item2, Y(f.Item3)))).ToArray());
        scene.SetPath(path.Select(p => (p.Item1, Y(p.Item2), p.Item3)).ToArray());
        ty = Y(ty);
        // Read before the choice is made, so the expected heading starts from where he stood.
        var from = FieldingScene.Flat(scene.Fielder(sent).Obj.LocalPosition);

        scene.Fielders.SelectProperFielder();

        Assert.True(scene.Running(sent), name);
        Assert.Equal(fields, scene.Fielders.ShouldField);
        for (int i = 0; i < scene.Fielders.AllFielders.Length; i++)
        {
            Assert.True(i == sent || !scene.Running(i), $"{name}: fielder {i} should stay");
        }
        var target = new Vector2(tx, ty);
        var velocity = scene.Fielder(sent).Speed;
        // Only directions are compared here, as unit vectors, because the right speed differs from
        // case to case.
        Assert.True(Vector2.Distance(Vector2.Normalize(target - from), Vector2.Normalize(velocity)) < 1e-3f, name);
        // A man who only chases is held to his heading alone; the speed limit and exact target are
        // asserted for one who will field.
        if (fields)
        {
            Assert.True(velocity.Length() <= scene.Fielders.FielderRunSpeed + 1e-3f, name);
            Assert.Equal(target, FieldingScene.Flat(scene.Fielder(sent).TargetRun));
        }
    }

    [Fact]
    public void AnInterceptorArrivesExactlyWithTheBall()
    {
        scene.StandOnly((3, new Vector2(400, 900)));
        // From (400, 900) the first point is about 447 units away with 0.8 s to go, over 11 units
        // a step, so he is sent to the second.
        scene.SetPath((0, 1100, 0.8f), (100, 1300, 2.0f));
        scene.Fielders.SelectProperFielder();

        // 500 units in 2 s: 5 units a step, for 100 steps.
        Assert.Equal(5f, scene.Fielder(3).Speed.Length(), 3);
    }

    [Fact]
    public void AnEmptyPathSendsNobody()
    {
        // Called with no points, this clears whatever path was there before.
        scene.SetPath();
        scene.Fielders.SelectProperFielder();

        Assert.False(scene.Fielders.ShouldField);
        Assert.DoesNotContain(scene.Fielders.AllFielders, f => f.State == _FIELDER_ANIM_TYPE.RUNNING);
    }

    [Fact]
    public void AChaserWhoWillNotFieldRunsOnAndStopsAtTheRope()
    {
        float rope = FieldingScene.RopeAhead;
        scene.StandOnly((7, new Vector2(330, rope - 250)));
        // The target lies 150 beyond the rope, so if he halts inside it, the rope stopped him and
        // not his arrival.
        scene.SetPath((0, rope + 150, 1.5f));
        scene.Fielders.SelectProperFielder();

        Assert.True(scene.Host.RunUntil(() => !scene.Running(7), 5));

        var at = FieldingScene.Flat(scene.Fielder(7).Obj.LocalPosition);
        Assert.Equal(_FIELDER_ANIM_TYPE.IDLE, scene.Fielder(7).State);
        Assert.False(FieldingScene.Gpc.CheckPositionOutOfBoundary(at));
        // He began 250 short of the rope, so ending within 150 of it shows that he really ran on.
        Assert.True(at.Y > rope - 150, $"stopped at {at}, short of the rope");
    }
}
