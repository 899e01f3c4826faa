using System.Numerics;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

/// <summary>
/// The sixes-and-fours popup and the high-score popup of an innings. Their delayed calls belong to the owner, so they
/// stop with it.
/// </summary>
public sealed class RecordPopups
{
    public const float SlideInSeconds = 0.3f;
    public const float ShownSeconds = 2f;
    public const float SlideOutSeconds = 0.5f;
    public const float HideAfterExitSeconds = 0.3f;

    private readonly Behaviour _owner;

    // Made once: a method group would make a new delegate at every popup.
    private readonly KeptCall _slideOutRecord;
    private readonly KeptCall _slideOutHighScore;
    private readonly KeptCall _hideRecord;

    private Tween? _recordMove;
    private Tween? _highScoreMove;

    public RecordPopups(Behaviour owner)
    {
        _owner = owner;
        _slideOutRecord = new(DisableRecordBreakPopup);
        _slideOutHighScore = new(DisableRecordBreakPopupHighScore);
        _hideRecord = new(ActiveOffRecordBreakPopup);
    }

    public RectTransform? RecordPopup { get; set; }
    public Text? RecordText { get; set; }
    public RectTransform? HighScorePopup { get; set; }
    public Text? HighScoreText { get; set; }

    /// <summary>The anchored positions the popups slide between.</summary>
    public Vector2 RecordIn { get; set; }
    public Vector2 HighScoreIn { get; set; }
    public Vector2 Out { get; set; }

    /// <summary>The last count the sixes-and-fours popup showed.</summary>
    public int CountShown { get; set; }

    /// <summary>
    /// A new best of sixes or fours in an innings, or a new high score, for a format the player has completed before.
    /// The bests of sixes and fours are stored at the match end.
    /// </summary>
    public void Check(InningsRecords? records, IPreferenceStore prefs, InningsScore innings, int score)
    {
        if (records == null || prefs.GetInt(records.CompletedKey) <= 0) return;

        // One remembered count for both popups: a count above the best is at least 1.
        var sixes = innings.Sixes;
        if (sixes > prefs.GetInt(records.BestSixesKey) && CountShown != sixes)
        {
            CountShown = sixes;
            ShowRecord(MatchRules.Number(sixes) + records.SixesText(sixes));
        }
        var fours = innings.Fours;
        if (fours > prefs.GetInt(records.BestFoursKey) && CountShown != fours)
        {
            CountShown = fours;
            ShowRecord(MatchRules.Number(fours) + records.FoursText(fours));
        }

        if (score > prefs.GetInt(records.HighScoreKey))
        {
            prefs.SetInt(records.HighScoreKey, score);
            ShowHighScore(MatchRules.Number(score) + records.HighScoreText);
        }
    }

    public void HideAll()
    {
        _owner.CancelInvoke(nameof(DisableRecordBreakPopup));
        _owner.CancelInvoke(nameof(DisableRecordBreakPopupHighScore));
        _owner.CancelInvoke(nameof(ActiveOffRecordBreakPopup));
        _recordMove?.Cancel();
        _highScoreMove?.Cancel();
        Hide(RecordPopup);
        Hide(HighScorePopup);
    }

    private void ShowRecord(string message)
    {
        if (RecordPopup == null) return;
        _owner.CancelInvoke(nameof(DisableRecordBreakPopup));
        _owner.CancelInvoke(nameof(ActiveOffRecordBreakPopup));
        if (RecordText != null) RecordText.Value = message;
        _recordMove = SlideIn((RectTransform)RecordPopup, _recordMove, RecordIn);
        _owner.Invoke(_slideOutRecord, ShownSeconds);
    }

    private void ShowHighScore(string message)
    {
        if (HighScorePopup == null) return;
        _owner.CancelInvoke(nameof(DisableRecordBreakPopupHighScore));
        if (HighScoreText != null) HighScoreText.Value = message;
        _highScoreMove = SlideIn((RectTransform)HighScorePopup, _highScoreMove, HighScoreIn);
        _owner.Invoke(_slideOutHighScore, ShownSeconds);
    }

    private void DisableRecordBreakPopup()
    {
        if (RecordPopup == null) return;
        _recordMove?.Cancel();
        _recordMove = RecordPopup.MoveTo(Out, SlideOutSeconds, Ease.InQuad);
        _owner.Invoke(_hideRecord, HideAfterExitSeconds);
    }

    private void DisableRecordBreakPopupHighScore()
    {
        if (HighScorePopup == null) return;
        _highScoreMove?.Cancel();
        _highScoreMove = HighScorePopup.MoveTo(Out, SlideOutSeconds, Ease.InQuad);
    }

    private void ActiveOffRecordBreakPopup() => RecordPopup?.GameObject.SetActive(false);

    /// <summary>A hidden popup enters from off-screen; one still showing slides from where it stands.</summary>
    private Tween SlideIn(RectTransform popup, Tween? moving, Vector2 anchor)
    {
        moving?.Cancel();
        if (!popup.GameObject.ActiveSelf) popup.AnchoredPosition = Out;
        popup.GameObject.SetActive(true);
        return popup.MoveTo(anchor, SlideInSeconds, Ease.OutBack);
    }

    private void Hide(RectTransform? popup)
    {
        if (popup == null) return;
        popup.AnchoredPosition = Out;
        popup.GameObject.SetActive(false);
    }
}
