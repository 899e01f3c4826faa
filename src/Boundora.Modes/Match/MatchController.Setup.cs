using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Scheduling;
using Boundora.Modes.Ads;
using Boundora.Modes.TestMatch;
using Boundora.Play;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    private readonly KeptCall _setPlayerRank;

    /// <summary>Prepares the six players when the match screen opens: a fresh race, or the saved Test resumed.</summary>
    public void InitializeIOGame()
    {
        _format = MatchFormat.Of(Profile.PlayOptionSelected);
        IsMatchRunning = false;
        Crease.IsAllOut = false;
        // A goal met in an earlier challenge must not end this one at its first ball.
        IsChallengeComplete = false;
        HideWheel();
        Records.HideAll();
        HideResultBanner();
        ShowAutoPlayButton();
        if (IsResumingTest)
        {
            TestMatchProgress.RestorePlayers(this, World.Preferences, World.Random);
            TestMatchProgress.RestoreInnings(this, World.Preferences);
            PickBatsmen();
            Records.CountShown = 0;
            SetUpTeams();
            ShowPlayerName();
            UpdateScoreText();
            BringInPanels();
            Strip.Clear();
            return;
        }

        Innings.Sixes = 0;
        Innings.Fours = 0;
        Records.CountShown = 0;
        ResetInnings();
        PickBatsmen();
        foreach (var record in Racers)
        {
            record.PlayerScore = 0;
            record.PlayerWicket = 0;
            record.PlayerBalls = 0;
        }
        for (var i = 1; i < Racers.Count; i++) Racers[i].PlayerName = "";
        var medalStart = MatchRules.StartingScore(UserProfile.UserRank);
        Entrants.Me.PlayerScore = AdServices.Current?.HeadStart.TakeStartingScore(UserProfile.UserRank) ?? medalStart;
        if (Entrants.Me.PlayerScore > medalStart)
            World.Log.Info("Head start: " + (Entrants.Me.PlayerScore - medalStart).ToString(System.Globalization.CultureInfo.InvariantCulture) + " runs.");
        SetUpTeams();
        OpponentDraw.NamesTaken.Clear();
        OpponentDraw.Draw(Racers, Profile.PlayerName, UserProfile.UserRank, World.Random);
        ShowPlayerName();
        UpdateScoreText();
        BringInPanels();
        Strip.Clear();
    }

    /// <summary>Starts the match once the six panels are in: the ranking, the clock, the opponents and the first ball.</summary>
    public void StartGamePlay()
    {
        var resuming = IsResumingTest;
        if (resuming) TestMatchProgress.RestoreInnings(this, World.Preferences);
        else ResetInnings();
        Crease.IsAllOut = false;
        PickBatsmen();
        ShowPlayerName();
        UpdateScoreText();

        CancelInvoke(nameof(SetPlayerRank));
        SetPlayerRank();
        InvokeRepeating(_setPlayerRank, RankIntervalSeconds, RankIntervalSeconds);

        // A resumed Test's runs were counted as they were made; counting them again would inflate the lifetime total.
        if (!resuming) BallInPlay.Instance?.AddTotalRunsToPrefs(Entrants.Me.PlayerScore);

        var clock = _format?.ClockSeconds;
        Clock.Wind(clock);

        if (DeliveryCycle.Instance is { } delivery)
        {
            delivery.LoadingScreen?.SetActive(false);
            delivery.StartAnimation();
        }

        Clock.Stop();
        if (clock.HasValue)
        {
            Clock.Run();
            UpdateCountDownText();
        }

        Entrants.StartOpponents();
        Strip.Clear();
        IsMatchRunning = true;
    }

    /// <summary>The match screen has closed: nothing of the match keeps running behind the screens that follow.</summary>
    public void StopMatch()
    {
        IsMatchRunning = false;
        CancelInvoke(nameof(SetPlayerRank));
        Clock.Stop();
        CancelInvoke(nameof(StartAUtoPlay));
        CheckForWinner();
    }

    /// <summary>A Test is resumed when one was left half-way; other formats leave the saved one alone.</summary>
    private bool IsResumingTest =>
        _format == MatchFormat.Test && World.Preferences.GetInt(PrefKeys.IsTestMatchProgressSaved) == 1;

    private void ResetInnings()
    {
        Crease.Reset();
        Innings.Balls = 0;
    }

    private void PickBatsmen() => Crease.PickFrom(Profile.TeamBatsmen, Profile.PlayerSelectedTeam);

    private static void HideWheel()
    {
        if (DeliveryCycle.Instance is not { } delivery) return;
        delivery.ShotSelectionCircle.SetActive(false);
        delivery.CountDownObj.SetActive(false);
    }

    private void SetUpTeams()
    {
        MatchTeams.Draw(Profile, World.Random);
        BallInPlay.Instance?.SetupTeamDress();
    }

    private void ShowPlayerName()
    {
        if (PlayerNameText != null && Racers.Count > 0) PlayerNameText.Value = ProfileLabel.ShownName(Entrants.Me.PlayerName);
    }

    private void BringInPanels()
    {
        if (MatchScreen is { IsActiveAndEnabled: true } screen) screen.StartLoadingPlayers();
    }
}
