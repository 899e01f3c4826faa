using Boundora.Engine.Scene;
using Boundora.Game.play;

namespace Boundora.Game.screens;

/// <summary>"ForceUpdateScreen": this version is too far behind to play on. It cannot be closed; Update opens the store page.</summary>
public sealed class ForceUpdateScreen : Behaviour
{
    public void OnUpdatebuttonClicked()
    {
        if (!InputController.canInput) return;
        GameContext.Options.UrlOpener.Open(GameContext.Options.StorePageUrl);
    }
}
