namespace RunChase.Platform;

/// <summary>
/// Push notifications. The desktop has no push service: this stand-in keeps the settings it is
/// given, logs its initialisation and the permission request, shows nothing and never delivers.
/// </summary>
public static class PushNotifications
{
    private static Action<string>? opened;

    public static string AppId { get; private set; } = "";

    public static string? SenderId { get; private set; }

    public static bool Initialising { get; private set; }

    public static bool Initialised { get; private set; }

    /// <summary>Whether the service asks for permission on its own at initialisation.</summary>
    public static bool AutoPrompt { get; private set; }

    /// <summary>Whether a notification's link opens inside the app (else in the browser).</summary>
    public static bool InAppLaunchUrl { get; private set; }

    /// <summary>Notifications arriving while the game is in front are shown as system notifications.</summary>
    public static bool ShowInFocusAsNotification { get; private set; }

    public static bool PermissionAsked { get; private set; }

    /// <summary>Whether a handler for an opened notification is set.</summary>
    public static bool HasOpenedHandler => opened != null;

    /// <summary>Begins the initialisation for an application id (and an optional sender id).</summary>
    public static void StartInit(string appId, string? senderId = null)
    {
        AppId = appId;
        SenderId = senderId;
        Initialising = true;
    }

    /// <summary>The handler for a notification the player opens (its payload); never called here.</summary>
    public static void HandleNotificationOpened(Action<string> handler) => opened = handler;

    public static void Settings(bool autoPrompt, bool inAppLaunchUrl)
    {
        AutoPrompt = autoPrompt;
        InAppLaunchUrl = inAppLaunchUrl;
    }

    public static void EndInit()
    {
        if (!Initialising)
        {
            Log.Write("Push notifications: EndInit without StartInit");
            return;
        }
        Initialising = false;
        Initialised = true;
        Log.Write($"Push notifications: initialised for app {AppId} (no push service on this machine; none will arrive)");
    }

    public static void InFocusDisplaying(bool asNotification) => ShowInFocusAsNotification = asNotification;

    /// <summary>Asks for permission; with no service to grant it, the answer is no, at once.</summary>
    public static void PromptForPushNotifications(Action<bool>? onResponse)
    {
        PermissionAsked = true;
        Log.Write("Push notifications: permission asked; no push service on this machine, answered no");
        onResponse?.Invoke(false);
    }

    internal static void Reset()
    {
        opened = null;
        AppId = "";
        SenderId = null;
        Initialising = false;
        Initialised = false;
        AutoPrompt = false;
        InAppLaunchUrl = false;
        ShowInFocusAsNotification = false;
        PermissionAsked = false;
    }
}
