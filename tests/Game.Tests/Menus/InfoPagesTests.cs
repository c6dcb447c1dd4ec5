using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Tests.Menus;

public class InfoPagesTests
{
    [Fact]
    public void TheHowToPlayPanelShowsTheKeysAndCanAskForTheCoachAgain()
    {
        using var f = new MenuFixture();
        f.Open();
        void Press(string name)
        {
            f.Host.Click(SceneObject.Find(name)!.Path);
            f.Host.Step();
        }
        f.Click("HomeScreen/IconRow/BtnInfo");
        while (SceneObject.Find("Key1") == null)
        {
            Press("BtnNext");
        }
        Assert.Equal("SPACE", SceneObject.Find("Key1")!.GetComponent<UiText>()!.Text);

        Press("BtnNext");
        Assert.False(Coach.Requested);
        Press("BtnCoachAgain");
        Assert.True(Coach.Requested);
        Assert.Contains(SceneObject.Find("BtnCoachAgain")!.Parent!.Children, c => c.GetComponent<UiText>()?.Text.Contains("next match") == true);
    }
}
