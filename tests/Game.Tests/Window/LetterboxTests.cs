/*
 * Checks that drawing and touches stay within the canvas area when the window has another shape.
 * Letterbox.Fit gives the area for a window size, and AssertInside compares each item of the
 * host's draw list for that size with it. The match is checked in three states in turn, the menus
 * in one, and touches directly in canvas coordinates.
 */
using System.Numerics;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Tests.Assets;
using RunChase.Tests.Play;

namespace RunChase.Tests.Window;

public class LetterboxTests
{
    // Landscape 4:3, 16:9 and 21:9 windows, and a phone-tall one, all with bars.
    public static TheoryData<int, int> Windows => new() { { 1200, 900 }, { 1600, 900 }, { 2100, 900 }, { 500, 1170 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NothingOfTheMatchIsDrawnInTheBars(int width, int height)
    {
        GeneratedAssets.Use();
        var rig = MatchRig.Start();
        var area = Letterbox.Fit(width, height).Area;

        // The intro over the field, then the field with the HUD, then the pause screen over both.
        AssertInside(rig.Host, width, height, area);
        rig.Host.Tap(new Vector2(540, 150)); // the intro's "tap anywhere" label
        rig.Host.Step(5);
        AssertInside(rig.Host, width, height, area);
        rig.Gpc.OnGamePause();
        rig.Host.Step();
        AssertInside(rig.Host, width, height, area);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void NothingOfTheMenusIsDrawnInTheBars(int width, int height)
    {
        GeneratedAssets.Use();
        var host = FreshGame.Host();
        Program.RegisterScenes();
        host.LoadScene(GameMenuScene.Name);
        host.Step(3);
        // The check that the field overruns the canvas is left out, as the menus have no such
        // field.
        AssertInside(host, width, height, Letterbox.Fit(width, height).Area, worldBeyond: false);
    }

    [Fact]
    public void APressInTheBarsTouchesNothingAndADragStopsAtTheEdge()
    {
        var host = FreshGame.Host();
        host.Press(new Vector2(-40, 900));
        Assert.Equal(0, Input.TouchCount);
        host.Release();

        host.Press(new Vector2(100, 900));
        host.MoveTo(new Vector2(-300, 2500));
        // Each axis is clamped by itself: x -300 becomes 0 and y 2500 becomes the canvas height.
        // The touch goes on because it began inside.
        Assert.Equal(new Vector2(0, Canvas.Height), Input.GetTouch(0).Position);
        host.Release();
    }

    private static void AssertInside(HeadlessHost host, int width, int height, Rect area, bool worldBeyond = true)
    {
        if (worldBeyond)
        {
            // The field is bigger than the canvas, so it really is cut at the edges.
            var canvas = host.DrawList();
            Assert.Contains(canvas, i => i.Rect.X < 0 || i.Rect.Y < 0 || i.Rect.Max.X > Canvas.Width || i.Rect.Max.Y > Canvas.Height);
        }
        var shown = host.DrawList(width, height);
        // Without this an empty draw list would pass the loop below unchecked.
        Assert.NotEmpty(shown);
        foreach (var item in shown)
        {
            // Half a pixel is allowed on each side for rounding when the canvas is scaled to the
            // window.
            Assert.True(item.Rect.X >= area.X - 0.5f && item.Rect.Y >= area.Y - 0.5f
                && item.Rect.Max.X <= area.Max.X + 0.5f && item.Rect.Max.Y <= area.Max.Y + 0.5f, $"{item} leaves {area}");
        }
    }
}
