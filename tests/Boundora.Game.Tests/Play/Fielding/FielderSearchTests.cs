using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Play.Fielding;

namespace Boundora.Game.Tests.Play.Fielding;

/// <summary>Finding a fielder by the wheel part of his marker or by his distance on the ground.</summary>
public sealed class FielderSearchTests : IDisposable
{
    private const int FielderCount = 9;
    private readonly World _world = new(new WorldSetup());
    private readonly List<FielderSlot> _fielders = new();

    public FielderSearchTests()
    {
        for (var i = 0; i < FielderCount; i++)
        {
            var figure = new GameObject("Fielder-" + i, _world);
            figure.AddComponent<FielderHandler>();
            // Everybody far off and in no part unless a case places him.
            figure.Transform.Position = new Vector3(1000f + i, 0f, 0f);
            _fielders.Add(new FielderSlot
            {
                Player2DHandler = new GameObject("Marker-" + i, _world).AddComponent<FieldMarker>(),
                TransFieldersInField = figure.Transform,
                FielderCatchBallObject = new GameObject("Held-" + i, _world),
            });
        }
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Fielders given as (entry, x) pairs on the ground's x axis; the point is at x = 0.</summary>
    [Theory]
    [InlineData(new[] { 2, 5, 6, 3 }, 6)]
    [InlineData(new[] { 6, -3, 2, 3 }, 2)]
    [InlineData(new[] { 7, 4, 1, -4 }, 1)]
    [InlineData(new[] { 0, 8 }, 0)]
    public void The_nearest_fielder_to_a_point_wins_and_a_tie_goes_to_the_first_listed(int[] placements, int expected)
    {
        for (var i = 0; i < placements.Length; i += 2)
            _fielders[placements[i]].TransFieldersInField.Position = new Vector3(placements[i + 1], 0f, 0f);
        Assert.Same(_fielders[expected].Handler, FielderSearch.Nearest(_fielders, Vector3.Zero));
    }

    [Fact]
    public void With_no_fielders_nobody_is_nearest() => Assert.Null(FielderSearch.Nearest(new List<FielderSlot>(), Vector3.Zero));

    /// <summary>Fielders given as (entry, part) pairs; a dot ball is stopped only in the ring, though any marker counts as there.</summary>
    [Theory]
    [InlineData(new[] { 1, 12 }, -1, true)]
    [InlineData(new[] { 5, 12 }, 5, true)]
    [InlineData(new[] { 0, 12, 7, 12 }, 7, true)]
    [InlineData(new[] { 4, 12, 8, 12 }, 4, true)]
    [InlineData(new[] { 4, 11, 3, 13 }, -1, false)]
    public void Only_the_ring_stops_a_dot_ball_in_its_part(int[] placements, int expectedStopper, bool anyInPart)
    {
        for (var i = 0; i < placements.Length; i += 2)
            _fielders[placements[i]].Player2DHandler.MyPlacementAngleChunkIndex = placements[i + 1];
        Assert.Equal(expectedStopper, FielderSearch.RingFielderInPart(_fielders, 12));
        Assert.Equal(anyInPart, FielderSearch.AnyInPart(_fielders, 12));
    }
}
