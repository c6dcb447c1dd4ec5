/*
 * Checks who receives the back key (Escape) when several canvases hold BackKey handlers. The tests
 * build layers and dialogs, step the headless host once, then send Escape. They read two records:
 * the names in heard, added by the dialogs' Run actions, and the count in BackWatcher, which rises
 * only when no handler or modal layer took the key.
 */
using Microsoft.Xna.Framework.Input;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class BackKeyTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    [Fact]
    public void TheTopmostShownHandlerTakesTheKeyAndUpdateNoLongerSeesIt()
    {
        var low = Layer("Low", 1);
        var high = Layer("High", 5);
        var watcher = new SceneObject("Watcher", null).AddComponent<BackWatcher>();
        Dialog(low, "Settings");
        Dialog(high, "Quit");
        Dialog(high, "Info"); // later sibling: drawn over Quit
        host.Step();

        host.Key(Keys.Escape);
        Assert.Equal(["Info"], heard);
        Assert.Equal(0, watcher.Seen);

        // With Info hidden, Quit is the topmost shown handler. Settings stays out of heard,
        // because High (order 5) goes before Low (order 1).
        high.FindChild("Info")!.SetActive(false);
        host.Key(Keys.Escape);
        Assert.Equal(["Info", "Quit"], heard);

        high.SetActive(false);
        low.SetActive(false);
        host.Key(Keys.Escape); // nothing to go back to: the screen's own Update may use it
        Assert.Equal(1, watcher.Seen);
    }

    [Fact]
    public void AModalLayerWithoutAHandlerSwallowsTheKey()
    {
        var low = Layer("Low", 1);
        Dialog(low, "Settings");
        // Order 20 puts this blocking canvas over Low, so the press ends here although it has no
        // BackKey: Settings does not run and the watcher stays at 0.
        Layer("Fade", 20).GetComponent<Canvas>()!.BlocksPointer = true;
        var watcher = new SceneObject("Watcher", null).AddComponent<BackWatcher>();
        host.Step();
        host.Key(Keys.Escape);
        Assert.Empty(heard);
        Assert.Equal(0, watcher.Seen);
    }

    [Fact]
    public void BackKeyPressesItsButtonOnlyWhenInteractable()
    {
        var layer = Layer("UI", 1);
        var dialog = Dialog(layer, "Dialog");
        var button = new SceneObject("Cancel", dialog.Obj).AddComponent<UiButton>();
        int clicks = 0;
        button.OnClick += () => clicks++;
        // With Press set, the key clicks the button in place of Run, so the first Escape gives one
        // click and adds no name.
        dialog.Press = button;
        host.Step();
        host.Key(Keys.Escape);
        Assert.Equal((1, 0), (clicks, heard.Count));
        button.Interactable = false;
        host.Key(Keys.Escape); // falls back to its action
        Assert.Equal((1, 1), (clicks, heard.Count));
    }

    private static SceneObject Layer(string name, int order)
    {
        var o = new SceneObject(name, null);
        o.AddComponent<Canvas>().SortingOrder = order;
        return o;
    }

    private BackKey Dialog(SceneObject parent, string name)
    {
        var back = new SceneObject(name, parent).AddComponent<BackKey>();
        back.Run = () => heard.Add(name);
        return back;
    }

    private sealed class BackWatcher : Component
    {
        public int Seen;

        protected override void Update() => Seen += Input.BackPressed ? 1 : 0;
    }
}
