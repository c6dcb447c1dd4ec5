using RunChase.Platform;

namespace RunChase.Play;

/// <summary>
/// Prompts the run after contact: the ring pulse round the run button shows while the button
/// offers a run and the batsmen are standing, and stops once they go.
/// </summary>
public sealed class RunPrompt : Component
{
    public RBTWControl Control = null!;
    public SceneObject Pulse = null!;

    protected override void Update()
    {
        bool offer = Control.RunStatusButton.Obj.ActiveInHierarchy && !Control.isRunning;
        if (Pulse.ActiveSelf != offer)
        {
            Pulse.SetActive(offer);
        }
    }
}
