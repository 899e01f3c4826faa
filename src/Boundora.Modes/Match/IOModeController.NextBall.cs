/*
 * Settles after a ball whether play goes on, by play option: a challenge is handed to
 * ChackforChallengeComplete, a Test looks at isAllOut alone, and other matches end on the clock or
 * on all out.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Play;
using Boundora.Shell.Navigation;


namespace Boundora.Modes.Match;

public sealed partial class IOModeController : IMatchInPlay
{
    /// <summary>Decides whether a match goes on after a ball: the clock, the wickets, or the challenge's goal.</summary>
    public void NextBallInMatch()
    {
        switch (UserProfile.Instance.PlayOptionSelected)
        {
            case PlayOptions.Test:
                if (isAllOut) EndMatch(ScreenNames.IoModeCompleteScreen);
                else UIManager.Instance!.enableNextShot();
                return;
            case PlayOptions.Challenge:
                ChackforChallengeComplete();
                return;
        }
        // The clock comes first, so a player all out with no time left gets the complete screen.
        if (CountDownTime <= 0) EndMatch(ScreenNames.IoModeCompleteScreen);
        else if (isAllOut) EndMatch(ScreenNames.IOModeEleminitedScreen);
        else UIManager.Instance!.enableNextShot();
    }

    private void EndMatch(string screen)
    {
        TurnOffResultObj();
        StackManager.Instance.SpawnUIScreen(screen, false, true);
    }
}
