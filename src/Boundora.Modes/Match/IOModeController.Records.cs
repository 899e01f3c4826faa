/*
 * Compares the innings with the stored bests of its format and announces a new best in a sliding
 * popup. AddRunsAndWkts calls the check once its counts and the score are up to date. Each popup
 * has its own tween field and goes through SlideIn, a timed wait and a slide out, with Invoke
 * setting off the later steps. Showing a popup again cancels its pending steps first, and
 * HideRecordPopups stops both popups at whatever stage they are.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

public sealed partial class IOModeController
{
    public const float RecordSlideInSeconds = 0.3f;
    public const float RecordShownSeconds = 2f;
    public const float RecordSlideOutSeconds = 0.5f;
    /// <summary>
    /// Counted from the start of the slide out, not from its end.
    /// </summary>
    public const float RecordHideAfterExitSeconds = 0.3f;

    private Tween? _recordMove;
    private Tween? _highScoreMove;

    /// <summary>
    /// After a delivery that is not a wicket: a new best of sixes or fours in an innings, or a new high score, for a
    /// format the player has completed before. The bests of sixes and fours are stored at the match end.
    /// </summary>
    private void CheckForHighestBoundryInInning()
    {
        var records = _format?.Records;
        var prefs = World.Preferences;
        // With no format, or none completed before, the high score is not written here either.
        if (records == null || prefs.GetInt(records.CompletedKey) <= 0) return;

        // One remembered count for both popups: a count above the best is at least 1.
        if (TotalSixesIninning > prefs.GetInt(records.BestSixesKey) && popUpShowForRecord != TotalSixesIninning)
        {
            popUpShowForRecord = TotalSixesIninning;
            ShowRecordPopup(MatchRules.Number(TotalSixesIninning) + records.SixesText(TotalSixesIninning));
        }
        if (TotalFoursIninning > prefs.GetInt(records.BestFoursKey) && popUpShowForRecord != TotalFoursIninning)
        {
            popUpShowForRecord = TotalFoursIninning;
            ShowRecordPopup(MatchRules.Number(TotalFoursIninning) + records.FoursText(TotalFoursIninning));
        }

        var score = Me.playerScore;
        if (score > prefs.GetInt(records.HighScoreKey))
        {
            // Stored at once, so the next ball is measured against it: with 50 stored, a score of
            // 52 shows the popup and stores 52, a dot then shows nothing, and a single shows it
            // again for 53.
            prefs.SetInt(records.HighScoreKey, score);
            ShowHighScorePopup(MatchRules.Number(score) + records.HighScoreText);
        }
    }

    private void ShowRecordPopup(string message)
    {
        if (obj_RecordBreakPopup == null) return;
        // The earlier message's timer would otherwise send the new one out before its two seconds
        // are over.
        CancelInvoke(nameof(DisableRecordBreakPopup));
        // A popup already sliding out has its switch-off pending, which would hide the new message
        // within 0.3 seconds.
        CancelInvoke(nameof(ActiveOffRecordBreakPopup));
        if (txt_RecordBreak != null) txt_RecordBreak.Value = message;
        _recordMove = SlideIn(obj_RecordBreakPopup, _recordMove, pos_RecordPopupIn);
        Invoke(DisableRecordBreakPopup, RecordShownSeconds);
    }

    private void ShowHighScorePopup(string message)
    {
        if (obj_RecordBreakPopup_HighScore == null) return;
        CancelInvoke(nameof(DisableRecordBreakPopup_HighScore));
        if (txt_RecordBreak_HighScore != null) txt_RecordBreak_HighScore.Value = message;
        _highScoreMove = SlideIn(obj_RecordBreakPopup_HighScore, _highScoreMove, pos_HighScorePopupIn);
        Invoke(DisableRecordBreakPopup_HighScore, RecordShownSeconds);
    }

    private void DisableRecordBreakPopup()
    {
        if (obj_RecordBreakPopup == null) return;
        _recordMove?.Cancel();
        _recordMove = obj_RecordBreakPopup.MoveTo(pos_RecordPopupOut, RecordSlideOutSeconds, Ease.InQuad);
        Invoke(ActiveOffRecordBreakPopup, RecordHideAfterExitSeconds);
    }

    /// <summary>
    /// The popup stays active after this move, so its next SlideIn starts from where the move left
    /// it.
    /// </summary>
    private void DisableRecordBreakPopup_HighScore()
    {
        if (obj_RecordBreakPopup_HighScore == null) return;
        _highScoreMove?.Cancel();
        _highScoreMove = obj_RecordBreakPopup_HighScore.MoveTo(pos_RecordPopupOut, RecordSlideOutSeconds, Ease.InQuad);
    }

    private void ActiveOffRecordBreakPopup() => obj_RecordBreakPopup?.GameObject.SetActive(false);

    /// <summary>A hidden popup enters from off-screen; one still showing slides from where it stands.</summary>
    private Tween SlideIn(RectTransform popup, Tween? moving, Vector2 anchor)
    {
        // A move still running would compete with the new one over the popup's position.
        moving?.Cancel();
        if (!popup.GameObject.ActiveSelf) popup.AnchoredPosition = pos_RecordPopupOut;
        popup.GameObject.SetActive(true);
        return popup.MoveTo(anchor, RecordSlideInSeconds, Ease.OutBack);
    }

    private void HideRecordPopups()
    {
        // Timers and moves are stopped before the popups are put away, since either could act on
        // them afterwards.
        CancelInvoke(nameof(DisableRecordBreakPopup));
        CancelInvoke(nameof(DisableRecordBreakPopup_HighScore));
        CancelInvoke(nameof(ActiveOffRecordBreakPopup));
        _recordMove?.Cancel();
        _highScoreMove?.Cancel();
        HidePopup(obj_RecordBreakPopup);
        HidePopup(obj_RecordBreakPopup_HighScore);
    }

    private void HidePopup(RectTransform? popup)
    {
        if (popup == null) return;
        popup.AnchoredPosition = pos_RecordPopupOut;
        popup.GameObject.SetActive(false);
    }
}
