using System.Collections;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Routines;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Feedback;

/// <summary>
/// "FeedBackScreen": a message and an optional address, mailed to support. The mail goes off the game's thread; the
/// overlay covers the wait, and a sent mail opens the reward popup the first time and a thank-you afterwards.
/// </summary>
public sealed class FeedbackScreen : Behaviour
{
    public TextField? MessageField { get; set; }
    public TextField? EmailField { get; set; }

    private bool _messageFocused;
    private bool _emailFocused;

    protected override void OnEnable()
    {
        var draft = FeedbackDraft.Current;
        if (MessageField != null) MessageField.Text = draft.Message;
        if (EmailField != null) EmailField.Text = draft.Email;
    }

    // Editing ends when a field loses its focus, as well as on Enter.
    protected override void Update()
    {
        if (MessageField != null && _messageFocused && !MessageField.IsFocused) OnEndEditFeedBack(MessageField.Text);
        if (EmailField != null && _emailFocused && !EmailField.IsFocused) OnEndEditEmail(EmailField.Text);
        _messageFocused = MessageField?.IsFocused == true;
        _emailFocused = EmailField?.IsFocused == true;
    }

    /// <summary>A typed message replaces the earlier one; an empty field leaves it in place.</summary>
    public void OnEndEditFeedBack(string text)
    {
        if (text.Length > 0) FeedbackDraft.Current.Message = text;
    }

    public void OnEndEditEmail(string text) => FeedbackDraft.Current.Email = text;

    public void OnSendButtonPressed()
    {
        // Pressing send ends the editing of both fields.
        if (MessageField != null) OnEndEditFeedBack(MessageField.Text);
        if (EmailField != null) OnEndEditEmail(EmailField.Text);
        var draft = FeedbackDraft.Current;
        if (!InputGate.CanInput || draft.Message.Length == 0) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        FeedbackOverlay.Current?.Show();
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.FeedbackMsgCount, Saturating.Add(prefs.GetInt(PrefKeys.FeedbackMsgCount), 1));
        prefs.Save();
        StartCoroutine(Send(FeedbackMail.Body(UserProfile.Instance.PlayerName, draft.Email, draft.Message)));
    }

    public void OnCloseButtonPressed()
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    private IEnumerator Send(string body)
    {
        yield return null;
        var sending = GameContext.Options.FeedbackMailer.SendAsync(FeedbackMail.Subject, body);
        yield return new WaitUntil(() => sending.IsCompleted);
        // A failure is not shown: the overlay goes by itself.
        if (!sending.IsCompletedSuccessfully || !sending.Result)
        {
            World.Log.Info("The feedback was not sent.");
            yield break;
        }
        World.Log.Info("Feedback sent.");
        FeedbackOverlay.Current?.Hide();
        var rewarded = World.Preferences.GetInt(PrefKeys.FeedBackRewardCollected) != 0;
        ScreenStack.Instance.SpawnUIScreen(rewarded ? ScreenNames.ThankYouFeedbackScreen : ScreenNames.FeedBackRewardScreen, false, true);
    }
}
