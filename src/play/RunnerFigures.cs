using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Play;

/// <summary>
/// The holder of the two running batsmen on the field. The running panel is hidden until the first
/// hit, so its set-up (creases, speeds, kit, the non-striker at his crease) starts from here, where
/// it runs with the scene whether the panel shows or not.
/// </summary>
public sealed class RunnerFigures : Component
{
    public RBTWControl Control = null!;

    protected override void Start()
    {
        Control.Setup(TeamData.BattingTeamColor, TeamData.BattingTeamMaterial);
    }
}
