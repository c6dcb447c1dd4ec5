using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;
using Type = RunChase.Players.BattingControl.SHOT_TYPE;

namespace RunChase.Tests.Batting;

public class HitDataTests
{
    // Shot by type and swipe angle; ball offset x, range extension e, deviation draw R; super shot.
    [Theory]
    //         type           angle  x     e    R   super  speed  direction elevation connect perfect
    [InlineData(Type.GROUNDED, 90f, 1f, 0f, 5f, false, 23.8f, 62.5f, 3.6f, true, 6)] // x at the pivot: full penalty
    [InlineData(Type.GROUNDED, 90f, 1f, 0f, 5f, true, 34f, 62.5f, 4f, true, 6)] // super shot: still off line, full power
    [InlineData(Type.GROUNDED, 10f, 0f, 0f, 8f, false, 28.16f, 23f, 5.76f, false, 6)] // x = 0: deviation is R
    [InlineData(Type.GROUNDED, 10f, 0f, 40f, 8f, false, 28.16f, 23f, 5.76f, true, 6)] // the extension reaches it
    [InlineData(Type.GROUNDED, 10f, 0f, 0f, 8f, true, 32f, 23f, 6f, true, 6)]
    [InlineData(Type.GROUNDED, 10f, 30f, 0f, 8f, false, 24.32f, 31f, 5.52f, true, 6)] // band edge is inside
    [InlineData(Type.GROUNDED, -90f, 200f, 0f, 6f, false, 27.2f, 315f, 6.65f, true, 8)]
    [InlineData(Type.GROUNDED, -90f, 201f, 0f, 6f, false, 27.26316f, 315.13158f, 6.65461f, false, 8)]
    [InlineData(Type.GROUNDED, 110f, -65f, 0f, 2f, false, 25.2f, 135f, 4.5f, true, 7)] // at a negative pivot: +20
    [InlineData(Type.LOFTED, 90f, 120f, 0f, 20f, false, 25.2f, 75.83333f, 19.33333f, true, 6)]
    [InlineData(Type.LOFTED, 150f, 81f, 0f, 2f, false, 27.77297f, 145.54054f, 21.94054f, false, 9)]
    [InlineData(Type.DEFENSIVE, 180f, 500f, 0f, 20f, false, 9.67857f, 137.64286f, 4.94643f, true, 6)] // always connects
    [InlineData(Type.DEFENSIVE, 60f, -400f, 0f, 2f, false, 9.99925f, 85.00499f, 4.99988f, true, 7)]
    public void HitDataFollowsTheShotTable(Type type, float angle, float x, float e, float r, bool super,
        float speed, float direction, float elevation, bool connect, int perfect)
    {
        var s = new BattingScene();
        if (super)
        {
            s.Gpc.HudElements.PowerUpUI.EnableHudShow(PW_ID.SUPER_SHOT);
        }
        s.Batsman.PlayShotAnim(type, angle);
        var draws = new ScriptedRandom(r);
        Rng.Source = draws;

        var hit = s.Batsman.GetHitData(x, e);

        Assert.Equal(new RangeAsk(2, 20, false), Assert.Single(draws.Log));
        Assert.Equal(speed, hit.speed, 3);
        Assert.Equal(direction, hit.direction, 3);
        Assert.Equal(elevation, hit.elevation, 3);
        Assert.Equal(connect, hit.shouldConnect);
        Assert.Equal(perfect, hit.perfectFrame);
        Assert.Equal(0, hit.connectFrame);
    }
}
