using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Core.Records;
using Boundora.Core.Services;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

/// <summary>
/// The one long-lived owner of the player's saved state: the five data files, the balances and lists loaded
/// from them, the in-memory choices of the current session, and the change events widgets listen to.
/// The scene sets <see cref="HomeScreen"/>, <see cref="Screens"/>, <see cref="TeamBatsmen"/> and <see cref="TeamCodes"/>
/// before the object is activated, because start-up runs in Awake.
/// </summary>
public sealed partial class UserProfile : Singleton<UserProfile>
{
    public XDocument? UserDataDocument;
    public XDocument? GameDataDocument;
    public XDocument? WheelDataDocument;
    public XDocument? PurchaseDetailsDocument;
    public XDocument? ChallengeDataDocument;

    public List<TeamBatsmen> TeamBatsmen = new();
    public List<string> TeamCodes = new();
    public GameObject? HomeScreen;

    /// <summary>The screens the profile opens, set by the scene before activation.</summary>
    public IProfileScreens? Screens;

    public string PlayOptionSelected = "NA";
    public bool IsInMatch;
    public string PlayerName = "NA";
    public string PlayerSelectedTeam = "NA";
    public string UniqueID = "NA";
    public string? MyTeam;
    public string? OppTeam;

    public int TshirtID;
    public int TrackID;
    public int BatID;
    public int AccessoryID;

    public DayOfWeek MyStartingDayOfWeek = DayOfWeek.Monday;
    public DayOfWeek CurrentDayOfWeek = DayOfWeek.Monday;
    public List<RewardWeekDay> MyStartingWeek = new();
    public int DayToAdd;

    public int AchievementUnlockedID;
    public int ShopItemNumber;
    public bool IsEnterNamePopupInitiallyOpened;
    public bool IsMedalRankUpdate;

    /// <summary>
    /// Start-up in place of the base registration: the profile is found through <see cref="Singleton{T}.Instance"/>.
    /// On a phone this first asks that the screen never dims; a desktop window has no such setting.
    /// </summary>
    protected override void Awake()
    {
        DataEncryptor.EnsureUsableKey(GameContext.Options.CipherKey);
        ParseDataFiles();
        LoadUserData();
        LoadGameData();
        LoadWheelData();
        LoadPurchaseData();
    }

    public bool IsInternetAvailable() => GameContext.Options.Network.Reachability != NetworkReachability.NotReachable;

    public void ResetAllModes() => IsInMatch = false;
}
