/*
 * Drives the shop's turntable with simulated pointer input and its flying message with timed
 * session runs. Both tests open the shop through ShopFixture, then read the resulting rotation,
 * position or opacity from the scene objects.
 */
using System.Numerics;
using Boundora.Content.Screens;
using Boundora.Engine.UI;
using Boundora.MetaGame.Shop;
using Boundora.Shell.Effects;

namespace Boundora.Game.Tests.MetaGame.Shop;

/// <summary>The shop's two effects as the shop uses them: the figure turned by a drag, and the rising message.</summary>
public sealed class ShopEffectsTests
{
    /// <summary>
    /// The figure turns two degrees against each unit of travel: 50 across gives -100. A drag begun
    /// off the window gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, 50f, -100f)]
    [InlineData(true, -25f, 50f)]
    [InlineData(false, 50f, 0f)]
    public void A_drag_that_starts_on_the_window_turns_the_figure_against_the_pointer(bool onWindow, float across, float degrees)
    {
        using var f = new ShopFixture();
        var shop = f.Open();
        var turntable = shop.Model!.Turntable!;
        var window = UiQuery.Find(f.Home.World, "UICanvas/ShopScreen/Frame/" + ShopScreenBuilder.DragAreaName)!.RectTransform!;
        // The window's centre is converted to canvas space; the other case starts 400 units away
        // from it, outside the window.
        var start = Vector2.Transform(window.LocalRect.Center, window.LocalToCanvas) + (onWindow ? Vector2.Zero : new Vector2(0f, 400f));
        var input = f.Home.World.Input;

        input.PointerPosition = start;
        input.PointerPressed = true;
        input.PointerHeld = true;
        // The press gets its own frame before any movement, so the drag starts from this point.
        f.Home.Session.Tick();
        // Five equal moves, one a frame: for 50 across each is 10 units, and the turns must add
        // up.
        for (var step = 1; step <= 5; step++)
        {
            input.PointerPosition = start + new Vector2(across * step / 5f, 0f);
            input.PointerHeld = true;
            f.Home.Session.Tick();
        }

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turntable.LocalRotation)) > 0.9999f, $"turned to {turntable.LocalRotation}, not {degrees}°");
    }

    [Fact]
    public void A_message_started_twice_restarts_from_its_anchor_at_full_opacity_and_fades_two_seconds_after_the_last_start()
    {
        using var f = new ShopFixture();
        var message = f.Open().Message!;
        var rect = message.GameObject.RectTransform!;

        message.StartTextFlyer("T-Shirt Already Selected!");
        f.Home.Session.Run(1.5);
        // Y grows downwards, so rising means a smaller value.
        Assert.True(rect.AnchoredPosition.Y < message.InitialPosition.Y - 60f, "the message did not rise");
        message.StartTextFlyer("Bat Already Selected!");

        Assert.Equal(message.InitialPosition, rect.AnchoredPosition);
        Assert.Equal(1f, message.Alpha);
        Assert.Equal(255, message.MessageText!.Color.A);
        // This is 3.4 seconds after the first start but 1.9 after the second, so full opacity
        // shows that the first timer no longer counts.
        f.Home.Session.Run(1.9);
        Assert.Equal(1f, message.Alpha);
        // At 2.2 seconds the fade has begun but not ended.
        f.Home.Session.Run(0.3);
        Assert.InRange(message.Alpha, 0.06f, 0.99f);
        // FadeSpeed is used as a duration in seconds, enough to finish the fade and deactivate the
        // message.
        f.Home.Session.Run(message.FadeSpeed);
        Assert.False(message.GameObject.ActiveSelf);
    }
}
