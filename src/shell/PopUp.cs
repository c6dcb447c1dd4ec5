using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// Base of the popups made from the "PopUps/" templates: the root's own image dims the screen and
/// its first child is the panel. Closing fades the dimmer, shrinks the panel and destroys the popup.
/// </summary>
public class PopUp : Component, IBackHandler
{
    public const float FadeOutSeconds = 0.15f;
    public const float ShrinkSeconds = 0.3f;
    public const float DestroyAfterSeconds = 0.4f;

    private bool closing;

    /// <summary>Whether a close is under way.</summary>
    public bool IsClosing => closing;

    public void OnCloseButtonClicked()
    {
        if (closing)
        {
            return;
        }
        closing = true;
        if (GetComponent<UiImage>() is { } background)
        {
            Tween.Fade(background, 0f, FadeOutSeconds, Ease.Linear);
        }
        if (Obj.Children.Count > 0)
        {
            Tween.Scale(Obj.Children[0], 0f, ShrinkSeconds, Ease.OutBounce);
        }
        Invoke(() => SceneObject.Destroy(Obj), DestroyAfterSeconds);
    }

    /// <summary>The back key closes the popup as its cancel would.</summary>
    public virtual bool OnBack()
    {
        OnCloseButtonClicked();
        return true;
    }

    /// <summary>Wires a button of the template, if the template has it.</summary>
    protected static void OnClick(UiButton? button, Action action)
    {
        if (button != null)
        {
            button.ClearClickListeners();
            ButtonSound.Attach(button);
            button.OnClick += action;
        }
    }
}
