namespace Boundora.Core.Profile;

/// <summary>
/// The profile's class-level state of one world. It outlives any one profile object, so a profile made again in
/// the same world finds the balances, lists and listeners where the last one left them.
/// </summary>
internal sealed class ProfileWorldState
{
    public static ProfileWorldState Current => Engine.World.Current.GetStatics<ProfileWorldState>();

    public Wallet Wallet { get; } = new();
    public MedalLevel Medal { get; } = new();
    public PowerHoldings Powers { get; } = new();
    public ProfileTables Tables { get; } = new();
    public ChallengeProgress Challenge { get; } = new();
    public ProfileEvents Events { get; } = new();
}
