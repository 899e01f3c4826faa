/*
 * Keeps the player's side of the score and draws it. A ball enters through AddRunsAndWkts or
 * AddWkts, which update the player's record, the innings totals and the batsman on strike, then
 * redraw the score lines and push a label onto the last-six strip. Runs also feed the streaks of
 * sixes and fours in the preferences and the record check, which comes last because it reads the
 * new totals. The result banners are switched separately, through ShowResultObj and
 * TurnOffResultObj.
 */
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;

namespace Boundora.Modes.Match;

public sealed partial class IOModeController
{
    /// <summary>
    /// These three inks have the same values as those in IOPlayerManager, so a change here alone
    /// makes the player's strip differ from the opponents'.
    /// </summary>
    private static readonly Color32 StripInk = new(235, 242, 255);
    private static readonly Color32 BoundaryInk = new(242, 186, 52);
    private static readonly Color32 WicketInk = new(240, 90, 78);

    /// <summary>A credited delivery of the player: runs (already doubled under double-up) or an extra's run.</summary>
    public void AddRunsAndWkts(int run, bool isExtra)
    {
        var me = Me;
        me.playerScore += run;
        if (!isExtra) me.playerBalls++;

        var prefs = World.Preferences;
        // Both streaks are updated at each call, extras included, so a six extends its own streak
        // and ends that of fours, while a single ends both.
        CountStreak(prefs, MatchRules.IsSix(run), ref TotalSixesIninning, PrefKeys.NumberOfConSix, PrefKeys.HighestNumberOfConSix);
        CountStreak(prefs, MatchRules.IsFour(run), ref TotalFoursIninning, PrefKeys.NumberOfConFour, PrefKeys.HighestNumberOfConFour);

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
        // The strike moves only after the runs are credited, or they would go to the other
        // batsman. TotalBalls already includes this ball, unless it is an extra.
        if (MatchRules.StrikeChanges(run, TotalBalls)) BatsmanOnStrike = BatsmanOnStrike == 1 ? 2 : 1;

        UpdateScoreText();
        PushLastSix(MatchRules.DeliveryLabel(run, isExtra));
        CheckForHighestBoundryInInning();
    }

    /// <summary>A wicket: the new batsman takes the strike, also off the last ball of an over.</summary>
    public void AddWkts()
    {
        var me = Me;
        me.playerWkt++;
        me.playerBalls++;
        TotalWktFallen++;
        TotalBalls++;
        if (BatsmanOnStrike == 1) Player1BallFaced++;
        else Player2BallFaced++;

        if (TotalWktFallen >= MatchRules.Wickets)
        {
            // The countdown and the next-ball checks read this flag to end the match.
            isAllOut = true;
            // The race is over for the player; opponents scoring on would change a result already decided.
            CheckForWinner();
        }
        else
        {
            // The count already includes this wicket: the first one asks for BatsmanAt(2) and
            // falls back on BatsmanAt(1). If both give null, the old name stays, but the figures
            // still start again from 0.
            var next = BatsmanAt(TotalWktFallen + 1) ?? BatsmanAt(TotalWktFallen);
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
    public void ShowResultObj(string wheelResult)
    {
        SetBanner(obj_Result_Zero, wheelResult == ShotResults.Zero);
        SetBanner(obj_Result_One, wheelResult == ShotResults.One);
        SetBanner(obj_Result_Two, wheelResult == ShotResults.Two);
        SetBanner(obj_Result_Three, wheelResult == ShotResults.Three);
        SetBanner(obj_Result_Four, wheelResult == ShotResults.Four);
        SetBanner(obj_Result_Six, wheelResult == ShotResults.Six);
        SetBanner(obj_Result_Extra, wheelResult == ShotResults.Extra);
        SetBanner(obj_Result_Out, wheelResult == ShotResults.Out);
    }

    public void TurnOffResultObj() => ShowResultObj("");

    /// <summary>The main score, the side score and the two batsmen.</summary>
    public void UpdateScoreText()
    {
        // Me reads index 0 and would throw on an empty list, so 0 is shown until there is a
        // record.
        var score = ioPlayerDataList.Count > 0 ? Me.playerScore : 0;
        if (txt_MainScore != null) txt_MainScore.Value = MatchRules.ScoreLine(score, TotalWktFallen, TotalBalls);
        if (txt_SideScore != null) txt_SideScore.Value = MatchRules.Number(score);
        if (txt_Player1 != null) txt_Player1.Value = MatchRules.BatsmanLine(Player1Name, BatsmanOnStrike == 1, Player1Score, Player1BallFaced);
        if (txt_Player2 != null) txt_Player2.Value = MatchRules.BatsmanLine(Player2Name, BatsmanOnStrike == 2, Player2Score, Player2BallFaced);
    }

    /// <summary>Empties the strip: main slots shown empty, side slots hidden.</summary>
    public void ClearLastSix()
    {
        lastSixBallScore.Clear();
        ShowLastSix();
    }

    private void PushLastSix(string label)
    {
        IOPlayerManager.PushLastSix(lastSixBallScore, label);
        ShowLastSix();
    }

    private void ShowLastSix()
    {
        // The loops run over the slots, not the labels, so slots beyond the last label are reset
        // too. Slot 0 holds the oldest ball.
        for (var i = 0; i < lastSixMainSlots.Count; i++) ShowSlot(lastSixMainSlots[i], i, alwaysShown: true);
        for (var i = 0; i < lastSixSideSlots.Count; i++) ShowSlot(lastSixSideSlots[i], i, alwaysShown: false);
    }

    private void ShowSlot(GameObject slot, int index, bool alwaysShown)
    {
        var hasLabel = index < lastSixBallScore.Count;
        slot.SetActive(alwaysShown || hasLabel);
        var label = hasLabel ? lastSixBallScore[index] : "";
        var isDot = label == MatchRules.DotLabel;
        slot.Transform.Find(IOPlayerManager.DotBallName)?.GameObject.SetActive(isDot);
        if (slot.Transform.Find(IOPlayerManager.StripTextName) is not { } textObject) return;
        textObject.GameObject.SetActive(hasLabel && !isDot);
        if (textObject.GameObject.GetComponent<Text>() is not { } text) return;
        text.Value = label;
        // Set at each redraw, because a full strip moves its labels down one slot and a wicket's
        // slot may next hold a single. "8" and "12" are a four and a six under double-up.
        text.Color = label switch
        {
            MatchRules.WicketLabel => WicketInk,
            "4" or "6" or "8" or "12" => BoundaryInk,
            _ => StripInk,
        };
    }

    /// <summary>A boundary of the kind extends the streak; anything else ends it, keeping the best.</summary>
    private static void CountStreak(IPreferenceStore prefs, bool isKind, ref int inningsCount, string streakKey, string bestKey)
    {
        if (isKind)
        {
            inningsCount++;
            prefs.SetInt(streakKey, prefs.GetInt(streakKey) + 1);
            return;
        }
        // The best is written only when a streak ends: with a streak of 3 and a best of 2, a
        // single stores 3 as the best and sets the streak to 0. Until then the running streak is
        // in its own key, where IsChallengeGoalMet reads it.
        var streak = prefs.GetInt(streakKey);
        if (streak > prefs.GetInt(bestKey)) prefs.SetInt(bestKey, streak);
        prefs.SetInt(streakKey, 0);
    }

    private static void SetBanner(GameObject? banner, bool shown) => banner?.SetActive(shown);
}
