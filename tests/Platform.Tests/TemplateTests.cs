using System.Numerics;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class TemplateTests
{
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
        head.Many = [panel, outside];
        head.Numbers = [1, 2];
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
        Assert.Equal(1, copyInner.Clicks);
        Assert.Equal(0, inner.Clicks);
    }
}
