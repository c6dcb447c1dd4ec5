/*
 * Follows a reward through the whole chain without a web server: the bundled configuration is
 * fetched, the simulated network loads a rewarded ad, the ad runs its countdown, and the menus
 * announce a power-up. The scene is loaded before the fetch so that the menu is there to receive
 * the reward.
 */
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Testing;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Tests.Ads;

/// <summary>With the bundled configuration and no network at all, a watched rewarded ad grants a power-up in the menus.</summary>
public class OfflineRewardTests
{
    [Fact]
    public void TheBundledConfigurationServesARewardedAdThatGrantsAPowerUp()
    {
        var host = FreshGame.Host();
        string apiUrl = GlobalVariables.apiURL;
        try
        {
            GlobalVariables.apiURL = "asset:Ads/AdConfig.json";
            Program.RegisterScenes();
            host.LoadScene(GameMenuScene.Name);
            var ads = AdManager.GetInstance();
            var api = APIManager.GetInstance();
            api.FetchAdData(api.SetAdData, null);
            // The fetch finishes in its own time, so the host is stepped until the ad is ready and
            // not for a fixed number of frames.
            Assert.True(RealTime.Until(host, () => ads.amRewardedAd?.IsLoaded() == true));

            var granted = new List<PW_ID>();
            // The event is static, so the handler is taken off again after use. Otherwise it would
            // go on recording grants made by later tests.
            MenuController.PowerUpGranted += Record;
            ads.ShowRewardedVideo(true);
            host.RunSeconds(AdNetwork.RewardSeconds + 0.2);
            MenuController.PowerUpGranted -= Record;
            Assert.Single(granted);
            // Which power-up is granted is left open; the test asks only for exactly one grant of
            // a real kind.
            Assert.NotEqual(PW_ID.NONE, granted[0]);

            void Record(PW_ID kind, int count) => granted.Add(kind);
        }
        finally
        {
            GlobalVariables.apiURL = apiUrl;
        }
    }
}
