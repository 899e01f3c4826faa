/*
 * Checks the default XML resources that DefaultDataFiles registers, without starting a profile.
 * Default loads one by name, and the tests pass it to its kind's FindFault, to a shape reader or
 * to plain LINQ queries. Several rules span a whole record or file, such as the wheel total, the
 * price order and the challenge cycle, so changing one value in a default can mean changing others
 * with it.
 */
using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Core.Records;
using Boundora.Engine.Resources;

namespace Boundora.Game.Tests.Core;

/// <summary>The packaged defaults are what a new player starts from: each must be a valid file that plays.</summary>
public sealed class DefaultDataFilesTests
{
    /// <summary>
    /// Uses a new registry for each call, so the tests share no state. If LoadText gives null,
    /// Parse throws and the test fails there.
    /// </summary>
    private static XDocument Default(string name)
    {
        var resources = new ResourceRegistry();
        DefaultDataFiles.Register(resources);
        return XDocument.Parse(resources.LoadText(name)!);
    }

    [Fact]
    public void Every_default_is_a_valid_file_of_its_kind()
    {
        Assert.Null(DataFileKind.UserData.FindFault(Default(DefaultDataFiles.UserData)));
        Assert.Null(DataFileKind.GameData.FindFault(Default(DefaultDataFiles.GameData)));
        Assert.Null(DataFileKind.WheelData.FindFault(Default(DefaultDataFiles.WheelData)));
        Assert.Null(DataFileKind.PurchaseData.FindFault(Default(DefaultDataFiles.PurchaseData)));
        Assert.Null(DataFileKind.ChallengeData.FindFault(Default(DefaultDataFiles.ChallengeData)));
    }

    [Fact]
    public void Every_wheel_record_fills_the_36_parts_with_whole_patterns()
    {
        var records = WheelDataShape.Read(Default(DefaultDataFiles.WheelData), new ShapeReader());
        Assert.Contains(records, r => r is { LevelNo: 1, SubLevelNo: "a" });
        Assert.All(records, r =>
        {
            Assert.Equal(36, r.Six + r.Four + r.Wicket + r.Zero + r.One + r.Two + r.Three + r.Extra);
            // Sixes and fours must come in multiples of three: 6 sixes and 9 fours pass, 7 fours
            // leave a remainder of 1 and fail.
            Assert.Equal((0, 0), (r.Six % 3, r.Four % 3));
        });
    }

    [Fact]
    public void The_powers_rise_in_price_with_their_strength()
    {
        var powers = UserDataShape.Read(Default(DefaultDataFiles.UserData)).Powers;
        Assert.Equal(["Slows down the wheel", "Best out of 3", "Wheel gets lucky", "Hit a 4 or 6", "2x the shot"], powers.Select(p => p.PowerDesc));
        // Comparing the prices with their sorted copy checks the file order, but lets equal
        // neighbours through; the Distinct count below rules those out.
        Assert.Equal(powers.Select(p => p.PowerValue).Order(), powers.Select(p => p.PowerValue));
        Assert.Equal(powers.Count, powers.Select(p => p.PowerValue).Distinct().Count());
    }

    [Fact]
    public void The_challenges_are_numbered_in_order_and_cycle_through_every_goal_with_rising_targets()
    {
        var levels = Default(DefaultDataFiles.ChallengeData).Root!.Elements("Level")
            .Select(l => (No: (int)l.Attribute("LevelNo")!, Goal: (string)l.Attribute("Challenge")!, Target: (int)l.Attribute("Target")!))
            .ToList();

        Assert.True(levels.Count >= 30);
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.No));
        string[] goals = ["ScoreRun", "ConsecutiveFour", "ConsecutiveSix", "UsePower", "WinGame"];
        // The goal follows from the zero-based index modulo 5: level 1 is ScoreRun, level 5 is
        // WinGame and level 6 is ScoreRun again.
        Assert.Equal(Enumerable.Range(0, levels.Count).Select(i => goals[i % goals.Length]), levels.Select(l => l.Goal));
        foreach (var goal in goals)
        {
            var targets = levels.Where(l => l.Goal == goal).Select(l => l.Target).ToList();
            Assert.Equal(targets.Order(), targets);
            // Equal neighbours pass the order check, so a flat row such as 5, 5, 5 is caught only
            // here.
            Assert.True(targets[^1] > targets[0], goal);
        }
    }
}
