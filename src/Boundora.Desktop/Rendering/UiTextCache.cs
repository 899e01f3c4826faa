using System.Text;
using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// The UTF-8 lines and measured widths of the labels drawn in one font, so that a label costs an allocation only when
/// its text changes. Entries not drawn for a while are dropped.
/// </summary>
internal sealed unsafe class UiTextCache
{
    private const int SweepEveryFrames = 300;

    private readonly Font _font;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _stale = new();
    private int _frame;

    public UiTextCache(Font font, float spacingPerSize)
    {
        _font = font;
        SpacingPerSize = spacingPerSize;
    }

    public Font Font => _font;

    /// <summary>Letter spacing as a share of the font size: linear, so widths scale with the size.</summary>
    public float SpacingPerSize { get; }

    internal sealed class Entry
    {
        public Entry(byte[][] lines)
        {
            Lines = lines;
            Widths = new float[lines.Length];
        }

        /// <summary>Each line zero-terminated, as raylib reads it.</summary>
        public byte[][] Lines { get; }

        public float[] Widths { get; }
        public float MeasuredSize { get; set; } = -1f;
        public int LastUsedFrame { get; set; }

        public float WidestAt(float size)
        {
            var widest = 0f;
            foreach (var w in Widths) widest = MathF.Max(widest, w);
            return MeasuredSize > 0f ? widest * size / MeasuredSize : 0f;
        }

        public float WidthAt(int line, float size) => MeasuredSize > 0f ? Widths[line] * size / MeasuredSize : 0f;
    }

    /// <summary>The lines of a text measured at the given size.</summary>
    public Entry Get(string text, float size)
    {
        if (!_entries.TryGetValue(text, out var entry))
        {
            entry = new Entry(Split(text));
            _entries.Add(text, entry);
        }
        entry.LastUsedFrame = _frame;
        if (entry.MeasuredSize != size) Measure(entry, size);
        return entry;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        foreach (var (text, entry) in _entries)
            if (_frame - entry.LastUsedFrame > SweepEveryFrames) _stale.Add(text);
        foreach (var text in _stale) _entries.Remove(text);
        _stale.Clear();
    }

    public void Clear() => _entries.Clear();

    private void Measure(Entry entry, float size)
    {
        for (var i = 0; i < entry.Lines.Length; i++)
        {
            fixed (byte* utf8 = entry.Lines[i])
                entry.Widths[i] = Raylib.MeasureTextEx(_font, (sbyte*)utf8, size, size * SpacingPerSize).X;
        }
        entry.MeasuredSize = size;
    }

    private static byte[][] Split(string text)
    {
        var lines = text.Split('\n');
        var encoded = new byte[lines.Length][];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
            Encoding.UTF8.GetBytes(line, bytes);
            encoded[i] = bytes;
        }
        return encoded;
    }
}
