using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Players.BowlerAttribute;
using KEEP = RunChase.Players.KeeperManager._KEEPER_ANIM_STATE;

namespace RunChase.Tests.Play;

public class KeeperReachTests
{
    /// <summary>Where the current take draws the gloves on its gathering frame, from the picture's own mark.</summary>
    private static float GlovesX(KeeperManager keeper, KEEP take)
    {
        var anim = keeper.CurrentAnim;
        int gather = take == KEEP.KEEP_JUMP ? KeeperManager.JumpGatherFrame : KeeperManager.NormalGatherFrame;
        var sprite = FigureLoader.FrameSprite("Figures/Keeper", take == KEEP.KEEP_JUMP ? "keep_jump" : "keep_normal", gather);
        Assert.NotNull(sprite);
        return anim.Obj.LocalPosition.X + (anim.Obj.LocalScale.X * FigureLoader.MarkValue(sprite, "hx"));
    }

    private static IEnumerable<(BOWLER_TYPE Type, float Length, float Line, float Speed, float Movement, float Flight)> Extremes(BowlerManager b)
    {
        foreach (var type in new[] { BOWLER_TYPE.FAST, BOWLER_TYPE.OFF_SPIN })
            foreach (float length in new[] { b.PitchLengthStart, b.PitchLengthEnd })
                foreach (float line in new[] { b.PitchLineStart, b.PitchLineEndTop })
                    foreach (float speed in new[] { 0.2f, 1f })
                        foreach (float movement in type == BOWLER_TYPE.FAST ? new[] { -0.5f, 0.5f } : new[] { -0.6f, 0.3f })
                            foreach (float flight in new[] { 20f, 80f })
                            {
                                yield return (type, length, line, speed, movement, flight);
                            }
    }

    [Fact]
    public void EveryExtremeDeliveryEndsInTheGlovesAndTheKeeperIsBackOnHisMarkNextBall()
    {
        var rig = MatchRig.Start();
        var keeper = rig.Gpc.Keeper;
        float home = MatchScene.KeeperPos.X;
        var widest = new Dictionary<BOWLER_TYPE, float> { [BOWLER_TYPE.FAST] = 0, [BOWLER_TYPE.OFF_SPIN] = 0 };
        foreach (var d in Extremes(rig.Gpc.Bowler))
        {
            string what = d.ToString();
            var path = new List<float>();
            var steps = rig.Bowl(d.Type, d.Length, d.Line, d.Speed, d.Movement, d.Flight, each: () => path.Add(keeper.FigureX));

            // Hidden on the step it reaches the keeper's line, with the take on its gathering frame.
            Assert.Equal(BallDynamics.BALL_STATE.INVISIBLE, rig.Ball.BallState);
            var take = keeper.State;
            Assert.True(take is KEEP.KEEP_NORMAL or KEEP.KEEP_JUMP, what);
            int gather = take == KEEP.KEEP_JUMP ? KeeperManager.JumpGatherFrame : KeeperManager.NormalGatherFrame;
            Assert.InRange(keeper.CurrentAnim.GetActiveFrameIndex(), gather, gather + 1);
            float ballX = steps[^1].Pos.X;
            float gloves = GlovesX(keeper, take);
            Assert.True(MathF.Abs(ballX - gloves) <= KeeperManager.GloveCatchRadius + 0.01f, $"{what}: ball {ballX}, gloves {gloves}");

            // He only moves when the ball would miss the gloves from his mark, and then shuffles
            // across steadily towards the ball, never back.
            float moved = keeper.FigureX - home;
            float fromMark = ballX - (gloves - moved);
            Assert.Equal(MathF.Abs(fromMark) <= KeeperManager.GloveCatchRadius + 0.01f, moved == 0);
            Assert.True(moved == 0 || MathF.Sign(moved) == MathF.Sign(fromMark), what);
            Assert.All(path.Zip(path.Skip(1)), p => Assert.InRange((p.Second - p.First) * MathF.Sign(moved), 0, 4.5f));
            widest[d.Type] = MathF.Max(widest[d.Type], MathF.Abs(moved));

            rig.Ball.ResetBall();
            rig.Gpc.Wickets.ResetWickets();
            keeper.Reset();
            Assert.All(new[] { keeper.KeeperIdle, keeper.KeeperSit, keeper.KeeperKeepNormal, keeper.KeeperKeepJump }, a => Assert.Equal(home, a.Obj.LocalPosition.X));
        }
        // The spinner's turn takes the ball far wide on the leg side; the swing much less so.
        Assert.InRange(widest[BOWLER_TYPE.OFF_SPIN], 200, 400);
        Assert.InRange(widest[BOWLER_TYPE.FAST], 20, 150);
    }

    // A spinner turning far down the leg side, struck half-way down the pitch or once the dive is under way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StruckBallCallsOffAWaitingTakeAndTheKeeperComesAcrossForTheReturn(bool takeUnderWay)
    {
        var rig = MatchRig.Start();
        var keeper = rig.Gpc.Keeper;
        var full = rig.Bowl(BOWLER_TYPE.OFF_SPIN, 200, -20, 1f, -0.6f, 20);
        Assert.Equal(KEEP.KEEP_JUMP, keeper.State);
        float diveX = keeper.FigureX;
        Assert.True(diveX < keeper.HomeX - 100);
        rig.Ball.ResetBall();
        keeper.Reset();

        var seen = new HashSet<KEEP>();
        int strikeAt = takeUnderWay ? full.Count - 5 : full.Count / 2;
        rig.Bowl(BOWLER_TYPE.OFF_SPIN, 200, -20, 1f, -0.6f, 20, strikeAt);
        var before = keeper.State;
        Assert.Equal(takeUnderWay, before == KEEP.KEEP_JUMP);
        Assert.InRange(keeper.FigureX, diveX, keeper.HomeX - 1);
        rig.Ball.SetBallHitParameter(10, 20, 60);
        rig.Record(200, () => seen.Add(keeper.State));
        rig.Host.RunSeconds(1);

        if (takeUnderWay)
        {
            // Too late to call off: the dive plays out where it was going.
            Assert.Equal(KEEP.KEEP_JUMP, keeper.State);
            Assert.Equal(diveX, keeper.FigureX);
            return;
        }
        Assert.DoesNotContain(KEEP.KEEP_JUMP, seen);
        Assert.DoesNotContain(KEEP.KEEP_NORMAL, seen);
        Assert.Equal(before, keeper.State);
        Assert.Equal(0, keeper.GetKeeperOffset());
        // Where a return is thrown to.
        Assert.Equal(keeper.GetKeeperOffset(), keeper.FigureX);
    }
}
