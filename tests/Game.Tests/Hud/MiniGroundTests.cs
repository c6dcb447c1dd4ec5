using System.Numerics;

namespace RunChase.Tests.Hud;

public class MiniGroundTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(4586.4f, 3376.8f, 300f, 236f)]
    [InlineData(-2293.2f, 1688.4f, -150f, 118f)]
    public void FieldPositionsScaleOntoTheMap(float x, float y, float mapX, float mapY)
    {
        using var f = new HudFixture();
        var map = f.Hud.MiniGroundManager;
        map.MiniGroundSize = new Vector2(300f, 236f);
        Assert.False(map.FieldersPoint[4]!.ActiveSelf);

        map.SetHUDFielderPosition(4, new Vector2(x, y));

        var dot = map.FieldersPoint[4]!;
        Assert.True(dot.ActiveSelf);
        Assert.Equal(mapX, dot.LocalPosition.X, 3);
        Assert.Equal(mapY, dot.LocalPosition.Y, 3);
    }
}
