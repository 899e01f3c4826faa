using Boundora.Engine.Scene;
using Boundora.Game.core;
using Boundora.Game.play;

namespace Boundora.Game.screens;

/// <summary>The rating request. Closing it by the back key stores nothing, so it is offered again at the next check.</summary>
public sealed class RateUsScreen : Behaviour
{
    public void OnRatebuttonClicked()
    {
        if (!InputController.canInput) return;
        World.Preferences.SetInt(PrefKeys.RateIsDone, 1);
        GameContext.Options.UrlOpener.Open(GameContext.Options.StorePageUrl);
        StackManager.Instance.OnBackButtonPressed(false);
    }

    public void OnNotNowButtonClicked()
    {
        if (!InputController.canInput) return;
        World.Preferences.SetString(PrefKeys.LastClosedRateUsPopupTime, TimeText.Format(World.Time.LocalNow));
        StackManager.Instance.OnBackButtonPressed(false);
    }
}
