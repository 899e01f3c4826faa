/*
 * Checks what BallCredit passes on for each kind of result, using a match that only records what
 * it is told. Credit takes the result's name and the game manager, whose double-up flag doubles
 * the runs. It returns the runs and reports either runs or a wicket to the match.
 */
using Boundora.Play;
using Boundora.Play.Delivery;

namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>What a credited result gives the match: runs for the batsman on strike (doubled under double-up), or a wicket.</summary>
public sealed class BallCreditTests : IDisposable
{
    private readonly DeliveryFixture _f = new();
    private readonly RecordingMatch _match = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("Zero", false, 0, false)]
    [InlineData("Three", false, 3, false)]
    [InlineData("Three", true, 6, false)]
    [InlineData("Six", true, 12, false)]
    [InlineData("Extra", false, 1, true)]
    [InlineData("Extra", true, 2, true)]
    public void Runs_go_to_the_match_as_credited(string result, bool doubleUp, int runs, bool isExtra)
    {
        // The flag has to be set before crediting, because Credit reads it from the game manager.
        _f.Gm.IsPowerInUseDoubleUp = doubleUp;
        Assert.Equal(runs, BallCredit.Credit(result, _f.Gm, _match));
        // Runs are reported in exactly one call, even for a dot ball, which arrives as 0. An extra
        // is worth 1, or 2 when doubled, and keeps its flag.
        Assert.Equal(new[] { (runs, isExtra) }, _match.Runs);
        Assert.Equal(0, _match.Wickets);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_out_is_a_wicket_and_no_runs(bool doubleUp)
    {
        _f.Gm.IsPowerInUseDoubleUp = doubleUp;
        // Double-up changes nothing for an out: the return value is 0 and no call with zero runs
        // is made.
        Assert.Equal(0, BallCredit.Credit(ShotResults.Out, _f.Gm, _match));
        Assert.Empty(_match.Runs);
        Assert.Equal(1, _match.Wickets);
    }

    /// <summary>
    /// Stands in for the match and keeps the runs and wickets it is given. The banner, shot,
    /// next-ball and power methods throw, so crediting that reached into the flow of play would
    /// fail the test at once.
    /// </summary>
    private sealed class RecordingMatch : IMatchInPlay
    {
        public List<(int Run, bool IsExtra)> Runs { get; } = new();
        public int Wickets { get; private set; }
        public bool IsAutoPlayEnabled => false;
        public void AddRuns(int run, bool isExtra) => Runs.Add((run, isExtra));
        public void AddWicket() => Wickets++;
        public void ShowResultBanner(string wheelResult) => throw new InvalidOperationException("crediting shows no banner");
        public void HideResultBanner() => throw new InvalidOperationException("crediting hides no banner");
        public void SelectShotAutomatically() => throw new InvalidOperationException("crediting plays no ball");
        public void NextBallInMatch() => throw new InvalidOperationException("crediting offers no ball");
        public void PowerUsed() => throw new InvalidOperationException("crediting spends no power");
    }
}
