namespace RunChase.Platform;

/// <summary>An open <see cref="Prefs.Batch"/>; disposing it ends the batch (once).</summary>
public sealed class PrefsBatch : IDisposable
{
    private bool ended;

    internal PrefsBatch()
    {
    }

    public void Dispose()
    {
        if (ended)
        {
            return;
        }
        ended = true;
        Prefs.EndBatch();
    }
}
