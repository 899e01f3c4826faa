namespace Boundora.Engine.Animation;

/// <summary>
/// The states an animator can be in, each chosen by an integer parameter taking a value. Holds no per-figure
/// state, so figures of one kind share a controller.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<string> _parameters = new();
    private readonly List<AnimatorState> _states = new();

    public IReadOnlyList<string> Parameters => _parameters;

    public int StateCount => _states.Count;

    /// <summary>Adds the state that <paramref name="parameter"/> = <paramref name="value"/> selects; one per pair.</summary>
    public void AddState(string parameter, int value, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        ArgumentNullException.ThrowIfNull(clip);
        var p = IndexOfParameter(parameter);
        if (p < 0)
        {
            p = _parameters.Count;
            _parameters.Add(parameter);
        }
        else if (IndexOfState(p, value) >= 0)
        {
            throw new ArgumentException($"'{parameter}' = {value} already names a state.", nameof(value));
        }
        _states.Add(new AnimatorState(p, value, clip));
    }

    /// <summary>The clip of the state that the parameter's value selects, or null.</summary>
    public AnimationClip? FindClip(string parameter, int value)
    {
        var p = IndexOfParameter(parameter);
        var s = p < 0 ? -1 : IndexOfState(p, value);
        return s < 0 ? null : _states[s].Clip;
    }

    internal AnimatorState State(int index) => _states[index];

    /// <summary>The state an animator starts in: the first parameter at 0 when that names one, else the first added.</summary>
    internal int DefaultState
    {
        get
        {
            if (_states.Count == 0) return -1;
            var zero = IndexOfState(0, 0);
            return zero >= 0 ? zero : 0;
        }
    }

    internal int IndexOfParameter(string name)
    {
        for (var i = 0; i < _parameters.Count; i++)
            if (string.Equals(_parameters[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    internal int IndexOfState(int parameter, int value)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].Parameter == parameter && _states[i].Value == value) return i;
        return -1;
    }
}

internal readonly record struct AnimatorState(int Parameter, int Value, AnimationClip Clip);
