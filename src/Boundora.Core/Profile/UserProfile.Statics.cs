using System.Xml.Linq;
using Boundora.Core.Records;
using Boundora.Engine;

namespace Boundora.Core.Profile;

/// <summary>The profile's class-level state of one world: balances, lists and the change events.</summary>
internal sealed class ProfileStatics
{
    public int CoinBalance { get; set; }
    public int UserRank { get; set; }
    public int UserRankCurrentValue { get; set; }
    public int UserRankIdealValue { get; set; }
    public int ChallengeLevel { get; set; }
    public List<PowerData> PowerDetails { get; } = new();
    public List<GameData> GameDetails { get; set; } = new();
    public List<WheelData> WheelDetails { get; set; } = new();
    public List<PurchaseRecord> PurchaseDetails { get; set; } = new();

    public Action<int>? OnLevelUpdated { get; set; }
    public Action<int>? OnCoinsUpdated { get; set; }
    public Action<string>? OnPlayerNameUpdated { get; set; }
    public Action<int>? OnTrophyUpdated { get; set; }
    public Action<string>? OnPowerCountUpdated { get; set; }
    public Action? OnPlayerLevelUpdated { get; set; }
    public Action? OnScoreUpdated { get; set; }
    public Action? OnOversUpdated { get; set; }
}

public sealed partial class UserProfile
{
    public const string UserDataXMLName = "UserData.xml";
    public const string GameDataXMLName = "GameData.xml";
    public const string WheelDataXMLName = "WheelData.xml";
    public const string PurchaseDataXMLName = "PurchaseData.xml";
    public const string ChallengeDataXMLName = "ChallengeData.xml";

    /// <summary>The tag every power-count event carries.</summary>
    public const string PowerEventTag = "power";

    private static ProfileStatics S => Engine.World.Current.GetStatics<ProfileStatics>();

    public static int CoinBalance => S.CoinBalance;
    public static int UserRank => S.UserRank;
    public static int UserRankCurrentValue => S.UserRankCurrentValue;
    public static int UserRankIdealValue => S.UserRankIdealValue;
    public static int ChallengeLevel => S.ChallengeLevel;
    public static List<PowerData> PowerDetails => S.PowerDetails;
    public static List<GameData> GameDetails => S.GameDetails;
    public static List<WheelData> WheelDetails => S.WheelDetails;
    public static List<PurchaseRecord> PurchaseDetails => S.PurchaseDetails;

    /// <summary>Declared for widgets; the game never raises it.</summary>
    public static event Action<int>? OnLevelUpdated { add => S.OnLevelUpdated += value; remove => S.OnLevelUpdated -= value; }

    /// <summary>The coin balance changed; carries the new balance.</summary>
    public static event Action<int>? OnCoinsUpdated { add => S.OnCoinsUpdated += value; remove => S.OnCoinsUpdated -= value; }

    /// <summary>The player's name changed; carries <see cref="PlayerName"/>.</summary>
    public static event Action<string>? OnPlayerNameUpdated { add => S.OnPlayerNameUpdated += value; remove => S.OnPlayerNameUpdated -= value; }

    public static event Action<int>? OnTrophyUpdated { add => S.OnTrophyUpdated += value; remove => S.OnTrophyUpdated -= value; }

    /// <summary>A power count changed; the tag is always <see cref="PowerEventTag"/>.</summary>
    public static event Action<string>? OnPowerCountUpdated { add => S.OnPowerCountUpdated += value; remove => S.OnPowerCountUpdated -= value; }

    public static event Action? OnPlayerLevelUpdated { add => S.OnPlayerLevelUpdated += value; remove => S.OnPlayerLevelUpdated -= value; }

    public static event Action? OnScoreUpdated { add => S.OnScoreUpdated += value; remove => S.OnScoreUpdated -= value; }

    public static event Action? OnOversUpdated { add => S.OnOversUpdated += value; remove => S.OnOversUpdated -= value; }

    public void FirePlayerNameUpdateEvent()
    {
        S.OnPlayerNameUpdated?.Invoke(PlayerName);
        S.OnPlayerLevelUpdated?.Invoke();
    }

    public void OnPowerCountUpdate() => S.OnPowerCountUpdated?.Invoke(PowerEventTag);

    public void FireTrophyUpdateEvent(int trophies) => S.OnTrophyUpdated?.Invoke(trophies);

    public void UpdateScoreEvent()
    {
        S.OnScoreUpdated?.Invoke();
        S.OnOversUpdated?.Invoke();
    }

    /// <summary>The UserData setting of that name (a direct child of the root), or null.</summary>
    private XElement? UserSetting(string name) => UserDataDocument?.Root?.Element(name);
}
