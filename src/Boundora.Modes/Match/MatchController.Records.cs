/*
 * Compares the innings' totals with stored bests and announces a new one on one of two sliding
 * popups, one for boundary counts and one for the high score. Each popup runs on a tween and
 * delayed calls: it slides in, waits, then slides out. Showing a popup again first cancels what
 * its last showing left pending, and HideRecordPopups cancels everything for both.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    public const float RecordSlideInSeconds = 0.3f;
    /// <summary>
    /// Counted from the start of the slide in, so a popup rests in place for about 1.7 of these 2
    /// seconds.
    /// </summary>
    public const float RecordShownSeconds = 2f;
    public const float RecordSlideOutSeconds = 0.5f;
    public const float RecordHideAfterExitSeconds = 0.3f;

    /// <summary>
    /// The latest move of each popup, kept so that the next one can cancel it; otherwise two tweens
    /// could drive the same position.
    /// </summary>
    private Tween? _recordMove;
    private Tween? _highScoreMove;

    /// <summary>
    /// After a delivery that is not a wicket: a new best of sixes or fours in an innings, or a new high score, for a
    /// format the player has completed before. The bests of sixes and fours are stored at the match end.
    /// </summary>
    private void CheckForHighestBoundaryInInning()
    {
        var records = _format?.Records;
        var prefs = World.Preferences;
        // Returning here also skips the high score write below, so nothing is stored until the
        // format has a completed match.
        if (records == null || prefs.GetInt(records.CompletedKey) <= 0) return;

        // One remembered count for both popups: a count above the best is at least 1.
        if (TotalSixesInnings > prefs.GetInt(records.BestSixesKey) && PopUpShowForRecord != TotalSixesInnings)
        {
            PopUpShowForRecord = TotalSixesInnings;
            ShowRecordPopup(MatchRules.Number(TotalSixesInnings) + records.SixesText(TotalSixesInnings));
        }
        if (TotalFoursInnings > prefs.GetInt(records.BestFoursKey) && PopUpShowForRecord != TotalFoursInnings)
        {
            PopUpShowForRecord = TotalFoursInnings;
            ShowRecordPopup(MatchRules.Number(TotalFoursInnings) + records.FoursText(TotalFoursInnings));
        }

        var score = Me.PlayerScore;
        if (score > prefs.GetInt(records.HighScoreKey))
        {
            // Stored at once, so the same score is announced only once: with 50 stored, reaching
            // 54 shows the popup and stores 54, and a dot ball then finds 54 > 54 false.
            prefs.SetInt(records.HighScoreKey, score);
            ShowHighScorePopup(MatchRules.Number(score) + records.HighScoreText);
        }
    }

    private void ShowRecordPopup(string message)
    {
        if (RecordBreakPopupObject == null) return;
        // A hide still pending from an earlier message would take the new one away before its full
        // time.
        CancelInvoke(nameof(DisableRecordBreakPopup));
        CancelInvoke(nameof(ActiveOffRecordBreakPopup));
        if (RecordBreakText != null) RecordBreakText.Value = message;
        _recordMove = SlideIn(RecordBreakPopupObject, _recordMove, PosRecordPopupIn);
        Invoke(DisableRecordBreakPopup, RecordShownSeconds);
    }

    private void ShowHighScorePopup(string message)
    {
        if (RecordBreakPopupHighScoreObject == null) return;
        CancelInvoke(nameof(DisableRecordBreakPopupHighScore));
        if (RecordBreakHighScoreText != null) RecordBreakHighScoreText.Value = message;
        _highScoreMove = SlideIn(RecordBreakPopupHighScoreObject, _highScoreMove, PosHighScorePopupIn);
        Invoke(DisableRecordBreakPopupHighScore, RecordShownSeconds);
    }

    private void DisableRecordBreakPopup()
    {
        if (RecordBreakPopupObject == null) return;
        _recordMove?.Cancel();
        _recordMove = RecordBreakPopupObject.MoveTo(PosRecordPopupOut, RecordSlideOutSeconds, Ease.InQuad);
        Invoke(ActiveOffRecordBreakPopup, RecordHideAfterExitSeconds);
    }

    private void DisableRecordBreakPopupHighScore()
    {
        if (RecordBreakPopupHighScoreObject == null) return;
        _highScoreMove?.Cancel();
        // No call deactivates this popup after its slide, so it stays active off-screen and the
        // next SlideIn starts from where it stands.
        _highScoreMove = RecordBreakPopupHighScoreObject.MoveTo(PosRecordPopupOut, RecordSlideOutSeconds, Ease.InQuad);
    }

    private void ActiveOffRecordBreakPopup() => RecordBreakPopupObject?.GameObject.SetActive(false);

    /// <summary>A hidden popup enters from off-screen; one still showing slides from where it stands.</summary>
    private Tween SlideIn(RectTransform popup, Tween? moving, Vector2 anchor)
    {
        // Cancelled before the position is set, so the old move cannot overwrite the new starting
        // point.
        moving?.Cancel();
        if (!popup.GameObject.ActiveSelf) popup.AnchoredPosition = PosRecordPopupOut;
        popup.GameObject.SetActive(true);
        return popup.MoveTo(anchor, RecordSlideInSeconds, Ease.OutBack);
    }

    private void HideRecordPopups()
    {
        // The delayed calls go first; a pending slide out would otherwise start a new move on a
        // popup already hidden.
        CancelInvoke(nameof(DisableRecordBreakPopup));
        CancelInvoke(nameof(DisableRecordBreakPopupHighScore));
        CancelInvoke(nameof(ActiveOffRecordBreakPopup));
        _recordMove?.Cancel();
        _highScoreMove?.Cancel();
        HidePopup(RecordBreakPopupObject);
        HidePopup(RecordBreakPopupHighScoreObject);
    }

    private void HidePopup(RectTransform? popup)
    {
        if (popup == null) return;
        popup.AnchoredPosition = PosRecordPopupOut;
        popup.GameObject.SetActive(false);
    }
}
