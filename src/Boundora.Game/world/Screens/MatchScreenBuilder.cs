using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Game.modes;

namespace Boundora.Game.world.Screens;

/// <summary>What the scene keeps of the match screen.</summary>
public sealed record MatchScreen(IOModeScreen Screen, IOModeController Controller);

/// <summary>The match screen "IOModeScreen" under the interface canvas, built hidden, with the match controller wired to it.</summary>
public static class MatchScreenBuilder
{
    public static MatchScreen Build(World world, RectTransform canvas)
    {
        var screen = UiFactory.Node(Boundora.Game.screens.ScreenNames.IOModeScreen, canvas);
        screen.Stretch();
        screen.GameObject.SetActive(false);
        var controllerObject = new GameObject(nameof(IOModeController), world);
        var controller = controllerObject.AddComponent<IOModeController>();
        return new MatchScreen(screen.GameObject.AddComponent<IOModeScreen>(), controller);
    }
}
