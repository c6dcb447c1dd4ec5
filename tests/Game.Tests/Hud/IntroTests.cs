/*
 * Checks the match intro at three levels. Some tests build LoadingScreen on the fixture's canvas
 * and compare its labels with a challenge, others call the text helpers ScoreLine and
 * PowerUpTip.Explain directly, and the rest load the real match scene and work the power-up list
 * by click, hold and tap. In the scene tests the owned counts are set before loading, and three
 * steps follow the load before any input is sent.
 */
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;

namespace RunChase.Tests.Hud;

public class IntroTests
{
    /// <summary>
    /// In the second row the target is what India have plus what they need, 88 + 30 = 118, so
    /// England must have made 117. The challenge's own 150 opponent runs are not shown, though its
    /// 6 wickets are. In the first row the side batting second has no score yet.
    /// </summary>
    [Theory]
    [InlineData(true, "India", "88/3 (10.0 Over)", "England", "Yet to bat")]
    [InlineData(false, "England", "117/6 (20.0 Over)", "India", "88/3 (10.0 Over)")]
    public void TheIntroShowsBothSidesInBattingOrderAndTheTarget(bool firstInnings, string t1, string t1Score, string t2, string t2Score)
    {
        using var f = new HudFixture(challenge: HudFixture.Chase(runsToMake: 30, ballToFace: 18, firstInnings));
        var intro = LoadingScreen.Build(f.Gpc, f.IntroCanvas);
        f.Host.Step();

        Assert.True(intro.Obj.ActiveInHierarchy);
        Assert.Equal(t1, intro.T1Name!.Text);
        Assert.Equal(t1Score, intro.T1Score!.Text);
        Assert.Equal(t2, intro.T2Name!.Text);
        Assert.Equal(t2Score, intro.T2Score!.Text);
        // The sentence is the same for both rows, because the runs and balls still needed do not
        // depend on the innings.
        Assert.Equal("Score 30 runs in 18 balls to help IND win.", intro.ChallengeText!.Text);
    }

    // The story must add up: the side batting first made one run fewer than the chase's target,
    // whatever the drawn record's own opponent runs say.
    [Theory]
    [InlineData(0.5f, ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE)]
    [InlineData(0f, ChallengeManager.MATCH_TYPE.ZTK)]
    [InlineData(0.5f, ChallengeManager.MATCH_TYPE.ZTK)]
    [InlineData(1f, ChallengeManager.MATCH_TYPE.ZTK)]
    public void SecondInningsTotalsAddUpAcrossDrawnChallenges(float completion, ChallengeManager.MATCH_TYPE kind)
    {
        using var f = new HudFixture();
        var intro = LoadingScreen.Build(f.Gpc, f.IntroCanvas);
        f.Host.Step();
        int chases = 0;
        // The loop counts accepted challenges, not seeds: first-innings draws are skipped until 25
        // second-innings ones have been checked. Seeding from 1 upwards makes a failure
        // repeatable.
        for (int seed = 1; chases < 25; seed++)
        {
            Rng.Source = new SeededRandom(seed);
            var c = ChallengeManager.GetInstance().CreateNewChallenge(completion, TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.MI, kind, TeamData._TEAM_IDS.KKR);
            if (c.isFirstInnings)
            {
                continue;
            }
            chases++;
            // One screen is refilled for each draw, so text left over from the previous challenge
            // would also break the sums below.
            intro.FillFromChallenge(c);
            int first = LeadingNumber(intro.T1Score!.Text);
            int sofar = LeadingNumber(intro.T2Score!.Text);
            // The leading "Score " is cut off because LeadingNumber reads digits from the very
            // start of the text.
            int toMake = LeadingNumber(intro.ChallengeText!.Text["Score ".Length..]);
            // Worked with the figures of the first test: 117 + 1 equals 88 + 30.
            Assert.Equal(first + 1, sofar + toMake);
            // The part after the slash must carry the drawn record's wickets and a full 20 overs,
            // even though its runs are replaced.
            Assert.Equal(c.oppWicket + " (20.0 Over)", intro.T1Score.Text[(intro.T1Score.Text.IndexOf('/') + 1)..]);
        }
    }

    /// <summary>
    /// Reads digits up to the first other character, so "117/6 (20.0 Over)" gives 117. Text with no
    /// leading digit makes int.Parse throw, which fails the test.
    /// </summary>
    private static int LeadingNumber(string text) => int.Parse(new string(text.TakeWhile(char.IsDigit).ToArray()));

    /// <summary>
    /// Overs are whole sixes with the remaining balls after the point: 20 balls are 3 overs and 2
    /// balls, written 3.2, and 120 balls are 20.0.
    /// </summary>
    [Theory]
    [InlineData(47, 2, 20, "47/2 (3.2 Over)")]
    [InlineData(0, 0, 0, "0/0 (0.0 Over)")]
    [InlineData(150, 6, 120, "150/6 (20.0 Over)")]
    public void ScoreLines(int runs, int wickets, int balls, string text)
    {
        Assert.Equal(text, LoadingScreen.ScoreLine(runs, wickets, balls));
    }

