/*
 * Shows one help page at a time and keeps the dots, the arrow buttons and the page label in step
 * with it. InfoPanelLayout fills the lists and buttons; after that, each page change goes through
 * ShowPage.
 */
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>The how-to-play panel: one page at a time, with previous and next buttons and page dots.</summary>
public sealed class InfoPanel : Component
{
    public List<SceneObject> Pages = [];
    public List<UiImage> Dots = [];
    public SceneObject? BtnPrev;
    public SceneObject? BtnNext;
    public UiText? PageLabel;
    private int page;

    public int Page => page;

    /// <summary>
    /// Opening the panel starts at the first page, whichever was read last.
    /// </summary>
    protected override void OnEnable() => ShowPage(0);

    public void OnNext() => ShowPage(page + 1);

    public void OnPrev() => ShowPage(page - 1);

    public void ShowPage(int index)
    {
        // Without pages the upper limit below would be -1, and Math.Clamp throws when the maximum
        // is under the minimum.
        if (Pages.Count == 0)
        {
            return;
        }
        // Clamping lets OnNext and OnPrev step blindly: past the last page it stays on the last.
        page = Math.Clamp(index, 0, Pages.Count - 1);
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == page);
        }
        for (int i = 0; i < Dots.Count; i++)
        {
            Dots[i].Color = i == page ? UiKit.Gold : new Microsoft.Xna.Framework.Color(90, 110, 150);
        }
        BtnPrev?.SetActive(page > 0);
        BtnNext?.SetActive(page < Pages.Count - 1);
        UiKit.SetText(PageLabel, (page + 1) + " / " + Pages.Count);
    }
}
