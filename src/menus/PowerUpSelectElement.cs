using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>One tickable power-up with its owned count.</summary>
public sealed class PowerUpSelectElement : Component
{
    public UiText CountText = null!;
    public UiImage Tick = null!;
    private bool isSelected;
    public PW_ID PowerUpID = PW_ID.NONE;

    public bool Selected => isSelected;

    public void SetElementData(int count)
    {
    }

    public void ToggleSelecton()
    {
    }
}
