/*
 * Checks the flying coins, first one coin alone and then whole showers from CoinFly. Everything
 * runs in an EffectsWorld, whose manual clock makes flight times exact to the frame and whose
 * audio backend counts coin sounds. The sound is the sign of a landing, so the tests use its count
 * to catch coins that land twice, not at all, or after being hidden.
 */
using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Shell.Effects;

namespace Boundora.Game.Tests.Shell.Effects;

public sealed class CoinFlyTests
{
    /// <summary>
    /// The factor scales a flight of one second, so 0.5 lands after half a second, about 30 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 0.5)]
    public void A_coin_lands_on_its_end_after_its_travel_time_with_one_coin_sound(float timeDecreaseFactor, double travelSeconds)
    {
        using var w = new EffectsWorld();
        var coin = new GameObject("Coin", w.World, isUi: true);
        coin.Transform.SetParent(w.Canvas);
        var flight = coin.AddComponent<FlyingCoin>();
        flight.TimeDecreaseFactor = timeDecreaseFactor;
        var end = new Vector2(200f, -400f);
        var last = Vector2.Zero;
        flight.Launch(Vector2.Zero, end, 60f);

        // This first frame is not counted; the measured time starts after it.
        w.Step();
        var frames = 0;
        // The limit of 200 frames, over three seconds, ends the loop if the coin never lands.
        while (flight.IsFlying && frames++ < 200)
        {
            w.Step();
            // The place is noted only while the coin flies, which leaves the last position before
            // landing.
            if (flight.IsFlying) last = coin.RectTransform!.AnchoredPosition;
        }

        // The margin is a little more than one frame of about 0.017 seconds.
        Assert.InRange(frames * EffectsWorld.FrameSeconds, travelSeconds - 0.02, travelSeconds + 0.02);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(1, w.CoinSounds);
        Assert.True(Vector2.Distance(last, end) < 20f, $"The last place {last} is far from the end.");
        // A further second would reveal a second landing sound.
        w.Run(1.0);
        Assert.Equal(1, w.CoinSounds);
    }

    [Fact]
    public void The_bow_is_greatest_half_way_and_gone_at_both_ends()
    {
        var bend = new Vector2(30f, -20f);
        // Start and end are both zero, so the result is the sideways bow alone.
        Assert.Equal(Vector2.Zero, FlyingCoin.PositionAt(Vector2.Zero, Vector2.Zero, bend, 0f));
        Assert.Equal(bend, FlyingCoin.PositionAt(Vector2.Zero, Vector2.Zero, bend, 0.5f));
        Assert.True(FlyingCoin.PositionAt(Vector2.Zero, Vector2.Zero, bend, 1f).Length() < 1e-4f);
    }

    [Fact]
    public void A_shower_reuses_its_pool_and_sounds_once_per_coin_every_time()
    {
        using var w = new EffectsWorld();
        var from = w.Box("From", new Vector2(0f, 200f), new Vector2(80f, 80f));
        var to = w.Box("To", new Vector2(250f, -560f), new Vector2(60f, 60f));
        var fly = CoinFly.Create(w.Canvas, 25, "coin", 40f);
        fly.From = from;
        fly.To = to;
        var launched = 0;
        var landed = 0;
        fly.CoinLaunched = _ => launched++;
        fly.AllArrived = () => landed++;
        // Counted once the shower exists. Coins added to the canvas by a launch and left there
        // would raise the number by the end.
        var children = w.Canvas.ChildCount;

        for (var round = 1; round <= 2; round++)
        {
            // The counters run on over both rounds, hence 25 * round for coins and sounds but only
            // round for AllArrived, which fires once per shower.
            fly.Fly(25, CoinFly.NarrowSpread);
            w.Run(0.5);
            Assert.True(fly.IsFlying);
            w.Run(1.5);
            Assert.False(fly.IsFlying);
            Assert.Equal(25 * round, launched);
            Assert.Equal(round, landed);
            Assert.Equal(25 * round, w.CoinSounds);
        }
        Assert.Equal(children, w.Canvas.ChildCount);
    }

    [Fact]
    public void A_shower_hidden_mid_flight_takes_its_coins_out_of_the_air_silently()
    {
        using var w = new EffectsWorld();
        var fly = CoinFly.Create(w.Canvas, 20, "coin", 40f);
        fly.From = w.Box("From", Vector2.Zero, new Vector2(80f, 80f));
        fly.To = w.Box("To", new Vector2(0f, -500f), new Vector2(60f, 60f));
        fly.Fly(20, CoinFly.NarrowSpread);
        w.Run(0.3);
        // Hiding the canvas must cancel the flights for good: showing it again and waiting 2
        // seconds, enough for a full shower, brings no sound.
        w.Canvas.GameObject.SetActive(false);
        w.Canvas.GameObject.SetActive(true);
        w.Run(2.0);
        Assert.Equal(0, w.CoinSounds);
        Assert.Equal(0, fly.InFlight);
    }
}
