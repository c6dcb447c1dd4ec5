/*
 * Checks how one ball's result reaches the score, the result panel, the sounds and the umpire. The
 * booking tests read the fixture's challenge, report a ball through ShowBallResult, then read the
 * challenge again and compare. The commentary test runs in a started match scene instead, since it
 * also looks at the umpire. Sounds are read back from AudioLog, and two small theories pin the
 * text formats for overs and six distances.
 */
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Tests.Play;
using static RunChase.Play.GamePlayController;

namespace RunChase.Tests.Hud;

public class BallBookingTests
{
    // score, kind, runs completed, six distance → runs booked, wicket, band shown, picture shown, cheer
    [Theory]
    [InlineData(-1, _OUT_TYPE.BOWLED, 0, 0f, 0, 1, "NormalBg", true, false)]
    [InlineData(-1, _OUT_TYPE.CAUGHT, 0, 0f, 0, 1, "NormalBg", true, false)]
    [InlineData(-1, _OUT_TYPE.RUNOUT, 2, 0f, 2, 1, "NormalBg", true, false)]
    [InlineData(0, _OUT_TYPE.NOT_OUT, 0, 0f, 0, 0, "NormalBg", true, false)]
    [InlineData(3, _OUT_TYPE.NOT_OUT, 0, 0f, 3, 0, "NormalBg", true, false)]
    [InlineData(4, _OUT_TYPE.NOT_OUT, 0, 0f, 4, 0, "BoundaryBg", true, true)]
    [InlineData(6, _OUT_TYPE.NOT_OUT, 0, 87.5f, 6, 0, "BoundaryBg", true, true)]
    [InlineData(5, _OUT_TYPE.NOT_OUT, 0, 0f, 5, 0, null, false, false)]
    public void EveryOutcomeIsBookedOnceAndShown(int score, _OUT_TYPE kind, int added, float dist,
        int runs, int wicket, string? band, bool picture, bool cheer)
    {
        using var f = new HudFixture();
        // The expected values are offsets from this reading, so it must be taken before the ball
        // is reported.
        var before = f.Challenge;

        f.Hud.ShowBallResult(score, kind, added, dist);
        // The score is read only after these frames, so a second booking made by a later frame
        // would show up too.
        f.Host.Step(30);

        var after = f.Challenge;
        Assert.Equal(before.currentRun + runs, after.currentRun);
        Assert.Equal(before.currentWicket + wicket, after.currentWicket);
        Assert.Equal(before.currentBall + 1, after.currentBall);
        Assert.Equal(before.ballToFace - 1, after.ballToFace);
        // Runs still needed stop at zero instead of going negative. In the run-out row the two
        // completed runs come off the target although the score passed in is -1.
        Assert.Equal(Math.Max(0, before.runsToMake - runs), after.runsToMake);
        Assert.Equal(after.currentRun + "/" + after.currentWicket, f.Hud.FooterManager.Score!.Text);
        // With six balls to the over, 10.1 means 61 balls bowled, so this relies on the fixture
        // starting at 60.
        Assert.Equal("10.1", f.Hud.FooterManager.Over!.Text);

        var panel = f.Hud.BallCycleFeedBack;
        // A null band equals neither name, so the five-run row expects both bands hidden.
        Assert.Equal(band == "NormalBg", panel.NormalBg!.Obj.ActiveSelf);
        Assert.Equal(band == "BoundaryBg", panel.BoundaryBg!.Obj.ActiveSelf);
        Assert.Equal(picture, panel.ResIcon!.Obj.ActiveSelf);
        // The label's parent is checked, because the whole distance group has to vanish for
        // anything but a six.
        Assert.Equal(score == 6, panel.SixDist!.Obj.Parent!.ActiveSelf);
        if (score == 6)
        {
            Assert.Equal("87.50 m", panel.SixDist.Text);
        }
        Assert.Equal(cheer, AudioLog.Entries.Any(e => e.Clip == "crowd_cheer"));
    }

    [Fact]
    public void ASecondReportOfTheSameBallIsDroppedAndTheNextBallCountsAgain()
    {
        using var f = new HudFixture();
        var before = f.Challenge;

        f.Hud.ShowBallResult(-1, _OUT_TYPE.BOWLED, 0, 0f);
        // No frame runs between the two reports, so the first has to block the second by itself.
        // The dot ball must not add a ball or replace the wicket.
        f.Hud.ShowBallResult(0, _OUT_TYPE.NOT_OUT, 0, 0f);
        Assert.Equal(before.currentBall + 1, f.Challenge.currentBall);
        Assert.Equal(before.currentWicket + 1, f.Challenge.currentWicket);

        // The panel empties itself after its stay time; once the cycle has moved on (the fixture's
        // controller never runs, so the test ends the ball) the following ball is booked normally.
        f.Host.RunSeconds(f.Hud.BallCycleFeedBack.StayTime + 0.5);
        Assert.False(f.Hud.BallCycleFeedBack.IsResultShowing);
        // An empty panel is not enough to open the next ball: this single is still dropped,
        // because the cycle has not been reset.
        f.Hud.ShowBallResult(1, _OUT_TYPE.NOT_OUT, 0, 0f);
        Assert.Equal(before.currentBall + 1, f.Challenge.currentBall);
        f.Gpc.Cycle.Reset();
        f.Hud.ShowBallResult(2, _OUT_TYPE.NOT_OUT, 0, 0f);
        Assert.Equal(before.currentBall + 2, f.Challenge.currentBall);
        // Four reports leave two balls booked, and the two runs come from the last one alone; the
        // dropped single adds nothing.
        Assert.Equal(before.currentRun + 2, f.Challenge.currentRun);
    }

