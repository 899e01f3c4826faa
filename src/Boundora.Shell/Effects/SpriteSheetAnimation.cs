using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Shell.Effects;

/// <summary>
/// Steps a renderer's material through the frames of a sprite sheet, row by row and, within a row, column by column,
/// while <see cref="IsCheering"/> says so (the stadium crowd, which cheers fours, sixes and wickets). When the switch
/// goes off the sheet rests on the frame it reached.
/// </summary>
public sealed class SpriteSheetAnimation : Behaviour
{
    private MeshRenderer? _renderer;
    private float _xOffset;
    private float _yOffset;
    private bool _ready;
    private double _readyAt;
    private double _nextFrameAt;
    private Vector2 _offset;

    public int Columns { get; set; } = 1;
    public int Rows { get; set; } = 1;
    public float TimeBetweenFrames { get; set; } = 0.1f;
    public float MinStartDelay { get; set; } = 0.5f;
    public float MaxStartDelay { get; set; } = 0.5f;

    /// <summary>Whether this sheet may play at all (scene data).</summary>
    public bool AnimateCrowd { get; set; } = true;

    /// <summary>The switch that plays it; nothing plays without one.</summary>
    public Func<bool>? IsCheering { get; set; }

    public bool IsAnimating { get; private set; }

    /// <summary>The sheet's offset now, in texture widths and heights.</summary>
    public Vector2 Offset => _offset;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _readyAt = World.Time.Time + StartDelay();
    }

    protected override void Update()
    {
        var now = World.Time.Time;
        if (!_ready)
        {
            if (now < _readyAt) return;
            _ready = true;
            _xOffset = 1f / Math.Max(1, Columns);
            _yOffset = 1f / Math.Max(1, Rows);
        }
        if (IsCheering?.Invoke() != true)
        {
            IsAnimating = false;
            return;
        }
        if (_renderer?.Material is not { } material || !AnimateCrowd)
        {
            IsAnimating = false;
            return;
        }
        if (!IsAnimating)
        {
            if (!_renderer.Visible) return;
            IsAnimating = true;
            _offset = Vector2.Zero;
            _nextFrameAt = now + StartDelay();
            return;
        }
        while (now >= _nextFrameAt)
        {
            material.TextureOffset = _offset;
            _nextFrameAt += TimeBetweenFrames;
            Advance();
        }
    }

    private void Advance()
    {
        var x = _offset.X + _xOffset;
        var y = _offset.Y;
        if (x >= 1f - _xOffset / 2f)
        {
            x = 0f;
            y += _yOffset;
            if (y >= 1f - _yOffset / 2f) y = 0f;
        }
        _offset = new Vector2(x, y);
    }

    // Equal bounds draw nothing, so a crowd with a fixed delay leaves the game's draws as they were.
    private float StartDelay() => World.Random.Range(MinStartDelay, MaxStartDelay);
}
