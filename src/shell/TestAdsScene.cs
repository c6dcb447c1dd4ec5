/*
 * Registers and builds a scene whose buttons drive one TestAds component. Register hands Build to
 * the scene registry; Build then creates the canvas, the component and a table of labels and
 * actions, and turns each table row into a button. A new operation needs only a new row, as long
 * as the two columns have room.
 */
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The ad check screen (--test-ads): a column of buttons, one for each ad operation and popup.</summary>
public static class TestAdsScene
{
    public const string Name = "TestAds";
    public const int BuildIndex = 4;
    public const string Option = "--test-ads";

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build()
    {
        var canvas = new SceneObject(AdManager.CanvasName, null);
        canvas.AddComponent<Canvas>();
        var bg = UiKit.Fill("Background", canvas).AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Background");
        // The check screen is all this mode has: Escape closes an open popup, else the game.
        canvas.AddComponent<BackKey>().Run = Sys.Quit;
        // Created before the table, because the rows bind their actions to this very instance.
        var test = new SceneObject("TestAds", null).AddComponent<TestAds>();
        UiKit.Text("Title", canvas, new Vector2(540f, 1800f), new Vector2(1000f, 90f), "AD CHECK", 64f, UiKit.Gold);
        var rows = new (string Label, Action Run)[]
        {
            ("LOAD INTERSTITIAL", test.LoadInterstitial),
            ("SHOW INTERSTITIAL", test.ShowInterstitial),
            ("IN-HOUSE INTERSTITIAL", test.ShowInterstitialCustom),
            ("SHOW REWARDED", test.ShowRewarded),
            ("SHOW BANNER", test.ShowBanner),
            ("HIDE BANNER", test.HideBanner),
            ("IN-HOUSE BANNER", test.ShowBannerCustom),
            ("HIDE IN-HOUSE BANNER", test.HideBannerCustom),
            ("STORE NOTICE", () => test.OpenPopUp(nameof(AdManager.PopUpType.AvailableOnStorePopUp))),
            ("EXIT POPUP", () => test.OpenPopUp(nameof(AdManager.PopUpType.ExitPopUp))),
            ("SETTINGS POPUP", () => test.OpenPopUp(nameof(AdManager.PopUpType.SettingPopUp))),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            // Two columns from the top: buttons 1..6 left, 7..11 right.
            float x = i < 6 ? 290f : 790f;
            // Rows are 200 apart and buttons 150 high, which leaves gaps of 50. For i = 7, x is
            // 790 and y is 1620 - 1 * 200 = 1420. A thirteenth entry would land on the seventh, at
            // 790, 1620.
            float y = 1620f - ((i % 6) * 200f);
            UiKit.Button("Button" + i, canvas, new Vector2(x, y), new Vector2(460f, 150f), "UI/Common#button_blue", rows[i].Label, rows[i].Run, 36f);
        }
    }
}
