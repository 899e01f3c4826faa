/*
 * Checks that StrokeTable.Instance follows the current world, and that the stroke names line up
 * with their numbers.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Play.Strokes;

namespace Boundora.Game.Tests.Play.Strokes;

public sealed class StrokeTableTests
{
    [Fact]
    public void Each_world_finds_its_own_stroke_table_until_it_is_destroyed()
    {
        using var first = new World(new WorldSetup());
        var table = new GameObject("StrokeTable", first).AddComponent<StrokeTable>();
        using var second = new World(new WorldSetup());
        // Creating the second world made it the current one, and it has no table of its own.
        Assert.Null(StrokeTable.Instance);
        first.MakeCurrent();
        Assert.Same(table, StrokeTable.Instance);
        // Destroyed immediately, the table must be gone without a world tick.
        GameObject.DestroyImmediate(table.GameObject);
        Assert.Null(StrokeTable.Instance);
    }

    [Fact]
    public void Every_stroke_number_has_its_name()
    {
        // Names is indexed by stroke number, so a missing or misplaced entry would shift the names
        // after it.
        Assert.Equal(StrokeNumbers.Count, StrokeNumbers.Names.Length);
        Assert.Equal("Leave", StrokeNumbers.Names[StrokeNumbers.Leave]);
        Assert.Equal("OnDrive", StrokeNumbers.Names[StrokeNumbers.OnDrive]);
        Assert.Equal("BatsManIdle_01", StrokeNumbers.Names[StrokeNumbers.BatsManIdle01]);
    }
}
