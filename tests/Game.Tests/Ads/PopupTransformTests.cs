/*
 * Pins down the movement of a popup panel by advancing fixed steps of 0.02 seconds. Make builds an
 * inactive popup, and activating it starts the fly-in from 1920 below its resting place. Step 14
 * ends the fly-in, and a close, whether automatic or requested, then drops the panel and
 * deactivates the object.
 */
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Ads;

public class PopupTransformTests
{
    private static (HeadlessHost Host, PopupTransform Popup, SceneObject Panel) Make(bool autoClose = false, float closeDelay = 0f)
    {
        var host = FreshGame.Host();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = new SceneObject("Popup", canvas);
        // The object is kept inactive while the component gets its panel, background and closing
        // options, because activation starts the fly-in and needs them in place.
        root.SetActive(false);
        var bg = root.AddComponent<UiImage>();
        // The sideways offset of 30 lets a test see that the movement changes only the height.
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(30f, 0f, 0f) };
        var popup = root.AddComponent<PopupTransform>();
        popup.ContentPanel = panel;
        popup.BgPatch = bg;
        popup.AutoClose = autoClose;
        popup.CloseDelay = closeDelay;
        return (host, popup, panel);
    }

    private static void FixedSteps(HeadlessHost host, int n) => host.Step(n, 0.02);

    [Fact]
    public void FlyInOvershootsToItsHighestAtStepTenAndSnapsAtStepFourteen()
    {
        var (host, popup, panel) = Make();
        popup.Obj.SetActive(true);
        Assert.Equal(411.28f, popup.upSpeed, 2);
        Assert.Equal(-1920f, panel.LocalPosition.Y);

        var heights = new List<float>();
        for (int step = 1; step <= 14; step++)
        {
            FixedSteps(host, 1);
            heights.Add(panel.LocalPosition.Y);
        }
        // Index 9 is step 10. The panel has then risen from -1920 to 192.8, which is 2112.8 in ten
        // steps or about 211 a step, against a starting speed of 411.28, so it slows on the way.
        Assert.Equal(9, heights.IndexOf(heights.Max()));
        Assert.Equal(192.8f, heights[9], 1);
        // The resting height is not met exactly during the first 13 steps; step 14 sets it
        // outright.
        Assert.DoesNotContain(0f, heights.Take(13));
        Assert.Equal(new Vector3(30f, 0f, 0f), panel.LocalPosition);
        Assert.True(popup.isTransformDone);
        Assert.False(popup.isPopupHidden);
    }

    [Fact]
    public void BackgroundDarkensToItsRestAndAutoCloseDropsThePanelAfterTheDelay()
    {
        var (host, popup, panel) = Make(autoClose: true, closeDelay: 2f);
        popup.Obj.SetActive(true);
        FixedSteps(host, 14);
        Assert.Equal(200f / 255f, popup.BgPatch!.Alpha, 5);
        // 95 steps are 1.9 seconds, just short of the 2-second delay counted from arrival. The 60
        // steps after that add 1.2 seconds, enough for the delay to end and the panel to drop.
        FixedSteps(host, 95);
        Assert.True(popup.Obj.ActiveSelf);
        Assert.Equal(0f, panel.LocalPosition.Y);
        FixedSteps(host, 60);
        Assert.False(popup.Obj.ActiveSelf);
        Assert.Equal(-1920f, panel.LocalPosition.Y);
        Assert.True(popup.BgPatch.Alpha < 0.06f);
    }

    [Fact]
    public void ACloseDuringTheFlyInIsHonouredOnceThePanelArrives()
    {
        var (host, popup, panel) = Make();
        popup.Obj.SetActive(true);
        FixedSteps(host, 5);
        // The request comes at step 5, in mid-flight. Nine more steps complete the 14 of the
        // fly-in, and by then the popup is both arrived and marked hidden, so the early request
        // was kept and not lost.
        popup.OnClosePopUp();
        FixedSteps(host, 9);
        Assert.True(popup.isTransformDone);
        Assert.True(popup.isPopupHidden);
        FixedSteps(host, 40);
        Assert.False(popup.Obj.ActiveSelf);
        Assert.Equal(-1920f, panel.LocalPosition.Y);
    }
}
