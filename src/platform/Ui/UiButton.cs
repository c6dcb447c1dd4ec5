using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>A clickable control; darkens its image while pressed and fades it when not interactable.</summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly Color PressedTint = new(200, 200, 200, 255);
    public static readonly Color DisabledTint = new(200, 200, 200, 128);

    /// <summary>The tint while the mouse rests over the button.</summary>
    public static readonly Color HoverTint = new(226, 232, 255, 255);

    /// <summary>The image tinted by the button's state (defaults to the image on the same object).</summary>
    public UiImage? TargetImage;

    private bool interactable = true;
    private bool pressed;
    private bool hovered;

    public event Action? OnClick;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ShowState();
        }
    }

    /// <summary>Interactable, and no CanvasGroup above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        for (var o = Obj; o != null; o = o.Parent)
        {
            if (o.Group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Fires the click as if tapped (when interactable).</summary>
    public void Click()
    {
        if (IsInteractable())
        {
            OnClick?.Invoke();
        }
    }

    /// <summary>Drops every click listener.</summary>
    public void ClearClickListeners() => OnClick = null;

    public void OnPointerDown(PointerEvent e)
    {
        pressed = IsInteractable();
        ShowState();
    }

    public void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        ShowState();
    }

    public void OnPointerClick(PointerEvent e) => Click();

    protected override void Awake()
    {
        TargetImage ??= GetComponent<UiImage>();
        ShowState();
    }

    internal void SetHovered(bool on)
    {
        hovered = on;
        ShowState();
    }

    private void ShowState()
    {
        if (TargetImage != null)
        {
            TargetImage.StateTint = !interactable ? DisabledTint : pressed ? PressedTint : hovered && IsInteractable() ? HoverTint : Color.White;
        }
    }
}
