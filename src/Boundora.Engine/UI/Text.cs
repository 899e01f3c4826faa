using Boundora.Engine.Rendering;

namespace Boundora.Engine.UI;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>
/// A label in the UI font. Texts do not catch the pointer unless asked to. A text set from characters
/// (<see cref="SetChars"/>) keeps them in a buffer of its own and makes its string only when someone reads
/// <see cref="Value"/>, so a score that changes every ball makes nothing while it is only drawn.
/// </summary>
public sealed class Text : Graphic
{
    private const int InitialChars = 32;

    private string? _value = "";
    private char[] _chars = [];
    private int _length;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set => _value = value;
    }

    /// <summary>The characters shown, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _value is null ? _chars.AsSpan(0, _length) : _value.AsSpan();

    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (Chars.SequenceEqual(chars)) return;
        // Room for a label's usual length at once; grows only for a longer text than any before it.
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, Math.Max(_chars.Length * 2, InitialChars))];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _value = null;
    }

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
