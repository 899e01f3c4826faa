using Boundora.Core.Profile;
using Boundora.Engine.Randomness;
using Boundora.MetaGame.DailyReward;
using Boundora.MetaGame.FirstRun;
using Boundora.MetaGame.Popups;
using Boundora.Modes.Challenge;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Unattended;

/// <summary>
/// Plays the game the way a person would, through the screens: the first run (a drawn team and a suggested name), the
/// home screen's play button (and the latest challenge level), and the match's auto-play. The window's unattended
/// start and the headless simulations both drive it, one step whenever the screens allow one.
/// </summary>
public sealed class UnattendedPlayer
{
    /// <summary>Mixed into the world's seed for the player's own draws.</summary>
    public const int ChoicesSeedSalt = 0x5EED;

    private readonly GameScene _scene;
    private readonly GameRandom _choices;
    private bool _teamChosen;
    private bool _nameChosen;

    /// <param name="choices">The player's own draws, kept apart from the game's so the game draws as it would for a person.</param>
    public UnattendedPlayer(GameScene scene, GameRandom choices)
    {
        _scene = scene;
        _choices = choices;
    }

    private static ScreenStack Stack => ScreenStack.Instance;

    private static string TopScreen => Stack.PeekScreen()?.Name ?? "";

    /// <summary>
    /// Whether the first run still needs an answer: its team or name screen or the how-to-play card after them is up, or
    /// the team is chosen and the name panel has yet to open (the home screen shows in between).
    /// </summary>
    public bool IsInFirstRun =>
        TopScreen is ScreenNames.CountrySelectScreen or ScreenNames.EnterNamePanel or ScreenNames.HowToPlayScreen
            or ScreenNames.DailyRewardScreen or ScreenNames.DailyRewardCollectScreen
        || (_teamChosen && !_nameChosen)
        || UserProfile.Instance.IsDailyRewardCheckPending;

    /// <summary>Whether the home screen is on top and takes input, so a play button can be pressed.</summary>
    public static bool IsHomeReady => TopScreen == ScreenNames.MainBG && InputGate.CanInput;

    /// <summary>Chooses the team or the name if the first run is asking for it now; false while there is nothing to answer.</summary>
    public bool TryAnswerFirstRun()
    {
        switch (TopScreen)
        {
            case ScreenNames.CountrySelectScreen when !_teamChosen:
                var teams = UserProfile.Instance.TeamCodes;
                var teamScreen = Stack.PeekScreen()!.GetComponent<TeamChoiceScreen>()!;
                teamScreen.OnFlagImagePresssed(teams[_choices.Range(0, teams.Count)]);
                teamScreen.OnOKButtonPressed();
                _teamChosen = true;
                return true;
            case ScreenNames.EnterNamePanel when !_nameChosen:
                var nameScreen = Stack.PeekScreen()!.GetComponent<NameEntryPanel>()!;
                nameScreen.OnRandomNamePressed();
                nameScreen.OnOKButtonPressed();
                _nameChosen = true;
                return true;
            case ScreenNames.HowToPlayScreen:
                Stack.PeekScreen()!.GetComponent<HowToPlayScreen>()!.OnCloseButtonClicked();
                return true;
            case ScreenNames.DailyRewardScreen:
                return TryCollectTodaysReward(Stack.PeekScreen()!.GetComponent<DailyRewardScreen>()!);
            case ScreenNames.DailyRewardCollectScreen:
                // Like a person, it waits for the coins to land before OK.
                var collect = Stack.PeekScreen()!.GetComponent<DailyRewardCollectScreen>()!;
                if (collect.Counter?.Coins?.IsFlying == true || !InputGate.CanInput) return false;
                collect.OnOkButtonPressed();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Takes today's reward when it is open, else closes the daily reward screen.</summary>
    private static bool TryCollectTodaysReward(DailyRewardScreen screen)
    {
        if (!InputGate.CanInput) return false;
        var today = screen.CurrentDayInInteger;
        if (today >= 1 && !UserProfile.Instance.IsDailyRewardCollected(today)) screen.OnRewardCollectButtonPressed(today);
        else screen.OnBackButtonPressed();
        return true;
    }

    /// <summary>Presses the home screen's button for the play option ("IOModeT20" …), or plays the latest challenge level.</summary>
    public void PressPlay(string mode)
    {
        var home = _scene.HomeScreen;
        if (mode != PlayOptions.Challenge)
        {
            home.OnPlayButtonPressed(mode);
            return;
        }
        home.OnPlayButtonPressed("Challenge");
        Stack.PeekScreen()?.GetComponent<ChallengeLadderScreen>()?.OnChallengePlayButtonPressed(UserProfile.ChallengeLevel);
    }

    /// <summary>Switches the match's auto-play on when the wheel turns and it is off; false while there is nothing to do.</summary>
    public static bool TryKeepAutoPlayOn()
    {
        if (MatchController.Instance is not { IsAutoPlayEnabled: false } controller) return false;
        if (DeliveryCycle.Instance is not { IsRotateArrow: true } || !InputGate.CanInput) return false;
        controller.OnAutoPlayButtonClicked();
        return true;
    }
}
