using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Small builders for the interface panels made in code: images, labels and buttons placed in one call.</summary>
public static class UiKit
{
    public static readonly Color Gold = new(255, 204, 51);
    public static readonly Color Ink = new(18, 24, 36);
    public static readonly Color Soft = new(200, 210, 225);

    /// <summary>An empty object with a fixed rectangle centred at <paramref name="center"/> of its parent.</summary>
    public static SceneObject Node(string name, SceneObject parent, Vector2 center, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        RectBox.Place(obj, center, size);
        return obj;
    }

    /// <summary>An object that fills its parent.</summary>
    public static SceneObject Fill(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        RectBox.Stretch(obj);
        return obj;
    }

    public static UiImage Image(string name, SceneObject parent, Vector2 center, Vector2 size, string? sprite, Color? tint = null)
    {
        var image = Node(name, parent, center, size).AddComponent<UiImage>();
        image.Sprite = sprite == null ? null : Assets.LoadSprite(sprite);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An image at its picture's own size.</summary>
    public static UiImage NativeImage(string name, SceneObject parent, Vector2 center, string sprite, float scale = 1f)
    {
        var image = Image(name, parent, center, Vector2.One, sprite);
        image.SetNativeSize();
        image.Obj.LocalScale = new Vector3(scale, scale, 1f);
        return image;
    }

    public static UiText Text(string name, SceneObject parent, Vector2 center, Vector2 size, string text, float fontSize,
        Color? colour = null, TextAlign align = TextAlign.Center)
    {
        var label = Node(name, parent, center, size).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour ?? Color.White;
        label.Align = align;
        label.OutlineColor = new Color(0, 0, 0, 160);
        label.OutlineWidth = fontSize >= 40f ? 2f : 0f;
        return label;
    }

    /// <summary>Writes <paramref name="text"/> on a label that may be missing.</summary>
    public static void SetText(UiText? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>A button with a picture, an optional label on it and the click sound.</summary>
    public static UiButton Button(string name, SceneObject parent, Vector2 center, Vector2 size, string sprite,
        string? label, Action onClick, float fontSize = 46f)
    {
        var image = Image(name, parent, center, size, sprite);
        image.RaycastTarget = true;
        var button = image.Obj.AddComponent<UiButton>();
        button.TargetImage = image;
        if (label != null)
        {
            var text = Fill("Label", image.Obj).AddComponent<UiText>();
            text.Text = label;
            text.FontSize = fontSize;
            text.Color = Color.White;
            text.OutlineColor = new Color(0, 0, 0, 150);
            text.OutlineWidth = 2f;
        }
        ButtonSound.Attach(button);
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A full-screen dimmer that also catches every touch meant for what lies below.</summary>
    public static UiImage Dimmer(SceneObject parent, byte alpha = 170)
    {
        var dim = Fill("Dimmer", parent).AddComponent<UiImage>();
        dim.Sprite = Assets.LoadSprite("UI/Common#white");
        dim.Color = new Color((byte)8, (byte)12, (byte)20, alpha);
        dim.RaycastTarget = true;
        return dim;
    }
}
