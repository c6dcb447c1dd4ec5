using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using Shot = RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID;

namespace RunChase.Tests.Hud;

public class CoachTests
{
    private static readonly Vector2 PlayArea = new(540f, 900f);

    private static (HeadlessHost host, GamePlayController gpc, Coach coach) Match(bool allowed, int done = 0, bool requested = false)
    {
        var host = FreshGame.Host();
        Prefs.SetInt(Coach.DoneKey, done);
        Coach.Allowed = allowed;
        Coach.Requested = requested;
        ChallengeManager.GetInstance().SetCurActiveChallenge(HudFixture.Chase(runsToMake: 60, ballToFace: 30));
        MatchScene.Register();
        host.LoadScene(MatchScene.Name);
        host.Step(3);
        host.Tap(new Vector2(540f, 1200f)); // the intro
        host.RunSeconds(0.3);
        return (host, GamePlayController.Current!, SceneObject.FindComponent<Coach>()!);
    }

    private static Vector2 Centre(SceneObject obj) => obj.GetComponent<RectBox>()!.CanvasRect.Center;

    private static bool OverlayUp(Coach c) => c.Overlay.ActiveInHierarchy;

    // Through the shot-type and handle steps until the coach speaks over the first ball.
    private static void ToFirstBall(HeadlessHost host, GamePlayController gpc, Coach coach)
    {
        host.Tap(Centre(gpc.BattingUI.ShotTypeButton.Obj));
        var handle = Centre(gpc.BattingUI.MoveBatsman.Obj);
        host.Swipe(handle, handle + new Vector2(50f, 0f), 0.1);
        host.Tap(Centre(SceneObject.Find("FaceBowler")!));
        Assert.True(host.RunUntil(() => OverlayUp(coach), 8));
    }

    private static Rect Box(SceneObject obj) => obj.GetComponent<RectBox>()!.CanvasRect;

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    // The coach's card hides neither what it points at nor the next-ball card, and stays on the canvas.
    private static void AssertCardClear(Coach coach, params SceneObject[] others)
    {
        var card = Box(coach.Card);
        Assert.InRange(card.Y, 0f, 1920f - card.Height);
        foreach (var other in others)
        {
            Assert.False(Overlap(card, Box(other)), $"coach card {card} covers {other.Name} {Box(other)}");
        }
    }

    [Fact]
    public void TheFirstMatchIsCoachedStepByStepAndTheCoachIsStoredAsDone()
    {
        var (host, gpc, coach) = Match(allowed: true);
        var face = SceneObject.Find("FaceBowler")!;

        // Before the first ball: the shot type button, and nothing else acts meanwhile.
        Assert.Equal(Coach.Step.ShotType, coach.Current);
        Assert.True(OverlayUp(coach));
        Assert.True(TimingHelp.Active);
        AssertCardClear(coach, gpc.NextBallPause.Obj, gpc.BattingUI.ShotTypeButton.Obj, gpc.PauseButton!);
        host.Tap(Centre(face));
        Assert.True(gpc.NextBallPause.Obj.ActiveSelf);
        host.Tap(Centre(gpc.BattingUI.ShotTypeButton.Obj));
        Assert.Equal(BattingControl.SHOT_TYPE.DEFENSIVE, gpc.BattingUI.ShotTypeSelection);

        // The drag handle: a drag moves the batsman.
        Assert.Equal(Coach.Step.DragHandle, coach.Current);
        AssertCardClear(coach, gpc.NextBallPause.Obj, gpc.BattingUI.MoveBatsman.Obj, gpc.PauseButton!);
        var handle = Centre(gpc.BattingUI.MoveBatsman.Obj);
        host.Press(handle);
        for (int i = 1; i <= 6; i++)
        {
            host.MoveTo(handle + new Vector2(10f * i, 0f));
        }
        host.Release();
        Assert.InRange(gpc.BattingUI.MoveBatsman.MoveOffset(), 40f, 60f);
        Assert.Equal(Coach.Step.Swipe, coach.Current);
        Assert.False(OverlayUp(coach));

        // Facing: as the ball leaves the hand play stops for the swipe, then the direction.
        host.Tap(Centre(face));
        Assert.True(host.RunUntil(() => OverlayUp(coach), 8));
        Assert.True(gpc.GamePaused);
        var ballAt = gpc.Ball.Obj.LocalPosition;
        host.Swipe(PlayArea, PlayArea + new Vector2(0f, 200f), 0.1);
        Assert.Equal(Coach.Step.Direction, coach.Current);
        host.Swipe(PlayArea, PlayArea + new Vector2(-200f, 30f), 0.1);
        Assert.Equal("That way plays the DEFENSIVE ON DRIVE.", coach.Text.Text);
        Assert.Equal(ballAt, gpc.Ball.Obj.LocalPosition); // held while the coach talks
        Assert.False(gpc.Batsman.isPlayingShot);
        host.RunSeconds(1.3);
        Assert.False(OverlayUp(coach));
        Assert.False(gpc.GamePaused);

        // A defensive stroke let go as the rings meet meets the ball: then RUN is taught.
        Assert.True(host.RunUntil(() => gpc.Ball.SecondsToLine(gpc.StrikerBatPos + gpc.HitRegionRange) is double t
            && t - BatsmanManager.PerfectLead(gpc.Batsman.ShotAnimation(Shot.DEFENCE_STRAIGHT_DRIVE)!, Shot.DEFENCE_STRAIGHT_DRIVE) < 0.06, 3));
        host.Press(PlayArea);
        host.MoveTo(PlayArea + new Vector2(0f, 200f));
        host.Release();
        Assert.True(host.RunUntil(() => OverlayUp(coach), 3));
        Assert.Equal(Coach.Step.Run, coach.Current);
        Assert.True(gpc.GamePaused);
        host.Tap(Centre(gpc.BattingUI.Rbtw.RunStatusButton.Obj));
        Assert.True(gpc.BattingUI.Rbtw.isRunning);
        Assert.False(gpc.GamePaused);

        // At the next panel, the power-ups; then the coach is done and stored.
        Assert.True(host.RunUntil(() => OverlayUp(coach), 15));
        Assert.Equal(Coach.Step.PowerUps, coach.Current);
        AssertCardClear(coach, SceneObject.Find("SuperShot")!);
        Assert.Equal(0, Prefs.GetInt(Coach.DoneKey, 0));
        host.Tap(new Vector2(540f, 1500f));
        Assert.Equal(Coach.Step.Done, coach.Current);
        Assert.False(OverlayUp(coach));
        Assert.Equal(1, Prefs.GetInt(Coach.DoneKey, 0));
        Assert.False(TimingHelp.Active);
        Assert.True(gpc.NextBallPause.Obj.ActiveSelf);
    }

