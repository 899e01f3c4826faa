using Boundora.Engine.Scene;

namespace Boundora.Play.Flight;

/// <summary>Marks a ball that carries on after a push: nothing keeps it once it is hidden (picked up), so it goes.</summary>
public sealed class CarryOnBall : Behaviour
{
    protected override void OnDisable() => GameObject.Destroy(GameObject);
}
