/*
 * Checks that WheelPlacer moves the wheel and the countdown badge to their match places and back
 * without drifting. It needs no play scene, only a bare World to own two rect transforms. Rect
 * builds them at known places, the placer is created from them, and Place is called once for each
 * ball.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Play.Delivery;

namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>The wheel and its countdown between the match's places and the ones practice was built with.</summary>
public sealed class WheelPlacerTests : IDisposable
{
    private static readonly Vector2 BuiltWheelPosition = new(0f, 300f);
    private static readonly Vector2 BuiltBadgePosition = new(-40f, -40f);
    private readonly World _world = new(new WorldSetup());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// M is a match ball and P a practice one. Every order ends in practice, and the longer ones
    /// would show an error that adds up, or built places overwritten by match ones.
    /// </summary>
    [Theory]
    [InlineData("MP")]
    [InlineData("MMP")]
    [InlineData("PMP")]
    [InlineData("MPMP")]
    public void Practice_after_any_number_of_match_balls_gets_back_the_places_the_wheel_was_built_with(string order)
    {
        var (wheel, badge) = (Rect(new Vector2(0.5f, 0f), BuiltWheelPosition), Rect(Vector2.One, BuiltBadgePosition));
        var placer = new WheelPlacer(wheel, badge);
        foreach (var ball in order) placer.Place(inMatch: ball == 'M');
        Assert.Equal((new Vector2(0.5f, 0f), BuiltWheelPosition), (wheel.AnchorMin, wheel.AnchoredPosition));
        Assert.Equal((Vector2.One, Vector2.One, BuiltBadgePosition), (badge.AnchorMin, badge.AnchorMax, badge.AnchoredPosition));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void In_a_match_the_countdown_s_top_left_sits_on_its_point_whatever_its_pivot(float pivotX, float pivotY)
    {
        var badge = Rect(Vector2.One, BuiltBadgePosition);
        badge.Pivot = new Vector2(pivotX, pivotY);
        badge.SizeDelta = new Vector2(90f, 70f);
        var wheel = Rect(new Vector2(0.5f, 0f), BuiltWheelPosition);
        new WheelPlacer(wheel, badge).Place(inMatch: true);
        // AnchoredPosition locates the pivot, so pivot times size is taken off to reach the same
        // corner in each case. For a pivot of (0.5, 0.5) and a size of 90 by 70 that is (45, 35).
        Assert.Equal(WheelPlacer.MatchCountDownPosition, badge.AnchoredPosition - badge.Pivot * badge.SizeDelta);
        Assert.Equal((new Vector2(0.5f, 0.5f), WheelPlacer.MatchWheelOffset), (wheel.AnchorMax, wheel.AnchoredPosition));
    }

    private RectTransform Rect(Vector2 anchor, Vector2 position)
    {
        var rect = new GameObject("Rect", _world, isUi: true).RectTransform!;
        // Equal anchors mean no stretching, so SizeDelta is the real size and the position is
        // measured from a single point.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        return rect;
    }
}
