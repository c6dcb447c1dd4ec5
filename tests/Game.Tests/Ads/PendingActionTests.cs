/*
 * Covers the flags that remember what to do after an ad: how they are handled with no
 * configuration yet, and in what order when several are set. A pending back action shows itself by
 * starting the scene fader, which is how the tests tell that it ran.
 */
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Testing;

namespace RunChase.Tests.Ads;

public class PendingActionTests
{
    [Fact]
    public void BeforeAnyConfigurationTheActionRunsAtOnceAndAFetchStarts()
    {
        var host = FreshGame.Host();
        string apiUrl = GlobalVariables.apiURL;
        Log.StartCapture();
        try
        {
            // Nothing is expected to answer at this local address, so the fetch started by
            // ShowInterstitial ends in a logged failure. That line proves the request was made.
            GlobalVariables.apiURL = "http://127.0.0.1:1/never";
            var ads = AdManager.GetInstance();
            GlobalVariables.isBackButtonClicked = true;

            ads.ShowInterstitial();

            // Checked before a frame has passed: the player's action does not wait for the fetch.
            Assert.False(GlobalVariables.isBackButtonClicked);
            Assert.True(SceneFader.IsFading);
            Assert.True(RealTime.Until(host, () => Log.Captured.Any(l => l.StartsWith("OnFailded::"))));
            Assert.False(APIManager.GetInstance().isDataFatched);
        }
        finally
        {
            Log.StopCapture();
            GlobalVariables.apiURL = apiUrl;
        }
    }

    [Fact]
    public void OneCloseRunsOnlyTheFirstPendingActionInOrder()
    {
        FreshGame.Host();
        var ads = AdManager.GetInstance();
        GlobalVariables.isBackButtonClicked = true;
        GlobalVariables.isExitButtonClicked = true;

        // Back was set first, yet exit is served first, so the order is fixed by OnAdCloseEvents
        // and not by when the flags were set. One call clears one flag, and the other stays for
        // the next call.
        ads.OnAdCloseEvents();
        Assert.False(GlobalVariables.isExitButtonClicked);
        Assert.True(GlobalVariables.isBackButtonClicked);
        Assert.False(SceneFader.IsFading);

        ads.OnAdCloseEvents();
        Assert.False(GlobalVariables.isBackButtonClicked);
        Assert.True(SceneFader.IsFading);
    }
}
