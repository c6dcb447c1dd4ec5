/*
 * Loads user interface templates from JSON files and checks the object trees that result. The
 * constructor points Assets.Root at a temporary directory, where each test writes its own files
 * before calling UiTemplate.Load. Make is handed to the loader to turn component names into
 * components, and Dialog is the component whose fields the JSON fills.
 */
namespace RunChase.Platform.Tests;

public sealed class UiTemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string dir = Directory.CreateTempSubdirectory("runchase-template").FullName;

    public UiTemplateTests() => Assets.Root = dir;

    public void Dispose()
    {
        // The asset root is shared by the whole process, so it is put back before the directory it
        // points at disappears.
        Assets.ResetRoot();
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The field names are matched by the keys under links and sprites in the JSON, so renaming one
    /// here breaks the link.
    /// </summary>
    public sealed class Dialog : Component
    {
        public UiButton? ok;
        public SceneObject? panel;
        public UiText? title;
        public Sprite? face;
    }

    /// <summary>
    /// Null tells the loader that the name is unknown, which it logs before it goes on.
    /// </summary>
    private static Component? Make(string kind, SceneObject obj) => kind == nameof(Dialog) ? obj.AddComponent<Dialog>() : null;

    [Fact]
    public void ATemplateBuildsAnInactiveTreeWhoseLinksPointIntoEachCopy()
    {
        // Four pixels of four bytes each; the width of 2 is checked below through the linked
        // sprite.
        File.WriteAllBytes(Path.Combine(dir, "face.png"), PngWriter.Encode(2, 2, new byte[16]));
        File.WriteAllText(Path.Combine(dir, "Dialog.json"), """
            {"name":"Dialog","tag":"Popup","component":"Dialog","anchorMin":[0,0],"anchorMax":[1,1],
             "image":{"color":"#000000","alpha":0},
             "links":{"ok":"Panel/Ok","panel":"Panel","title":"Panel/Title"},"sprites":{"face":"face"},
             "children":[{"name":"Panel","size":[400,300],"scale":0.2,"children":[
               {"name":"Ok","position":[0,-100],"size":[200,80],"image":{},"button":true},
               {"name":"Title","size":[300,60],"text":{"text":"HELLO","size":50,"align":"Left"}}]}]}
            """);
        var holder = new SceneObject("Holder");
        var template = UiTemplate.Load("Dialog", holder, Make)!;
        Assert.False(template.ActiveSelf);
        Assert.Equal("Popup", template.Tag);
        Assert.Equal(0.2f, template.FindChild("Panel")!.LocalScale.X);

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var copy = SceneObject.Instantiate(template, canvas);
        // The template is inactive, so the copy is switched on before it is used.
        copy.SetActive(true);
        var dialog = copy.GetComponent<Dialog>()!;
        // Links are paths from the object that holds the component, and here they must lead into
        // the copy rather than the template.
        Assert.Same(copy.FindChild("Panel/Ok")!.GetComponent<UiButton>(), dialog.ok);
        Assert.Same(copy.FindChild("Panel"), dialog.panel);
        Assert.Equal(("HELLO", 50f, TextAlign.Left), (dialog.title!.Text, dialog.title.FontSize, dialog.title.Align));
        Assert.Equal(2, dialog.face!.Width);
        // Anchors from 0,0 to 1,1 without a size make the root fill its parent, the 1080 x 1920
        // canvas.
        Assert.Equal(new Rect(0, 0, 1080, 1920), copy.GetComponent<RectBox>()!.CanvasRect);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void TextThatIsNoTemplateGivesNothing(string text)
    {
        File.WriteAllText(Path.Combine(dir, "Bad.json"), text);
        Assert.Null(UiTemplate.Load("Bad", null, Make));
    }

    [Fact]
    public void UnknownComponentsAndLinksAreLoggedAndLeftOut()
    {
        // Three separate failures: a component name Make rejects, a link whose path leads nowhere,
        // and a link to a field Dialog does not have. The tree is built all the same.
        File.WriteAllText(Path.Combine(dir, "Odd.json"), """
            {"name":"Odd","children":[{"name":"A","component":"Nothing"},
             {"name":"B","component":"Dialog","links":{"ok":"Missing","nofield":"."}}]}
            """);
        Log.StartCapture();
        var odd = UiTemplate.Load("Odd", null, Make)!;
        Log.StopCapture();
        Assert.Null(odd.FindChild("B")!.GetComponent<Dialog>()!.ok);
        Assert.Contains(Log.Captured, l => l.Contains("Nothing unknown"));
        Assert.Contains(Log.Captured, l => l.Contains("Dialog.ok not linked"));
        Assert.Contains(Log.Captured, l => l.Contains("Dialog.nofield not linked"));
    }
}
