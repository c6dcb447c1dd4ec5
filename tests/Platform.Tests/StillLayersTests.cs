using Microsoft.Xna.Framework;
using RunChase.Platform;
using Vector2 = System.Numerics.Vector2;

namespace RunChase.Platform.Tests;

/// <summary>When the bottom of a frame is drawn from a kept picture, on real scene walks frame after frame.</summary>
public sealed class StillLayersTests
{
    private readonly HeadlessHost host = new();
    private readonly DrawBuffer commands = new();
    private readonly StillLayers layers = new();
    private readonly SceneObject field;
    private readonly SceneObject bowler;

    public StillLayersTests()
    {
        // A field that covers the canvas with a pitch on it, a bowler who moves, a fielder who does not.
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        field = new SceneObject("Field", canvas);
        RectBox.Place(field, new Vector2(540, 960), new Vector2(1080, 1920));
        Image(field, "Ground", new Vector2(1200, 2000)).Color = Color.Green;
        Image(field, "Pitch", new Vector2(300, 1500));
        bowler = Image(canvas, "Bowler", new Vector2(80, 160)).Obj;
        Image(canvas, "Fielder", new Vector2(80, 160));
    }

    [Fact]
    public void WhatStoodStillThreeFramesBelowTheFirstMoverIsDrawnOnceThenReused()
    {
        // Frame by frame: (commands shown from the picture, whether it is drawn first).
        Assert.Equal([(0, false), (0, false), (0, false), (2, true), (2, false), (2, false)], Frames(6, moveBowler: true));

        // The camera moves: the field changes every frame and nothing is kept, then it stands still again.
        var moving = new List<(int, bool)>();
        for (int i = 0; i < 4; i++)
        {
            field.LocalPosition += new System.Numerics.Vector3(0, 5, 0);
            moving.AddRange(Frames(1, moveBowler: true));
        }
        Assert.All(moving, f => Assert.Equal((0, false), f));
        Assert.Equal([(0, false), (0, false), (2, true), (2, false)], Frames(4, moveBowler: true));

        // The kept run does not grow when the bowler stops: a figure that moved once moves again
        // (an animation holds each frame a few frames), and each growth would cost a drawing.
        Assert.All(Frames(5, moveBowler: false), f => Assert.Equal((2, false), f));
    }

    [Fact]
    public void AChangeInsideTheKeptRunRedrawsWhatIsBelowIt()
    {
        Frames(5, moveBowler: false);
        Assert.Equal((4, false), Frames(1, moveBowler: false)[0]);
        var pitch = field.Children[1].GetComponent<UiImage>()!;
        pitch.Color = Color.Tan;
        Assert.Equal((1, true), Frames(1, moveBowler: false)[0]); // the ground alone, drawn again at once
    }

    [Fact]
    public void ATextEndsTheRunAndADroppedOrResetPictureIsDrawnAgain()
    {
        // On the ground, so drawn between the ground and the pitch.
        var label = new SceneObject("Label", field.Children[0]);
        RectBox.Place(label, new Vector2(540, 960), new Vector2(400, 100));
        label.AddComponent<UiText>().Text = "SIX";
        Assert.Equal((1, true), Frames(4, moveBowler: false)[3]);

        layers.Drop(); // its textures were not all ready
        Assert.Equal((1, true), Frames(1, moveBowler: false)[0]);
        Assert.Equal((1, false), Frames(1, moveBowler: false)[0]);

        layers.Reset(); // the window changed size
        Assert.Equal([(0, false), (0, false), (0, false), (1, true)], Frames(4, moveBowler: false));
    }

    [Fact]
    public void NothingIsKeptWhenNothingCoversTheCanvas()
    {
        field.GetComponent<RectBox>()!.SizeDelta = new Vector2(500, 500);
        field.Children[0].GetComponent<RectBox>()!.SizeDelta = new Vector2(500, 500);
        Assert.All(Frames(5, moveBowler: false), f => Assert.Equal((0, false), f));
    }

    private List<(int Run, bool Draw)> Frames(int count, bool moveBowler)
    {
        var seen = new List<(int, bool)>();
        for (int i = 0; i < count; i++)
        {
            if (moveBowler)
            {
                bowler.LocalPosition += new System.Numerics.Vector3(3, 0, 0);
            }
            DrawWalker.Build(commands);
            int run = layers.Plan(commands, DrawPlan.LastCover(commands));
            seen.Add((run, layers.MustDraw));
            commands.Clear();
        }
        return seen;
    }

    private static UiImage Image(SceneObject parent, string name, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        RectBox.Place(o, new Vector2(540, 960), size);
        return o.AddComponent<UiImage>();
    }
}
