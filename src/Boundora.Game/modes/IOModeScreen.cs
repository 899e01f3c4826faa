using Boundora.Engine.Scene;

namespace Boundora.Game.modes;

/// <summary>The match screen: sets the match up when it opens and brings the six panels in one by one.</summary>
public sealed class IOModeScreen : Behaviour
{
    public List<GameObject> listOfPlayers = new();

    public void StartLoadingPlayers() => throw new NotImplementedException();
}
