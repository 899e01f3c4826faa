/*
 * Sets up a small world for the people tests and supplies helpers for driving and inspecting it.
 * The constructor lays the wickets, places the cast, rigs the stumps and ticks once, so tests
 * start from a world that has already had a frame. Time moves only through Run, which makes
 * results independent of the machine's speed.
 */
using System.Numerics;
using Boundora.Content.People;
using Boundora.Content.Stadium;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;

namespace Boundora.Game.Tests.Content.People;

/// <summary>A world on a manual clock holding the two wickets and the whole cast.</summary>
internal sealed class CastFixture : IDisposable
{
    public CastFixture()
    {
        // Property initializers run before the constructor body, so the clock already exists here.
        World = new World(new WorldSetup { Clock = Clock });
        Ground = new GameObject("Stadium", World);
        PitchBuilder.BuildWickets(Ground.Transform);
        Kits = TeamKits.Build();
        Cast = CastBuilder.Build(World, Ground.Transform, Kits);
        // The rig is attached to the ground only after the wickets have been built under it.
        Stumps = StumpsRig.Attach(Ground.Transform);
        World.Tick();
    }

    public ManualClock Clock { get; } = new();
    public World World { get; }
    public GameObject Ground { get; }
    public TeamKits Kits { get; }
    public Cast Cast { get; }
    public Animator Stumps { get; }

    public void Run(float seconds)
    {
        // Rounds to whole frames at 60 per second: 0.7 seconds gives 42 frames, and less than half
        // a frame gives none.
        var frames = (int)MathF.Round(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / 60.0);
            World.Tick();
        }
    }

    /// <summary>The animator driven by a parameter name, and the object it sits on.</summary>
    public Animator AnimatorFor(string parameter) => parameter switch
    {
        AnimatorParameters.Bowler => Cast.Bowler.Animator,
        AnimatorParameters.Batsman => Cast.Striker.Animator,
        AnimatorParameters.Keeper => Cast.Keeper.Animator,
        AnimatorParameters.Umpire => Cast.Umpire.Animator,
        AnimatorParameters.Fielder => Cast.Fielders[0].Animator,
        _ => Stumps,
    };

    /// <summary>
    /// W is the cosine of half the angle, so 0.966 gives about 30 degrees. The absolute value is
    /// taken because q and -q are the same rotation, and the clamp keeps a rounding error above 1
    /// from turning Acos into NaN.
    /// </summary>
    public static float DegreesFromRest(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    public static Transform Part(Figure figure, string name) => FindDeep(figure.Root.Transform, name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Searches depth first and returns the first match; the transform it starts from is not itself
    /// compared.
    /// </summary>
    private static Transform? FindDeep(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (c.GameObject.Name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }

    public void Dispose() => World.Dispose();
}
