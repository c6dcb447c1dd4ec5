/*
 * Drives the batsman's drag handle in the headless match scene and checks where he ends up. A drag
 * is a press on the centre of the handle's indicator, a short first move that begins it, further
 * moves measured from that point, and a lift. The outcome is read both as the handle's offset and
 * as the batsman's X, which must agree.
 */
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Tests.Batting;

public class DragTests
{
    // Finger x positions after the drag has begun, measured from where it began; the offset
    // keeps the last move inside (-130, 160).
    [Theory]
    [InlineData(new[] { 80f }, 80f)]
    [InlineData(new[] { 159f }, 159f)]
    [InlineData(new[] { 150f, 160f }, 150f)]
    [InlineData(new[] { 100f, 200f, 140f }, 140f)]
    [InlineData(new[] { -120f }, -120f)]
    [InlineData(new[] { -129f, -130f }, -129f)]
    [InlineData(new[] { -130f }, 0f)]
    public void DraggingTheHandleMovesTheBatsmanWithinItsRange(float[] moves, float expected)
    {
        var s = new BattingScene();
        var handle = s.Controls.MoveBatsman;
        handle.Obj.SetActive(true);
        s.Host.Step();

        var at = handle.MoveIndecator.Obj.GetComponent<RectBox>()!.CanvasRect.Center;
        s.Host.Press(at);
        // This move only begins the drag and adds nothing to the offset: a later move to begin +
        // 80 gives 80, not 100.
        var begin = at + new Vector2(20f, 0f);
        s.Host.MoveTo(begin);
        foreach (float dx in moves)
        {
            s.Host.MoveTo(begin + new Vector2(dx, 0f));
        }
        s.Host.Release();

        // A move outside the range is dropped and the last accepted one stands: 150, 160 stays at
        // 150, while 100, 200, 140 ends at 140.
        Assert.Equal(expected, handle.MoveOffset(), 3);
        Assert.Equal(expected, s.Batsman.GetBatsmanPosition().X, 3);
    }

    [Fact]
    public void EachDragMeasuresFromItsOwnStartAndTheBallResetClearsIt()
    {
        var s = new BattingScene();
        var handle = s.Controls.MoveBatsman;
        handle.Obj.SetActive(true);
        s.Host.Step();

        void Drag(float dx)
        {
            var at = handle.MoveIndecator.Obj.GetComponent<RectBox>()!.CanvasRect.Center;
            s.Host.Press(at);
            s.Host.MoveTo(at + new Vector2(15f, 0f));
            s.Host.MoveTo(at + new Vector2(15f + dx, 0f));
            s.Host.Release();
        }

        Drag(100f);
        Assert.Equal(100f, handle.MoveOffset(), 3);
        Drag(30f);
        // 30, not 130: a new drag replaces the earlier offset.
        Assert.Equal(30f, handle.MoveOffset(), 3);

        // Getting ready happens where he was dragged; the next ball starts from the guard.
        s.Batsman.MakeBatsmanReady();
        Assert.Equal(30f, s.Batsman.GetBatsmanPosition().X, 3);
        s.Controls.Reset();
        s.Batsman.Reset();
        Assert.Equal(0f, handle.MoveOffset());
        Assert.Equal(0f, s.Batsman.GetBatsmanPosition().X);
    }
}
