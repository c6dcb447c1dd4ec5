namespace RunChase.Platform;

/// <summary>
/// Escape for a dialog: it presses <see cref="Press"/> (its close or cancel button) when that is
/// interactable, or else runs <see cref="Run"/>. Put it on the dialog's root object.
/// </summary>
public sealed class BackKey : Component, IBackHandler
{
    public UiButton? Press;
    public Action? Run;

    public bool OnBack()
    {
        if (Press != null && Press.IsInteractable())
        {
            Press.Click();
            return true;
        }
        if (Run != null)
        {
            Run();
            return true;
        }
        return false;
    }
}
