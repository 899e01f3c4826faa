using Boundora.Core;
using Boundora.Core.Services;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>The rating request. Closing it by the back key stores nothing, so it is offered again at the next check.</summary>
public sealed class RateUsScreen : Behaviour
{
    public void OnRatebuttonClicked()
    {
        if (!InputGate.CanInput) return;
        World.Preferences.SetInt(PrefKeys.RateIsDone, 1);
        GameContext.Options.UrlOpener.Open(GameContext.Options.StorePageUrl);
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnNotNowButtonClicked()
    {
        if (!InputGate.CanInput) return;
        World.Preferences.SetString(PrefKeys.LastClosedRateUsPopupTime, TimeText.Format(World.Time.LocalNow));
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
