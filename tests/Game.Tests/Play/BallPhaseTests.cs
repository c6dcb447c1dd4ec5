using RunChase.Play;
using static RunChase.Play.GamePlayController;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Tests.Play;

public class BallPhaseTests
{
    // A delivery on the stumps and one the keeper takes: the phases each walks and the one outcome announced.
    [Theory]
    [InlineData(200, 10, new[] { BallPhase.Prepared, BallPhase.Bowled, BallPhase.Booked }, _OUT_TYPE.BOWLED)]
    [InlineData(350, 50, new[] { BallPhase.Prepared, BallPhase.Bowled, BallPhase.Fielded, BallPhase.Booked }, _OUT_TYPE.NOT_OUT)]
    public void ADeliveryWalksItsPhasesAndIsDecidedOnce(float length, float line, BallPhase[] phases, _OUT_TYPE outcome)
    {
        var rig = MatchRig.Start();
        var seen = new List<BallPhase>();
        var decided = new List<BallOutcome>();
        rig.Gpc.Cycle.PhaseChanged += seen.Add;
        rig.Gpc.Cycle.OutcomeDecided += decided.Add;

        rig.Bowl(BOWLER_TYPE.FAST, length, line, 0.8f, 0, 30);

        // A bowled ball flies on to the keeper's line; taking it there changes nothing.
        Assert.Equal(phases, seen);
        Assert.Equal(outcome, Assert.Single(decided).OutType);

        rig.Gpc.EndBallCycle();
        Assert.Equal(BallPhase.Reset, rig.Gpc.Cycle.Phase);
    }

    [Fact]
    public void OnlyTheMovesOfABallAreTakenAndABallIsBookedOnce()
    {
        var cycle = new BallCycle();
        int decided = 0;
        cycle.OutcomeDecided += _ => decided++;

        Assert.False(cycle.Bowl()); // nothing prepared
        Assert.True(cycle.Prepare());
        Assert.False(cycle.Strike(BallResult._HIT_TIMING.PERFECT)); // still in the bowler's hand
        Assert.True(cycle.Bowl());
        Assert.True(cycle.Strike(BallResult._HIT_TIMING.PERFECT));
        Assert.True(cycle.Field());
        Assert.False(cycle.Field()); // the throw after the pick-up
        Assert.True(cycle.Book(new BallOutcome(2, _OUT_TYPE.NOT_OUT, 0, 0)));
        Assert.False(cycle.Book(new BallOutcome(-1, _OUT_TYPE.RUNOUT, 2, 0)));
        Assert.False(cycle.Prepare()); // the field is not reset yet
        Assert.Equal((BallPhase.Booked, 1), (cycle.Phase, decided));

        Assert.True(cycle.Reset());
        Assert.True(cycle.Prepare());
    }
}
