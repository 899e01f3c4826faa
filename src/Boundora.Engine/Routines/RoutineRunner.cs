/*
 * Holds routines that outlast their first step and advances them in two passes: RunFramePhase
 * takes those whose wait is over, RunEndOfFramePhase those waiting for the frame's end. A start
 * runs the body at once, then lists it. Starts made during a pass collect in _started and join
 * _routines after it, while routines that no longer run stay listed until the sweep that closes
 * the pass.
 */
using System.Collections;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Routines;

/// <summary>Runs the world's routines after Update each frame, and those waiting for the frame's end last.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _started = new();
    private bool _running;

    internal RoutineRunner(World world) => _world = world;

    /// <summary>
    /// Includes routines already stopped but not yet swept out by a pass.
    /// </summary>
    public int Count => _routines.Count + _started.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.LifecycleState == LifecycleState.Destroyed)
            throw new InvalidOperationException($"A routine cannot start on '{owner.Name}': its object is inactive or destroyed.");
        return Run(new Routine(owner, body));
    }

    /// <summary>Starts a routine the owner kept, on a body made ready to run from its beginning.</summary>
    internal Routine Restart(Routine routine, IEnumerator body)
    {
        // Checked before the routine is touched, so a refused restart leaves it as it was.
        if (!routine.Owner.GameObject.ActiveInHierarchy || routine.Owner.LifecycleState == LifecycleState.Destroyed)
            throw new InvalidOperationException($"A routine cannot start on '{routine.Owner.Name}': its object is inactive or destroyed.");
        routine.Restart(body);
        return Run(routine);
    }

    private Routine Run(Routine routine)
    {
        routine.ClearWait(_world);
        // The body runs at once up to its first wait, as a caller expects.
        if (!routine.Advance(_world) || routine.IsListed) return routine;
        routine.IsListed = true;
        // The loop reads Count live, so adding to _routines mid-pass would step the new routine
        // again in the same pass.
        if (_running) _started.Add(routine);
        else _routines.Add(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _started) if (r.Owner == owner) r.Stop();
    }

    internal void RunFramePhase() => Run(endOfFrame: false);

    internal void RunEndOfFramePhase() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        _running = true;
        try
        {
            for (var i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                // An earlier body in this pass may have stopped it.
                if (!r.IsRunning) continue;
                var ready = endOfFrame ? r.WaitsForEndOfFrame : r.IsReady(_world);
                if (!ready) continue;
                r.ClearWait(_world);
                r.Advance(_world);
            }
        }
        finally
        {
            _running = false;
        }
        _routines.RemoveAll(static r =>
        {
            if (r.IsRunning) return false;
            r.IsListed = false;
            return true;
        });
        if (_started.Count > 0)
        {
            _routines.AddRange(_started);
            _started.Clear();
        }
    }
}
