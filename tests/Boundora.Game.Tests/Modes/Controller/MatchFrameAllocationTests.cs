using System.Numerics;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Play.Wheel;

namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>A running match's frames between a ball's events make nothing for the collector.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class MatchFrameAllocationTests : IDisposable
{
    private readonly MatchFixture _match = new();

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// A T20 with the wheel turning and no countdown to stop it, as after a power; the opponents are stopped so that no
    /// draw schedules their next one. The clock still ticks and the ranking still runs.
    /// </summary>
    private MatchController StartSteadyMatch()
    {
        _match.Start(PlayOptions.T20);
        var delivery = DeliveryCycle.Instance!;
        Assert.True(_match.Session.RunUntil(() => delivery.CountDownObj.ActiveSelf, 3), "the countdown never showed");
        delivery.CountDownObj.SetActive(false);
        var controller = _match.Controller;
        controller.CheckForWinner();
        // A ranking and a few clock ticks first, so lists that grow once have grown.
        _match.Session.Run(MatchController.RankIntervalSeconds + 0.5);
        return controller;
    }

    private long AllocatedOver(double seconds) => AllocationCount.Of(() => _match.Session.Run(seconds));

    [Fact]
    public void Frames_with_the_wheel_turning_the_clock_ticking_and_the_ranking_running_allocate_nothing()
    {
        var controller = StartSteadyMatch();
        var clock = controller.CountDownTime;
        var arrow = OutcomeWheel.Instance!.ObjArrow.Transform.LocalRotation;

        var allocated = AllocatedOver(2 * MatchController.RankIntervalSeconds);

        Assert.Equal(0, allocated);
        Assert.Equal(clock - 6, controller.CountDownTime);
        Assert.NotEqual(arrow, OutcomeWheel.Instance!.ObjArrow.Transform.LocalRotation);
        Assert.True(DeliveryCycle.Instance!.IsRotateArrow);
    }

    [Fact]
    public void A_ranking_that_sends_a_panel_back_to_its_row_glides_it_there_allocating_nothing()
    {
        var controller = StartSteadyMatch();
        var panel = _match.Me.PlayerObj!.RectTransform!;
        var row = panel.AnchoredPosition;
        panel.AnchoredPosition = row + new Vector2(0f, 3 * controller.Ranking.RowSpacing);

        var halfway = Vector2.Zero;
        var allocated = AllocationCount.Of(() =>
        {
            controller.SetPlayerRank();
            _match.Session.Run(PanelGlides.MoveSeconds / 2);
            halfway = panel.AnchoredPosition;
            _match.Session.Run(PanelGlides.MoveSeconds);
        });

        Assert.Equal(0, allocated);
        Assert.InRange(halfway.Y, row.Y + 1f, row.Y + 3 * controller.Ranking.RowSpacing - 1f);
        Assert.Equal(row, panel.AnchoredPosition);
    }
}
