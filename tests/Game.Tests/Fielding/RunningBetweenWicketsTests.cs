/*
 * Tests the running between the wickets: calling a run, sending the runners back, stopping,
 * resetting, and what is booked when a throw or a boundary ends the ball. OnRunState is both the
 * call and the cancel, depending on whether a run is under way. The same run is shown twice, by
 * two icons on a track and by two figures on the field, and the tests check that both agree with
 * the run count. Time advances in fixed steps, and a full run takes about 35 of them.
 */
using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;

namespace RunChase.Tests.Fielding;

public class RunningBetweenWicketsTests
{
    /// <summary>
    /// Half the length of the icon track, centred on zero. The striker's icon starts at -160 and
    /// the non-striker's at 160, and a completed run swaps them.
    /// </summary>
    private const float Crease = 160;
    /// <summary>
    /// Places of the figures on the field: x is the lane, y the end. A batsman keeps his lane in
    /// both directions, so the striker is at x = -70 at either end.
    /// </summary>
    private static readonly Vector3 StrikersEndLeft = new(-70, 110, 0);
    private static readonly Vector3 StrikersEndRight = new(70, 110, 0);
    private static readonly Vector3 FarEndLeft = new(-70, 1190, 0);
    private static readonly Vector3 FarEndRight = new(70, 1190, 0);

    private readonly FieldingScene scene = new();

    private RBTWControl Rbtw => scene.Rbtw;

    private float StrikerIconX => Rbtw.Batsman.Obj.LocalPosition.X;

    private float RunnerIconX => Rbtw.Runner.Obj.LocalPosition.X;

    /// <summary>
    /// Reads the whole hierarchy, so a hidden panel counts as a hidden button even if the button
    /// itself is switched on.
    /// </summary>
    private bool ButtonShown => Rbtw.RunStatusButton.Obj.ActiveInHierarchy;

    private long Steps => Time.FixedStepCount;

    // One fixed step a frame, so every condition is seen on the step it turns true.
    private long StepUntilIdle()
    {
        // Counting starts here and not at the call of the run, so after a cancel the result is the
        // length of the way back alone.
        long start = Steps;
        Assert.True(scene.Host.RunUntil(() => !Rbtw.isRunning, 5));
        return Steps - start;
    }

    private void StepFixed(int n) => scene.Host.Step(n, Time.dt);

    public RunningBetweenWicketsTests()
    {
        scene.Host.FrameSeconds = Time.dt;
        // The panel must be on before a run is called, since the button checks depend on it.
        Rbtw.Obj.SetActive(true);
    }

    [Theory]
    [InlineData(1 / 30.0)]
    [InlineData(1 / 60.0)]
    [InlineData(1 / 144.0)]
    public void OneRunTakesSevenTenthsOfASecondAtAnyFrameRate(double frame)
    {
        // Overrides the constructor's one step a frame, so a frame may now hold several fixed
        // steps or none.
        scene.Host.FrameSeconds = frame;
        double start = Time.FixedTimeDouble;
        Rbtw.OnRunState();
        Assert.True(Rbtw.isRunning);
        Assert.Same(Rbtw.CancelRun, Rbtw.RunStatusButton.Sprite);

        Assert.True(scene.Host.RunUntil(() => Rbtw.Runs == 1, 5));

        // Seen at the end of the frame in which it happened: within one frame of 0.7 s.
        Assert.InRange(Time.FixedTimeDouble - start, 0.68, 0.7 + frame + 1e-6);
        Assert.False(Rbtw.isRunning);
        Assert.True(ButtonShown);
        Assert.Same(Rbtw.TakeRun, Rbtw.RunStatusButton.Sprite);
        Assert.Equal(Crease, StrikerIconX, 3);
        Assert.Equal(-Crease, RunnerIconX, 3);
    }

