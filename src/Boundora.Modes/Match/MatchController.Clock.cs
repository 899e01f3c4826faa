using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Challenge;
using Boundora.Play;
using Boundora.Shell.Navigation;


namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    /// <summary>One second off the clock. At 0, or once the player is all out, the clock stops and so do the opponents.</summary>
    public void UpdateCountDownText()
    {
        CountDownTime--;
        if (CountDownText != null) CountDownText.Value = MatchRules.Number(Math.Max(CountDownTime, 0));
        if (CountDownTime > 0 && !IsAllOut) return;
        CancelInvoke(nameof(UpdateCountDownText));
        CheckForWinner();
    }

    /// <summary>Stops every opponent.</summary>
    public void CheckForWinner()
    {
        for (var i = 1; i < Racers.Count; i++) Opponent(i)?.TimerComplete();
    }

    /// <summary>
    /// At each next ball of a challenge: the goal met, the clock run out or the player all out ends the match;
    /// otherwise the next ball is offered. All out without the goal is a failed challenge.
    /// </summary>
    public void CheckChallengeComplete()
    {
        if (IsChallengeGoalMet()) IsChallengeComplete = true;
        if (CountDownTime <= 0 || IsChallengeComplete || IsAllOut)
        {
            CancelInvoke(nameof(UpdateCountDownText));
            CheckForWinner();
            HideResultBanner();
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.IoModeCompleteScreen, false, true);
            return;
        }
        DeliveryCycle.Instance?.EnableNextShot();
    }

    private bool IsChallengeGoalMet()
    {
        var prefs = World.Preferences;
        return CurrentChallenge switch
        {
            ChallengeGoals.ScoreRun => Racers.Count > 0 && Me.PlayerScore >= ChallengeCount,
            ChallengeGoals.ConsecutiveFour => prefs.GetInt(PrefKeys.NumberOfConFour) >= ChallengeCount,
            ChallengeGoals.ConsecutiveSix => prefs.GetInt(PrefKeys.NumberOfConSix) >= ChallengeCount,
            ChallengeGoals.UsePower => PowerUseInCurrentGame >= ChallengeCount,
            // Winning is decided by the finishing place, when the match is complete.
            _ => false,
        };
    }
}
