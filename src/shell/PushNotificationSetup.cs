using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Sets up push notifications as the game starts; opening one only brings the game to the front.</summary>
public sealed class PushNotificationSetup : Component
{
    protected override void Start()
    {
        PushNotifications.StartInit(GlobalVariables.pushServiceAppId);
        PushNotifications.HandleNotificationOpened(HandleNotificationOpened);
        PushNotifications.Settings(autoPrompt: false, inAppLaunchUrl: false);
        PushNotifications.EndInit();
        PushNotifications.InFocusDisplaying(asNotification: true);
        PushNotifications.PromptForPushNotifications(OnPushPermissionResponse);
    }

    public void HandleNotificationOpened(string result)
    {
    }

    public void OnPushPermissionResponse(bool accepted)
    {
    }
}
