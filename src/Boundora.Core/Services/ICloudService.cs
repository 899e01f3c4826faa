using Boundora.Core.Records;

namespace Boundora.Core.Services;

/// <summary>What the start-up found: whether the server answers, and its remote values as text (null when unknown).</summary>
public sealed record CloudStartupInfo(bool Reachable, string? ShouldFetchData = null, string? LatestVersion = null, string? ForceUpdateGap = null);

/// <summary>A computer opponent at the end of a match: its match name (team, "-", name), its score and its place.</summary>
public readonly record struct ComputerPlayerResult(string PlayerName, int Score, int Place);

/// <summary>
/// The game server as the game sees it. Every call returns at once; its answer comes back through its callback on
/// the main thread, from <see cref="DeliverResults"/>, which the game runs once a frame.
/// </summary>
public interface ICloudService
{
    /// <summary>The server runs inside the game, so no network is needed to reach it.</summary>
    bool IsEmbedded { get; }

    /// <summary>This device's record key; empty while there is no server.</summary>
    string DeviceId { get; }

    void Start(string appVersion, Action<CloudStartupInfo> done);

    /// <summary>Keeps the record as this device's newest and sends it; one that fails goes again at the next chance.</summary>
    void Upload(LeaderboardRecord record);

    /// <summary>Enters the computer opponents of a finished match in the format named, under this device.</summary>
    void EnterComputerPlayers(string format, IReadOnlyList<ComputerPlayerResult> players);

    /// <summary>The records with most total runs, in the server's order; null when the download failed.</summary>
    void DownloadTop(Action<List<LeaderboardRecord>?> done);

    /// <summary>Runs the answers that have arrived since the last frame.</summary>
    void DeliverResults();
}

/// <summary>No server: every request is skipped and nothing ever answers.</summary>
public sealed class OfflineCloud : ICloudService
{
    public bool IsEmbedded => false;
    public string DeviceId => "";

    public void Start(string appVersion, Action<CloudStartupInfo> done)
    {
    }

    public void Upload(LeaderboardRecord record)
    {
    }

    public void EnterComputerPlayers(string format, IReadOnlyList<ComputerPlayerResult> players)
    {
    }

    public void DownloadTop(Action<List<LeaderboardRecord>?> done)
    {
    }

    public void DeliverResults()
    {
    }
}
