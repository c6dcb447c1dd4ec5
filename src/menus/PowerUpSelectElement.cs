/*
 * Lets the player tick a power-up and shows the count owned. Start clears the tick and loads the
 * count, after which ToggleSelecton flips the choice and Selected reports it.
 */
using Microsoft.Xna.Framework;
using RunChase.Model;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Menus;

/// <summary>One tickable power-up with its owned count.</summary>
public sealed class PowerUpSelectElement : Component
{
    public UiText CountText = null!;
    public UiImage Tick = null!;
    private bool isSelected;
    public PW_ID PowerUpID = PW_ID.NONE;

    public bool Selected => isSelected;

    protected override void Start()
    {
        isSelected = false;
        Tick?.Obj.SetActive(false);
        // With no power-up assigned, the count text keeps whatever it was built with.
        if (PowerUpID != PW_ID.NONE)
        {
            SetElementData(PowerUpData.GetInstance().GetPowerUpCount(PowerUpID));
        }
    }

    public void SetElementData(int count)
    {
        CountText.Text = "x" + count;
    }

    public void ToggleSelecton()
    {
        // The flag, the tick and the text colour change together, so the picture always follows
        // Selected after a toggle. The owned count is left untouched.
        isSelected = !isSelected;
        Tick.Obj.SetActive(isSelected);
        CountText.Color = isSelected ? Color.Green : Color.White;
    }
}
