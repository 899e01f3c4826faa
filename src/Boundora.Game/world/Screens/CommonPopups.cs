using Boundora.Engine.Resources;
using Boundora.Engine.Scene;

namespace Boundora.Game.world.Screens;

/// <summary>The packaged screens of the shared popups: not enough coins, message, no internet, forced update, pause.</summary>
public static class CommonPopups
{
    public static void Register(ResourceRegistry resources)
    {
    }

    /// <summary>The quit dialog, a pre-spawned screen under the canvas, built hidden.</summary>
    public static GameObject BuildQuitGameScreen(RectTransform canvas)
    {
        var root = UiFactory.Node(Boundora.Game.screens.ScreenNames.QuitGameScreen, canvas);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The animated loading overlay, built hidden under the given parent.</summary>
    public static GameObject BuildLoadingOverlay(RectTransform parent)
    {
        var root = UiFactory.Node("LoadingScreen", parent);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
