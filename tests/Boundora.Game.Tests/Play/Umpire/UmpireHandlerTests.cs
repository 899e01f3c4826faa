/*
 * Checks the signal number that UmpireHandler.SignalFor picks for a result and end group, where 0
 * means no signal: an extra gives 5 for group 2 but 4 for groups 1 and 3.
 */
using Boundora.Play;
using Boundora.Play.Umpire;


namespace Boundora.Game.Tests.Play.Umpire;

public sealed class UmpireHandlerTests
{
    [Theory]
    [InlineData(ShotResults.Four, 1, 1)]
    [InlineData(ShotResults.Six, 0, 2)]
    [InlineData(ShotResults.Out, 2, 3)]
    [InlineData(ShotResults.Extra, 1, 4)]
    [InlineData(ShotResults.Extra, 3, 4)]
    [InlineData(ShotResults.Extra, 2, 5)]
    [InlineData(ShotResults.Zero, 2, 0)]
    [InlineData(ShotResults.Three, 1, 0)]
    public void The_umpire_signals_boundaries_outs_and_extras_only(string result, int endGroup, int signal) =>
        Assert.Equal(signal, UmpireHandler.SignalFor(result, endGroup));
}
