using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Model;

/// <summary>
/// The power-ups in force for one match, in the order they were added (each kind at most once).
/// The selection strip writes it; the contact test, the hit and the shot data read it.
/// </summary>
public sealed class MatchPowerUps
{
    // "Active <kind> : True/False" for every kind, built once: play asks every fixed step.
    private static readonly string[] ActiveLines = BuildActiveLines();

    public List<PW_ID> SelectedList { get; } = new();

    public bool CheckActive(PW_ID pwid)
    {
        bool active = SelectedList.Contains(pwid);
        Log.Write(ActiveLines[(int)pwid * 2 + (active ? 1 : 0)]);
        return active;
    }

    /// <summary>Adds <paramref name="pwid"/> unless it is already in force.</summary>
    public void Add(PW_ID pwid)
    {
        if (!SelectedList.Contains(pwid))
        {
            SelectedList.Add(pwid);
        }
    }

    /// <summary>Whether <paramref name="pwid"/> was in force (it no longer is).</summary>
    public bool Remove(PW_ID pwid) => SelectedList.Remove(pwid);

    public void Clear() => SelectedList.Clear();

    /// <summary>How much the timing power-up widens the hit region: the best grade in force counts.</summary>
    public float TimingFactor()
    {
        if (CheckActive(PW_ID.GOLD_TIMING))
        {
            return 1.5f;
        }
        if (CheckActive(PW_ID.SILVER_TIMING))
        {
            return 1.2f;
        }
        return CheckActive(PW_ID.IRON_TIMING) ? 1.1f : 1f;
    }

    /// <summary>The accuracy power-up's pull of the ball's offset towards the bat, and its reach extension.</summary>
    public (float offsetFactor, float rangeExtension) Accuracy()
    {
        if (CheckActive(PW_ID.GOLD_ACCURACY))
        {
            return (0.5f, 120);
        }
        if (CheckActive(PW_ID.SILVER_ACCURACY))
        {
            return (0.8f, 80);
        }
        if (CheckActive(PW_ID.IRON_ACCURACY))
        {
            return (0.9f, 40);
        }
        return (1f, 0);
    }

    /// <summary>The hit's speed factor from the strength power-up in force (the super shot adds its own).</summary>
    public float StrengthFactor()
    {
        float f = 1f;
        if (CheckActive(PW_ID.GOLD_STRENGTH))
        {
            f = 1.5f;
        }
        else if (CheckActive(PW_ID.SILVER_STRENGTH))
        {
            f = 1.2f;
        }
        else if (CheckActive(PW_ID.IRON_STRENGTH))
        {
            f = 1.1f;
        }
        return f;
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
