/*
 * Checks how BatsmanManager.SelectShot turns a shot type and a swipe angle in degrees into a
 * stroke. It is called as a static method, so no scene or host is built. Angles start from 0 at
 * the right, with 90 straight up, and may lie beyond 180 either way.
 */
using RunChase.Players;
using static RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID;
using Shot = RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID;
using Type = RunChase.Players.BattingControl.SHOT_TYPE;

namespace RunChase.Tests.Batting;

public class ShotSelectionTests
{
    // Every sector edge of the three shot types, from both sides, plus the turned-round angles.
    [Theory]
    [InlineData(Type.GROUNDED, 0f, NORMAL_COVER_DRIVE)]
    [InlineData(Type.GROUNDED, 29.99f, NORMAL_COVER_DRIVE)]
    [InlineData(Type.GROUNDED, 30f, NORMAL_OFF_DRIVE)]
    [InlineData(Type.GROUNDED, 64.99f, NORMAL_OFF_DRIVE)]
    [InlineData(Type.GROUNDED, 65f, NORMAL_STRAIGHT_DRIVE)]
    [InlineData(Type.GROUNDED, 90f, NORMAL_STRAIGHT_DRIVE)]
    [InlineData(Type.GROUNDED, 99.99f, NORMAL_STRAIGHT_DRIVE)]
    [InlineData(Type.GROUNDED, 100f, NORMAL_ON_DRIVE)]
    [InlineData(Type.GROUNDED, 130f, NORMAL_PULL)]
    [InlineData(Type.GROUNDED, 160f, NORMAL_FLICK)]
    [InlineData(Type.GROUNDED, 180f, NORMAL_FLICK)]
    [InlineData(Type.GROUNDED, -180f, NORMAL_FLICK)]
    [InlineData(Type.GROUNDED, -160f, NORMAL_FLICK)]
    [InlineData(Type.GROUNDED, -159.99f, NORMAL_SWEEP)]
    [InlineData(Type.GROUNDED, -110f, NORMAL_SWEEP)]
    [InlineData(Type.GROUNDED, -109f, NORMAL_SQUARE_CUT)]
    [InlineData(Type.GROUNDED, -90f, NORMAL_SQUARE_CUT)]
    [InlineData(Type.GROUNDED, -0.01f, NORMAL_SQUARE_CUT)]
    [InlineData(Type.GROUNDED, 200f, NORMAL_SWEEP)]
    [InlineData(Type.GROUNDED, 270f, NORMAL_SQUARE_CUT)]
    [InlineData(Type.GROUNDED, -330f, NORMAL_COVER_DRIVE)]
    [InlineData(Type.GROUNDED, -329.99f, NORMAL_OFF_DRIVE)]
    [InlineData(Type.GROUNDED, -260f, NORMAL_STRAIGHT_DRIVE)]
    [InlineData(Type.LOFTED, 90f, LOFTED_STRAIGHT_DRIVE)]
    [InlineData(Type.LOFTED, 100f, LOFTED_ON_DRIVE)]
    [InlineData(Type.LOFTED, 10f, LOFTED_COVER_DRIVE)]
    [InlineData(Type.LOFTED, 145f, LOFTED_PULL)]
    [InlineData(Type.LOFTED, -110f, LOFTED_SWEEP)]
    [InlineData(Type.LOFTED, -109f, LOFTED_SQUARE_CUT)]
    [InlineData(Type.DEFENSIVE, -45f, DEFENCE_STRAIGHT_DRIVE)]
    [InlineData(Type.DEFENSIVE, -44f, DEFENCE_OFF_DRIVE)]
    [InlineData(Type.DEFENSIVE, 44.99f, DEFENCE_OFF_DRIVE)]
    [InlineData(Type.DEFENSIVE, 45f, DEFENCE_STRAIGHT_DRIVE)]
    [InlineData(Type.DEFENSIVE, 134.99f, DEFENCE_STRAIGHT_DRIVE)]
    [InlineData(Type.DEFENSIVE, 135f, DEFENCE_ON_DRIVE)]
    [InlineData(Type.DEFENSIVE, -135f, DEFENCE_ON_DRIVE)]
    [InlineData(Type.DEFENSIVE, -134.99f, DEFENCE_STRAIGHT_DRIVE)]
    [InlineData(Type.DEFENSIVE, 180f, DEFENCE_ON_DRIVE)]
    [InlineData(Type.DEFENSIVE, 315f, DEFENCE_OFF_DRIVE)]
    [InlineData(Type.DEFENSIVE, 314.99f, DEFENCE_STRAIGHT_DRIVE)]
    public void SwipeAngleChoosesTheShotOfItsSector(Type type, float degree, Shot expected)
    {
        // The sign decides which sector owns an edge. A positive angle on an edge falls in the
        // sector that begins there, a negative one in the sector that ends there. So 200 is a
        // sweep while -160, the same direction, is a flick, and 30 is an off drive while -330 is a
        // cover drive. Bringing angles into one range before the call could therefore change the
        // stroke at an edge.
        Assert.Equal(expected, BatsmanManager.SelectShot(type, degree));
    }

    [Fact]
    public void AnUnknownShotTypeChoosesNothing()
    {
        // A cast lets any number into an enum, so the method has to answer for values without a
        // name. 90 is a good angle for the named types, which leaves the type as the reason for
        // null.
        Assert.Null(BatsmanManager.SelectShot((Type)7, 90f));
    }
}
