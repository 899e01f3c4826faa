using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.modes;

namespace Boundora.Game.world.Screens;

/// <summary>One batsman's panel in the race; an opponent's carries its <see cref="IOPlayerManager"/>.</summary>
public sealed record RacePanel(GameObject Root, IOPlayerManager? Opponent, Text Name, Text Score, Image Flag);

/// <summary>Builds the six panels of the race: the player's and the opponents', alike in look.</summary>
public static class RacePanelBuilder
{
    public static RacePanel Build(RectTransform parent, string name, int playerIndex) => throw new NotImplementedException();
}
