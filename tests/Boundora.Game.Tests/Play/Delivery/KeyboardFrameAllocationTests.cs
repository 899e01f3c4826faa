using System.Numerics;
using Boundora.Core.Profile;
using Boundora.Engine.Input;
using Boundora.Play.Powers;

namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>Frames with the keyboard focus shown and the pointer over the canvas make nothing for the collector.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class KeyboardFrameAllocationTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Batting_with_a_focus_shown_and_the_key_hints_on_allocates_nothing()
    {
        UserProfile.Instance.UnlockPower(PowerIds.SlowSpin);
        UserProfile.Instance.SetPowerCount(PowerIds.SlowSpin, 2);
        _f.OfferBall();
        // A power takes the countdown away, so the arrow turns for as long as the test runs.
        _f.Gm.ButtonPowerUse(PowerIds.SlowSpin);
        var input = _f.World.Input;
        input.PointerPosition = new Vector2(700f, 640f);
        input.KeyPressed = true;
        input.Navigate = NavigationMove.Next;
        _f.Session.Tick();
        Assert.True(_f.World.Ui.IsFocusShown, "nothing took the focus");
        // Lists that grow once in a ball's first seconds have grown by then.
        _f.Session.Run(2.5);

        var allocated = AllocationCount.Of(() => _f.Session.Run(2));

        Assert.Equal(0, allocated);
        Assert.True(_f.World.Ui.IsFocusShown);
        Assert.True(_f.Ui.IsRotateArrow);
    }
}
