/*
 * Plays touch swipes through the headless match scene and checks the stroke, the arrows shown and
 * the shot type button. A touch runs from press through moves to release, and the stroke comes
 * from the selected type and the vector between the first and last points. Batting must be open
 * when the finger comes down, so tests lift the pause with FaceBowler first unless a closed game
 * is the point. The scene starts on LOFTED, which is why tests of grounded strokes call
 * SelectType.
 */
using System.Numerics;
using RunChase.Players;
using static RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID;
using Shot = RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID;
using Type = RunChase.Players.BattingControl.SHOT_TYPE;

namespace RunChase.Tests.Batting;

public class SwipeTests
{
    private static readonly Vector2 Start = BattingScene.PlayArea;

    // The shot follows the vector from touch-down to lift, for the selected type.
    [Theory]
    [InlineData(Type.GROUNDED, 0f, 200f, NORMAL_STRAIGHT_DRIVE)]
    [InlineData(Type.GROUNDED, 200f, 10f, NORMAL_COVER_DRIVE)]
    [InlineData(Type.GROUNDED, -200f, 0f, NORMAL_FLICK)]
    [InlineData(Type.GROUNDED, -150f, 150f, NORMAL_PULL)]
    [InlineData(Type.GROUNDED, 0f, -200f, NORMAL_SQUARE_CUT)]
    [InlineData(Type.LOFTED, 150f, 150f, LOFTED_OFF_DRIVE)]
    [InlineData(Type.LOFTED, -150f, -150f, LOFTED_SWEEP)]
    [InlineData(Type.DEFENSIVE, -200f, 30f, DEFENCE_ON_DRIVE)]
    [InlineData(Type.DEFENSIVE, 0f, 200f, DEFENCE_STRAIGHT_DRIVE)]
    public void ASwipePlaysTheShotForItsDirection(Type type, float dx, float dy, Shot expected)
    {
        var s = new BattingScene();
        s.FaceBowler();
        s.SelectType(type);
        s.Swipe(Start, new Vector2(dx, dy));

        Assert.True(s.Batsman.isPlayingShot);
        Assert.Equal(expected, s.Batsman.CurrentAnimId);
        // The distance is the length of the vector: (-150, 150) gives about 212.13, and its angle
        // of 135 degrees falls to the pull.
        Assert.Equal(new Vector2(dx, dy).Length(), s.Controls.SwipwBatting.SwipeDistance, 2);
    }

    [Fact]
    public void TheFinalVectorDecidesAndShortTouchesPlayNothing()
    {
        var s = new BattingScene();
        s.FaceBowler();
        s.SelectType(Type.GROUNDED);

        // Never more than 10 pixels away: no arrow, no shot.
        s.Host.Press(Start);
        // 6 across and 7 up is about 9.2 away, just inside the 10 that a swipe must pass.
        s.Host.MoveTo(Start + new Vector2(6f, 7f));
        Assert.False(s.Controls.SwipwBatting.normalArrow.Obj.ActiveSelf);
        s.Host.Release();
        Assert.False(s.Batsman.isPlayingShot);

        // Up 50, then back to 5 below the start: the shot of the final vector (straight down).
        s.Host.Press(Start);
        s.Host.MoveTo(Start + new Vector2(0f, 50f));
        Assert.True(s.Controls.SwipwBatting.normalArrow.Obj.ActiveSelf);
        Assert.False(s.Controls.ShotTypeButton.Obj.ActiveSelf);
        // Once the touch has passed the threshold it stays a swipe, so the final 5 pixels, too
        // short by themselves, still give a direction: -90 degrees, the square cut.
        s.Host.MoveTo(Start + new Vector2(0f, -5f));
        s.Host.Release();
        Assert.Equal(NORMAL_SQUARE_CUT, s.Batsman.CurrentAnimId);
        Assert.False(s.Controls.SwipwBatting.normalArrow.Obj.ActiveSelf);
        Assert.True(s.Controls.ShotTypeButton.Obj.ActiveSelf);
    }

