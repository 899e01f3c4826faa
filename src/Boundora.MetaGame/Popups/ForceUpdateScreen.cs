using Boundora.Core;
using Boundora.Core.Services;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;

namespace Boundora.MetaGame.Popups;

/// <summary>"ForceUpdateScreen": this version is too far behind to play on. It cannot be closed; Update opens the store page.</summary>
public sealed class ForceUpdateScreen : Behaviour
{
    public void OnUpdatebuttonClicked()
    {
        if (!InputGate.CanInput) return;
        GameContext.Options.UrlOpener.Open(GameContext.Options.StorePageUrl);
    }
}
