namespace RunChase.Platform;

/// <summary>Alpha and pointer switches for a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;

    /// <summary>When false, buttons inside do not respond.</summary>
    public bool Interactable = true;

    /// <summary>When false, nothing inside is hit by the pointer.</summary>
    public bool BlocksPointer = true;
}
