/*
 * Checks how UiTextCache turns label text into zero-terminated UTF-8 lines with measured widths,
 * and how it reuses, pools and sweeps its entries. Tests build their cache through Cache, whose
 * fake measuring function counts its calls in _measured and records a badly ended line in
 * _unterminated. xUnit makes a new instance for each test case, so both fields start clear and
 * Dispose can check the flag once the case has run. Lines decodes an entry back to strings for
 * comparison.
 */
using System.Text;
using Boundora.Desktop.Rendering;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Raylib_cs;

namespace Boundora.Desktop.Tests.Rendering;

public sealed class UiTextCacheTests : IDisposable
{
    private readonly World _world = new(new WorldSetup());
    private int _measured;
    private bool _unterminated;

    public void Dispose()
    {
        _world.Dispose();
        // Checked here because measuring happens inside the cache: one assertion then covers the
        // measuring calls of whichever test has just run.
        Assert.False(_unterminated, "a line was measured without its terminating zero");
    }

    /// <summary>Ten units a byte at size 10, so widths say which bytes were measured.</summary>
    private UiTextCache Cache(int pooled = UiTextCache.PooledEntries) =>
        new(default(Font), 0f, (line, size) =>
        {
            _measured++;
            // IsEmpty comes first because indexing the last byte of an empty span would throw.
            _unterminated |= line.IsEmpty || line[^1] != 0;
            // The terminator is left out of the width: "FOUR" arrives as five bytes and measures
            // 40 at size 10.
            return (line.Length - 1) * size;
        }, pooled);

    private Text Label(string name = "Label") => new GameObject(name, _world, isUi: true).AddComponent<Text>();

