using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;

namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    private static readonly Color32 StripInk = new(235, 242, 255);
    private static readonly Color32 BoundaryInk = new(242, 186, 52);
    private static readonly Color32 WicketInk = new(240, 90, 78);

    /// <summary>A credited delivery of the player: runs (already doubled under double-up) or an extra's run.</summary>
    public void AddRuns(int run, bool isExtra)
    {
        var me = Me;
        me.PlayerScore += run;
        if (!isExtra) me.PlayerBalls++;

        var prefs = World.Preferences;
        TotalSixesInnings += CountStreak(prefs, MatchRules.IsSix(run), PrefKeys.NumberOfConSix, PrefKeys.HighestNumberOfConSix);
        TotalFoursInnings += CountStreak(prefs, MatchRules.IsFour(run), PrefKeys.NumberOfConFour, PrefKeys.HighestNumberOfConFour);

        // An extra's runs go to the total only.
        if (!isExtra)
        {
            TotalBalls++;
            if (BatsmanOnStrike == 1)
            {
                Player1Score += run;
                Player1BallFaced++;
            }
            else
            {
                Player2Score += run;
                Player2BallFaced++;
            }
        }
        if (MatchRules.StrikeChanges(run, TotalBalls)) BatsmanOnStrike = BatsmanOnStrike == 1 ? 2 : 1;

        UpdateScoreText();
        PushLastSix(MatchRules.DeliveryLabel(run, isExtra));
        CheckForHighestBoundaryInInning();
    }

    /// <summary>A wicket: the new batsman takes the strike, also off the last ball of an over.</summary>
    public void AddWicket()
    {
        var me = Me;
        me.PlayerWicket++;
        me.PlayerBalls++;
        TotalWicketFallen++;
        TotalBalls++;
        if (BatsmanOnStrike == 1) Player1BallFaced++;
        else Player2BallFaced++;

        if (TotalWicketFallen >= MatchRules.Wickets)
        {
            IsAllOut = true;
            // The race is over for the player; opponents scoring on would change a result already decided.
            CheckForWinner();
        }
        else
        {
            var next = BatsmanAt(TotalWicketFallen + 1) ?? BatsmanAt(TotalWicketFallen);
            if (BatsmanOnStrike == 1)
            {
                Player1Score = 0;
                Player1BallFaced = 0;
                if (next != null) Player1Name = next;
            }
            else
            {
                Player2Score = 0;
                Player2BallFaced = 0;
                if (next != null) Player2Name = next;
            }
        }

        UpdateScoreText();
        PushLastSix(MatchRules.WicketLabel);
    }

    /// <summary>Shows the banner of a credited ball's result and hides the others.</summary>
    public void ShowResultBanner(string wheelResult)
    {
        SetBanner(ResultZeroObject, wheelResult == ShotResults.Zero);
        SetBanner(ResultOneObject, wheelResult == ShotResults.One);
        SetBanner(ResultTwoObject, wheelResult == ShotResults.Two);
        SetBanner(ResultThreeObject, wheelResult == ShotResults.Three);
        SetBanner(ResultFourObject, wheelResult == ShotResults.Four);
        SetBanner(ResultSixObject, wheelResult == ShotResults.Six);
        SetBanner(ResultExtraObject, wheelResult == ShotResults.Extra);
        SetBanner(ResultOutObject, wheelResult == ShotResults.Out);
    }

    public void HideResultBanner() => ShowResultBanner("");

    /// <summary>The main score, the side score and the two batsmen.</summary>
    public void UpdateScoreText()
    {
        var score = Racers.Count > 0 ? Me.PlayerScore : 0;
        if (MainScoreText != null) MainScoreText.Value = MatchRules.ScoreLine(score, TotalWicketFallen, TotalBalls);
        if (SideScoreText != null) SideScoreText.Value = MatchRules.Number(score);
        if (Player1Text != null) Player1Text.Value = MatchRules.BatsmanLine(Player1Name, BatsmanOnStrike == 1, Player1Score, Player1BallFaced);
        if (Player2Text != null) Player2Text.Value = MatchRules.BatsmanLine(Player2Name, BatsmanOnStrike == 2, Player2Score, Player2BallFaced);
    }

    /// <summary>Empties the strip: main slots shown empty, side slots hidden.</summary>
    public void ClearLastSix()
    {
        LastSixBallScore.Clear();
        ShowLastSix();
    }

    private void PushLastSix(string label)
    {
        OpponentRacer.PushLastSix(LastSixBallScore, label);
        ShowLastSix();
    }

    private void ShowLastSix()
    {
        for (var i = 0; i < LastSixMainSlots.Count; i++) ShowSlot(LastSixMainSlots[i], i, alwaysShown: true);
        for (var i = 0; i < LastSixSideSlots.Count; i++) ShowSlot(LastSixSideSlots[i], i, alwaysShown: false);
    }

    private void ShowSlot(GameObject slot, int index, bool alwaysShown)
    {
        var hasLabel = index < LastSixBallScore.Count;
        slot.SetActive(alwaysShown || hasLabel);
        var label = hasLabel ? LastSixBallScore[index] : "";
        var isDot = label == MatchRules.DotLabel;
        slot.Transform.Find(OpponentRacer.DotBallName)?.GameObject.SetActive(isDot);
        if (slot.Transform.Find(OpponentRacer.StripTextName) is not { } textObject) return;
        textObject.GameObject.SetActive(hasLabel && !isDot);
        if (textObject.GameObject.GetComponent<Text>() is not { } text) return;
        text.Value = label;
        text.Color = label switch
        {
            MatchRules.WicketLabel => WicketInk,
            "4" or "6" or "8" or "12" => BoundaryInk,
            _ => StripInk,
        };
    }

    /// <summary>A boundary of the kind extends the streak; anything else ends it, keeping the best.</summary>
    /// <summary>Counts a ball towards its kind's streak, or ends the streak; returns what it adds to the innings' count.</summary>
    private static int CountStreak(IPreferenceStore prefs, bool isKind, string streakKey, string bestKey)
    {
        if (isKind)
        {
            prefs.SetInt(streakKey, prefs.GetInt(streakKey) + 1);
            return 1;
        }
        var streak = prefs.GetInt(streakKey);
        if (streak > prefs.GetInt(bestKey)) prefs.SetInt(bestKey, streak);
        prefs.SetInt(streakKey, 0);
        return 0;
    }

    private static void SetBanner(GameObject? banner, bool shown) => banner?.SetActive(shown);
}
