namespace RunChase.Platform;

/// <summary>One ad object of the stand-in network: made for an ad-unit id, loaded once, shown once.</summary>
public abstract class AdUnit
{
    protected AdUnit(string unitId, AdFormat format)
    {
        UnitId = unitId;
        Format = format;
    }

    public string UnitId { get; }

    public AdFormat Format { get; }

    public bool IsLoaded() => Loaded;

    protected bool Loaded { get; set; }

    /// <summary>Asks for an ad; the answer comes some frames later as a loaded or failed event.</summary>
    protected void BeginLoad() => AdNetwork.QueueLoad(this);

    internal void CompleteLoad(string? error)
    {
        Loaded = error == null;
        if (error == null)
        {
            Loaded = true;
            OnLoaded();
        }
        else
        {
            OnLoadFailed(error);
        }
    }

    protected virtual void OnLoaded()
    {
    }

    protected abstract void OnLoadFailed(string error);
}
