using System.Numerics;
using Boundora.Content.BallScene;
using Boundora.Engine;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Play.Delivery;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;

namespace Boundora.Game.Tests.Play.Fielding;

/// <summary>A ball rolling past a fielder's trigger volume in the whole scene, with the ball's result set by hand.</summary>
public sealed class BoundaryChaseTests : IDisposable
{
    private static readonly Vector3 FielderAt = new(20f, 0f, -30f);

    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // result, how far before the fielder the ball starts, chased to the rope
    [InlineData(ShotResults.Four, 12f, true)]
    [InlineData(ShotResults.Six, 12f, false)]
    [InlineData(ShotResults.One, 12f, false)]
    // Just off the bat nobody may take the ball up, and it does not enter his reach again.
    [InlineData(ShotResults.Four, 0.5f, false)]
    public void A_fielder_runs_after_a_four_that_passes_him(string result, float startBefore, bool chased)
    {
        _f.Ui.CurShotResult = result;
        var fielder = _f.Gm.FieldersInField[0].Handler;
        fielder.Transform.Position = FielderAt;
        var ball = _f.World.Resources.Instantiate(BallPrefabs.BallName, _f.World)!;
        ball.Transform.Position = FielderAt + new Vector3(-startBefore, BallPrefabs.Radius + 0.02f, 0f);
        ball.Transform.Rotation = Heading.Rotation(0f, 90f);
        var hit = ball.GetComponent<Ball>()!;
        hit.Force = 10f * BallPrefabs.Mass / 0.02f;
        hit.AddForce();

        _f.Session.Run(2.5);
        Assert.Equal(chased, fielder.Target == ball.Transform);
        Assert.Equal(chased, fielder.ChaseTarget);
        if (!chased) return;
        Assert.True(hit.IsChasedByPlayer);
        Assert.Equal(FielderHandler.BoundaryChaseSpeed, fielder.MoveSpeed);
        Assert.True(ball.ActiveSelf);
    }
}
