using Microsoft.Xna.Framework;
using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>One selectable team logo button: the glow and a full-colour logo while picked, a dimmed logo otherwise.</summary>
public sealed class LogoIconSelection : Component
{
    public static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? SelectionGlow;
    public UiImage LogoBtn = null!;
    private bool selected;
    public TeamData._TEAM_IDS ThisTeam = TeamData._TEAM_IDS.NONE;

    public bool isSelected => selected;

    public void SetSelected(bool select)
    {
        selected = select;
        SelectionGlow?.SetActive(select);
        LogoBtn.Color = select ? Color.White : Dimmed;
    }
}
