using RunChase.Model;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Menus;

/// <summary>
/// The list where the power-ups for this match are ticked (one grade per group) and their HUD
/// strip. What is in force lives in <see cref="Active"/>, which play reads.
/// </summary>
public sealed class MatchPowerUpSelect : Component
{
    public SceneObject PwScrollContent = null!;
    public UiImage[] PwHudSlots = Array.Empty<UiImage>();
    public Sprite?[] PW_Icons = new Sprite?[(int)PW_ID.TOTAL_PW];
    public PowerUpSelectElement[] PwElementList = Array.Empty<PowerUpSelectElement>();

    /// <summary>The power-ups in force; the match scene hands in the controller's.</summary>
    public MatchPowerUps Active = new();

    public List<PW_ID> SelectedList => Active.SelectedList;

    protected override void Start()
    {
        PwElementList = PwScrollContent?.GetComponentsInChildren<PowerUpSelectElement>(true).ToArray()
            ?? Array.Empty<PowerUpSelectElement>();
        SelectedList.Clear();
        foreach (var slot in PwHudSlots)
        {
            slot.Obj.SetActive(false);
        }
    }

    /// <summary>A selection element was pressed: tick or untick its kind.</summary>
    public void OnPowerUpClick(PW_ID id)
    {
        if (PowerUpData.GetInstance().GetPowerUpCount(id) <= 0)
        {
            return;
        }
        var element = FindElement(id);
        if (element == null)
        {
            return;
        }
        element.ToggleSelecton();
        if (element.Selected)
        {
            foreach (var other in OtherGrades(id))
            {
                if (SelectedList.Remove(other))
                {
                    FindElement(other)?.ToggleSelecton();
                }
            }
            SelectedList.Add(id);
        }
        else
        {
            SelectedList.Remove(id);
        }
    }

    /// <summary>Play starts: charge every ticked kind and show it in the HUD strip.</summary>
    public void UpdatePowerUpUsed()
    {
        // Every ticked kind is charged in the same save.
        using var save = Prefs.Batch();
        foreach (var kind in SelectedList.ToArray())
        {
            PowerUpData.GetInstance().UsedPowerUp(kind);
            EnableHudShow(kind);
        }
    }

    /// <summary>Shows <paramref name="pwid"/> in the first free HUD slot and makes it active.</summary>
    public void EnableHudShow(PW_ID pwid)
    {
        foreach (var slot in PwHudSlots)
        {
            if (!slot.Obj.ActiveSelf)
            {
                slot.Obj.SetActive(true);
                slot.Sprite = PW_Icons[(int)pwid];
                slot.SetNativeSize();
                break;
            }
        }
        Active.Add(pwid);
    }

    /// <summary>Hides the last shown HUD slot and ends a super shot.</summary>
    public void HudShowDisableLast()
    {
        for (int i = PwHudSlots.Length - 1; i >= 0; i--)
        {
            if (PwHudSlots[i].Obj.ActiveSelf)
            {
                PwHudSlots[i].Obj.SetActive(false);
                break;
            }
        }
        SelectedList.Remove(PW_ID.SUPER_SHOT);
    }

    public bool CheckActive(PW_ID pwid) => Active.CheckActive(pwid);

    // The two other grades of a kind's group, in the order they are unticked; none for the in-match kinds.
    internal static PW_ID[] OtherGrades(PW_ID id) => id switch
    {
        PW_ID.GOLD_STRENGTH => new[] { PW_ID.SILVER_STRENGTH, PW_ID.IRON_STRENGTH },
        PW_ID.GOLD_ACCURACY => new[] { PW_ID.SILVER_ACCURACY, PW_ID.IRON_ACCURACY },
        PW_ID.GOLD_TIMING => new[] { PW_ID.SILVER_TIMING, PW_ID.IRON_TIMING },
        PW_ID.SILVER_STRENGTH => new[] { PW_ID.GOLD_STRENGTH, PW_ID.IRON_STRENGTH },
        PW_ID.SILVER_ACCURACY => new[] { PW_ID.GOLD_ACCURACY, PW_ID.IRON_ACCURACY },
        PW_ID.SILVER_TIMING => new[] { PW_ID.GOLD_TIMING, PW_ID.IRON_TIMING },
        PW_ID.IRON_STRENGTH => new[] { PW_ID.GOLD_STRENGTH, PW_ID.SILVER_STRENGTH },
        PW_ID.IRON_ACCURACY => new[] { PW_ID.SILVER_ACCURACY, PW_ID.GOLD_ACCURACY },
        PW_ID.IRON_TIMING => new[] { PW_ID.SILVER_TIMING, PW_ID.GOLD_TIMING },
        _ => Array.Empty<PW_ID>(),
    };

    private PowerUpSelectElement? FindElement(PW_ID id)
    {
        foreach (var e in PwElementList)
        {
            if (e.PowerUpID == id)
            {
                return e;
            }
        }
        return null;
    }
}
