using System.Text;
using Boundora.Engine.Scene;
using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>The width of one zero-terminated UTF-8 line at a font size.</summary>
internal delegate float LineMeasure(ReadOnlySpan<byte> line, float size);

/// <summary>
/// The UTF-8 lines and measured widths of the labels drawn in one font, one entry per element. A label whose text
/// stays costs nothing; a new text is encoded into the entry's own buffers, which grow only for a longer text.
/// Entries come from a pool filled at start and go back to it when their element is destroyed or not drawn for a
/// while, so neither a clock that ticks nor a screen that shows again allocates.
/// </summary>
internal sealed unsafe class UiTextCache
{
    public const int SweepEveryFrames = 300;
    public const int PooledEntries = 128;

    private readonly Font _font;
    private readonly LineMeasure _measure;
    private readonly Dictionary<Component, Entry> _entries;
    private readonly Stack<Entry> _pool;
    private readonly List<Component> _stale;
    private int _frame;

    public UiTextCache(Font font, float spacingPerSize) : this(font, spacingPerSize, RaylibMeasure(font, spacingPerSize)) { }

    internal UiTextCache(Font font, float spacingPerSize, LineMeasure measure, int pooledEntries = PooledEntries)
    {
        _font = font;
        SpacingPerSize = spacingPerSize;
        _measure = measure;
        _entries = new Dictionary<Component, Entry>(pooledEntries, ReferenceEqualityComparer.Instance);
        _stale = new List<Component>(pooledEntries);
        _pool = new Stack<Entry>(pooledEntries);
        for (var i = 0; i < pooledEntries; i++) _pool.Push(new Entry());
    }

    public Font Font => _font;

    /// <summary>Letter spacing as a share of the font size: linear, so widths scale with the size.</summary>
    public float SpacingPerSize { get; }

    /// <summary>Entries held for elements.</summary>
    internal int Count => _entries.Count;

    /// <summary>Entries ready for elements not yet drawn.</summary>
    internal int Pooled => _pool.Count;

    internal sealed class Entry
    {
        // Room for a hint line, so that pooled entries passed from label to label seldom grow.
        private const int InitialBytes = 64;
        private const int InitialLines = 2;

        // Each line zero-terminated, as raylib reads it, one after another.
        private byte[] _utf8 = new byte[InitialBytes];
        // The text encoded, kept to compare the next frame's text with; null once released.
        private char[] _chars = new char[InitialBytes];
        private int _charCount = -1;
        private int[] _lineStarts = new int[InitialLines];
        private float[] _widths = new float[InitialLines];

        private int _byteCount;

        public int LineCount { get; private set; }
        public float MeasuredSize { get; private set; } = -1f;
        public int LastUsedFrame { get; set; }

        /// <summary>A line's bytes with its terminating zero.</summary>
        public ReadOnlySpan<byte> Line(int line)
        {
            var start = _lineStarts[line];
            var end = line + 1 < LineCount ? _lineStarts[line + 1] : _byteCount;
            return _utf8.AsSpan(start, end - start);
        }

        public float WidestAt(float size)
        {
            if (MeasuredSize <= 0f) return 0f;
            var widest = 0f;
            for (var i = 0; i < LineCount; i++) widest = MathF.Max(widest, _widths[i]);
            return widest * size / MeasuredSize;
        }

        public float WidthAt(int line, float size) => MeasuredSize > 0f ? _widths[line] * size / MeasuredSize : 0f;

        public bool Holds(ReadOnlySpan<char> value) => _charCount >= 0 && value.SequenceEqual(_chars.AsSpan(0, _charCount));

        /// <summary>Takes a new text: its lines split at line feeds, a carriage return before one dropped.</summary>
        public void Encode(ReadOnlySpan<char> value)
        {
            var lines = 0;
            var bytes = 0;
            for (var rest = value; ;)
            {
                var end = rest.IndexOf('\n');
                bytes += Encoding.UTF8.GetByteCount((end < 0 ? rest : rest[..end]).TrimEnd('\r')) + 1;
                lines++;
                if (end < 0) break;
                rest = rest[(end + 1)..];
            }
            if (_utf8.Length < bytes) _utf8 = new byte[Math.Max(bytes, _utf8.Length * 2)];
            if (_lineStarts.Length < lines)
            {
                _lineStarts = new int[Math.Max(lines, _lineStarts.Length * 2)];
                _widths = new float[_lineStarts.Length];
            }

            var at = 0;
            var line = 0;
            for (var rest = value; ;)
            {
                var end = rest.IndexOf('\n');
                _lineStarts[line++] = at;
                at += Encoding.UTF8.GetBytes((end < 0 ? rest : rest[..end]).TrimEnd('\r'), _utf8.AsSpan(at));
                _utf8[at++] = 0;
                if (end < 0) break;
                rest = rest[(end + 1)..];
            }
            if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
            value.CopyTo(_chars);
            _charCount = value.Length;
            LineCount = lines;
            _byteCount = at;
            MeasuredSize = -1f;
        }

        public void Measure(LineMeasure measure, float size)
        {
            for (var i = 0; i < LineCount; i++) _widths[i] = measure(Line(i), size);
            MeasuredSize = size;
        }

        public void Release() => _charCount = -1;
    }

    /// <summary>An element's text in lines measured at the given size.</summary>
    public Entry Get(Component element, ReadOnlySpan<char> text, float size)
    {
        if (!_entries.TryGetValue(element, out var entry))
        {
            entry = _pool.Count > 0 ? _pool.Pop() : new Entry();
            _entries.Add(element, entry);
        }
        entry.LastUsedFrame = _frame;
        if (!entry.Holds(text)) entry.Encode(text);
        if (entry.MeasuredSize != size) entry.Measure(_measure, size);
        return entry;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        foreach (var (element, entry) in _entries)
            if (element.IsDestroyed || _frame - entry.LastUsedFrame > SweepEveryFrames) _stale.Add(element);
        foreach (var element in _stale)
        {
            if (!_entries.Remove(element, out var entry)) continue;
            entry.Release();
            _pool.Push(entry);
        }
        _stale.Clear();
    }

    public void Clear()
    {
        _entries.Clear();
        _pool.Clear();
    }

    private static LineMeasure RaylibMeasure(Font font, float spacingPerSize) => (line, size) =>
    {
        fixed (byte* utf8 = line)
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, size, size * spacingPerSize).X;
    };
}