    // R: call a run and let it finish. C: call a run and send them back after 10 steps.
    [Theory]
    [InlineData("R", 1, true)]
    [InlineData("RR", 2, false)]
    [InlineData("C", 0, false)]
    [InlineData("RC", 1, true)]
    [InlineData("RCR", 2, false)]
    [InlineData("CR", 1, true)]
    [InlineData("RRRRR", 5, true)]
    public void RunsCountOnlyWhenCompletedAndEachHeadsForTheOtherEnd(string presses, int runs, bool strikerAtFarEnd)
    {
        // Traced for "RCR": the first run counts, the second is called off after 10 steps and adds
        // nothing, the third counts. That makes 2 runs, and an even number leaves the striker at
        // his own end.
        foreach (char p in presses)
        {
            Rbtw.OnRunState();
            if (p == 'C')
            {
                StepFixed(10);
                Rbtw.OnRunState();
                Assert.True(Rbtw.isRunning);
                // The button goes away once they turn back, so the return cannot be called off
                // from it; it comes back when they are home.
                Assert.False(ButtonShown);
                // Going back takes as long as they had been running, 10 steps here, with one step
                // of slack either way.
                Assert.InRange(StepUntilIdle(), 9, 11);
            }
            else
            {
                Assert.InRange(StepUntilIdle(), 34, 36);
            }
            Assert.True(ButtonShown);
        }

        Assert.Equal(runs, Rbtw.Runs);
        float end = strikerAtFarEnd ? Crease : -Crease;
        Assert.Equal(end, StrikerIconX, 3);
        Assert.Equal(-end, RunnerIconX, 3);
        // On the field: the striker in the left lane, the non-striker in the right lane, at the right ends.
        Assert.Equal(strikerAtFarEnd ? FarEndLeft : StrikersEndLeft, Rbtw.StrikerFigure.Obj.LocalPosition);
        Assert.Equal(strikerAtFarEnd ? StrikersEndRight : FarEndRight, Rbtw.RunnerFigure.Obj.LocalPosition);
        // The standing figures belong to an end and not to a batsman: whoever is at the far end
        // uses RBTW_ReachBack, whoever is at the near end RBTW_ReachFront.
        Assert.Same(strikerAtFarEnd ? Rbtw.RBTW_ReachBack : Rbtw.RBTW_ReachFront, Rbtw.StrikerFigure);
        Assert.Same(strikerAtFarEnd ? Rbtw.RBTW_ReachFront : Rbtw.RBTW_ReachBack, Rbtw.RunnerFigure);
    }

    [Fact]
    public void TheButtonGoesAtHalfwayAndTheRunnersCrossOnTheField()
    {
        Rbtw.OnRunState();
        // Halfway through 35 steps is 17.5, so 16 steps is just before the crossing and the 3 more
        // below go just past it.
        StepFixed(16);
        Assert.True(ButtonShown);
        float strikerY = Rbtw.StrikerFigure.Obj.LocalPosition.Y;
        float runnerY = Rbtw.RunnerFigure.Obj.LocalPosition.Y;
        Assert.True(strikerY < runnerY);
        Assert.Same(Rbtw.RBTW_RunBack, Rbtw.StrikerFigure);
        Assert.Same(Rbtw.RBTW_RunFront, Rbtw.RunnerFigure);

        StepFixed(3);
        Assert.False(ButtonShown);
        Assert.True(Rbtw.StrikerFigure.Obj.LocalPosition.Y > Rbtw.RunnerFigure.Obj.LocalPosition.Y);
        Assert.True(StrikerIconX > 0 && RunnerIconX < 0);
    }

    [Fact]
    public void TheRunButtonCallsAndCancels()
    {
        scene.Host.Click("ControlsCanvas/RBTW/RunButton");
        Assert.True(Rbtw.isRunning);
        // The second click lands while the run is under way, so it cancels: no run is counted and
        // the icon returns to its start.
        scene.Host.Click("ControlsCanvas/RBTW/RunButton");
        StepUntilIdle();
        Assert.Equal(0, Rbtw.Runs);
        Assert.Equal(-Crease, StrikerIconX, 3);
    }

    [Fact]
    public void StoppingFreezesTheRunnersAndCountsNothingMore()
    {
        Rbtw.OnRunState();
        StepUntilIdle();
        Rbtw.OnRunState();
        StepFixed(8);
        float iconX = StrikerIconX;

        Rbtw.StopRBTW();
        // 40 steps is longer than a whole run, so a run that had not been frozen would have
        // finished and raised the count to 2.
        StepFixed(40);

        Assert.False(Rbtw.isRunning);
        Assert.Equal(1, Rbtw.Runs);
        Assert.Equal(iconX, StrikerIconX);
        Assert.False(ButtonShown);
        Assert.False(Rbtw.StrikerFigure.PlayingAnim);
        // Stopping halts the animation but leaves the figure in view.
        Assert.True(Rbtw.StrikerFigure.Obj.ActiveInHierarchy);
    }

