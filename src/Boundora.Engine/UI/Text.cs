using Boundora.Engine.Rendering;

namespace Boundora.Engine.UI;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>A label in the UI font. Texts do not catch the pointer unless asked to.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public bool Bold { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlignment { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Shrinks the font until the text fits the width of its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>A soft shadow under the letters, or none when its alpha is 0.</summary>
    public Color32 ShadowColor { get; set; } = new(0, 0, 0, 0);
}
