using RunChase.Platform;

namespace RunChase.Menus;

/// <summary>A pair of tabs: the shown tab's panel and highlight come on, its pressable form and the other tab's panel go.</summary>
internal static class MenuTabs
{
    public static void Show(SceneObject panel, SceneObject active, SceneObject button,
        SceneObject otherPanel, SceneObject otherActive, SceneObject otherButton)
    {
        panel.SetActive(true);
        active.SetActive(true);
        button.SetActive(false);
        otherActive.SetActive(false);
        otherPanel.SetActive(false);
        otherButton.SetActive(true);
    }
}
