/*
 * Checks the fixed rules that turn an arrow's angle into a result: which part it points at, which
 * of three arrows decides, and how super and lucky shots change a label. The speed text and the
 * shot region of a part are covered as well. The WheelRules methods are called with plain values,
 * so no scene or world is needed.
 */
using Boundora.Play.Wheel;


namespace Boundora.Game.Tests.Play.Wheel;

public sealed class WheelRulesTests
{
    /// <summary>
    /// Sectors are 10 degrees wide and part numbers fall as the angle grows. The expected values
    /// follow 18 minus z / 10 rounded up, wrapped into 0 to 35: 185 gives 18 - 19 = -1, so part 35.
    /// A border angle belongs to the sector before it, and -90 reads as 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 18)]
    [InlineData(0.5f, 17)]
    [InlineData(10f, 17)]
    [InlineData(10.5f, 16)]
    [InlineData(90f, 9)]
    [InlineData(180f, 0)]
    [InlineData(185f, 35)]
    [InlineData(270f, 27)]
    [InlineData(359.5f, 18)]
    [InlineData(360f, 18)]
    [InlineData(-90f, 27)]
    public void An_arrow_angle_reads_the_part_opposite_its_raw_sector(float z, int part) =>
        Assert.Equal(part, WheelRules.PartAtAngle(z));

    [Fact]
    public void The_part_read_is_the_part_the_arrow_tip_points_into_on_the_map()
    {
        // Starting at 0.25 with steps of 0.5 keeps each sample off the sector borders, which are
        // multiples of 10, so rounding cannot decide the part.
        for (var z = 0.25f; z < 360f; z += 0.5f)
        {
            // At angle 0 the tip points along negative y, and at 90 along positive x.
            var r = z * MathF.PI / 180f;
            Assert.Equal(MapParts.PartOf(new System.Numerics.Vector2(MathF.Sin(r), -MathF.Cos(r))), WheelRules.PartAtAngle(z));
        }
    }

    /// <summary>
    /// The result is 0 for the main arrow and 1 or 2 for the extra ones. While the extra arrows are
    /// not shown the main one decides, even an Out against two sixes. "Untagged" beats Out and is
    /// not beaten by Zero.
    /// </summary>
    [Theory]
    [InlineData("Four", "Six", "Six", true, 1)]
    [InlineData("Zero", "Extra", "Zero", true, 1)]
    [InlineData("Four", "Four", "Zero", true, 0)]
    [InlineData("Two", "One", "Three", true, 2)]
    [InlineData("Two", "One", "Two", true, 0)]
    [InlineData("One", "Two", "Two", true, 1)]
    [InlineData("Out", "Untagged", "Zero", true, 1)]
    [InlineData("Untagged", "Zero", "Zero", true, 0)]
    [InlineData("Out", "Six", "Six", false, 0)]
    public void The_deciding_arrow_is_the_best_of_three_with_ties_to_the_earlier(string main, string extra1, string extra2, bool shown, int deciding) =>
        Assert.Equal(deciding, WheelRules.DecidingArrow(main, extra1, extra2, shown));

    /// <summary>
    /// A super shot lifts Zero to Three up to Four, and Four to Six. A lucky shot moves one result
    /// up, turns Out into Zero and swaps Six with Extra.
    /// </summary>
    [Theory]
    [InlineData("Zero", "Four", "One")]
    [InlineData("One", "Four", "Two")]
    [InlineData("Two", "Four", "Three")]
    [InlineData("Three", "Four", "Four")]
    [InlineData("Four", "Six", "Six")]
    [InlineData("Six", "Six", "Extra")]
    [InlineData("Extra", "Extra", "Six")]
    [InlineData("Out", "Out", "Zero")]
    [InlineData("Untagged", "Untagged", "Untagged")]
    public void Super_and_lucky_shots_relabel_every_result(string label, string super, string lucky)
    {
        Assert.Equal(super, WheelRules.SuperShot(label));
        Assert.Equal(lucky, WheelRules.LuckyShot(label));
    }

    /// <summary>
    /// Two units above the base of 150 add one km/hr to 120, and an odd unit is dropped: 179 is 29
    /// above, which adds 14.
    /// </summary>
    [Theory]
    [InlineData(150, "120 km/hr")]
    [InlineData(151, "120 km/hr")]
    [InlineData(152, "121 km/hr")]
    [InlineData(179, "134 km/hr")]
    public void The_speed_reads_in_km_per_hour(int speed, string text) => Assert.Equal(text, WheelRules.SpeedText(speed, 150));

    /// <summary>
    /// The cases are the first and last part of each region. Regions 0 and 7 meet where the
    /// numbering wraps from 35 to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(18, 3)]
    [InlineData(19, 4)]
    [InlineData(22, 4)]
    [InlineData(23, 5)]
    [InlineData(26, 5)]
    [InlineData(27, 6)]
    [InlineData(30, 6)]
    [InlineData(31, 7)]
    [InlineData(35, 7)]
    public void Each_part_has_its_shot_region(int part, int region) => Assert.Equal(region, WheelRules.ShotRegionOf(part));
}
