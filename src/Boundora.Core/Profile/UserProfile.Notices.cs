using Boundora.Core.DataFiles;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>How long the notice waits while a screen holds the stack (a match, a screen taking input).</summary>
    public const float NoticeRetrySeconds = 1f;

    /// <summary>Tells the player, once, what start-up restored and that saving fails, when either is so.</summary>
    public void ShowSavedDataNotice()
    {
        if (!_notice.IsDue || Screens is null) return;
        if (Screens.ShowSavedDataNotice(_notice.Title, _notice.Message))
        {
            _notice.MarkShown();
            return;
        }
        CancelInvoke(nameof(ShowSavedDataNotice));
        Invoke(ShowSavedDataNotice, NoticeRetrySeconds);
    }

    private void OnFirstSaveFailure()
    {
        _notice.SaveFailed = true;
        // Never inside the failing operation: the screen that saved may be closing itself right after.
        CancelInvoke(nameof(ShowSavedDataNotice));
        Invoke(ShowSavedDataNotice, 0f);
    }
}
