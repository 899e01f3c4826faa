/*
 * Checks the pure functions behind the medal panel: capped texts, the cycle of pictures and the
 * size of a bar step.
 */
using Boundora.MetaGame.Home;


namespace Boundora.Game.Tests.MetaGame.Home;

public sealed class MedalDisplayTests
{
    [Theory]
    [InlineData(3, 12, 30, "Starting Score : 3", "Level : 3", "12 / 30")]
    [InlineData(11, 0, 330, "Starting Score : 11", "Level : 11", "0 / 330")]
    [InlineData(12, 4, 390, "Starting Score : 12", "Level : 12", "Max Level")]
    [InlineData(15, 4, 600, "Starting Score : 12", "Level : 12", "Max Level")]
    public void Texts_stop_growing_at_the_top_level(int level, int current, int ideal, string start, string levelText, string progress)
    {
        Assert.Equal(start, MedalDisplay.StartingScoreText(level));
        Assert.Equal(levelText, MedalDisplay.LevelText(level));
        Assert.Equal(progress, MedalDisplay.ProgressText(level, current, ideal));
    }

    /// <summary>
    /// The index is the level modulo 12, so 12 gives 0 and 13 gives 1; a negative level gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(11, 11)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(-5, 0)]
    public void The_medal_picture_repeats_every_twelve_levels(int level, int picture) =>
        Assert.Equal(picture, MedalDisplay.PictureIndex(level));

    /// <summary>
    /// The 180 units are divided by the points needed and rounded down: 180 / 50 = 3.6 becomes 3.
    /// Zero points give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 18f)]
    [InlineData(30, 6f)]
    [InlineData(50, 3f)]
    [InlineData(0, 0f)]
    public void Bar_units_per_point_are_whole(int ideal, float part) => Assert.Equal(part, MedalDisplay.PartValue(ideal));
}
