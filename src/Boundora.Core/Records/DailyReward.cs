namespace Boundora.Core.Records;

/// <summary>One day of the reward week: what it pays and what it costs to take once its day has passed.</summary>
public sealed record DailyReward(int DayNumber, string RewardType, int RewardCount, int LateCollectionCoinCharge)
{
    public const string Coin = "Coin";
    public const string Power = "Power";

    public bool IsCoins => RewardType == Coin;
}

/// <summary>
/// What collecting a day pays, as one change to the player's file: coins net of a late charge, and up to two powers
/// with the count each gains.
/// </summary>
public readonly record struct DailyRewardPayment(int Day, int Coins, int LateCharge = 0, int FirstPower = 0, int FirstPowerGain = 0,
    int SecondPower = 0, int SecondPowerGain = 0);
