using System.Numerics;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Animation;

/// <summary>
/// Plays a controller's states on a set of bones. Setting an integer parameter to a value that names a state
/// switches to that state from its start, cross-fading from the pose on show; setting the value it already has
/// does nothing. Events reach every <see cref="IAnimationEventReceiver"/> on this object, once per crossing.
/// Runs after LateUpdate on scaled time and allocates nothing per frame.
/// </summary>
public sealed class Animator : Behaviour
{
    public const float CrossFadeSeconds = 0.12f;

    private AnimatorController? _controller;
    private Transform[] _bones = Array.Empty<Transform>();
    private int[] _values = Array.Empty<int>();
    private Quaternion[] _rest = Array.Empty<Quaternion>();
    private Vector3 _restRootPosition;
    private Pose _sampled = new(0);
    private Pose _scratch = new(0);
    private Quaternion[] _output = Array.Empty<Quaternion>();
    private Quaternion[] _from = Array.Empty<Quaternion>();
    private Vector3 _outputRootBone;
    private Vector3 _fromRootBone;
    private int _state = -1;
    private int _switchCount;
    private float _time;
    private float _fadeElapsed;
    private float _fadeLength;
    private Vector3 _lastRootMotion;
    private Vector3 _loopRootMotion;
    private bool _hasShownPose;
    private bool _settled;
    private bool _reportedUnknownParameter;

    internal int SystemIndex = -1;

