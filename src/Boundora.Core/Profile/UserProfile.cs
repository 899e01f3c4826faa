using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Core.Records;
using Boundora.Core.Services;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

/// <summary>
/// The one long-lived owner of the player's saved state, as the scene knows it: it opens the data files at
/// start-up and hands each concern to its keeper (documents, wallet, medal level, powers, kit, reward week).
/// The scene sets <see cref="HomeScreen"/>, <see cref="Screens"/>, <see cref="TeamBatsmen"/> and <see cref="TeamCodes"/>
/// before the object is activated, because start-up runs in Awake.
/// </summary>
public sealed partial class UserProfile : Singleton<UserProfile>
{
    private readonly ProfileDocuments _documents = new();
    private readonly KitChoice _kit = new();
    private readonly RewardWeek _rewardWeek = new();
    private readonly SavedDataNotice _notice = new();

    public XDocument? UserDataDocument { get => _documents.UserData; set => _documents.UserData = value; }
    public XDocument? GameDataDocument { get => _documents.GameData; set => _documents.GameData = value; }
    public XDocument? WheelDataDocument { get => _documents.WheelData; set => _documents.WheelData = value; }
    public XDocument? PurchaseDetailsDocument { get => _documents.PurchaseData; set => _documents.PurchaseData = value; }
    public XDocument? ChallengeDataDocument { get => _documents.ChallengeData; set => _documents.ChallengeData = value; }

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

    public int TshirtID { get => _kit.TshirtID; set => _kit.TshirtID = value; }
    public int TrackID { get => _kit.TrackID; set => _kit.TrackID = value; }
    public int BatID { get => _kit.BatID; set => _kit.BatID = value; }
    public int AccessoryID { get => _kit.AccessoryID; set => _kit.AccessoryID = value; }

    public DayOfWeek MyStartingDayOfWeek { get => _rewardWeek.StartingDay; set => _rewardWeek.StartingDay = value; }
    public DayOfWeek CurrentDayOfWeek { get => _rewardWeek.Today; set => _rewardWeek.Today = value; }
    public List<RewardWeekDay> MyStartingWeek { get => _rewardWeek.Days; set => _rewardWeek.Days = value; }
    public int DayToAdd { get => _rewardWeek.DayToAdd; set => _rewardWeek.DayToAdd = value; }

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
        DataFileSaveWatch.Current.FirstFailure = OnFirstSaveFailure;
        ParseDataFiles();
        LoadUserData();
        LoadGameData();
        LoadWheelData();
        LoadPurchaseData();
        ShowSavedDataNotice();
    }

    public bool IsInternetAvailable() => GameContext.Options.Network.Reachability != NetworkReachability.NotReachable;

    public void ResetAllModes() => IsInMatch = false;
}
