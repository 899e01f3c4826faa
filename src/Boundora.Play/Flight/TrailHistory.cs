using System.Numerics;

namespace Boundora.Play.Flight;

/// <summary>The last few places of a moving ball, newest first, kept in a fixed ring so recording one allocates nothing.</summary>
public sealed class TrailHistory
{
    private readonly Vector3[] _places;
    private int _newest = -1;

    public TrailHistory(int capacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), "A trail keeps at least one place.");
        _places = new Vector3[capacity];
    }

    public int Capacity => _places.Length;

    public int Count { get; private set; }

    public void Record(Vector3 place)
    {
        _newest = (_newest + 1) % _places.Length;
        _places[_newest] = place;
        if (Count < _places.Length) Count++;
    }

    public void Clear()
    {
        Count = 0;
        _newest = -1;
    }

    /// <summary>0 is the newest place, <see cref="Count"/> − 1 the oldest kept.</summary>
    public Vector3 this[int age]
    {
        get
        {
            if ((uint)age >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(age));
            return _places[(_newest - age + _places.Length) % _places.Length];
        }
    }

    /// <summary>How strongly a place of this age shows, from 1 at the ball to nothing past the oldest the ring can hold.</summary>
    public float Fade(int age) => Math.Clamp(1f - age / (float)_places.Length, 0f, 1f);
}