    // A first ball let go by: the power-ups come at the next panel, and RUN waits for a contact.
    [Fact]
    public void AMissedFirstBallBringsThePowerUpsFirstAndRunWaits()
    {
        var (host, gpc, coach) = Match(allowed: true);
        ToFirstBall(host, gpc, coach);
        host.Swipe(PlayArea, PlayArea + new Vector2(0f, 200f), 0.1);
        host.Swipe(PlayArea, PlayArea + new Vector2(0f, 200f), 0.1);
        host.RunSeconds(1.3);
        Assert.Equal(Coach.Step.Run, coach.Current);

        Assert.True(host.RunUntil(() => OverlayUp(coach), 15));
        Assert.Equal(Coach.Step.PowerUps, coach.Current);
        Assert.False(gpc.CheckBallHit);
        host.Tap(new Vector2(540f, 1500f));
        Assert.Equal(Coach.Step.Run, coach.Current);
        Assert.False(OverlayUp(coach));
        Assert.Equal(0, Prefs.GetInt(Coach.DoneKey, 0));
    }

    // Escape or a lost focus opens the pause screen over a step: the coach steps aside and comes
    // back with the ball still held once the match is resumed.
    [Fact]
    public void ThePauseScreenIsNotCoveredAndTheStepComesBackOnResume()
    {
        var (host, gpc, coach) = Match(allowed: true);
        ToFirstBall(host, gpc, coach);
        Assert.Equal(Coach.Step.Swipe, coach.Current);

        gpc.OnGamePause();
        host.RunSeconds(0.5);
        Assert.False(OverlayUp(coach));
        Assert.False(Coach.Showing);
        gpc.PauseMenu.OnHome(); // the quit question is not talked over either
        host.Step(2);
        Assert.False(OverlayUp(coach));
        gpc.PauseMenu.OnQuitPopClose();

        gpc.PauseMenu.OnResumeClicked();
        host.Step(2);
        Assert.True(OverlayUp(coach));
        Assert.True(Coach.Showing);
        Assert.Equal(Coach.Step.Swipe, coach.Current);
        Assert.True(gpc.GamePaused);
        var ballAt = gpc.Ball.Obj.LocalPosition;
        host.RunSeconds(0.5);
        Assert.Equal(ballAt, gpc.Ball.Obj.LocalPosition);

        host.Swipe(PlayArea, PlayArea + new Vector2(0f, 200f), 0.1);
        Assert.Equal(Coach.Step.Direction, coach.Current);
    }

    [Theory]
    [InlineData(true, 1, false, false)]
    [InlineData(true, 1, true, true)]
    [InlineData(false, 0, false, false)]
    [InlineData(false, 0, true, false)]
    public void OnlyAPersonsFirstOrAskedForMatchIsCoached(bool allowed, int done, bool requested, bool coached)
    {
        var (_, gpc, coach) = Match(allowed, done, requested);

        Assert.Equal(coached, OverlayUp(coach));
        Assert.Equal(coached ? Coach.Step.ShotType : Coach.Step.Done, coach.Current);
        Assert.True(gpc.NextBallPause.Obj.ActiveSelf);
    }
}
