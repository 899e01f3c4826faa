using System.Numerics;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Flight;

namespace Boundora.Play.Delivery;

/// <summary>The text that tells how far a six went, shown when the six is credited.</summary>
public sealed class SixDistanceBoard
{
    private readonly Text? _text;
    private readonly Transform _stumps;
    private readonly GameRandom _random;

    public SixDistanceBoard(Text? text, Transform stumps, GameRandom random)
    {
        _text = text;
        _stumps = stumps;
        _random = random;
    }

    /// <summary>Measures the six where it first came down (where it is, if it has not) unless it towered.</summary>
    public void Show(GameObject? ball, bool isToweringSix)
    {
        if (_text == null) return;
        var hit = ball != null && !ball.IsDestroyed ? ball.GetComponent<Ball>() : null;
        Vector3? landing = hit == null || isToweringSix ? null : hit.IsBallTouchedGroundOnSix ? hit.FirstPitchPosWhenSix : hit.Transform.Position;
        var metres = Metres(_stumps.Position, landing, _random);
        _text.SetChars(new TextLine(stackalloc char[64]).Append(MathF.Round(metres, 1), "0.0").Append(" M").Written);
        _text.GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (_text != null) _text.GameObject.SetActive(false);
    }

    /// <summary>
    /// Half the distance from the stumps to the landing, lifted to 70–80 m when that is short of 60; a six with no
    /// landing to measure (a towering one) is 90–120 m.
    /// </summary>
    public static float Metres(Vector3 stumps, Vector3? landing, GameRandom random)
    {
        if (landing is not { } at) return random.Range(90f, 120f);
        var metres = Vector3.Distance(stumps, at) / 2f;
        return metres < 60f ? random.Range(70f, 80f) : metres;
    }
}
