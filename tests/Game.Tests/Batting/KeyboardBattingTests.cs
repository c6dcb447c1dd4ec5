/*
 * Checks that batting from the keyboard gives the same results as touch. Keys are held and lifted
 * on the headless host, frames are stepped so that the game can read them, and the outcome is read
 * from the batsman, the batting controls and the next-ball panel. The scene starts paused with
 * that panel open, so a test that plays a shot must first lift the pause. Arrow keys or WASD aim,
 * Space plays on release, Tab changes the shot type, Enter leaves the intro, and Q and E move the
 * batsman.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using RunChase.Players;
using Type = RunChase.Players.BattingControl.SHOT_TYPE;

namespace RunChase.Tests.Batting;

public class KeyboardBattingTests
{
    // The eight aims, as keys and as the swipe that points the same way.
    public static TheoryData<Type, Keys[], float, float> Aims()
    {
        // Y grows upwards, as in the swipe vectors; arrows and letters are mixed so that both sets
        // are tried.
        var aims = new (Keys[] keys, float dx, float dy)[]
        {
            ([Keys.Right], 1f, 0f),
            ([Keys.Up, Keys.Right], 1f, 1f),
            ([Keys.W], 0f, 1f),
            ([Keys.Up, Keys.Left], -1f, 1f),
            ([Keys.A], -1f, 0f),
            ([Keys.Down, Keys.Left], -1f, -1f),
            ([Keys.S], 0f, -1f),
            ([Keys.S, Keys.D], 1f, -1f),
        };
        var data = new TheoryData<Type, Keys[], float, float>();
        foreach (var type in new[] { Type.GROUNDED, Type.LOFTED, Type.DEFENSIVE })
        {
            foreach (var (keys, dx, dy) in aims)
            {
                data.Add(type, keys, dx, dy);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Aims))]
    public void KeysPlayTheShotOfTheMatchingSwipe(Type type, Keys[] aim, float dx, float dy)
    {
        var swiped = new BattingScene();
        swiped.FaceBowler();
        swiped.SelectType(type);
        // Normalising keeps a diagonal as long as a straight swipe: (1, 1) becomes about (212,
        // 212), again 300 long.
        swiped.Swipe(BattingScene.PlayArea, 300f * Vector2.Normalize(new Vector2(dx, dy)));
        Assert.True(swiped.Batsman.isPlayingShot);
        // Kept in a variable before the second scene is built: Batsman looks up the current
        // controller at each read, so swiped.Batsman is not tied to the first scene.
        var swipedShot = swiped.Batsman.CurrentAnimId;

        var keyed = new BattingScene();
        Face(keyed);
        keyed.SelectType(type);
        foreach (var k in aim)
        {
            // The aim keys are not lifted, so they are still down when Space comes up and the shot
            // is chosen.
            keyed.Host.HoldKey(k);
        }
        keyed.Host.HoldKey(Keys.Space);
        keyed.Host.Step(3);
        Assert.False(keyed.Batsman.isPlayingShot); // the shot waits for Space to come up
        keyed.Host.LiftKey(Keys.Space);

        Assert.True(keyed.Batsman.isPlayingShot);
        Assert.Equal(swipedShot, keyed.Batsman.CurrentAnimId);
        Assert.Equal(KeyboardBatting.SwipeLength, keyed.Controls.SwipwBatting.SwipeDistance, 2);
    }

    // Closes the next-ball panel and lifts the pause, as its button does.
    private static void Face(BattingScene s)
    {
        s.Gpc.NextBallPause.OnFaceBowler();
        s.Host.Step();
    }

    [Fact]
    public void SpaceAloneDrivesStraightEvenWhenTappedWithinAFrame()
    {
        var s = new BattingScene();
        Face(s);
        s.SelectType(Type.GROUNDED);
        s.Host.Key(Keys.Space);
        s.Host.Step(2);

        // With no aim key the shot goes as a swipe straight up would, at 90 degrees.
        Assert.Equal(BatsmanManager._BATSMAN_ANIM_ID.NORMAL_STRAIGHT_DRIVE, s.Batsman.CurrentAnimId);
    }

    [Fact]
    public void SpaceOnTheNextBallPanelFacesTheBowlerAndPlaysNoShot()
    {
        var s = new BattingScene();
        Assert.True(s.Gpc.GamePaused);
        Assert.True(s.Gpc.NextBallPause.Obj.ActiveSelf);

        s.Host.HoldKey(Keys.Space);
        s.Host.Step(2);
        // Lifting Space plays a shot when batting is open; here the press has gone to closing the
        // panel, so the lift must do nothing more.
        s.Host.LiftKey(Keys.Space);
        s.Host.Step(2);

        Assert.False(s.Gpc.GamePaused);
        Assert.False(s.Gpc.NextBallPause.Obj.ActiveSelf);
        Assert.False(s.Batsman.isPlayingShot);
    }

    [Fact]
    public void EnterStartsPlayFromTheIntro()
    {
        // Built without BattingScene, whose constructor hides the intro this test needs.
        var host = FreshGame.Host();
        RunChase.Play.MatchScene.Register();
        host.LoadScene(RunChase.Play.MatchScene.Name);
        host.Step(2);
        Assert.NotNull(RunChase.Platform.SceneObject.Find("IntroCanvas/IntroPanel"));

        host.Key(Keys.Enter);

        Assert.Null(RunChase.Platform.SceneObject.Find("IntroCanvas/IntroPanel"));
    }

    [Fact]
    public void TabCyclesTheShotTypeAndTheButtonSaysWhatATapDoes()
    {
        var s = new BattingScene();
        s.FaceBowler();
        var hint = s.Controls.ShotTypeHint!;
        Assert.Equal(Type.LOFTED, s.Controls.ShotTypeSelection);
        // The hint names the selected type and the one a tap selects next, in the order LOFTED,
        // DEFENSIVE, GROUNDED and back to LOFTED.
        Assert.Equal("LOFTED \u25B8 tap for DEFENSIVE", hint.Text);

        s.Host.Key(Keys.Tab);
        Assert.Equal(Type.DEFENSIVE, s.Controls.ShotTypeSelection);
        Assert.Equal("DEFENSIVE \u25B8 tap for GROUNDED", hint.Text);

        s.Host.Click("ControlsCanvas/BattingControl/ShotTypeButton");
        s.Host.Step();
        Assert.Equal(Type.GROUNDED, s.Controls.ShotTypeSelection);
        Assert.Equal("GROUNDED \u25B8 tap for LOFTED", hint.Text);

        // Hidden with the button after a hit, and Tab then changes nothing.
        s.Controls.SetUIControlState(false);
        s.Host.Key(Keys.Tab);
        Assert.Equal(Type.GROUNDED, s.Controls.ShotTypeSelection);
        Assert.False(hint.Obj.ActiveInHierarchy);
    }

    [Fact]
    public void QAndEMoveTheBatsmanOnlyWhileTheHandleShowsAndWithinItsRange()
    {
        var s = new BattingScene();
        var move = s.Controls.MoveBatsman;
        Face(s);
        s.Host.HoldKey(Keys.E);
        s.Host.Step(30);
        Assert.Equal(0f, move.MoveOffset()); // facing the bowler, no handle: he stays

        // E is still down from before, so the handle appearing is enough for the batsman to start
        // moving.
        s.Gpc.NextBallPause.ShowNextBallInfo("Off Spin", "Round the Wicket", false);
        s.Host.Step(60);
        s.Host.LiftKey(Keys.E);
        Assert.InRange(move.MoveOffset(), 150f, MovementControl.RightLimit - 0.5f);
        Assert.Equal(move.MoveOffset(), s.Batsman.GetBatsmanPosition().X);

        s.Host.HoldKey(Keys.Q);
        s.Host.Step(5);
        s.Host.LiftKey(Keys.Q);
        Assert.InRange(move.MoveOffset(), 100f, 150f);
    }
}
