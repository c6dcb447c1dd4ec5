using RunChase.Platform;
using RunChase.Tests.Assets;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Tests.Play;

public class BallVisibilityTests
{
    // In the default 540 x 960 window a canvas pixel is half a window pixel.
    private static readonly float WindowScale = Letterbox.Fit(540, 960).Scale;

    // From the hand to the keeper, with the camera fully zoomed out (its smallest), the ball and its
    // shadow are drawn every step and the ball is never under 10 window pixels across.
    [Theory]
    [InlineData(BOWLER_TYPE.FAST, 300f, 1f, 80f)]
    [InlineData(BOWLER_TYPE.OFF_SPIN, 420f, 0.2f, 20f)]
    public void TheBallIsAtLeastTenPixelsAcrossThroughTheDelivery(BOWLER_TYPE type, float length, float speed, float flight)
    {
        GeneratedAssets.Use();
        var rig = MatchRig.Start();
        rig.Gpc.FieldGround.LocalPosition = RunChase.Play.GamePlayController.DeliveryGroundPos;
        rig.Gpc.FieldGround.LocalScale = System.Numerics.Vector3.One;
        float smallest = float.MaxValue;
        int drawn = 0;
        rig.Bowl(type, length, 0f, speed, 0f, flight, each: () =>
        {
            if (rig.Ball.BallState != RunChase.Play.BallDynamics.BALL_STATE.BOWLER_BALL)
            {
                return;
            }
            var items = rig.Host.DrawList();
            var ball = items.Single(i => i.Obj.Name == "BallSprite");
            Assert.Contains(items, i => i.Obj.Name == "ShadowSprite");
            smallest = MathF.Min(smallest, MathF.Min(ball.Rect.Width, ball.Rect.Height) * WindowScale);
            drawn++;
        });

        Assert.True(drawn > 20, $"only {drawn} steps of delivery");
        Assert.True(smallest >= 10f, $"ball {smallest:0.0} px across");
    }
}