    [Theory]
    [InlineData(0, "0.0")]
    [InlineData(6, "1.0")]
    [InlineData(17, "2.5")]
    [InlineData(35, "5.5")]
    public void OversAreWholeOversDotBalls(int balls, string text)
    {
        // The digit after the dot counts balls from 0 to 5, so 6 balls read 1.0, and 17 balls are
        // two overs (12) and 5 more.
        Assert.Equal(text, RunChase.Players.HUDFooter.OversText(balls));
    }

    [Theory]
    [InlineData(9.5f, "9.50 m")]
    [InlineData(102.456f, "102.46 m")]
    [InlineData(80f, "80.00 m")]
    public void SixDistanceAlwaysHasTwoDecimals(float dist, string text)
    {
        // The value is rounded, not cut (102.456 becomes 102.46), and whole metres are padded with
        // zeros.
        Assert.Equal(text, RunChase.Play.BallResult.FormatDistance(dist));
    }

    // In the match scene: the commentary group each result speaks, the crowd's answer, and the umpire's finger.
    [Theory]
    [InlineData(-1, _OUT_TYPE.BOWLED, 0, "Bowled him|Clean bowled|Through the gate", "crowd_wicket", true)]
    [InlineData(-1, _OUT_TYPE.CAUGHT, 0, "A brilliant catch|A difficult catch|Caught", "crowd_wicket", true)]
    [InlineData(-1, _OUT_TYPE.RUNOUT, 1, "Run out|A direct hit", "crowd_wicket", true)]
    [InlineData(4, _OUT_TYPE.NOT_OUT, 0, "That's a magnificent|O what a shot|And it is gone|Cracking shot|Right through the gap", "crowd_cheer", false)]
    [InlineData(6, _OUT_TYPE.NOT_OUT, 0, "That was a huge|And that's a SIX|That one's over|That is hit in the air|A massive one", "crowd_cheer", false)]
    [InlineData(2, _OUT_TYPE.NOT_OUT, 0, "", null, false)]
    public void EachResultSpeaksItsLineAndTheUmpireSignalsOnlyDismissals(int score, _OUT_TYPE kind, int added,
        string lines, string? crowd, bool umpire)
    {
        var rig = MatchRig.Start();
        var sound = SoundHelper.GetInstance();
        var group = lines.Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // Cleared after the scene has started, so that only sounds caused by the result are
        // counted below.
        AudioLog.Clear();

        rig.Gpc.HudElements.ShowBallResult(score, kind, added, 0f);
        rig.Host.Step(2);

        // Stop entries are left out. A log entry holds only a clip's name, so the clip itself is
        // looked up before asking whether it is a spoken line.
        var spoken = AudioLog.Entries.Where(e => !e.Stop && sound.IsLine(e.Source.Length > 0 ? ClipNamed(sound, e.Clip) : null)).ToList();
        // A row that names no lines expects silence; the others expect exactly one line, whichever
        // of the group is drawn.
        Assert.Equal(group.Count > 0 ? 1 : 0, spoken.Count);
        Assert.All(spoken, e => Assert.Contains(e.Clip, group));
        Assert.Equal(crowd != null, AudioLog.Entries.Any(e => e.Clip == crowd));
        Assert.Equal(umpire, rig.Gpc.Umpire.ShowingOut);

        // The next ball stands the umpire down again.
        rig.Gpc.SetPauseState(false);
        Assert.True(rig.Host.RunUntil(() => !rig.Gpc.HudElements.BallCycleFeedBack.IsResultShowing, 5));
        rig.Host.Step(2);
        Assert.False(rig.Gpc.Umpire.ShowingOut);
    }

    /// <summary>
    /// Searches the clips the effect sources hold now and gives null once no source holds that
    /// name, so it must be asked soon after the sound starts.
    /// </summary>
    private static Platform.AudioClip? ClipNamed(SoundHelper sound, string name) =>
        sound.SFXSources.Select(s => s.Clip).FirstOrDefault(c => c?.Name == name);
}
