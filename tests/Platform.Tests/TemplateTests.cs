/*
 * Checks copying of object trees and the reuse of such copies. TemplateTests wires a small tree
 * with references of several kinds, copies it with SceneObject.Instantiate and checks which
 * references move to the copy and which stay. TemplatePoolTests takes copies from a TemplatePool,
 * alters and returns them, and uses the Made count to tell a reused copy from a new one.
 */
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class TemplateTests
{
    /// <summary>
    /// Holds one sample of each kind of reference the copy must deal with: object, component, list,
    /// array and event handler.
    /// </summary>
    public sealed class Linker : Component
    {
        public SceneObject? Target;
        public Linker? Other;
        public SceneObject? Outside;
        public List<SceneObject> Many = [];
        public int[] Numbers = [];
        public int Clicks;

        public event Action? Fired;

        public void Fire() => Fired?.Invoke();

        public void Count() => Clicks++;
    }

    [Fact]
    public void CopyIsDeepAndLinksInsideTheTemplatePointIntoTheCopy()
    {
        var host = new HeadlessHost();
        var outside = new SceneObject("Outside");
        var template = new SceneObject("Popup") { LocalPosition = new Vector3(1, 2, 0) };
        var panel = new SceneObject("Panel", template);
        var head = template.AddComponent<Linker>();
        var inner = panel.AddComponent<Linker>();
        head.Target = panel;
        head.Other = inner;
        head.Outside = outside;
        // A mixed list: the first entry lies inside the template and must be replaced, the second
        // lies outside and must stay.
        head.Many = [panel, outside];
        head.Numbers = [1, 2];
        // The handler's target is a component inside the template, so the copy's event has to call
        // the copied component instead.
        head.Fired += inner.Count;
        inner.Enabled = false;

        var copy = SceneObject.Instantiate(template, outside);
        var copyHead = copy.GetComponent<Linker>()!;
        var copyPanel = copy.FindChild("Panel")!;
        var copyInner = copyPanel.GetComponent<Linker>()!;

        Assert.NotSame(panel, copyPanel);
        Assert.Same(copyPanel, copyHead.Target);
        Assert.Same(copyInner, copyHead.Other);
        Assert.Same(outside, copyHead.Outside);
        Assert.Equal([copyPanel, outside], copyHead.Many);
        Assert.NotSame(head.Many, copyHead.Many);
        Assert.NotSame(head.Numbers, copyHead.Numbers);
        Assert.Equal(new Vector3(1, 2, 0), copy.LocalPosition);
        Assert.Same(outside, copy.Parent);
        Assert.False(copyInner.Enabled);

        copyHead.Fire();
        // One click on the copy and none on the template shows that the handler was redirected,
        // not merely added.
        Assert.Equal(1, copyInner.Clicks);
        Assert.Equal(0, inner.Clicks);
    }
}

public class TemplatePoolTests
{
    [Fact]
    public void PutAwayCopiesAreHandedOutAgainLookingLikeTheTemplate()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("Effects");
        var template = new SceneObject("Dot", parent) { LocalPosition = new Vector3(5, 6, 0), LocalScale = new Vector3(2, 2, 1), LocalRotation = 0 };
        template.SetActive(false);
        var pool = new TemplatePool(template, parent);

        var first = pool.Take();
        var second = pool.Take();
        // Nothing was returned between the two takes, so both had to be made.
        Assert.Equal(2, pool.Made);
        Assert.False(first.ActiveSelf);
        Assert.Same(parent, first.Parent);

        first.SetActive(true);
        first.LocalPosition = new Vector3(100, 100, 0);
        first.LocalScale = new Vector3(9, 9, 1);
        first.LocalRotation = 45;
        pool.Return(first);
        Assert.False(first.ActiveSelf);

        var again = pool.Take();
        Assert.Same(first, again);
        Assert.Equal(2, pool.Made);
        // Position 100, 100 is back to 5, 6, scale 9 to 2 and rotation 45 to 0, so a reused copy
        // carries nothing over from its last use.
        Assert.Equal((template.LocalPosition, template.LocalScale, 0f), (again.LocalPosition, again.LocalScale, again.LocalRotation));

        // A put-away copy destroyed meanwhile is skipped, not handed out.
        pool.Return(second);
        SceneObject.Destroy(second);
        host.Step();
        Assert.NotSame(second, pool.Take());
        // First is still in use and second is destroyed, so this take had to make a third copy.
        Assert.Equal(3, pool.Made);
    }
}
