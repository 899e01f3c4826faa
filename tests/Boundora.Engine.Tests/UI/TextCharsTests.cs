/*
 * Checks that a Text gives back the same content whether it was filled from characters or from a
 * string, through both Value and Chars, and that a TextLine formats integers into a caller's stack
 * buffer.
 */
using Boundora.Engine.UI;

namespace Boundora.Engine.Tests.UI;

public sealed class TextCharsTests
{
    [Theory]
    [InlineData("45/2 (7.3)", "45/2 (7.4)")]
    [InlineData("short", "a line longer than the first one by far")]
    [InlineData("a line longer than the one after it", "short")]
    public void A_text_set_from_characters_reads_back_each_line(string first, string second)
    {
        var text = new Text();
        text.SetChars(first);
        Assert.Equal(first, text.Value);
        text.SetChars(second);
        Assert.Equal(second, text.Value);
        Assert.True(text.Chars.SequenceEqual(second));
    }

    [Fact]
    public void The_same_characters_again_keep_the_string_already_made()
    {
        var text = new Text();
        text.SetChars("12 (9)");
        // The reference is taken before the second SetChars, and Assert.Same compares identity, so
        // an equal string built afresh would fail.
        var made = text.Value;
        text.SetChars("12 (9)");
        Assert.Same(made, text.Value);
    }

    [Fact]
    public void A_string_set_after_characters_is_what_shows()
    {
        var text = new Text();
        text.SetChars("0/0");
        text.Value = "OUT";
        Assert.True(text.Chars.SequenceEqual("OUT"));
        Assert.Equal("OUT", text.Value);
    }

    [Theory]
    [InlineData(0, "0 Runs")]
    [InlineData(-7, "-7 Runs")]
    [InlineData(1234567, "1234567 Runs")]
    public void A_line_formats_numbers_in_place(int runs, string expected)
    {
        // The longest case, "1234567 Runs", takes 12 of the 32 characters.
        var line = new TextLine(stackalloc char[32]).Append(runs).Append(" Runs");
        Assert.Equal(expected, line.Written.ToString());
    }
}
