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
        Log.StartCapture();
        try
        {
            new SceneObject("Push", null).AddComponent<PushNotificationSetup>();
            Assert.False(PushNotifications.Initialised, "it acts when it starts, on the next frame");
            host.Step();
        }
        finally
        {
            Log.StopCapture();
        }

        Assert.True(PushNotifications.Initialised);
        Assert.Equal(GlobalVariables.pushServiceAppId, PushNotifications.AppId);
        Assert.Equal(36, PushNotifications.AppId.Length);
        Assert.Null(PushNotifications.SenderId);
        Assert.True(PushNotifications.HasOpenedHandler);
        Assert.False(PushNotifications.AutoPrompt);
        Assert.False(PushNotifications.InAppLaunchUrl);
        Assert.True(PushNotifications.ShowInFocusAsNotification);
        Assert.True(PushNotifications.PermissionAsked);
        Assert.Single(Log.Captured, l => l.StartsWith("Push notifications: initialised for app " + PushNotifications.AppId, StringComparison.Ordinal));
        Assert.Single(Log.Captured, l => l.StartsWith("Push notifications: permission asked", StringComparison.Ordinal));
    }
}
