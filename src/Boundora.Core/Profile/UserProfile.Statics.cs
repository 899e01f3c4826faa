/*
 * Gives static access to the profile's state and events without holding any of it: reads and
 * subscriptions are forwarded to the keepers in ProfileWorldState.Current. Coin subscriptions go
 * to the wallet and the others to the shared events object. The instance methods at the end raise
 * those events, so whoever changes a value calls the matching one afterwards to have the widgets
 * refresh.
 */
using Boundora.Core.Records;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>The tag every power-count event carries.</summary>
    public const string PowerEventTag = ProfileEvents.PowerEventTag;

    /// <summary>
    /// Looked up on each use, so a change of Current takes effect at once. A handler has to be
    /// removed while the same state is current as when it was added, or the removal finds nothing.
    /// </summary>
    private static ProfileWorldState State => ProfileWorldState.Current;

    /// <summary>
    /// Read-only here; AddCoins, DeductCoins and SetDirectCoins change it through the wallet, which
    /// is also handed the documents and preferences.
    /// </summary>
    public static int CoinBalance => State.Wallet.Balance;
    public static int UserRank => State.Medal.Rank;
    public static int UserRankCurrentValue => State.Medal.Progress;
    public static int UserRankIdealValue => State.Medal.Target;
    public static int ChallengeLevel => State.Challenge.Level;
    /// <summary>
    /// Loading fills this list by appending to it, and GetPowerDetails looks up single records by
    /// id.
    /// </summary>
    public static List<PowerData> PowerDetails => State.Powers.Records;
    public static List<GameData> GameDetails => State.Tables.GameDetails;
    public static List<WheelData> WheelDetails => State.Tables.WheelDetails;
    public static List<PurchaseRecord> PurchaseDetails => State.Tables.PurchaseDetails;

    /// <summary>Declared for widgets; the game never raises it.</summary>
    public static event Action<int>? OnLevelUpdated { add => State.Events.LevelUpdated += value; remove => State.Events.LevelUpdated -= value; }

    /// <summary>The coin balance changed; carries the new balance.</summary>
    public static event Action<int>? OnCoinsUpdated { add => State.Wallet.CoinsUpdated += value; remove => State.Wallet.CoinsUpdated -= value; }

    /// <summary>The player's name changed; carries <see cref="PlayerName"/>.</summary>
    public static event Action<string>? OnPlayerNameUpdated
    {
        add => State.Events.PlayerNameUpdated += value;
        remove => State.Events.PlayerNameUpdated -= value;
    }

    public static event Action<int>? OnTrophyUpdated { add => State.Events.TrophyUpdated += value; remove => State.Events.TrophyUpdated -= value; }

    /// <summary>A power count changed; the tag is always <see cref="PowerEventTag"/>.</summary>
    public static event Action<string>? OnPowerCountUpdated
    {
        add => State.Events.PowerCountUpdated += value;
        remove => State.Events.PowerCountUpdated -= value;
    }

    /// <summary>
    /// Loading raises this only when the file holds a level, and after storing it, so a listener
    /// can read the new level from the preferences.
    /// </summary>
    public static event Action? OnPlayerLevelUpdated
    {
        add => State.Events.PlayerLevelUpdated += value;
        remove => State.Events.PlayerLevelUpdated -= value;
    }

    public static event Action? OnScoreUpdated { add => State.Events.ScoreUpdated += value; remove => State.Events.ScoreUpdated -= value; }

    public static event Action? OnOversUpdated { add => State.Events.OversUpdated += value; remove => State.Events.OversUpdated -= value; }

    /// <summary>
    /// Sends the name held at the moment of the call, so PlayerName has to be set first.
    /// </summary>
    public void FirePlayerNameUpdateEvent() => State.Events.RaisePlayerNameUpdated(PlayerName);

    /// <summary>
    /// Carries no id or count, so listeners read the counts again themselves.
    /// </summary>
    public void OnPowerCountUpdate() => State.Events.RaisePowerCountUpdated();

    public void FireTrophyUpdateEvent(int trophies) => State.Events.RaiseTrophyUpdated(trophies);

    public void UpdateScoreEvent() => State.Events.RaiseScoreUpdated();
}
