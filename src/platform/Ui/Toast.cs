using System.Collections;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace RunChase.Platform;

/// <summary>
/// A short message at the foot of the screen over everything (e.g. "Screenshot saved"), kept
/// across scene loads; it fades away by itself in real time, so a paused game still shows it.
/// </summary>
public sealed class Toast : Component
{
    public const int SortingOrder = 1000;
    public const float ShowSeconds = 1.4f;
    public const float FadeSeconds = 0.35f;

    private static Toast? current;
    private UiText? label;
    private CanvasGroup? group;
    private Routine? life;

    /// <summary>The message on screen, or null.</summary>
    public static string? Showing => current is { IsDestroyed: false } t && t.Obj.ActiveInHierarchy ? t.label?.Text : null;

    /// <summary>Shows the message, replacing one still on screen.</summary>
    public static void Show(string message)
    {
        if (current == null || current.IsDestroyed)
        {
            current = Build();
        }
        current.Present(message);
    }

    private static Toast Build()
    {
        var root = new SceneObject("Toast", null);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        SceneObject.KeepAcrossLoads(root);
        var pill = new SceneObject("Pill", root);
        RectBox.Place(pill, new Vector2(Canvas.Width / 2f, 260f), new Vector2(620f, 110f));
        var bg = pill.AddComponent<UiImage>();
        bg.Color = new Color(12, 16, 24, 220);
        bg.RaycastTarget = false;
        var text = new SceneObject("Text", pill);
        RectBox.Stretch(text);
        var label = text.AddComponent<UiText>();
        label.FontSize = 46f;
        label.Color = Color.White;
        var toast = root.AddComponent<Toast>();
        toast.label = label;
        toast.group = pill.AddComponent<CanvasGroup>();
        toast.group.BlocksPointer = false;
        return toast;
    }

    private void Present(string message)
    {
        label!.Text = message;
        group!.Alpha = 1f;
        Obj.SetActive(true);
        if (life != null)
        {
            StopRoutine(life);
        }
        life = StartRoutine(ShowThenFade());
    }

    private IEnumerator ShowThenFade()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        Tween.Fade(group!, 0f, FadeSeconds, Ease.Linear, unscaled: true);
        yield return Wait.RealSeconds(FadeSeconds);
        Obj.SetActive(false);
    }
}
