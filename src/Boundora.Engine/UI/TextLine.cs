using System.Globalization;

namespace Boundora.Engine.UI;

/// <summary>
/// A line of text written into a span the caller owns (usually on the stack), for <see cref="Text.SetChars"/>: numbers
/// are formatted in place, so building a label makes no string.
/// </summary>
public ref struct TextLine(Span<char> buffer)
{
    private readonly Span<char> _buffer = buffer;
    private int _length;

    public readonly ReadOnlySpan<char> Written => _buffer[.._length];

    public TextLine Append(ReadOnlySpan<char> text)
    {
        text.CopyTo(_buffer[_length..]);
        _length += text.Length;
        return this;
    }

    public TextLine Append(int value)
    {
        if (!value.TryFormat(_buffer[_length..], out var written, provider: CultureInfo.InvariantCulture))
            throw new ArgumentException("The line's buffer is too short.");
        _length += written;
        return this;
    }

    public TextLine Append(float value, ReadOnlySpan<char> format)
    {
        if (!value.TryFormat(_buffer[_length..], out var written, format, CultureInfo.InvariantCulture))
            throw new ArgumentException("The line's buffer is too short.");
        _length += written;
        return this;
    }
}
