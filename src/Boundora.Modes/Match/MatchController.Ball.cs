using Boundora.Core.Profile;
using Boundora.Play;
using Boundora.Shell.Navigation;

namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    /// <summary>A credited delivery of the player: runs (already doubled under double-up) or an extra's run.</summary>
    public void AddRuns(int run, bool isExtra)
    {
        var me = Entrants.Me;
        me.PlayerScore += run;
        if (!isExtra) me.PlayerBalls++;

        Innings.CountBoundaries(World.Preferences, run);

        // An extra's runs go to the total only.
        if (!isExtra)
        {
            Innings.Balls++;
            Crease.Face(run);
        }
        if (MatchRules.StrikeChanges(run, Innings.Balls)) Crease.CrossOver();

        UpdateScoreText();
        Strip.Push(MatchRules.DeliveryLabel(run, isExtra));
        Records.Check(_format?.Records, World.Preferences, Innings, me.PlayerScore);
    }

    /// <summary>A wicket: the new batsman takes the strike, also off the last ball of an over.</summary>
    public void PowerUsed() => ChallengeGoal.PowersUsed++;

    public void AddWicket()
    {
        var me = Entrants.Me;
        me.PlayerWicket++;
        me.PlayerBalls++;
        Innings.Balls++;
        // The race is over for the player; opponents scoring on would change a result already decided.
        if (Crease.Out()) CheckForWinner();

        UpdateScoreText();
        Strip.Push(MatchRules.WicketLabel);
    }

    public void ShowResultBanner(string wheelResult) => Banners.Show(wheelResult);

    public void HideResultBanner() => Banners.Hide();

    /// <summary>Decides whether a match goes on after a ball: the clock, the wickets, or the challenge's goal.</summary>
    public void NextBallInMatch()
    {
        switch (UserProfile.Instance.PlayOptionSelected)
        {
            case PlayOptions.Test:
                if (IsAllOut) EndMatch(ScreenNames.IoModeCompleteScreen);
                else DeliveryCycle.Instance!.EnableNextShot();
                return;
            case PlayOptions.Challenge:
                CheckChallengeComplete();
                return;
        }
        if (Clock.HasRunOut) EndMatch(ScreenNames.IoModeCompleteScreen);
        else if (IsAllOut) EndMatch(ScreenNames.IOModeEliminatedScreen);
        else DeliveryCycle.Instance!.EnableNextShot();
    }

    /// <summary>
    /// At each next ball of a challenge: the goal met, the clock run out or the player all out ends the match;
    /// otherwise the next ball is offered. All out without the goal is a failed challenge.
    /// </summary>
    public void CheckChallengeComplete()
    {
        if (ChallengeGoal.IsMet(World.Preferences, Entrants)) IsChallengeComplete = true;
        if (Clock.HasRunOut || IsChallengeComplete || IsAllOut)
        {
            Clock.Stop();
            CheckForWinner();
            EndMatch(ScreenNames.IoModeCompleteScreen);
            return;
        }
        DeliveryCycle.Instance?.EnableNextShot();
    }

    /// <summary>One second off the clock. At 0, or once the player is all out, the clock stops and so do the opponents.</summary>
    public void UpdateCountDownText()
    {
        Clock.TickSecond();
        if (!Clock.HasRunOut && !IsAllOut) return;
        Clock.Stop();
        CheckForWinner();
    }

    /// <summary>Stops every opponent.</summary>
    public void CheckForWinner() => Entrants.StopOpponents();

    /// <summary>Ranks the six, fills the rank list, moves the panels and tells the player the lead or the gap.</summary>
    public void SetPlayerRank() => Ranking.Rank(World.Time.Time);

    public void UpdateScoreText() => Innings.Show(Racers.Count > 0 ? Entrants.Me.PlayerScore : 0, Crease);

    private void EndMatch(string screen)
    {
        HideResultBanner();
        ScreenStack.Instance.SpawnUIScreen(screen, false, true);
    }
}
