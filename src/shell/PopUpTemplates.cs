using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Reads the popup templates of a folder, with the popup components they name.</summary>
internal static class PopUpTemplates
{
    /// <summary>Every template of <paramref name="folder"/>, in the loader's order, as inactive children of <paramref name="holder"/>.</summary>
    public static List<SceneObject> LoadAll(string folder, SceneObject holder)
    {
        var list = new List<SceneObject>();
        foreach (var path in Assets.LoadAll(folder))
        {
            if (Assets.LoadText(path) != null && UiTemplate.Load(path, holder, Add) is { } template)
            {
                list.Add(template);
            }
        }
        return list;
    }

    private static Component? Add(string kind, SceneObject obj) => kind switch
    {
        nameof(BannerAdPopUp) => obj.AddComponent<BannerAdPopUp>(),
        nameof(InterstitialAdPopUp) => obj.AddComponent<InterstitialAdPopUp>(),
        nameof(AvailableOnStorePopUp) => obj.AddComponent<AvailableOnStorePopUp>(),
        nameof(ExitPopUp) => obj.AddComponent<ExitPopUp>(),
        nameof(SettingPopUp) => obj.AddComponent<SettingPopUp>(),
        nameof(PopupTransform) => obj.AddComponent<PopupTransform>(),
        _ => null,
    };
}
