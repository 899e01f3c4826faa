using System.Globalization;

namespace Boundora.Content.Stadium;

/// <summary>Builds one line of the big screen in a fixed buffer; what does not fit is left off.</summary>
internal ref struct LineWriter(char[] buffer)
{
    private static readonly string[] Suffixes = ["TH", "ST", "ND", "RD"];

    public int Length { get; private set; }

    public LineWriter Text(ReadOnlySpan<char> text)
    {
        foreach (var c in text) Put(c);
        return this;
    }

    public LineWriter Upper(ReadOnlySpan<char> text)
    {
        foreach (var c in text) Put(char.ToUpperInvariant(c));
        return this;
    }

    public LineWriter Number(int value)
    {
        if (value.TryFormat(buffer.AsSpan(Length), out var written, provider: CultureInfo.InvariantCulture)) Length += written;
        return this;
    }

    /// <summary>"  1:05" after the text; nothing for a match without a clock.</summary>
    public LineWriter Clock(int seconds)
    {
        if (seconds < 0) return this;
        Text("  ");
        Number(seconds / 60);
        Put(':');
        if (seconds % 60 < 10) Put('0');
        return Number(seconds % 60);
    }

    public LineWriter Ordinal(int value)
    {
        var teens = value % 100 is >= 11 and <= 13;
        var last = value % 10;
        return Number(value).Text(Suffixes[teens || last > 3 ? 0 : last]);
    }

    private void Put(char c)
    {
        if (Length < buffer.Length) buffer[Length++] = c;
    }
}
