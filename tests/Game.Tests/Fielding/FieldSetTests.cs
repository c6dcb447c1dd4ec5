/*
 * Checks which of six field sets the fielders take up and whether the sets suit their stage of the
 * innings. A scripted random source fixes the draw, the scene's fielders are told to select or
 * reset, and a shared helper compares their places with the position table. The last test instead
 * judges the table itself by geometry. Random numbers come from a static source, so a test must
 * install its script before asking for a selection.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Players;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Tests.Fielding;

public class FieldSetTests
{
    private readonly FieldingScene scene = new();

    private FieldingAttribute Data => scene.Fielders.Obj.GetComponent<FieldingAttribute>()!;

    /// <summary>
    /// Indexes here are zero-based while the fields count from one, so index 3 means FieldSet4.
    /// Anything outside 0 to 4 falls through to FieldSet6 and is not rejected.
    /// </summary>
    private _FIELD_POSITION_ID[] Set(int index) => index switch
    {
        0 => Data.FieldSet1,
        1 => Data.FieldSet2,
        2 => Data.FieldSet3,
        3 => Data.FieldSet4,
        4 => Data.FieldSet5,
        _ => Data.FieldSet6,
    };

    private void AssertStandingIn(int set)
    {
        Assert.Equal(set, scene.Fielders.CurrentFieldSet);
        for (int i = 0; i < scene.Fielders.AllFielders.Length; i++)
        {
            // Slot i of a set holds a position id, and that id's number is the index into the
            // shared table of places, so reordering either one moves fielders.
            var at = Data.AllFieldPostions[(int)Set(set)[i]];
            Assert.Equal(new Vector3(at, 0), scene.Fielder(i).Obj.LocalPosition);
            Assert.Equal(_FIELDER_ANIM_TYPE.IDLE, scene.Fielder(i).State);
        }
    }

    [Theory]
    [InlineData(0, 1, 0, 2, 1)]
    [InlineData(35, 0, 0, 2, 0)]
    [InlineData(36, 5, 4, 6, 5)]
    [InlineData(59, 4, 4, 6, 4)]
    [InlineData(60, 3, 2, 4, 3)]
    [InlineData(89, 2, 2, 4, 2)]
    [InlineData(90, 4, 4, 6, 4)]
    [InlineData(114, 5, 4, 6, 5)]
    public void TheStageOfTheInningsPicksThePairOfFieldSets(int balls, int draw, int min, int max, int set)
    {
        var random = new ScriptedRandom(draw);
        Rng.Source = random;

        scene.Fielders.SelectFieldSetAI(balls);

        // One logged request proves a single draw. The upper bound is exclusive: at 36 balls the
        // request is 4 to 6, which can give only set 4 or 5.
        Assert.Equal(new RangeAsk(min, max, true), Assert.Single(random.Log));
        AssertStandingIn(set);
    }

    [Fact]
    public void TheFieldIsRedrawnAtEachNewOverAndRestoredWithinIt()
    {
        Rng.Source = new ScriptedRandom(3);
        var c = ChallengeManager.GetInstance();
        // 66 balls is exactly 11 overs, so the reset draws; 67 is one ball into the next over, so
        // it must not.
        c.curActiveChallenge.currentBall = 66;
        scene.Fielders.Reset();
        AssertStandingIn(3);

        // Mid-over: no draw (the script is spent), everyone walks back to his place.
        scene.SetPath((0, 1200, 2f));
        scene.Fielders.SelectProperFielder();
        scene.Host.Step(20);
        c.curActiveChallenge.currentBall = 67;
        scene.Fielders.Reset();
        Assert.False(scene.Fielders.ShouldField);
        AssertStandingIn(3);
    }

    [Fact]
    public void EarlyFieldsAttackAndLateFieldsGuardTheRope()
    {
        var gpc = FieldingScene.Gpc;
        // Within a fifth of the way to the rope, measured from the middle of the ground.
        var middle = new Vector2(gpc.GroundOrigin.X, 2 * gpc.GroundOrigin.Y);
        // Stretching the distance from the middle by 1.25 pushes a man out once he stands at least
        // 80% of the way to the rope, as 0.8 x 1.25 = 1.
        bool OnTheRope(Vector2 p) => gpc.CheckPositionOutOfBoundary(middle + (p - middle) * 1.25f);
        int Count(int set, Func<Vector2, bool> where) => Set(set).Count(id => where(Data.AllFieldPostions[(int)id]));
        // Catchers: the slips and gully behind square on the off side, or anyone within a few metres of the bat.
        static bool Close(Vector2 p) => p.Length() < 300 || (p.Y < 0 && p.X > 100 && p.Length() < 450);

        Assert.All(Data.AllFieldPostions, p => Assert.False(gpc.CheckPositionOutOfBoundary(p)));
        Assert.All(Enumerable.Range(0, 6), set => Assert.Equal(9, Set(set).Distinct().Count()));
        // Sets 0 and 1 are the pair drawn before ball 36. Sets 4 and 5, checked below, serve balls
        // 36 to 59 as well as 90 onwards.
        foreach (int early in new[] { 0, 1 })
        {
            Assert.True(Count(early, Close) >= 3, $"set {early + 1} has too few close catchers");
            Assert.True(Count(early, OnTheRope) <= 1, $"set {early + 1} has too many men on the rope");
        }
        foreach (int late in new[] { 4, 5 })
        {
            Assert.True(Count(late, OnTheRope) >= 5, $"set {late + 1} leaves the rope open");
            Assert.True(Count(late, Close) <= 1, $"set {late + 1} keeps close catchers");
        }
    }
}
