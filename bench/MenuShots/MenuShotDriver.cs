using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Bench;

/// <summary>Runs a shot's presses one by one once the menu scene is up, and says when the picture may be taken.</summary>
internal sealed class MenuShotDriver : Component
{
    // Seconds between presses and after the last, for popups to fly in and fades to end.
    private const double Pause = 1.2;

    public MenuShot Shot = null!;
    private int next;
    private double at = double.NaN;

    public bool Done { get; private set; }

    protected override void Update()
    {
        if (Done || MenuController.Instance == null || SceneFader.IsFading)
        {
            return;
        }
        if (double.IsNaN(at))
        {
            at = Time.UnscaledNow + Pause;
        }
        if (Time.UnscaledNow < at)
        {
            return;
        }
        if (next < Shot.Steps.Length)
        {
            Shot.Steps[next++]();
            at = Time.UnscaledNow + Pause;
            return;
        }
        Done = true;
    }
}
