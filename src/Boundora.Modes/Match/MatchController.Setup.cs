using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.TestMatch;
using Boundora.Play;
using Boundora.Shell.Widgets;


namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    public const int KitIdMin = 1;
    public const int KitIdMaxExclusive = 23;
    public const float RankIntervalSeconds = 3f;
    public const float ClockTickSeconds = 1f;

    /// <summary>Five opponents need five different names.</summary>
    public const int MinimumFirstNames = 5;

    /// <summary>Prepares the six players when the match screen opens: a fresh race, or the saved Test resumed.</summary>
    public void InitializeIOGame()
    {
        _format = MatchFormat.Of(Profile.PlayOptionSelected);
        IsMatchRunning = false;
        IsAllOut = false;
        // A goal met in an earlier challenge must not end this one at its first ball.
        IsChallengeComplete = false;
        HideWheel();
        HideRecordPopups();
        HideResultBanner();
        ShowAutoPlayButton();
        if (IsResumingTest)
        {
            TestMatchProgress.RestorePlayers(this, World.Preferences, World.Random);
            TestMatchProgress.RestoreInnings(this, World.Preferences);
            PickBatsmen();
            PopUpShowForRecord = 0;
            SetUpTeams();
            ShowPlayerName();
            UpdateScoreText();
            BringInPanels();
            ClearLastSix();
            return;
        }

        TotalSixesInnings = 0;
        TotalFoursInnings = 0;
        PopUpShowForRecord = 0;
        ResetInnings();
        PickBatsmen();
        foreach (var record in Racers)
        {
            record.PlayerScore = 0;
            record.PlayerWicket = 0;
            record.PlayerBalls = 0;
        }
        for (var i = 1; i < Racers.Count; i++) Racers[i].PlayerName = "";
        Me.PlayerScore = MatchRules.StartingScore(UserProfile.UserRank);
        SetUpTeams();
        OtherPlayerNamesList.Clear();
        NamePlayers();
        ShowPlayerName();
        UpdateScoreText();
        BringInPanels();
        ClearLastSix();
    }

    /// <summary>Starts the match once the six panels are in: the ranking, the clock, the opponents and the first ball.</summary>
    public void StartGamePlay()
    {
        var resuming = IsResumingTest;
        if (resuming) TestMatchProgress.RestoreInnings(this, World.Preferences);
        else ResetInnings();
        IsAllOut = false;
        PickBatsmen();
        ShowPlayerName();
        UpdateScoreText();

        CancelInvoke(nameof(SetPlayerRank));
        SetPlayerRank();
        InvokeRepeating(SetPlayerRank, RankIntervalSeconds, RankIntervalSeconds);

        // A resumed Test's runs were counted as they were made; counting them again would inflate the lifetime total.
        if (!resuming) BallInPlay.Instance?.AddTotalRunsToPrefs(Me.PlayerScore);

        var clock = _format?.ClockSeconds;
        CountDownObject?.SetActive(clock.HasValue);
        if (clock.HasValue) CountDownTime = clock.Value;

        if (DeliveryCycle.Instance is { } delivery)
        {
            delivery.LoadingScreen?.SetActive(false);
            delivery.StartAnimation();
        }

        CancelInvoke(nameof(UpdateCountDownText));
        if (clock.HasValue)
        {
            UpdateCountDownText();
            InvokeRepeating(UpdateCountDownText, ClockTickSeconds, ClockTickSeconds);
        }

        for (var i = 1; i < Racers.Count; i++) Opponent(i)?.StartPlay();
        ClearLastSix();
        IsMatchRunning = true;
    }

    /// <summary>The match screen has closed: nothing of the match keeps running behind the screens that follow.</summary>
    public void StopMatch()
    {
        IsMatchRunning = false;
        CancelInvoke(nameof(SetPlayerRank));
        CancelInvoke(nameof(UpdateCountDownText));
        CancelInvoke(nameof(StartAUtoPlay));
        CheckForWinner();
    }

    /// <summary>A Test is resumed when one was left half-way; other formats leave the saved one alone.</summary>
    private bool IsResumingTest =>
        _format == MatchFormat.Test && World.Preferences.GetInt(PrefKeys.IsTestMatchProgressSaved) == 1;

    private void ResetInnings()
    {
        Player1Score = 0;
        Player2Score = 0;
        Player1BallFaced = 0;
        Player2BallFaced = 0;
        TotalBalls = 0;
        TotalWicketFallen = 0;
        BatsmanOnStrike = 1;
    }

    private static void HideWheel()
    {
        if (DeliveryCycle.Instance is not { } delivery) return;
        delivery.ShotSelectionCircle.SetActive(false);
        delivery.CountDownObj.SetActive(false);
    }

    /// <summary>The player bats for the chosen team against any other, drawn afresh each match.</summary>
    private void SetUpTeams()
    {
        var profile = Profile;
        var mine = profile.PlayerSelectedTeam;
        profile.MyTeam = mine;
        var teams = profile.TeamCodes;
        if (HasOther(teams, mine))
        {
            string drawn;
            do drawn = teams[World.Random.Range(0, teams.Count)];
            while (drawn == mine);
            profile.OppTeam = drawn;
        }
        BallInPlay.Instance?.SetupTeamDress();
    }

    private static bool HasOther(List<string> teams, string mine)
    {
        foreach (var team in teams)
            if (team != mine) return true;
        return false;
    }

    private void NamePlayers()
    {
        if (RandomNamesList.Count < MinimumFirstNames || TotalTeamsList.Count == 0)
            throw new InvalidOperationException($"A match needs team codes and at least {MinimumFirstNames} first names for its opponents.");
        Me.PlayerName = Profile.PlayerName;
        OtherPlayerNamesList.Add(Me.PlayerName);
        var random = World.Random;
        for (var i = 1; i < Racers.Count; i++)
        {
            var record = Racers[i];
            var code = TotalTeamsList[random.Range(0, TotalTeamsList.Count)];
            string name;
            do name = code + "-" + RandomNamesList[random.Range(0, RandomNamesList.Count)];
            while (OtherPlayerNamesList.Contains(name));
            record.PlayerName = name;
            OtherPlayerNamesList.Add(name);
            record.PlayerScore = random.Range(0, UserProfile.UserRank + 2);
            record.PlayerTshirtID = DrawKitId(i, r => r.PlayerTshirtID);
            record.PlayerTrakID = DrawKitId(i, r => r.PlayerTrakID);
            record.PlayerBatID = DrawKitId(i, r => r.PlayerBatID);
            record.PlayerAccessoryID = DrawKitId(i, r => r.PlayerAccessoryID);
        }
    }

    /// <summary>A kit id no earlier opponent of this match wears for the same kind.</summary>
    private int DrawKitId(int opponent, Func<Racer, int> kind)
    {
        int id;
        do id = World.Random.Range(KitIdMin, KitIdMaxExclusive);
        while (IsKitTaken(opponent, kind, id));
        return id;
    }

    private bool IsKitTaken(int opponent, Func<Racer, int> kind, int id)
    {
        for (var earlier = 1; earlier < opponent; earlier++)
            if (kind(Racers[earlier]) == id) return true;
        return false;
    }

    /// <summary>The two at the crease come from the team's batting order, past the wickets already fallen.</summary>
    private void PickBatsmen()
    {
        TeamPlayerNames = null;
        foreach (var team in Profile.TeamBatsmen)
        {
            if (team.TeamName != Profile.PlayerSelectedTeam) continue;
            TeamPlayerNames = team;
            break;
        }
        Player1Name = BatsmanAt(TotalWicketFallen) ?? "";
        Player2Name = BatsmanAt(TotalWicketFallen + 1) ?? "";
    }

    private string? BatsmanAt(int position)
    {
        var names = TeamPlayerNames?.Playernames;
        return names != null && position >= 0 && position < names.Count ? names[position] : null;
    }

    private void ShowPlayerName()
    {
        if (PlayerNameText != null && Racers.Count > 0) PlayerNameText.Value = ProfileLabel.ShownName(Me.PlayerName);
    }

    private void BringInPanels()
    {
        if (MatchScreen is { IsActiveAndEnabled: true } screen) screen.StartLoadingPlayers();
    }

    private OpponentRacer? Opponent(int index) => Racers[index].PlayerObj?.GetComponent<OpponentRacer>();
}
