/*
 * Lets the player mark one team flag and, on OK, stores that team in the profile and the
 * preferences. Opening the screen marks the flag matching the profile's team, and a tap moves the
 * mark, but the choice stays in SelectedFlag until OK. Both buttons only ask the screen stack to
 * go back; the name entry is opened from OnDestroy.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.FirstRun;

/// <summary>
/// "CountrySelectScreen": the first run's team choice. Each child of <see cref="FlagParentPanel"/> is named by its team
/// code and holds a selection mark "Img-Selected". However the screen closes, the name entry follows it.
/// </summary>
public sealed class TeamChoiceScreen : Behaviour
{
    public const string SelectedMarkName = "Img-Selected";
    public const string MarkedLogLine = "Team marked: ";

    public GameObject? FlagParentPanel { get; set; }
    public int LoopCount { get; set; }
    public string SelectedFlag { get; set; } = "";

    protected override void OnEnable()
    {
        if (FlagParentPanel == null) return;
        var team = UserProfile.Instance.PlayerSelectedTeam;
        var flags = FlagParentPanel.Transform;
        LoopCount = flags.ChildCount;
        for (var i = 0; i < LoopCount; i++)
        {
            var flag = flags.GetChild(i).GameObject;
            var chosen = flag.Name == team;
            SetMark(flag, chosen);
            // Without a matching child, SelectedFlag keeps its earlier value, which is empty at
            // first.
            if (chosen) SelectedFlag = flag.Name;
        }
    }

    public void OnFlagImagePresssed(string teamName)
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        if (FlagParentPanel == null) return;
        var flags = FlagParentPanel.Transform;
        for (var i = 0; i < flags.ChildCount; i++)
        {
            var flag = flags.GetChild(i).GameObject;
            SetMark(flag, flag.Name == teamName);
        }
        SelectedFlag = teamName;
        World.Log.Info(MarkedLogLine + teamName);
    }

    public void OnOKButtonPressed()
    {
        // With nothing selected the screen stays open.
        if (SelectedFlag.Length == 0) return;
        // Set before the screen closes, because the name entry that follows reads the profile's
        // team for its label, its flag and the stored name.
        UserProfile.Instance.PlayerSelectedTeam = SelectedFlag;
        World.Preferences.SetString(PrefKeys.PlayerTeam, SelectedFlag);
        ScreenStack.Instance.OnBackButtonPressed(false);
        BallInPlay.Instance?.SetupTeamDressShop();
    }

    public void OnCloseButtonPressed() => ScreenStack.Instance.OnBackButtonPressed(false);

    protected override void OnDestroy()
    {
        // Closed means taken off the stack; a scene torn down with the screen still open opens nothing.
        if (!ScreenStack.HasInstance || !UserProfile.HasInstance) return;
        var stack = ScreenStack.Instance;
        // Still being on the stack means the screen was destroyed without being closed.
        if (stack.GameWindowStack.Contains(GameObject)) return;
        // The name panel reads this when it is destroyed, to carry on to the how-to-play screen or
        // the daily reward check.
        UserProfile.Instance.IsEnterNamePopupInitiallyOpened = true;
        stack.SpawnUIScreen(ScreenNames.EnterNamePanel, false, true);
    }

    private static void SetMark(GameObject flag, bool on) => flag.Transform.Find(SelectedMarkName)?.GameObject.SetActive(on);
}
