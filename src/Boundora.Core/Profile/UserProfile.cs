using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Core.Records;
using Boundora.Core.Services;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

/// <summary>
/// The one long-lived owner of the player's saved state: the five data files, the balances and lists loaded
/// from them, the in-memory choices of the current session, and the change events widgets listen to.
/// The scene sets <see cref="MainBG"/>, <see cref="Screens"/>, <see cref="TeamPlayernames"/> and <see cref="teamSelectionNames"/>
/// before the object is activated, because start-up runs in Awake.
/// </summary>
public sealed partial class UserProfile : Singleton<UserProfile>
{
    public XDocument? xdoc_userData;
    public XDocument? xdoc_GameData;
    public XDocument? xdoc_WheelData;
    public XDocument? xdoc_PurchaseDetails;
    public XDocument? xdoc_ChallengeData;

    public List<TeamPlayerName> TeamPlayernames = new();
    public List<string> teamSelectionNames = new();
    public GameObject? MainBG;

    /// <summary>The screens the profile opens, set by the scene before activation.</summary>
    public IProfileScreens? Screens;

    public string PlayOptionSelected = "NA";
    public bool IOMode;
    public string PlayerName = "NA";
    public string PlayerSelectedTeam = "NA";
    public string UniqueID = "NA";
    public string? MyTeam;
    public string? OppTeam;

    public int TshirtID;
    public int TrackID;
    public int BatID;
    public int AccessoryID;

    public DayOfWeek myStartingDayOfWeek = DayOfWeek.Monday;
    public DayOfWeek currentDayOfWeek = DayOfWeek.Monday;
    public List<MyStartingDayOfWeek> List_MyStartingWeek = new();
    public int dayToAdd;

    public int achievementUnlockedID;
    public int ShopItemNumber;
    public bool isEnterNamePopupInitiallyOpened;
    public bool isMedalRankUpdate;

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

    public void ResetAllModes() => IOMode = false;
}
