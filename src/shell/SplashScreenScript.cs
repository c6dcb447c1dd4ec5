using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The splash: fetches the ad configuration and, once it is applied, fades on to the next scene,
/// or opens the notice when this game is no longer offered in the store. Without a configuration
/// it moves on after a short wait, with ads off.
/// </summary>
public sealed class SplashScreenScript : Component
{
    /// <summary>Wait after a failed fetch before the next scene.</summary>
    public const float FailedWait = 4f;

    public string sceneToLoad = "Input Scene name";

    /// <summary>The loading indicator, put away while the notice is up.</summary>
    public SceneObject? LoadingPanel;
    private APIManager? api;

    protected override void Start()
    {
        api = APIManager.Instance ?? APIManager.GetInstance();
        api.OnAdDataSet += OnAdDataSet;
        api.FetchAdData(api.SetAdData, OnFailed);
    }

    protected override void OnDestroy()
    {
        if (api != null)
        {
            api.OnAdDataSet -= OnAdDataSet;
        }
    }

    public void OnAdDataSet()
    {
        if (api!.Is_Available_On_Store)
        {
            SceneFader.PlayTransition(1, sceneToLoad, 0);
        }
        else
        {
            LoadingPanel?.SetActive(false);
            AdManager.GetInstance().OpenPopUp(nameof(AdManager.PopUpType.AvailableOnStorePopUp));
        }
    }

    public void OnFailed(string str)
    {
        Log.Write("OnFailded");
        Invoke(LoadNextScene, FailedWait);
    }

    public void LoadNextScene() => SceneFader.LoadNextScene(sceneToLoad);
}
