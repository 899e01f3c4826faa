using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Challenge;
using Boundora.Play;
using Boundora.Shell.Navigation;


namespace Boundora.Modes.Match;

public sealed partial class IOModeController
{
    /// <summary>One second off the clock. At 0, or once the player is all out, the clock stops and so do the opponents.</summary>
    public void UpdateCountDownText()
    {
        CountDownTime--;
        if (txt_CountDown != null) txt_CountDown.Value = MatchRules.Number(Math.Max(CountDownTime, 0));
        if (CountDownTime > 0 && !isAllOut) return;
        CancelInvoke(nameof(UpdateCountDownText));
        CheckForWinner();
    }

    /// <summary>Stops every opponent.</summary>
    public void CheckForWinner()
    {
        for (var i = 1; i < ioPlayerDataList.Count; i++) Opponent(i)?.TimerComplete();
    }

    /// <summary>
    /// At each next ball of a challenge: the goal met, the clock run out or the player all out ends the match;
    /// otherwise the next ball is offered. All out without the goal is a failed challenge.
    /// </summary>
    public void ChackforChallengeComplete()
    {
        if (IsChallengeGoalMet()) isChallengeComplete = true;
        if (CountDownTime <= 0 || isChallengeComplete || isAllOut)
        {
            CancelInvoke(nameof(UpdateCountDownText));
            CheckForWinner();
            TurnOffResultObj();
            StackManager.Instance.SpawnUIScreen(ScreenNames.IoModeCompleteScreen, false, true);
            return;
        }
        UIManager.Instance?.enableNextShot();
    }

    private bool IsChallengeGoalMet()
    {
        var prefs = World.Preferences;
        return CurrentChallenge switch
        {
            ChallengeGoals.ScoreRun => ioPlayerDataList.Count > 0 && Me.playerScore >= ChallengeCount,
            ChallengeGoals.ConsecutiveFour => prefs.GetInt(PrefKeys.NumberOfConFour) >= ChallengeCount,
            ChallengeGoals.ConsecutiveSix => prefs.GetInt(PrefKeys.NumberOfConSix) >= ChallengeCount,
            ChallengeGoals.UsePower => PowerUseInCurrentGame >= ChallengeCount,
            // Winning is decided by the finishing place, when the match is complete.
            _ => false,
        };
    }
}
