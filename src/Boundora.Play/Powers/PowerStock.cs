using Boundora.Core;
using Boundora.Core.Profile;

namespace Boundora.Play.Powers;

/// <summary>Where the powers a ball can use come from: their unlock state and how many are left.</summary>
public interface IPowerStock
{
    bool IsUnlocked(int powerId);

    int Count(int powerId);

    void SetCount(int powerId, int count);

    /// <summary>Whether spending from this stock counts as the player's own use, which achievements read.</summary>
    bool CountsAsPlayersUse { get; }
}

/// <summary>The player's own powers, as the profile keeps them.</summary>
public sealed class ProfilePowerStock : IPowerStock
{
    public static readonly ProfilePowerStock Instance = new();

    public bool IsUnlocked(int powerId) => UserProfile.Instance.GetPowerUnlockStatus(powerId);

    public int Count(int powerId) => UserProfile.Instance.GetPowerCount(powerId);

    public void SetCount(int powerId, int count) => UserProfile.Instance.SetPowerCount(powerId, count);

    public bool CountsAsPlayersUse => true;
}

/// <summary>
/// Powers lent for a practice session to try them: every one unlocked with a few to spend, kept in memory only,
/// so the player's own stock and unlocks are never touched.
/// </summary>
public sealed class TrialPowerStock(int countEach) : IPowerStock
{
    private readonly Dictionary<int, int> _counts = new();

    public bool IsUnlocked(int powerId) => true;

    public int Count(int powerId) => _counts.TryGetValue(powerId, out var count) ? count : countEach;

    public void SetCount(int powerId, int count) => _counts[powerId] = count;

    // A lent power is a trial, not an achievement.
    public bool CountsAsPlayersUse => false;
}
