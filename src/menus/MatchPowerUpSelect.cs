using RunChase.Model;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Menus;

/// <summary>
/// The power-ups ticked for this match (one grade per group), their HUD strip, and the query play
/// uses to ask which are in force.
/// </summary>
public sealed class MatchPowerUpSelect : Component
{
    public SceneObject PwScrollContent = null!;
    public UiImage[] PwHudSlots = Array.Empty<UiImage>();
    public Sprite?[] PW_Icons = new Sprite?[(int)PW_ID.TOTAL_PW];
    public PowerUpSelectElement[] PwElementList = Array.Empty<PowerUpSelectElement>();
    public List<PW_ID> SelectedList = new();

    // "Active <kind> : True/False" for every kind, built once: play asks every fixed step.
    private static readonly string[] ActiveLines = BuildActiveLines();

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
        if (!SelectedList.Contains(pwid))
        {
            SelectedList.Add(pwid);
        }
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

    public bool CheckActive(PW_ID pwid)
    {
        bool active = SelectedList.Contains(pwid);
        Log.Write(ActiveLines[(int)pwid * 2 + (active ? 1 : 0)]);
        return active;
    }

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

    private static string[] BuildActiveLines()
    {
        var lines = new string[(int)PW_ID.TOTAL_PW * 2];
        for (int i = 0; i < (int)PW_ID.TOTAL_PW; i++)
        {
            lines[i * 2] = "Active " + (PW_ID)i + " : False";
            lines[i * 2 + 1] = "Active " + (PW_ID)i + " : True";
        }
        return lines;
    }
}
