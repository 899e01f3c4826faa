using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>A horizontal bar with a handle; dragging it sets a value between the bounds.</summary>
public sealed class Slider : Behaviour
{
    /// <summary>Left and Right move a focused slider by this share of its range.</summary>
    public const int KeySteps = 20;

    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public Color32 TrackColor { get; set; } = new(40, 40, 60);
    public Color32 FillColor { get; set; } = new(255, 200, 40);
    public Color32 HandleColor { get; set; } = Color32.White;
    public bool ShowHandle { get; set; } = true;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, MinValue, MaxValue);
            if (clamped == _value) return;
            _value = clamped;
            OnValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, in [0, 1].</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
}