    [Fact]
    public void ResetStartsTheNextBallFromTheCreasesWithThePanelHidden()
    {
        // One finished run and a second under way give the reset everything to undo: a count,
        // swapped ends and moving runners.
        Rbtw.OnRunState();
        StepUntilIdle();
        Rbtw.OnRunState();
        StepFixed(5);

        Rbtw.Reset();

        Assert.Equal(0, Rbtw.Runs);
        Assert.False(Rbtw.isRunning);
        Assert.False(Rbtw.Obj.ActiveSelf);
        Assert.Equal(-Crease, StrikerIconX, 3);
        Assert.Equal(Crease, RunnerIconX, 3);
        Assert.Same(Rbtw.RunnerStand, Rbtw.RunnerFigure);
        Assert.True(Rbtw.RunnerStand.PlayingAnim);

        // The reset has hidden the panel, so it is shown again before the next call, as at the
        // start of a ball.
        Rbtw.Obj.SetActive(true);
        Rbtw.OnRunState();
        Assert.InRange(StepUntilIdle(), 34, 36);
        // One and not two, because the count starts afresh after the reset.
        Assert.Equal(1, Rbtw.Runs);
        Assert.Equal(Crease, StrikerIconX, 3);
    }

    // Run: call one. Home: complete one. Back: call one and cancel it after 15 steps.
    [Theory]
    [InlineData("Run", true, 0)]
    [InlineData("Home,Run", true, 1)]
    [InlineData("Back", true, 0)]
    [InlineData("Home", false, 1)]
    [InlineData("Home,Home", false, 2)]
    public void AThrowReachingTheKeeperRunsOutABatsmanBetweenTheWickets(string script, bool out_, int runs)
    {
        foreach (var step in script.Split(','))
        {
            Rbtw.OnRunState();
            if (step == "Home")
            {
                StepUntilIdle();
            }
            else if (step == "Run")
            {
                StepFixed(5);
            }
            else
            {
                // After 15 steps out they need about 15 to get home, which leaves time for the
                // throw to find them short of the crease.
                StepFixed(15);
                Rbtw.OnRunState();
            }
        }
        int before = scene.Challenge.currentBall;
        int wickets = scene.Challenge.currentWicket;

        // A short throw from just in front of the keeper: there in a few steps.
        scene.Ball.SetBallReturnToKeeper(new Vector2(0, -140), 170, false);
        Assert.True(scene.Host.RunUntil(() => scene.Challenge.currentBall == before + 1, 2));

        Assert.Equal(out_ ? wickets + 1 : wickets, scene.Challenge.currentWicket);
        // The unfinished run is lost but earlier ones stand: "Home,Run" costs a wicket and still
        // books 1.
        Assert.Equal(runs, ChallengeManager.GetInstance().lastBallRun);
        Assert.False(Rbtw.isRunning);
        Assert.False(ButtonShown);
    }

    // A run completed and the next under way as the ball reaches the rope: the boundary alone is
    // booked, and its ribbons fly (two bursts for a six).
    [Theory]
    [InlineData(2f, 30f, 330f, 4)]
    [InlineData(20f, 28f, 84.5f, 6)]
    public void ABoundaryStopsTheRunningAndIsBookedAloneWithItsBurst(float elevation, float speed, float direction, int booked)
    {
        scene.Hit(elevation, speed, direction);
        // Called with nobody to place, this sends all the fielders to the far corner, so none can
        // cut the ball off.
        scene.StandOnly();
        int balls = scene.Challenge.currentBall;
        int runs = scene.Challenge.currentRun;
        Rbtw.OnRunState();
        StepUntilIdle();
        Assert.Equal(1, Rbtw.Runs);
        // Guards the setup: the ball must still be short of the rope after the first run, so that
        // the boundary comes with one run completed.
        Assert.Equal(balls, scene.Challenge.currentBall);
        Rbtw.OnRunState();

        Assert.True(scene.StepUntil(() => scene.Challenge.currentBall == balls + 1, 10));

        // The completed run is not added to the boundary, so a four raises the score by 4 and not
        // 5.
        Assert.Equal(runs + booked, scene.Challenge.currentRun);
        Assert.False(Rbtw.isRunning);
        Assert.False(ButtonShown);
        var effect = FieldingScene.Gpc.ParticlaEmmitingSystem!;
        // The template ribbon sits among the children too and is left out of the count. What
        // remains is one burst for a four and two for a six.
        int ribbons = effect.Obj.GetComponentsInChildren<Ribbon>().Count(r => r.Obj != effect.PF_Ribbon);
        Assert.Equal((booked == 6 ? 2 : 1) * effect.ParticlaCount, ribbons);
    }
}
