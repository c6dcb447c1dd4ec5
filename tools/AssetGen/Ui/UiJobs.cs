/*
 * Yields each interface job as a name paired with its Write method. The list is a lazy iterator
 * that only hands out delegates, so no picture is drawn until a caller invokes Run with an output
 * to write to.
 */
namespace RunChase.AssetGen.Ui;

/// <summary>The interface picture jobs.</summary>
public static class UiJobs
{
    public static IEnumerable<(string Name, Action<Core.AssetOutput> Run)> All()
    {
        yield return ("ui:common", CommonUi.Write);
        yield return ("ui:hud", HudUi.Write);
        yield return ("ui:results", ResultsUi.Write);
        yield return ("ui:logos", LogosUi.Write);
        yield return ("ui:powerups", PowerUpsUi.Write);
        yield return ("ui:background", BackgroundArt.Write);
        yield return ("ui:icon", AppIconArt.Write);
        yield return ("ui:menus", MenusUi.Write);
        yield return ("ui:startup", StartupArt.Write);
        yield return ("ui:materials", MaterialsJob.Write);
        yield return ("ui:ads", AdsArt.Write);
        yield return ("ui:popups", PopUpsUi.Write);
    }
}
