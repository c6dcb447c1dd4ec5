using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>
/// The power-ups ticked for this match (one grade per group), their HUD strip, and the query play
/// uses to ask which are in force.
/// </summary>
public sealed class MatchPowerUpSelect : Component
{
    public SceneObject PwScrollContent = null!;
    public UiImage[] PwHudSlots = Array.Empty<UiImage>();
    public Sprite?[] PW_Icons = new Sprite?[11];
    public PowerUpSelectElement[] PwElementList = Array.Empty<PowerUpSelectElement>();
    public List<PW_ID> SelectedList = new();

    public void OnPowerUpClick(PW_ID id)
    {
    }

    public void UpdatePowerUpUsed()
    {
    }

    public void EnableHudShow(PW_ID pwid)
    {
    }

    public void HudShowDisableLast()
    {
    }

    public bool CheckActive(PW_ID pwid)
    {
        return SelectedList.Contains(pwid);
    }
}
