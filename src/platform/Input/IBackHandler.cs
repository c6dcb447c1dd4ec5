namespace RunChase.Platform;

/// <summary>A component that can take the back key (Escape); the topmost one shown gets it first.</summary>
public interface IBackHandler
{
    /// <summary>True when it acted on the key, so nothing below gets it.</summary>
    bool OnBack();
}
