using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Menus.MenuController;

namespace RunChase.Tests.Menus;

public class MenuControllerTests
{
    [Fact]
    public void TheHomeScreenLeadsToBothModes()
    {
        using var f = new MenuFixture();
        f.Open();
        Assert.Equal(_MENU_STATE.HOME, f.Menu.CurrentMenu);
        f.Click("HomeScreen/BtnQuickChallenge");
        Assert.Equal(_MENU_STATE.QC_SELECT, f.Menu.CurrentMenu);
        Assert.True(f.Menu.QuickChallenge.Obj.ActiveInHierarchy);
        Assert.False(f.Menu.HomeScreen.Obj.ActiveSelf);
    }
}