    /// <summary>The states; setting it starts the default state and sets every parameter to 0.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = value is null ? Array.Empty<int>() : new int[value.Parameters.Count];
            _state = -1;
            if (value is null || value.StateCount == 0) return;
            var start = value.DefaultState;
            var state = value.State(start);
            _values[state.Parameter] = state.Value;
            SwitchTo(start);
        }
    }

    /// <summary>
    /// The bones the clips pose, the first being the root bone. Their rotations now, and the first one's position,
    /// are taken as the rest pose.
    /// </summary>
    public Transform[] Bones
    {
        get => _bones;
        set
        {
            _bones = value ?? Array.Empty<Transform>();
            var n = _bones.Length;
            _rest = new Quaternion[n];
            for (var i = 0; i < n; i++) _rest[i] = _bones[i]?.LocalRotation ?? Quaternion.Identity;
            _restRootPosition = n > 0 && _bones[0] is { } root ? root.LocalPosition : Vector3.Zero;
            _sampled = new Pose(n);
            _scratch = new Pose(n);
            _output = (Quaternion[])_rest.Clone();
            _from = (Quaternion[])_rest.Clone();
            _outputRootBone = Vector3.Zero;
            _fromRootBone = Vector3.Zero;
            _hasShownPose = false;
            _settled = false;
            if (_state >= 0) PrepareRootMotion();
        }
    }

    /// <summary>Multiplies the clip time's rate; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The clip name of the state playing, or null without one.</summary>
    public string? CurrentStateName => _state < 0 || _controller is null ? null : _controller.State(_state).Clip.Name;

    /// <summary>Clip seconds since the state began (not wrapped on looping clips).</summary>
    public float StateTimeSeconds => _time;

    public void SetInteger(string name, int value)
    {
        if (_controller is null) return;
        var p = _controller.IndexOfParameter(name);
        if (p < 0)
        {
            ReportUnknownParameter(name);
            return;
        }
        // States added to a controller after it was handed over bring new parameters.
        if (p >= _values.Length) Array.Resize(ref _values, _controller.Parameters.Count);
        if (_values[p] == value) return;
        _values[p] = value;
        var state = _controller.IndexOfState(p, value);
        if (state >= 0) SwitchTo(state);
    }

    public int GetInteger(string name)
    {
        var p = _controller?.IndexOfParameter(name) ?? -1;
        return p < 0 || p >= _values.Length ? 0 : _values[p];
    }

    protected override void Awake() => AnimationSystem.For(World);

    protected override void OnEnable() => AnimationSystem.For(World).Add(this);

    protected override void OnDisable() => AnimationSystem.For(World).Remove(this);

    private void SwitchTo(int state)
    {
        _state = state;
        _switchCount++;
        _time = 0f;
        Array.Copy(_output, _from, _output.Length);
        _fromRootBone = _outputRootBone;
        _fadeElapsed = 0f;
        _fadeLength = _hasShownPose ? CrossFadeSeconds : 0f;
        _settled = false;
        PrepareRootMotion();
    }

    private void PrepareRootMotion()
    {
        var clip = _controller!.State(_state).Clip;
        _lastRootMotion = Vector3.Zero;
        _loopRootMotion = Vector3.Zero;
        if (!clip.ApplyRootMotion) return;
        _lastRootMotion = SampleRoot(clip, 0f);
        if (clip.Loop) _loopRootMotion = SampleRoot(clip, clip.LengthSeconds) - _lastRootMotion;
    }

    internal void Evaluate(float deltaSeconds)
    {
        if (_controller is null || _state < 0) return;
        if (_settled) return;
        var previous = _time;
        _time = MathF.Max(0f, _time + deltaSeconds * Speed);
        FireEvents(_controller.State(_state).Clip, previous, _time);
        // An event may have switched the state or taken the controller away.
        if (_controller is null || _state < 0) return;
        var clip = _controller.State(_state).Clip;

        _fadeElapsed += deltaSeconds;
        var weight = _fadeLength <= 0f ? 1f : MathF.Min(1f, _fadeElapsed / _fadeLength);
        Sample(clip, ClipTime(clip, _time), _sampled);
        var rootBone = clip.ApplyRootMotion ? Vector3.Zero : _sampled.RootOffset;
        for (var i = 0; i < _output.Length; i++)
            _output[i] = weight >= 1f ? _sampled.Rotations[i] : Quaternion.Slerp(_from[i], _sampled.Rotations[i], weight);
        _outputRootBone = weight >= 1f ? rootBone : Vector3.Lerp(_fromRootBone, rootBone, weight);
        ApplyPose();
        if (clip.ApplyRootMotion) MoveObject(clip);
        _hasShownPose = true;
        // A finished one-shot clip shows the same pose every frame from here on.
        _settled = !clip.Loop && _time >= clip.LengthSeconds && weight >= 1f;
    }

    private static float ClipTime(AnimationClip clip, float stateTime)
    {
        var length = clip.LengthSeconds;
        if (length <= 0f) return 0f;
        if (!clip.Loop) return MathF.Min(stateTime, length);
        var t = stateTime % length;
        return t < 0f ? t + length : t;
    }

    private void Sample(AnimationClip clip, float clipTime, Pose into)
    {
        Array.Copy(_rest, into.Rotations, _rest.Length);
        into.RootOffset = Vector3.Zero;
        clip.Sample(clipTime, into);
    }

    private Vector3 SampleRoot(AnimationClip clip, float clipTime)
    {
        Sample(clip, clipTime, _scratch);
        return _scratch.RootOffset;
    }

    private void ApplyPose()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is not null) bone.LocalRotation = _output[i];
        }
        if (_bones.Length > 0 && _bones[0] is { } root) root.LocalPosition = _restRootPosition + _outputRootBone;
    }

    /// <summary>Moves the object by the root's travel since the last frame, counting whole loops on looping clips.</summary>
    private void MoveObject(AnimationClip clip)
    {
        var travelled = _sampled.RootOffset;
        if (clip.Loop && clip.LengthSeconds > 0f) travelled += MathF.Floor(_time / clip.LengthSeconds) * _loopRootMotion;
        var step = travelled - _lastRootMotion;
        _lastRootMotion = travelled;
        if (step == Vector3.Zero) return;
        var t = Transform;
        t.LocalPosition += Vector3.Transform(step * t.LocalScale, t.LocalRotation);
    }

    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0 || to <= from) return;
        var switches = _switchCount;
        var length = clip.LengthSeconds;
        if (!clip.Loop || length <= 0f)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].TimeSeconds;
                if (at >= from && at < to && !Send(events[i].FunctionName, switches)) return;
            }
            return;
        }
        for (var cycleStart = MathF.Floor(from / length) * length; cycleStart < to; cycleStart += length)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = cycleStart + events[i].TimeSeconds;
                if (at >= from && at < to && !Send(events[i].FunctionName, switches)) return;
            }
        }
    }

    /// <returns>False once a receiver switched the state: the old state's later events are void.</returns>
    private bool Send(string functionName, int switches)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver && !components[i].IsDestroyed)
            {
                receiver.OnAnimationEvent(functionName);
                if (_switchCount != switches || _controller is null) return false;
            }
        }
        return true;
    }

    private void ReportUnknownParameter(string name)
    {
        if (_reportedUnknownParameter) return;
        _reportedUnknownParameter = true;
        World.Log.Warning($"Animator on '{Name}' has no parameter '{name}'.");
    }
}
