/*
 * Keeps one delegate per kind of profile change; the Raise methods invoke them synchronously and
 * do nothing where no listener is set.
 */
namespace Boundora.Core.Profile;

/// <summary>The change events widgets listen to, but for the coin balance's, which the wallet keeps.</summary>
internal sealed class ProfileEvents
{
    /// <summary>The tag every power-count event carries.</summary>
    public const string PowerEventTag = "power";

    /// <summary>
    /// These are plain delegate properties, not C# events: subscribe with += and leave with -=,
    /// since = drops every other listener.
    /// </summary>
    public Action<int>? LevelUpdated { get; set; }
    public Action<string>? PlayerNameUpdated { get; set; }
    public Action<int>? TrophyUpdated { get; set; }
    public Action<string>? PowerCountUpdated { get; set; }
    public Action? PlayerLevelUpdated { get; set; }
    public Action? ScoreUpdated { get; set; }
    public Action? OversUpdated { get; set; }

    public void RaisePlayerNameUpdated(string playerName)
    {
        PlayerNameUpdated?.Invoke(playerName);
        PlayerLevelUpdated?.Invoke();
    }

    public void RaisePlayerLevelUpdated() => PlayerLevelUpdated?.Invoke();

    /// <summary>
    /// Listeners get only the tag, not the power or its count, so they must read those themselves.
    /// </summary>
    public void RaisePowerCountUpdated() => PowerCountUpdated?.Invoke(PowerEventTag);

    public void RaiseTrophyUpdated(int trophies) => TrophyUpdated?.Invoke(trophies);

    public void RaiseScoreUpdated()
    {
        // Score listeners run first; an exception from one keeps OversUpdated from being raised.
        ScoreUpdated?.Invoke();
        OversUpdated?.Invoke();
    }
}