    private static string[] Lines(UiTextCache.Entry entry)
    {
        var lines = new string[entry.LineCount];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = entry.Line(i);
            Assert.Equal(0, line[^1]);
            // A zero before the end would cut the line short for a reader that stops at the first
            // zero.
            Assert.DoesNotContain((byte)0, line[..^1].ToArray());
            lines[i] = Encoding.UTF8.GetString(line[..^1]);
        }
        return lines;
    }

    /// <summary>
    /// A carriage return at a line's end is dropped, while a final newline yields an empty last
    /// line. The "·" takes two bytes in UTF-8, so the last case has 14 characters but 15 bytes and
    /// must measure 150 at size 10; a width taken from the character count would fail.
    /// </summary>
    [Theory]
    [InlineData("OUT", new[] { "OUT" })]
    [InlineData("Top\nBottom", new[] { "Top", "Bottom" })]
    [InlineData("Windows\r\nline ends\r", new[] { "Windows", "line ends" })]
    [InlineData("Gap\n\nbelow\n", new[] { "Gap", "", "below", "" })]
    [InlineData("2/0  ·  1 ball", new[] { "2/0  ·  1 ball" })]
    public void A_text_is_split_into_zero_terminated_utf8_lines_each_measured(string text, string[] expected)
    {
        var cache = Cache();

        var entry = cache.Get(Label(), text, 10f);

        Assert.Equal(expected, Lines(entry));
        for (var i = 0; i < expected.Length; i++) Assert.Equal(Encoding.UTF8.GetByteCount(expected[i]) * 10f, entry.WidthAt(i, 10f));
        // Exactly one measurement per line, the empty ones included.
        Assert.Equal(expected.Length, _measured);
    }

    [Fact]
    public void A_label_that_keeps_its_text_is_not_measured_again_even_as_a_new_equal_string()
    {
        var cache = Cache();
        var label = Label();
        var first = cache.Get(label, "TARGET 120", 24f);
        var measured = _measured;

        // Builds a separate instance with the same characters, so the hit below can only come from
        // comparing content, not references.
        var equal = new string("TARGET 120".AsSpan());
        Assert.NotSame("TARGET 120", equal);
        var again = cache.Get(label, equal, 24f);

        Assert.Same(first, again);
        Assert.Equal(measured, _measured);
        Assert.Equal(["TARGET 120"], Lines(again));
    }

    [Fact]
    public void A_label_whose_text_changes_each_second_reuses_its_entry_without_allocating()
    {
        var cache = Cache();
        var label = Label();
        var texts = new string[120];
        // The texts run from "120" down to "1" and are made before the allocation count starts, as
        // is the label's entry, so only the cache's own work on later texts is counted.
        for (var i = 0; i < texts.Length; i++) texts[i] = (120 - i).ToString();
        var entry = cache.Get(label, texts[0], 30f);

        // Gathered in a flag so that no assertion runs, and possibly allocates, between the two
        // allocation readings.
        var reused = true;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < texts.Length; i++)
        {
            reused &= ReferenceEquals(entry, cache.Get(label, texts[i], 30f));
            cache.EndFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(reused);
        // 120 measurements: one before the loop and 119 inside it, as each text differs from the
        // one before.
        Assert.Equal(texts.Length, _measured);
        Assert.Equal(["1"], Lines(entry));
        Assert.Equal(30f, entry.WidthAt(0, 30f));
    }

    [Fact]
    public void A_longer_text_grows_the_entry_and_a_shorter_one_after_it_leaves_no_trace()
    {
        var cache = Cache();
        var label = Label();
        cache.Get(label, "7", 20f);
        // Six lines of 40 letters, "b" to "g", to outgrow whatever room the one-byte text needed.
        var longer = string.Join('\n', Enumerable.Range(1, 6).Select(i => new string((char)('a' + i), 40)));

        var grown = cache.Get(label, longer, 20f);
        Assert.Equal(longer.Split('\n'), Lines(grown));

        var shorter = cache.Get(label, "8\n9", 20f);
        Assert.Equal(["8", "9"], Lines(shorter));
        // One byte at size 20. A leftover 40-byte line counted by mistake would make this 800.
        Assert.Equal(20f, shorter.WidestAt(20f));
    }

    [Fact]
    public void A_new_size_is_measured_again_and_widths_scale_from_the_measured_size()
    {
        var cache = Cache();
        var label = Label();
        var entry = cache.Get(label, "FOUR", 10f);

        // Four bytes measured 40 at size 10, so asking at size 20 doubles that to 80 without
        // measuring; only the Get at the new size below brings the count to two.
        Assert.Equal(80f, entry.WidthAt(0, 20f));
        cache.Get(label, "FOUR", 20f);

        Assert.Equal(2, _measured);
        Assert.Equal(80f, entry.WidthAt(0, 20f));
    }

    [Fact]
    public void Labels_drawn_for_the_first_time_take_pooled_entries_without_allocating()
    {
        const int pooled = 16;
        var cache = Cache(pooled);
        var labels = new Text[pooled];
        // The labels and their names are created before the first reading, since they allocate
        // themselves.
        for (var i = 0; i < pooled; i++) labels[i] = Label($"Label{i}");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < pooled; i++) cache.Get(labels[i], "60 seconds", 26f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The pool is exactly as large as the number of labels, so every entry moves from Pooled
        // to Count.
        Assert.Equal(pooled, cache.Count);
        Assert.Equal(0, cache.Pooled);
    }

    [Fact]
    public void The_sweep_returns_the_entries_of_destroyed_and_long_unseen_labels_and_keeps_those_drawn()
    {
        var cache = Cache(pooled: 4);
        var drawn = Label("Drawn");
        var destroyed = Label("Destroyed");
        var hidden = Label("Hidden");
        cache.Get(drawn, "SIX!", 20f);
        cache.Get(destroyed, "OUT", 20f);
        cache.Get(hidden, "DOT", 20f);
        GameObject.Destroy(destroyed.GameObject);
        _world.Tick();

        // The first sweep has seen every label drawn recently: only the destroyed one goes.
        for (var frame = 0; frame < UiTextCache.SweepEveryFrames; frame++)
        {
            cache.Get(drawn, "SIX!", 20f);
            cache.EndFrame();
        }
        // Three of the four entries were taken, leaving one pooled; the destroyed label's entry
        // makes it two, with the drawn and hidden labels still counted.
        Assert.Equal(2, cache.Count);
        Assert.Equal(2, cache.Pooled);

        // The hidden label has not been fetched since before the first round, so by the end of
        // this one it has gone unseen for two sweep intervals, while the drawn label is fetched
        // every frame.
        for (var frame = 0; frame < UiTextCache.SweepEveryFrames; frame++)
        {
            cache.Get(drawn, "SIX!", 20f);
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
        Assert.Equal(3, cache.Pooled);

        // A label that shows again starts afresh from the pool, whatever its entry held before.
        Assert.Equal(["DOT"], Lines(cache.Get(hidden, "DOT", 20f)));
        // One of the three pooled entries is taken again.
        Assert.Equal(2, cache.Pooled);
    }
}
