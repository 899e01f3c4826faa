using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>
/// "HowToPlayScreen": a few short pages, turned with Next; the last one's button closes the card. Shown once when
/// the first run's name panel closes, and from the settings at any time.
/// </summary>
public sealed class HowToPlayScreen : Behaviour
{
    public const string NextText = "Next";
    public const string DoneText = "Got it";

    public IReadOnlyList<GameObject> Pages { get; set; } = [];
    public Text? NextButtonText { get; set; }
    public int PageIndex { get; private set; }

    /// <summary>Opened by the first run: the home screen's checks go on once it closes.</summary>
    public bool ContinuesFirstRun { get; private set; }

    /// <summary>
    /// Opens the card for the first run unless it was shown before, or a match has already started (a card must not
    /// cover play); false when it did not open.
    /// </summary>
    public static bool OpenForFirstRun()
    {
        var prefs = Engine.World.Current.Preferences;
        if (prefs.GetInt(PrefKeys.HowToPlayShown) != 0 || ScreenStack.Instance.PeekScreen()?.Name != ScreenNames.MainBG) return false;
        if (ScreenStack.Instance.SpawnUIScreen(ScreenNames.HowToPlayScreen, false, true)?.GetComponent<HowToPlayScreen>() is not { } card)
            return false;
        prefs.SetInt(PrefKeys.HowToPlayShown, 1);
        prefs.Save();
        card.ContinuesFirstRun = true;
        return true;
    }

    protected override void OnEnable() => ShowPage(0);

    public void OnNextButtonClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        if (PageIndex + 1 < Pages.Count) ShowPage(PageIndex + 1);
        else ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnCloseButtonClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public const string ClosedLogLine = "How to play closed.";

    protected override void OnDestroy()
    {
        World.Log.Info(ClosedLogLine);
        if (ContinuesFirstRun && UserProfile.HasInstance) UserProfile.Instance.CheckForDailyRewardAfterDelay();
    }

    private void ShowPage(int index)
    {
        PageIndex = index;
        for (var i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == index);
        if (NextButtonText != null) NextButtonText.Value = index + 1 < Pages.Count ? NextText : DoneText;
    }
}