    public enum Staleness
    {
        DownWhilePaused,
        DownDuringShot,
        PausedMidSwipe,
    }

    // A finger that came down while batting was closed never plays a shot, even once batting opens.
    [Theory]
    [InlineData(Staleness.DownWhilePaused)]
    [InlineData(Staleness.DownDuringShot)]
    [InlineData(Staleness.PausedMidSwipe)]
    public void StaleTouchesPlayNoShot(Staleness kind)
    {
        var s = new BattingScene();
        s.SelectType(Type.GROUNDED);
        switch (kind)
        {
            case Staleness.DownWhilePaused:
                s.Host.Press(Start);
                // Batting opens with the finger already down, so this touch stays stale.
                s.FaceBowler();
                break;
            case Staleness.DownDuringShot:
                s.FaceBowler();
                s.Swipe(Start, new Vector2(200f, 0f));
                Assert.Equal(NORMAL_COVER_DRIVE, s.Batsman.CurrentAnimId);
                // This finger comes down while the cover drive still plays and stays down until it
                // ends.
                s.Host.Press(Start);
                Assert.True(s.Host.RunUntil(() => !s.Batsman.isPlayingShot, 2));
                break;
            case Staleness.PausedMidSwipe:
                s.FaceBowler();
                s.Host.Press(Start);
                s.Host.MoveTo(Start + new Vector2(0f, 60f));
                s.Gpc.SetPauseState(true);
                // One frame lets the controls notice the pause and drop the arrow before batting
                // opens again.
                s.Host.Step();
                Assert.False(s.Controls.SwipwBatting.normalArrow.Obj.ActiveSelf);
                s.FaceBowler();
                break;
        }
        // Read after the setup rather than fixed, since one case has already played a shot.
        var before = s.Batsman.CurrentAnimId;
        s.Host.MoveTo(Start + new Vector2(0f, 120f));
        // From a fresh touch this would be a straight drive.
        s.Host.MoveTo(Start + new Vector2(0f, 240f));
        s.Host.Release();

        Assert.False(s.Batsman.isPlayingShot);
        Assert.Equal(before, s.Batsman.CurrentAnimId);
        Assert.False(s.Controls.SwipwBatting.normalArrow.Obj.ActiveSelf);

        // The next finger down is fresh and plays.
        s.Swipe(Start, new Vector2(0f, 200f));
        Assert.Equal(NORMAL_STRAIGHT_DRIVE, s.Batsman.CurrentAnimId);
    }

    [Fact]
    public void NoShotWhilePaused()
    {
        var s = new BattingScene();
        s.SelectType(Type.GROUNDED);
        // FaceBowler has not been called, so the scene is still paused as it started and the idle
        // stance must remain.
        s.Swipe(Start, new Vector2(0f, 200f));
        Assert.False(s.Batsman.isPlayingShot);
        Assert.Equal(BatsmanManager._BATSMAN_ANIM_ID.STAND_IDLE, s.Batsman.CurrentAnimId);
    }

    // Lofted swipes pick the arched arrow by angle.
    [Theory]
    [InlineData(105f, "arrow_d90")]
    [InlineData(75.01f, "arrow_d90")]
    [InlineData(75f, "arrow_d45")]
    [InlineData(105.01f, "arrow_d45")]
    [InlineData(150f, "arrow_d45")]
    [InlineData(150.01f, "arrow_d0")]
    [InlineData(-105f, "arrow_d90")]
    [InlineData(-75f, "arrow_d45")]
    [InlineData(-150f, "arrow_d45")]
    [InlineData(-150.01f, "arrow_d0")]
    [InlineData(30f, "arrow_d0")]
    [InlineData(30.01f, "arrow_d45")]
    public void TheArchedArrowSuitsTheAngle(float degrees, string arrow)
    {
        var s = new BattingScene();
        // The sign is ignored and a band includes its upper edge: above 75 up to 105 is arrow_d90,
        // above 30 up to 75 and above 105 up to 150 is arrow_d45, and the other angles tested give
        // arrow_d0.
        Assert.Equal(arrow, s.Controls.SwipwBatting.ArchedArrowFor(degrees).Obj.Name);
    }

