using System.Globalization;
using RunChase.Platform;

namespace RunChase.Model;

/// <summary>The results of the player's last ten matches and the win percentage they give.</summary>
public sealed class ProfileManager
{
    public const int MATCH_HISTORY_COUNT = 10;

    // Entry k lives under "data_" + (k + KeyOffset); the lower numbers are not used.
    private const int KeyOffset = 4;

    private static ProfileManager? instance;

    public int last10WinCount;

    /// <summary>Oldest at index 0, newest at index 9.</summary>
    public bool[] lastMatchHistoryList = new bool[MATCH_HISTORY_COUNT];

    private ProfileManager()
    {
        for (int k = 0; k < MATCH_HISTORY_COUNT; k++)
        {
            lastMatchHistoryList[k] = Prefs.GetInt(Key(k)) != 0;
        }
        Recount();
    }

    public static ProfileManager GetInstance() => instance ??= new ProfileManager();

    /// <summary>Forgets the instance so the next <see cref="GetInstance"/> reloads from the store.</summary>
    internal static void DropInstance() => instance = null;

    /// <summary>0, 10, 20 … 100.</summary>
    public float GetWinPercentHistory() => last10WinCount * 100f / MATCH_HISTORY_COUNT;

    /// <summary>Records one result, dropping the oldest. Not flushed here.</summary>
    public void SetMatchResult(bool isWon)
    {
        Array.Copy(lastMatchHistoryList, 1, lastMatchHistoryList, 0, MATCH_HISTORY_COUNT - 1);
        lastMatchHistoryList[MATCH_HISTORY_COUNT - 1] = isWon;
        for (int k = 0; k < MATCH_HISTORY_COUNT; k++)
        {
            Prefs.SetInt(Key(k), lastMatchHistoryList[k] ? 1 : 0);
        }
        Recount();
    }

    private static string Key(int k) => "data_" + (k + KeyOffset).ToString(CultureInfo.InvariantCulture);

    private void Recount() => last10WinCount = lastMatchHistoryList.Count(won => won);
}
