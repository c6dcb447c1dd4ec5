namespace RunChase.Menus;

/// <summary>Build settings and the one-shot pending-action flags screens set before moving on.</summary>
public static class GlobalVariables
{
    // Build settings: the ad configuration address, the privacy page, the push service id, the store page.
    public static string apiURL = "";
    public static string policyUrl = "asset:Pages/privacy-policy.html";
    public static string pushServiceAppId = "5c2b7e0a-3f4d-4a8e-9b61-2d7f0c9e4a13";
    public static string appURL = "";

    public static bool isGoingBack;
    public static bool isBackButtonClicked;
    public static bool isBackButtonTeamSelectionClicked;
    public static bool isSettingButtonClicked;
    public static bool isExitButtonClicked;
    public static bool isResumeClicked;
    public static bool isGameOverContinueClicked;
}