    [Fact]
    public void TheMatchIntroPlaysTheCrowdAndItsTapChargesTheTickedPowerUp()
    {
        using var f = new HudFixture();
        var powerUps = PowerUpData.GetInstance();
        powerUps.Pw_upCounts[(int)PowerUpData.PW_ID.GOLD_TIMING] = 2;
        var sound = SoundHelper.GetInstance();
        // Menu music is started first so that the check below proves it has stopped, not merely
        // that the crowd has begun.
        sound.PlayLoopSound(SoundHelper.SOUND_FILE_ID.BG_MUSIC_MENU, false);
        MatchScene.Register();
        f.Host.LoadScene(MatchScene.Name);
        f.Host.Step(3);

        var playing = sound.MusicSources.Where(s => s.IsPlaying).Select(s => s.Clip).ToList();
        // Comparing the whole list of playing clips fails if a second music source is still
        // running.
        Assert.Equal([sound.ClipOf(SoundHelper.SOUND_FILE_ID.BG_CROWD)], playing);

        f.Host.Click("IntroCanvas/IntroPanel/PowerUpList/GOLD_TIMING/Icon");
        f.Host.Step();
        Assert.Equal(2, powerUps.GetPowerUpCount(PowerUpData.PW_ID.GOLD_TIMING)); // ticked, not yet charged
        // This tap closes the intro, and closing it is what charges the ticked power-up, taking
        // the count from 2 to 1.
        f.Host.Tap(new System.Numerics.Vector2(540f, 1400f));
        f.Host.Step(2);

        Assert.Equal(1, powerUps.GetPowerUpCount(PowerUpData.PW_ID.GOLD_TIMING));
        // Ticked on the intro, in force for play: the contact test reads the controller's list.
        Assert.True(GamePlayController.Current!.PowerUps.CheckActive(PowerUpData.PW_ID.GOLD_TIMING));
        Assert.Null(SceneObject.Find("IntroCanvas/IntroPanel"));
    }

    // Holding an icon explains it and ticks nothing; a tap still ticks.
    [Fact]
    public void HoldingAPowerUpExplainsItAndATapTicksIt()
    {
        using var f = new HudFixture();
        PowerUpData.GetInstance().Pw_upCounts[(int)PowerUpData.PW_ID.SILVER_STRENGTH] = 2;
        MatchScene.Register();
        f.Host.LoadScene(MatchScene.Name);
        f.Host.Step(3);
        var icon = SceneObject.Find("IntroCanvas/IntroPanel/PowerUpList/SILVER_STRENGTH/Icon")!;
        // The centre of the icon serves for both the hold and the later tap, so the two differ in
        // duration alone.
        var at = icon.GetComponent<RectBox>()!.CanvasRect.Center;
        var tip = SceneObject.FindComponent<PowerUpTip>();
        Assert.Null(tip); // hidden until held
        Assert.Equal("owned", SceneObject.Find("IntroCanvas/IntroPanel/PowerUpList/SILVER_STRENGTH/Owned")!.GetComponent<UiText>()!.Text);

        f.Host.Press(at);
        f.Host.RunSeconds(0.2);
        Assert.Null(SceneObject.FindComponent<PowerUpTip>());
        // The holds add up to 0.5 seconds: no tip at 0.2, a tip by 0.5, so the hold delay must lie
        // between them.
        f.Host.RunSeconds(0.3);
        tip = SceneObject.FindComponent<PowerUpTip>()!;
        Assert.Equal("SILVER STRENGTH", tip.Title!.Text);
        Assert.Contains("20 % faster", tip.Body!.Text);
        f.Host.Release();
        f.Host.Step();
        Assert.Null(SceneObject.FindComponent<PowerUpTip>());
        var select = GamePlayController.Current!.HudElements.PowerUpUI;
        // Letting go after a hold must not count as a tap, otherwise reading the explanation would
        // also select the power-up.
        Assert.False(select.CheckActive(PowerUpData.PW_ID.SILVER_STRENGTH));

        f.Host.Tap(at);
        f.Host.Step();
        Assert.True(select.CheckActive(PowerUpData.PW_ID.SILVER_STRENGTH));
    }

    /// <summary>
    /// Each row looks for a phrase particular to that power-up, so a shared or swapped text fails
    /// without the full wording being fixed here.
    /// </summary>
    [Theory]
    [InlineData(PowerUpData.PW_ID.GOLD_TIMING, "50 % longer")]
    [InlineData(PowerUpData.PW_ID.IRON_TIMING, "10 % longer")]
    [InlineData(PowerUpData.PW_ID.GOLD_ACCURACY, "half as far astray")]
    [InlineData(PowerUpData.PW_ID.IRON_STRENGTH, "10 % faster")]
    [InlineData(PowerUpData.PW_ID.SUPER_SHOT, "For one ball")]
    [InlineData(PowerUpData.PW_ID.REVERSE_BALL, "Undoes the last ball")]
    public void EveryPowerUpHasItsOwnExplanation(PowerUpData.PW_ID kind, string part)
    {
        Assert.Contains(part, PowerUpTip.Explain(kind));
    }
}
