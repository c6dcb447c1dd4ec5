/*
 * Shows how many of one power-up the player owns and lets them ask for more by watching a video.
 * PowerUpPopupsLayout sets the fields; Awake then hands the icon to PowerUpData, and OnEnable
 * refreshes the numbers each time the row appears. A press on the add button records the row in a
 * static field before the ad is requested.
 */
using System.Globalization;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Menus;

/// <summary>One inventory row: a power-up's icon and owned count, and an add-more button that offers a rewarded ad.</summary>
public sealed class PowerUpRow : Component
{
    public UiText? CountText;
    public PW_ID PowerId = PW_ID.NONE;
    public UiImage? PowerUpIcon;
    public int AdsNeededToShow = 1;
    public int AdViewed;
    public string ID = "";
    public UiText? CounterLabel;
    /// <summary>
    /// Shared by the rows: the ID of the one whose add button was pressed last.
    /// </summary>
    public static string current = "";

    protected override void Awake()
    {
        Log.Write("Icon " + PowerId + " loaded ");
        // Reads PowerId and the icon as they stand now, so both must be set before Awake runs. A
        // missing icon registers a null sprite.
        PowerUpData.GetInstance().ConnectPowerUpSprite(PowerId, PowerUpIcon?.Sprite);
        ID = Obj.Name;
    }

    protected override void OnEnable()
    {
        string count = PowerUpData.GetInstance().GetPowerUpCount(PowerId).ToString(CultureInfo.InvariantCulture);
        UiKit.SetText(CountText, count);
        Log.Write("Setting Count: " + PowerId + " = " + count);
        UiKit.SetText(CounterLabel, (AdsNeededToShow - AdViewed).ToString(CultureInfo.InvariantCulture));
        ID = Obj.Name;
    }

    public void OnAddMore()
    {
        Log.Write(Obj.Name);
        // Must be set before the ad is requested, because the request carries a flag and nothing
        // about which row asked.
        current = ID;
        ShowAd(true);
    }

    public void ShowAd(bool flag) => AdManager.GetInstance().ShowRewardedVideo(flag);

    /// <summary>"GOLD_TIMING" reads "Gold Timing"; the in-match kinds by what they do.</summary>
    public static string DisplayName(PW_ID kind) => kind switch
    {
        PW_ID.SUPER_SHOT => "Super Shot",
        PW_ID.REVERSE_BALL => "Take Back",
        _ => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(kind.ToString().Replace('_', ' ').ToLowerInvariant()),
    };
}
