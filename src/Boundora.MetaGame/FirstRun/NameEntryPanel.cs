using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Audio;
using Boundora.Shell.Cloud;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.MetaGame.FirstRun;

/// <summary>
/// "EnterNamePanel": the player's display name, typed or drawn from the suggestions, stored as team code + "-" + name
/// when the panel goes. On the first run the back rule keeps it open until there is a name.
/// </summary>
public sealed class NameEntryPanel : Behaviour, ITextEntryScreen
{
    public List<string> NamesList { get; set; } = new();
    public List<TeamFlag> TeamFlagImages { get; set; } = new();
    public Text? TxtTeamName { get; set; }
    public Image? TeamNameImage { get; set; }
    public TextField? InputFieldText { get; set; }

    /// <summary>"Enter a name, or press Random": shown when OK is pressed without a name, until there is one.</summary>
    public GameObject? NameNeededMessage { get; set; }

    /// <summary>The name typed or drawn here, without the team; empty until there is one.</summary>
    public string PlayerName { get; set; } = "";

    private bool _editPending;

    public void AddDataInList(string names) => NamesList.Add(names);

    protected override void Awake()
    {
        if (InputFieldText == null) return;
        InputFieldText.CharacterLimit = PlayerNameRules.MaxLength;
        InputFieldText.CharacterFilter = PlayerNameRules.IsAllowed;
        InputFieldText.OnValueChanged += _ => _editPending = true;
        InputFieldText.OnSubmit += _ => OnEndEditInput(InputFieldText);
    }

    protected override void OnEnable()
    {
        var team = UserProfile.Instance.PlayerSelectedTeam;
        if (TxtTeamName != null) TxtTeamName.Value = team + " - ";
        var flag = TeamFlagImages.Find(f => f.TeamName == team);
        if (TeamNameImage != null && flag != null) TeamNameImage.TextureName = flag.TeamFlagImage;
    }

    // The field has no end-of-edit of its own beyond Enter: losing its focus ends the edit too.
    protected override void Update()
    {
        if (_editPending && InputFieldText is { IsFocused: false }) OnEndEditInput((TextField)InputFieldText);
    }

    public void OnEndEditInput(TextField field)
    {
        var name = PlayerNameRules.Clean(field.Text);
        field.Text = name;
        _editPending = false;
        PlayerName = name;
        ShowNameInProfile();
    }

    /// <summary>Ends an edit still open, as a tap elsewhere would; the OK button and the back rule call it first.</summary>
    public void FinishEditing()
    {
        if (_editPending && InputFieldText != null) OnEndEditInput((TextField)InputFieldText);
    }

    public void OnRandomNamePressed()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        if (NamesList.Count == 0) return;
        PlayerName = NamesList[World.Random.Range(0, NamesList.Count)];
        if (InputFieldText != null) InputFieldText.Text = PlayerName;
        _editPending = false;
        ShowNameInProfile();
    }

    public void OnOKButtonPressed()
    {
        FinishEditing();
        if (PlayerName.Length == 0)
        {
            NameNeededMessage?.SetActive(true);
            return;
        }
        UserProfile.Instance.FirePlayerNameUpdateEvent();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnCloseButtonPressed() => ScreenStack.Instance.OnBackButtonPressed(false);

    protected override void OnDestroy()
    {
        if (!UserProfile.HasInstance) return;
        var profile = UserProfile.Instance;
        if (PlayerName.Length > 0)
        {
            profile.PlayerName = profile.PlayerSelectedTeam + "-" + PlayerName;
            World.Preferences.SetString(PrefKeys.PlayerName, profile.PlayerName);
            profile.FirePlayerNameUpdateEvent();
            if (CloudController.HasInstance) CloudController.Instance.WriteOrUpdatePlayerData();
        }
        if (profile.IsEnterNamePopupInitiallyOpened && !HowToPlayScreen.OpenForFirstRun()) profile.CheckForDailyRewardAfterDelay();
    }

    /// <summary>
    /// The profile holds the name in its stored form at once, so the back rule sees whether there is one. With no name
    /// it keeps the stored one: "team-" alone would read as a name and let the first run close without one.
    /// </summary>
    private void ShowNameInProfile()
    {
        if (PlayerName.Length > 0) NameNeededMessage?.SetActive(false);
        var profile = UserProfile.Instance;
        profile.PlayerName = PlayerName.Length > 0
            ? profile.PlayerSelectedTeam + "-" + PlayerName
            : World.Preferences.GetString(PrefKeys.PlayerName);
    }
}
