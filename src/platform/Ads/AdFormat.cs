namespace RunChase.Platform;

/// <summary>The three kinds of ad the stand-in network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
