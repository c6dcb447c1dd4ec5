/*
 * Adds a PushNotificationSetup to a fresh game and reads back the settings it leaves in the static
 * PushNotifications. Setup runs on the first frame after the component is added, so the app id
 * must be in GlobalVariables before host.Step().
 */
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Shell;

public class PushNotificationSetupTests
{
    [Fact]
    public void StartingInitialisesTheStandInWithTheBuildIdAndAsksForPermissionOnce()
    {
        var host = FreshGame.Host();
        GlobalVariables.pushServiceAppId = "3d0f6a52-8e1b-4c7a-9f20-6b5e4d3c2a19";
        Log.StartCapture();
        try
        {
            new SceneObject("Push", null).AddComponent<PushNotificationSetup>();
            Assert.False(PushNotifications.Initialised, "it acts when it starts, on the next frame");
            host.Step();
        }
        finally
        {
            // Stops the capture even when an assertion above throws; the captured lines stay
            // readable for the checks below.
            Log.StopCapture();
        }

        Assert.True(PushNotifications.Initialised);
        Assert.Equal("3d0f6a52-8e1b-4c7a-9f20-6b5e4d3c2a19", PushNotifications.AppId);
        Assert.Null(PushNotifications.SenderId);
        Assert.True(PushNotifications.HasOpenedHandler);
        Assert.False(PushNotifications.AutoPrompt);
        Assert.False(PushNotifications.InAppLaunchUrl);
        Assert.True(PushNotifications.ShowInFocusAsNotification);
        Assert.True(PushNotifications.PermissionAsked);
        // Assert.Single fails on two matches as well as on none, so a second initialisation would
        // show here.
        Assert.Single(Log.Captured, l => l.StartsWith("Push notifications: initialised for app " + PushNotifications.AppId, StringComparison.Ordinal));
        Assert.Single(Log.Captured, l => l.StartsWith("Push notifications: permission asked", StringComparison.Ordinal));
    }
}
