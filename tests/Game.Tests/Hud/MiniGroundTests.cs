/*
 * Checks how field positions become dots on the small map. One test feeds positions straight to
 * the HUD's map, and the other moves real fielders in a FieldingScene and compares their dots with
 * the same scaling worked out independently in Expected.
 */
using System.Numerics;
using RunChase.Tests.Fielding;

namespace RunChase.Tests.Hud;

public class MiniGroundTests
{
    /// <summary>
    /// Each axis is scaled by itself: -2293.2 / 4586.4 × 300 = -150 and 1688.4 / 3376.8 × 236 =
    /// 118. The sign is kept, so the centre of the field is the centre of the map.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(4586.4f, 3376.8f, 300f, 236f)]
    [InlineData(-2293.2f, 1688.4f, -150f, 118f)]
    public void FieldPositionsScaleOntoTheMap(float x, float y, float mapX, float mapY)
    {
        using var f = new HudFixture();
        var map = f.Hud.MiniGroundManager;
        map.MiniGroundSize = new Vector2(300f, 236f);
        // A dot stays hidden until its fielder has been given a position.
        Assert.False(map.FieldersPoint[4]!.ActiveSelf);

        map.SetHUDFielderPosition(4, new Vector2(x, y));

        var dot = map.FieldersPoint[4]!;
        Assert.True(dot.ActiveSelf);
        Assert.Equal(mapX, dot.LocalPosition.X, 3);
        Assert.Equal(mapY, dot.LocalPosition.Y, 3);
    }

    [Fact]
    public void EveryFielderHasADotAtHisPlaceAndTheRunnersDotFollowsHim()
    {
        var scene = new FieldingScene();
        var map = FieldingScene.Gpc.HudElements.MiniGroundManager;
        Vector2 DotOf(int i) => new(map.FieldersPoint[i]!.LocalPosition.X, map.FieldersPoint[i]!.LocalPosition.Y);
        Vector2 Expected(Vector2 at) => new(at.X / 4586.4f * map.MiniGroundSize.X, at.Y / 3376.8f * map.MiniGroundSize.Y);

        scene.Fielders.SetFieldPosition(0);
        for (int i = 0; i < scene.Fielders.AllFielders.Length; i++)
        {
            Assert.True(map.FieldersPoint[i]!.ActiveSelf);
            Assert.True(Vector2.Distance(Expected(FieldingScene.Flat(scene.Fielder(i).Obj.LocalPosition)), DotOf(i)) < 0.01f, $"dot {i}");
        }

        // The starting place is kept so that the last check can prove the dot moved.
        var start = DotOf(3);
        scene.StandOnly((3, new Vector2(400, 900)));
        scene.SetPath((0, 1100, 1.0f), (100, 1300, 2.0f));
        scene.Fielders.SelectProperFielder();
        scene.Host.RunSeconds(0.5);
        Assert.True(scene.Running(3));
        // The tolerance is wider than for standing fielders, as this one is running while he is
        // measured.
        Assert.True(Vector2.Distance(Expected(FieldingScene.Flat(scene.Fielder(3).Obj.LocalPosition)), DotOf(3)) < 0.5f);
        Assert.NotEqual(start, DotOf(3));
    }
}
