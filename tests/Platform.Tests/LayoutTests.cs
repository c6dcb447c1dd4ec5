/*
 * Checks layout geometry and what rests on it: anchored rectangles, fitting the canvas into a
 * window, hit testing, and the order and content of the draw list. Scenes are built on a 1080 by
 * 1920 canvas with its origin at the bottom left and y going up. Results are read from CanvasRect,
 * HitTest and DrawList straight after a change, without stepping the host, so they must reflect
 * the scene as it stands.
 */
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class LayoutTests
{
    private readonly HeadlessHost host = new();

    private static SceneObject NewCanvas(string name, int order, bool blocks = false)
    {
        var o = new SceneObject(name);
        var c = o.AddComponent<Canvas>();
        c.SortingOrder = order;
        c.BlocksPointer = blocks;
        return o;
    }

    /// <summary>
    /// Anchors are fractions of the parent's rectangle, and SizeDelta is added to the span between
    /// them. Where both anchors are equal the span is zero, so SizeDelta is the size itself.
    /// </summary>
    private static RectBox Box(SceneObject parent, string name, Vector2 amin, Vector2 amax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var b = o.AddComponent<RectBox>();
        (b.AnchorMin, b.AnchorMax, b.Pivot, b.SizeDelta) = (amin, amax, pivot, size);
        b.AnchoredPosition = pos;
        return b;
    }

    /// <summary>
    /// In the fourth case the anchors span 1080 × 1920, and a size of (-100, -200) shrinks that to
    /// 980 × 1720 about the middle, starting at (50, 100). In the last, the pivot is the top edge
    /// at 1920 - 30 = 1890, so a height of 150 starts at 1740.
    /// </summary>
    public static TheoryData<float[], Rect> Cases => new()
    {
        // anchors min(x,y) max(x,y), pivot(x,y), position(x,y), size(x,y)  → canvas rectangle
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], new Rect(440, 910, 200, 100) },
        { [0, 0, 0, 0, 0, 0, 10, 20, 50, 60], new Rect(10, 20, 50, 60) },
        { [1, 1, 1, 1, 1, 1, -10, -10, 100, 50], new Rect(970, 1860, 100, 50) },
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -100, -200], new Rect(50, 100, 980, 1720) },
        { [0, 1, 1, 1, 0.5f, 1, 0, -30, 0, 150], new Rect(0, 1740, 1080, 150) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(float[] v, Rect expected)
    {
        var canvas = NewCanvas("C", 0);
        var b = Box(canvas, "B", new(v[0], v[1]), new(v[2], v[3]), new(v[4], v[5]), new(v[6], v[7]), new(v[8], v[9]));
        Assert.Equal(expected, b.CanvasRect);
    }

    [Fact]
    public void ChildrenLayOutInsideTheParentAndScaleAboutThePivot()
    {
        var canvas = NewCanvas("C", 0);
        var panel = Box(canvas, "Panel", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(400, 200));
        // Anchors and pivot of one put the box's top right on the panel's top right, (500, 300),
        // so a 50-unit square starts at (450, 250).
        var corner = Box(panel.Obj, "Corner", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(50, 50));
        Assert.Equal(new Rect(450, 250, 50, 50), corner.CanvasRect);

        // Distances from the pivot double: the corner's x goes from 450 to 100 + 2 × 350 = 800,
        // and its y from 250 to 100 + 2 × 150 = 400.
        panel.Obj.LocalScale = new Vector3(2, 2, 1); // about the panel's pivot at (100, 100)
        Assert.Equal(new Rect(100, 100, 800, 400), panel.CanvasRect);
        Assert.Equal(new Rect(800, 400, 100, 100), corner.CanvasRect);
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]       // same shape: fills the window
    [InlineData(1080, 960, 0.5f, 270, 0)]     // too wide: bars left and right
    [InlineData(540, 1920, 0.5f, 0, 480)]     // too tall: bars top and bottom
    public void LetterboxKeepsTheCanvasShapeAndCentresIt(int w, int h, float scale, float x, float y)
    {
        // The scale is the smaller of w / 1080 and h / 1920, and the space left over is split
        // evenly. For 1080 × 960 that is 0.5, so the picture is 540 wide with a bar of 270 on
        // either side.
        var view = Letterbox.Fit(w, h);
        Assert.Equal(scale, view.Scale, 4);
        Assert.Equal(x, view.OffsetX, 3);
        Assert.Equal(y, view.OffsetY, 3);
        // The canvas top-left corner (0, 1920) lands on the top-left of the picture area.
        Assert.Equal(new Vector2(x, y), view.ToScreen(new Vector2(0, 1920)));
        // ToCanvas must undo ToScreen, including the offset and the turned y axis.
        Assert.Equal(new Vector2(540, 960), view.ToCanvas(view.ToScreen(new Vector2(540, 960))));
    }

    [Fact]
    public void HitTestFindsTheTopmostTargetAndBlockingCanvasesStopThePointer()
    {
        var low = NewCanvas("Low", 0);
        var back = Box(low, "Back", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        back.Obj.AddComponent<UiImage>();
        var front = Box(low, "Front", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(0, 0), new(100, 100));
        front.Obj.AddComponent<UiImage>();
        var label = Box(front.Obj, "Label", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        label.Obj.AddComponent<UiText>().Text = "hi"; // labels let the pointer through

        // The point (50, 50) lies in Back, Front and Label. The label is passed over, and Front
        // wins over Back as the later sibling.
        Assert.Same(front.Obj, host.HitTest(new(50, 50)));
        Assert.Same(back.Obj, host.HitTest(new(500, 500)));

        var popup = NewCanvas("Popup", 5, blocks: true);
        var dialog = Box(popup, "Dialog", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400, 400), new(200, 200));
        dialog.Obj.AddComponent<UiImage>();
        Assert.Same(dialog.Obj, host.HitTest(new(500, 500)));
        Assert.Null(host.HitTest(new(50, 50))); // blocked even where the popup has nothing

        // An inactive canvas stops blocking, so the layer under it can be hit again.
        popup.SetActive(false);
        Assert.Same(front.Obj, host.HitTest(new(50, 50)));
        // The group's setting reaches everything below it, so neither Front nor Back is found.
        low.AddComponent<CanvasGroup>().BlocksPointer = false;
        Assert.Null(host.HitTest(new(50, 50)));
    }

    [Fact]
    public void DrawListIsBottomToTopWithFadedAndHiddenPartsLeftOut()
    {
        // Top is made first on purpose: Bottom still has to be listed before it, because
        // SortingOrder decides and not the order of creation.
        var top = NewCanvas("Top", 3);
        var bottom = NewCanvas("Bottom", 1);
        var a = Box(bottom, "A", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10));
        a.Obj.AddComponent<UiImage>().FillAmount = 0.5f;
        var b = Box(top, "B", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10));
        b.Obj.AddComponent<UiText>().Text = "score";
        var hidden = Box(top, "Hidden", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10));
        hidden.Obj.AddComponent<UiImage>();
        hidden.Obj.AddComponent<CanvasGroup>().Alpha = 0f;
        var half = Box(top, "Half", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10));
        half.Obj.AddComponent<UiImage>().Alpha = 0.5f;
        top.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var items = host.DrawList();
        Assert.Equal(["Bottom/A", "Top/B", "Top/Half"], items.Select(i => i.Path));
        // A FillAmount of 0.5 cuts the drawn width from 10 to 5, while the box itself keeps its
        // size.
        Assert.Equal(new Rect(0, 0, 5, 10), items[0].Rect);
        Assert.Equal("score", items[1].Text);
        // The exact product is 63.75, so the alpha is rounded and not cut off to 63.
        Assert.Equal(64, items[2].Color.A); // 0.5 × 0.5 of 255
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteAndNativeSizeTakesItsPixels()
    {
        var canvas = NewCanvas("C", 0);
        var box = Box(canvas, "Logo", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100));
        var image = box.Obj.AddComponent<UiImage>();
        image.Sprite = Sprite.Whole(Texture.Solid("wide", 200, 100, Microsoft.Xna.Framework.Color.White));
        image.PreserveAspect = true;
        // The 200 × 100 sprite is halved to fit the 100-unit box, giving 100 × 50 with 25 left
        // free above and below.
        Assert.Equal(new Rect(0, 25, 100, 50), host.DrawList().Single().Rect);
        // Unlike PreserveAspect, this changes the box itself, which is why CanvasRect is read
        // next.
        image.SetNativeSize();
        Assert.Equal(new Rect(0, 0, 200, 100), box.CanvasRect);
    }

    [Fact]
    public void DepthSortDrawsFarChildrenFirstAndSortOffsetBringsNearer()
    {
        var canvas = NewCanvas("Field", 0);
        var ground = new SceneObject("Ground", canvas);
        ground.AddComponent<DepthSort>();
        var sprite = Sprite.Whole(Texture.Solid("dot", 4, 4, Microsoft.Xna.Framework.Color.White));
        // The objects are created in neither the expected order nor its reverse, so only sorting
        // by y can pass. A greater y is farther away and drawn earlier.
        foreach (var (name, y) in new[] { ("near", 10f), ("far", 300f), ("mid", 100f) })
        {
            var o = new SceneObject(name, ground) { LocalPosition = new Vector3(0, y, 0) };
            o.AddComponent<SpriteView>().Sprite = sprite;
        }
        Assert.Equal(["far", "mid", "near"], host.DrawList().Select(i => i.Obj.Name));

        // By its y of 300 this object would be drawn first; an offset of 1000 outweighs that and
        // puts it last, over the others.
        SceneObject.Find("far")!.GetComponent<SpriteView>()!.SortOffset = 1000f;
        Assert.Equal(["mid", "near", "far"], host.DrawList().Select(i => i.Obj.Name));

        // A sprite's pivot sits on its object's position, scaled with its parents.
        ground.LocalPosition = new Vector3(540, 200, 0);
        ground.LocalScale = new Vector3(2, 2, 1);
        var near = host.DrawList().Single(i => i.Obj.Name == "near");
        // The object's y of 10 is doubled and added to 200, placing it at (540, 220). The 4-pixel
        // sprite becomes 8 wide and is centred there, so it starts at (536, 216).
        Assert.Equal(new Rect(536, 216, 8, 8), near.Rect);
    }
}
