/*
 * Checks the distance told for a six against the stumps, the landing point and a random source,
 * over 50 seeds for each case.
 */
using System.Numerics;
using Boundora.Engine.Randomness;
using Boundora.Play.Delivery;

namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>How far a six is said to have gone.</summary>
public sealed class SixDistanceTests
{
    /// <summary>
    /// A carry of 120 is told as 60, but 119 would halve to 59.5 and is told as 70 to 80 instead.
    /// </summary>
    [Theory]
    [InlineData(150f, 75f, 75f)]
    [InlineData(120f, 60f, 60f)]
    [InlineData(119f, 70f, 80f)]
    [InlineData(20f, 70f, 80f)]
    [InlineData(float.NaN, 90f, 120f)]
    public void Half_the_carry_is_told_short_ones_are_lifted_and_an_unmeasured_six_is_long(float carry, float lowest, float highest)
    {
        var stumps = new Vector3(2f, 0f, 10f);
        // NaN in a case stands for no landing point and is passed on as null.
        Vector3? landing = float.IsNaN(carry) ? null : stumps + new Vector3(0f, 0f, carry);
        for (var seed = 1; seed <= 50; seed++) Assert.InRange(SixDistanceBoard.Metres(stumps, landing, new GameRandom(seed)), lowest, highest);
    }
}
