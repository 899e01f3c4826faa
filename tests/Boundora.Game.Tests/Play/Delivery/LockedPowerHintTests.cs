/*
 * Taps the lock of a locked power in a whole headless scene and checks the wording and the
 * lifetime of the hint. A ball is offered first, then the lock is tapped by its scene path and one
 * frame runs. Session time is then run to either side of the hint's limit.
 */
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Powers;

namespace Boundora.Game.Tests.Play.Delivery;

public sealed class LockedPowerHintTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    private LockedPowerHint Hint => _f.World.FindObjectOfType<LockedPowerHint>()!;

    [Theory]
    [InlineData(2, "Unlocks after 5 matches")]
    [InlineData(5, "Unlocks after finishing first 10 times")]
    public void Clicking_a_locked_power_tells_for_a_moment_what_unlocks_it(int powerId, string hint)
    {
        _f.OfferBall();
        // Ids count from 1 and the list from 0, so id 2 is entry 1.
        var entry = _f.Gm.PowerUIGamePlay[powerId - 1];
        Assert.True(entry.PowerLockObject.ActiveInHierarchy, "the power is not locked");
        Assert.False(Hint.Panel.ActiveSelf);

        UiQuery.Tap(_f.World, PathOf(entry.PowerLockObject));
        _f.Session.Tick();

        Assert.True(Hint.Panel.ActiveInHierarchy, "no hint shown");
        Assert.Equal(hint, Hint.HintText.Value);
        _f.Session.Run(LockedPowerHint.ShownSeconds - 0.1);
        Assert.True(Hint.Panel.ActiveSelf, "the hint went too soon");
        // The two runs end about 0.1 s before and 0.1 s after ShownSeconds.
        _f.Session.Run(0.2);
        Assert.False(Hint.Panel.ActiveSelf, "the hint stayed");
    }

    private static string PathOf(GameObject obj)
    {
        var path = obj.Name;
        for (var parent = obj.Transform.Parent; parent != null; parent = parent.Parent) path = parent.GameObject.Name + "/" + path;
        return path;
    }

    public void Dispose() => _f.Dispose();
}
