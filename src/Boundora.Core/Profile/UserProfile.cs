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
    public XDocument? UserDataDocument { get; set; }
    public XDocument? GameDataDocument { get; set; }
    public XDocument? WheelDataDocument { get; set; }
    public XDocument? PurchaseDetailsDocument { get; set; }
    public XDocument? ChallengeDataDocument { get; set; }

    public List<TeamBatsmen> TeamBatsmen { get; set; } = new();
    public List<string> TeamCodes { get; set; } = new();
    public GameObject? HomeScreen { get; set; }

    /// <summary>The screens the profile opens, set by the scene before activation.</summary>
    public IProfileScreens? Screens { get; set; }

    public string PlayOptionSelected { get; set; } = "NA";
    public bool IsInMatch { get; set; }
    public string PlayerName { get; set; } = "NA";
    public string PlayerSelectedTeam { get; set; } = "NA";
    public string UniqueID { get; set; } = "NA";
    public string? MyTeam { get; set; }
    public string? OppTeam { get; set; }

    public int TshirtID { get; set; }
    public int TrackID { get; set; }
    public int BatID { get; set; }
    public int AccessoryID { get; set; }

    public DayOfWeek MyStartingDayOfWeek { get; set; } = DayOfWeek.Monday;
    public DayOfWeek CurrentDayOfWeek { get; set; } = DayOfWeek.Monday;
    public List<RewardWeekDay> MyStartingWeek { get; set; } = new();
    public int DayToAdd { get; set; }

    public int AchievementUnlockedID { get; set; }
    public int ShopItemNumber { get; set; }
    public bool IsEnterNamePopupInitiallyOpened { get; set; }
    public bool IsMedalRankUpdate { get; set; }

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
