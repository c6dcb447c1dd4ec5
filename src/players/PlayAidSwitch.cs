using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Players;

/// <summary>
/// An on/off button for one batting aid; its label reads the aid's name and state. An aid the
/// game holds on for the moment (the nets, the coach) reads ON and cannot be switched.
/// </summary>
public sealed class PlayAidSwitch : Component
{
    public string Title = "";
    public UiText? Label;
    public UiImage? Face;
    private Func<bool> read = () => false;
    private Action<bool> write = _ => { };
    private Func<bool> held = () => false;
    private UiButton? button;

    /// <summary>A switch at <paramref name="at"/> of <paramref name="parent"/> for the aid read and written by the two calls.</summary>
    public static PlayAidSwitch Build(SceneObject parent, string name, Vector2 at, string title, Func<bool> get, Action<bool> set, Func<bool>? heldOn = null)
    {
        PlayAidSwitch? made = null;
        var button = UiKit.Button(name, parent, at, new Vector2(700f, 100f), "UI/Common#button_grey", "", () => made?.Toggle(), 38f);
        made = button.Obj.AddComponent<PlayAidSwitch>();
        made.Title = title;
        made.Face = button.TargetImage;
        made.Label = button.Obj.FindChild("Label")?.GetComponent<UiText>();
        made.read = get;
        made.write = set;
        made.button = button;
        if (heldOn != null)
        {
            made.held = heldOn;
        }
        made.Show();
        return made;
    }

    public void Toggle()
    {
        if (held())
        {
            return;
        }
        write(!read());
        Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        bool locked = held();
        bool on = locked || read();
        if (button != null)
        {
            button.Interactable = !locked;
        }
        UiKit.SetText(Label, Title + ": " + (on ? "ON" : "OFF"));
        if (Face != null)
        {
            Face.Sprite = Assets.LoadSprite(on ? "UI/Common#button_green" : "UI/Common#button_grey");
        }
    }
}
