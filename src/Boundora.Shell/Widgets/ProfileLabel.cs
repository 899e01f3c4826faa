using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Shell.Widgets;

/// <summary>
/// A top-bar label that follows the profile while it is visible. On an object named "Txt-PlayerName" it shows
/// the player's name with the team's flag in its child "Image"; anywhere else it shows the coin balance.
/// </summary>
public sealed class ProfileLabel : Behaviour
{
    public const string PlayerNameLabelName = "Txt-PlayerName";
    public const string FlagImageName = "Image";
    public const float CoinCountDelaySeconds = 0.1f;

    /// <summary>The label; the text on the same object when the scene sets none.</summary>
    public Text? TxtCoins { get; set; }

    public List<TeamFlag> TeamFlagImages { get; set; } = new();

    private bool IsNameLabel => GameObject.Name == PlayerNameLabelName;

    protected override void Awake() => TxtCoins ??= GetComponent<Text>();

    protected override void OnEnable()
    {
        UserProfile.OnCoinsUpdated += OnCoinsUpdated;
        UserProfile.OnPlayerNameUpdated += OnPlayerNameUpdated;
        if (IsNameLabel)
        {
            var stored = World.Preferences.GetString(PrefKeys.PlayerName);
            if (stored.Length > 0) ShowName(stored, TeamPart(stored));
        }
        else
        {
            Invoke(ShowCoinCount, CoinCountDelaySeconds);
        }
    }

    protected override void OnDisable()
    {
        UserProfile.OnCoinsUpdated -= OnCoinsUpdated;
        UserProfile.OnPlayerNameUpdated -= OnPlayerNameUpdated;
    }

    /// <summary>
    /// The part of a stored name that is shown: after the first "-" up to a further "-". A name with no "-"
    /// is shown whole rather than failing.
    /// </summary>
    public static string ShownName(string storedName)
    {
        var dash = storedName.IndexOf('-');
        if (dash < 0) return storedName;
        var rest = storedName[(dash + 1)..];
        var next = rest.IndexOf('-');
        return next < 0 ? rest : rest[..next];
    }

    /// <summary>The team code before the first "-", or the whole text when there is none.</summary>
    public static string TeamPart(string storedName)
    {
        var dash = storedName.IndexOf('-');
        return dash < 0 ? storedName : storedName[..dash];
    }

    private void ShowCoinCount() => ShowCoins(UserProfile.Instance.GetCoinCount());

    private void OnCoinsUpdated(int balance)
    {
        if (!IsNameLabel) ShowCoins(balance);
    }

    private void OnPlayerNameUpdated(string name)
    {
        if (!IsNameLabel) return;
        var profile = UserProfile.Instance;
        ShowName(profile.PlayerName, profile.PlayerSelectedTeam);
    }

    private void ShowCoins(int balance)
    {
        if (TxtCoins != null) TxtCoins.Value = balance.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowName(string storedName, string teamCode)
    {
        if (TxtCoins != null) TxtCoins.Value = ShownName(storedName);
        var flag = TeamFlagImages.Find(f => f.TeamName == teamCode);
        var image = Transform.Find(FlagImageName)?.GameObject.GetComponent<Image>();
        if (flag != null && image != null) image.TextureName = flag.TeamFlagImage;
    }
}
