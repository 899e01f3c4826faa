using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>
/// A match stops when the window loses focus: the pause popup opens over it and holds the game's time until the player
/// closes it. Outside a match nothing runs against the player, so nothing pauses.
/// </summary>
public sealed class PauseOnFocusLoss : Behaviour
{
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !UserProfile.Instance.IsInMatch) return;
        var stack = ScreenStack.Instance;
        if (stack.PeekScreen() is { Name: ScreenNames.PauseGameScreen }) return;
        stack.SpawnUIScreen(ScreenNames.PauseGameScreen, false, true);
    }
}
