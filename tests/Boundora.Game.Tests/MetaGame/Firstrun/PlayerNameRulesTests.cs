/*
 * Pins down what `PlayerNameRules.Clean` makes of typed text, and that the suggested names pass
 * through it unchanged.
 */
using Boundora.Content.Screens;
using Boundora.MetaGame.FirstRun;


namespace Boundora.Game.Tests.MetaGame.Firstrun;

public sealed class PlayerNameRulesTests
{
    /// <summary>
    /// The cap is 14 UTF-16 units. "Abcdefghijklm nop" is cut just after its space, which is then
    /// trimmed, leaving 13 letters. The emoji takes units 14 and 15, so it is dropped whole and not
    /// split.
    /// </summary>
    [Theory]
    [InlineData("Sam", "Sam")]
    [InlineData("  Sam  ", "Sam")]
    [InlineData("Sa-m", "Sam")]
    [InlineData("-Sam-", "Sam")]
    [InlineData("Sam\u0007\t\n\r", "Sam")]
    [InlineData("Mary Jane", "Mary Jane")]
    [InlineData("---", "")]
    [InlineData(" \t ", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("Alexandros Papadopoulos", "Alexandros Pap")]
    [InlineData("Abcdefghijklm nop", "Abcdefghijklm")]
    [InlineData("Abcdefghijklm\U0001F600x", "Abcdefghijklm")]
    public void A_typed_name_keeps_no_dash_or_control_character_and_fits_the_labels(string? typed, string stored) =>
        Assert.Equal(stored, PlayerNameRules.Clean(typed));

    [Fact]
    public void Every_suggested_name_is_already_clean()
    {
        Assert.True(FirstRunScreens.SuggestedNames.Count >= 30);
        foreach (var name in FirstRunScreens.SuggestedNames) Assert.Equal(name, PlayerNameRules.Clean(name));
    }
}