    [Fact]
    public void ALoftedSwipeStretchesTheArchFromTheBatsmanAndFlipsItLeftwards()
    {
        var s = new BattingScene();
        s.FaceBowler();
        s.SelectType(Type.LOFTED);
        s.Host.Press(Start);
        // 240 left and 180 up is 300 long at 143.13 degrees, which sets the numbers below: the
        // middle arch, an X scale of 300 / 256 and that rotation.
        s.Host.MoveTo(Start + new Vector2(-240f, 180f));

        var swipe = s.Controls.SwipwBatting;
        var shown = new[] { swipe.arrow_d0, swipe.arrow_d45, swipe.arrow_d90 }.Where(a => a.Obj.ActiveSelf).ToList();
        var arch = Assert.Single(shown);
        Assert.Equal("arrow_d45", arch.Obj.Name);
        // At 143 degrees the rotation alone would turn the arch's upper side downwards, so its Y
        // scale is negative.
        Assert.True(arch.Obj.LocalScale.Y < 0f);
        Assert.Equal(300f / 256f, arch.Obj.LocalScale.X, 3);
        Assert.Equal(143.13f, arch.Obj.LocalRotation, 1);
        Assert.True(swipe.loftedArrowShadow.Obj.ActiveSelf);
        Assert.False(swipe.normalArrow.Obj.ActiveSelf);

        // Both arrows start on the batsman as the camera shows him.
        var ground = s.Gpc.FieldGround;
        var guard = s.Batsman.GetBatsmanPosition();
        // The batsman's position is relative to the ground, so it is scaled and then shifted by
        // the ground's own place in the world.
        var expected = new Vector2(ground.WorldPosition.X + ground.WorldScale.X * guard.X, ground.WorldPosition.Y + ground.WorldScale.Y * guard.Y);
        Assert.Equal(expected, new Vector2(arch.Obj.LocalPosition.X, arch.Obj.LocalPosition.Y));
        Assert.Equal(expected, new Vector2(swipe.loftedArrowShadow.Obj.LocalPosition.X, swipe.loftedArrowShadow.Obj.LocalPosition.Y));

        s.Host.Release();
        Assert.Equal(LOFTED_PULL, s.Batsman.CurrentAnimId);
        Assert.False(arch.Obj.ActiveSelf);
        Assert.False(swipe.loftedArrowShadow.Obj.ActiveSelf);
    }

    [Fact]
    public void TheShotTypeButtonCyclesLoftedDefensiveGroundedAndShowsTheType()
    {
        var s = new BattingScene();
        const string button = "ControlsCanvas/BattingControl/ShotTypeButton";
        var image = s.Controls.ShotTypeButton.Obj.GetComponent<RunChase.Platform.UiImage>()!;
        // The first entry is taken before any click, so the starting type is checked too.
        var seen = new List<(Type, RunChase.Platform.Sprite?)> { (s.Controls.ShotTypeSelection, image.Sprite) };
        for (int i = 0; i < 3; i++)
        {
            s.Host.Click(button);
            seen.Add((s.Controls.ShotTypeSelection, image.Sprite));
        }

        // Three clicks go once round; pairing the type with its picture shows that they change
        // together.
        Assert.Equal(
            [(Type.LOFTED, s.Controls.LoftSprite), (Type.DEFENSIVE, s.Controls.DefenseSprite), (Type.GROUNDED, s.Controls.GroundSprite), (Type.LOFTED, s.Controls.LoftSprite)],
            seen);
    }
}
