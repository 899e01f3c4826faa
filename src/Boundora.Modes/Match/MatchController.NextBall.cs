/*
 * Chooses what follows a ball: another delivery from DeliveryCycle, or an end screen through
 * EndMatch. The play option picks the rule, and a challenge leaves the whole decision to
 * CheckChallengeComplete.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Play;
using Boundora.Shell.Navigation;


namespace Boundora.Modes.Match;

public sealed partial class MatchController : IMatchInPlay
{
    /// <summary>Decides whether a match goes on after a ball: the clock, the wickets, or the challenge's goal.</summary>
    public void NextBallInMatch()
    {
        switch (UserProfile.Instance.PlayOptionSelected)
        {
            case PlayOptions.Test:
                // This case returns before the clock is read, so only all out ends it.
                if (IsAllOut) EndMatch(ScreenNames.IoModeCompleteScreen);
                else DeliveryCycle.Instance!.EnableNextShot();
                return;
            case PlayOptions.Challenge:
                CheckChallengeComplete();
                return;
        }
        // The clock is tested before the wickets: a player all out with the time at 0 gets the
        // complete screen, not the eliminated one.
        if (CountDownTime <= 0) EndMatch(ScreenNames.IoModeCompleteScreen);
        else if (IsAllOut) EndMatch(ScreenNames.IOModeEliminatedScreen);
        else DeliveryCycle.Instance!.EnableNextShot();
    }

    private void EndMatch(string screen)
    {
        HideResultBanner();
        ScreenStack.Instance.SpawnUIScreen(screen, false, true);
    }
}
