namespace Boundora.Core.DataFiles;

/// <summary>Whether a data file write has failed in this world; the first failure is announced once.</summary>
internal sealed class DataFileSaveWatch
{
    public static DataFileSaveWatch Current => Engine.World.Current.GetStatics<DataFileSaveWatch>();

    public bool HasFailed { get; private set; }

    public Action? FirstFailure { get; set; }

    public void Report()
    {
        if (HasFailed) return;
        HasFailed = true;
        FirstFailure?.Invoke();
    }
}
