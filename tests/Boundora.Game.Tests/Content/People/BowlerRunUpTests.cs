/*
 * Plays the bowler's run-up on the fixture's manual clock and checks when, where and how often the
 * ball is let go. A watcher on the bowler's root receives the animation events and notes the time
 * and the positions at that instant, since the figure has moved on by the time the run ends. One
 * test examines a single delivery closely, the other repeats the whole cycle.
 */
using System.Numerics;
using Boundora.Content.People;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;

namespace Boundora.Game.Tests.Content.People;

public sealed class BowlerRunUpTests
{
    private sealed class ReleaseWatcher : Behaviour, IAnimationEventReceiver
    {
        public List<(string Name, double Time, Vector3 Root, Vector3 Hand, Vector3 Head)> Calls { get; } = new();

        /// <summary>
        /// Must be set before the first event arrives, because the handler reads the hand and head
        /// through it.
        /// </summary>
        public Figure? Bowler { get; set; }

        public void OnAnimationEvent(string functionName) =>
            Calls.Add((functionName, World.Time.Time, Transform.Position, Bowler!.RightHand.Position, Bowler.Bone(Bone.Head).Position));
    }

    [Fact]
    public void The_run_up_carries_him_to_the_crease_and_lets_go_once_with_the_arm_high()
    {
        using var f = new CastFixture();
        var bowler = f.Cast.Bowler;
        var watcher = bowler.Root.AddComponent<ReleaseWatcher>();
        watcher.Bowler = bowler;
        var startTime = f.World.Time.Time;

        bowler.Animator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRunUp);
        f.Run(5f);

        var release = Assert.Single(watcher.Calls);
        Assert.Equal(AnimatorParameters.ReleaseEvent, release.Name);
        Assert.InRange(release.Time - startTime, 2.2, 2.6);
        Assert.InRange(release.Root.Z, -11.5f, -9.8f);
        Assert.InRange(release.Root.X, 0f, 1f);
        // Hand and head are compared at the moment of release, so the arm must be at least 15 cm
        // above the head bone just then.
        Assert.True(release.Hand.Y > release.Head.Y + 0.15f, $"hand {release.Hand} not above head {release.Head}");
        Assert.True(bowler.Root.Transform.Position.Z > release.Root.Z, "the follow-through carries on past the release point");
        Assert.InRange(bowler.Root.Transform.Position.Y, -0.001f, 0.001f);
    }

    [Fact]
    public void Going_back_to_his_mark_and_running_in_again_delivers_again()
    {
        using var f = new CastFixture();
        var bowler = f.Cast.Bowler;
        var watcher = bowler.Root.AddComponent<ReleaseWatcher>();
        watcher.Bowler = bowler;
        for (var ball = 0; ball < 2; ball++)
        {
            // The run-up moves the root itself, so he has to be put back on his mark, or the
            // second release would fall far beyond the first.
            bowler.Root.Transform.Position = CastBuilder.BowlerRestPosition;
            bowler.Animator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRunUp);
            f.Run(4f);
            // Returning to rest makes the next run-up a change of the parameter, which starts the
            // run again.
            bowler.Animator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRest);
            f.Run(0.5f);
        }
        Assert.Equal(2, watcher.Calls.Count);
        Assert.InRange(watcher.Calls[1].Root.Z, -11.5f, -9.8f);
    }
}
