namespace Boundora.Core.Services;

/// <summary>The host's application: the game asks it to end.</summary>
public interface IAppLifetime
{
    void Quit();
}

/// <summary>For headless runs: notes that the game asked to end.</summary>
public sealed class RecordingAppLifetime : IAppLifetime
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
