using System.Globalization;
using RunChase.Platform;

namespace RunChase.Model;

/// <summary>Owned power-up counts (kept in the store), the reward draw and the icon registry.</summary>
public sealed class PowerUpData
{
    public enum PW_ID
    {
        NONE = -1,
        GOLD_STRENGTH = 0,
        GOLD_ACCURACY = 1,
        GOLD_TIMING = 2,
        SILVER_STRENGTH = 3,
        SILVER_ACCURACY = 4,
        SILVER_TIMING = 5,
        IRON_STRENGTH = 6,
        IRON_ACCURACY = 7,
        IRON_TIMING = 8,
        SUPER_SHOT = 9,
        REVERSE_BALL = 10,
        TOTAL_PW = 11,
    }

    /// <summary>Counts stay between 0 and this, whatever the file or the rewards say.</summary>
    public const int MaxCount = 9999;

    private const int Kinds = (int)PW_ID.TOTAL_PW;

    private static PowerUpData? instance;

    public int[] Pw_upCounts = new int[Kinds];
    public int[] defaultPwCount = [1, 1, 1, 2, 2, 2, 3, 3, 3, 6, 6];

    /// <summary>Cumulative reward thresholds out of 100: gold, silver, iron (two bands), in-match kinds.</summary>
    public int[] Pw_Probability = [8, 21, 39, 72, 100];

    public Sprite?[] PW_Sprites = new Sprite?[Kinds];

    /// <summary>Told of every power-up charged for a match (kind, count left).</summary>
    public static event Action<PW_ID, int>? Charged;

    private PowerUpData()
    {
        for (int i = 0; i < Kinds; i++)
        {
            int stored = Prefs.GetInt(Key(i), defaultPwCount[i]);
            int count = Math.Clamp(stored, 0, MaxCount);
            if (count != stored)
            {
                Log.Write($"{Key(i)} held {stored.ToString(CultureInfo.InvariantCulture)}, outside 0 to {MaxCount}; kept as {count.ToString(CultureInfo.InvariantCulture)}");
            }
            Pw_upCounts[i] = count;
            Prefs.SetInt(Key(i), count);
            Log.Write("PW Data initiated: " + Key(i) + " = " + count.ToString(CultureInfo.InvariantCulture));
        }
        Prefs.Save();
    }

    public static PowerUpData GetInstance() => instance ??= new PowerUpData();

    /// <summary>Forgets the instance so the next <see cref="GetInstance"/> reloads from the store.</summary>
    internal static void DropInstance() => instance = null;

    public int GetPowerUpCount(PW_ID pwid) => Pw_upCounts[(int)pwid];

    /// <summary>Uses one (never below 0) and saves.</summary>
    public void UsedPowerUp(PW_ID pwid)
    {
        int i = (int)pwid;
        if (Pw_upCounts[i] > 0)
        {
            Pw_upCounts[i] -= 1;
        }
        Store(i);
        Charged?.Invoke(pwid, Pw_upCounts[i]);
    }

    /// <summary>Adds <paramref name="addCount"/> (the count stays within 0 to <see cref="MaxCount"/>) and saves.</summary>
    public void IncreasedPowerUp(PW_ID pwid, int addCount)
    {
        int i = (int)pwid;
        Pw_upCounts[i] = (int)Math.Clamp((long)Pw_upCounts[i] + addCount, 0, MaxCount);
        Store(i);
    }

    /// <summary>Draws the kind a rewarded ad grants; changes nothing.</summary>
    public PW_ID GetRewardPowerUp()
    {
        int a = Rng.Range(0, 100);
        if (a < Pw_Probability[0])
        {
            return GradeKind(PW_ID.GOLD_STRENGTH);
        }
        if (a < Pw_Probability[1])
        {
            return GradeKind(PW_ID.SILVER_STRENGTH);
        }
        if (a < Pw_Probability[2] || a < Pw_Probability[3])
        {
            return GradeKind(PW_ID.IRON_STRENGTH);
        }
        if (a < Pw_Probability[4])
        {
            return Rng.Range(0, 100) <= 49 ? PW_ID.SUPER_SHOT : PW_ID.REVERSE_BALL;
        }
        return PW_ID.NONE;
    }

    public void ConnectPowerUpSprite(PW_ID pwid, Sprite? sprite) => PW_Sprites[(int)pwid] = sprite;

    public Sprite? GetIconSprite(PW_ID pwid) => PW_Sprites[(int)pwid];

    private static string Key(int kind) => "PW_Count_" + kind.ToString(CultureInfo.InvariantCulture);

    // One of a grade's three kinds (strength, accuracy, timing follow each other in PW_ID).
    private static PW_ID GradeKind(PW_ID strength)
    {
        int b = Rng.Range(0, 90);
        int offset = b < 30 ? 0 : b < 60 ? 1 : 2;
        return strength + offset;
    }

    private void Store(int i)
    {
        Prefs.SetInt(Key(i), Pw_upCounts[i]);
        Prefs.Save();
    }
}
