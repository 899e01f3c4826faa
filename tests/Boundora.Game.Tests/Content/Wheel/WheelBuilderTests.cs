/*
 * Checks the wheel scene that WheelFixture builds for each test case: the 36 parts, the fielding
 * points, the colour table, the power bar and the fielder markers. Many checks go round in a
 * circle: a point placed on the wheel is converted by FieldMap to the ground and by MapParts to a
 * part number, which must match the part that owns it. Changing the angles, the map scale or the
 * order of the parts in one place alone therefore breaks them. Order also matters in the lists,
 * which are compared item by item.
 */
using System.Numerics;
using Boundora.Content.Stadium;
using Boundora.Content.Wheel;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Tests.Play.Wheel;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Powers;
using Boundora.Play.Wheel;

namespace Boundora.Game.Tests.Content.Wheel;

public sealed class WheelBuilderTests : IDisposable
{
    /// <summary>
    /// The ground point from which shot targets and inner fielding points are measured.
    /// </summary>
    private static readonly Vector3 Striker = new(0.3f, 0f, 10.8f);

    private readonly WheelFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Half the width of the wheel's rectangle, in the same units as the map points compared with
    /// it.
    /// </summary>
    private float WheelRadius => _f.Scene.ShotSelectionCircle.RectTransform!.SizeDelta.X / 2f;

    [Fact]
    public void Thirty_six_parts_sit_in_order_round_the_wheel_with_their_shot_attributes()
    {
        var parts = _f.Wheel.CircleParent;
        Assert.Equal(36, parts.Count);
        Assert.Equal(36, _f.Wheel.ObjAngleChunkGlow.Count);
        for (var p = 0; p < 36; p++)
        {
            var sector = parts[p].GetComponent<Image>()!;
            Assert.Equal(ImageShape.Sector, sector.Shape);
            // Parts run on in steps of -10°: part 0 starts at 80, part 1 at 70 and part 35 at
            // -270. The angle is not wrapped into 0 to 360, so the comparison needs the plain
            // falling value.
            Assert.Equal(80f - 10f * p, sector.SectorStartDegrees);
            Assert.Equal(10f, sector.SectorSweepDegrees);
            Assert.Equal(sector.SectorStartDegrees, _f.Wheel.ObjAngleChunkGlow[p].GetComponent<Image>()!.SectorStartDegrees);

            var shot = parts[p].GetComponent<WheelPartPlace>()!;
            Assert.Equal(p, shot.MyListIndex);
            Assert.Equal(WheelRules.ShotRegionOf(p), shot.MyShotType);
            Assert.NotNull(shot.OuterFieldRunValueObject);
            // Reads the target back from the scene and asks which part it falls in, which ties the
            // part's index to the place where its shot is aimed. On the ground the target must be
            // 25 to 45 from the striker.
            var push = FieldMap.MapPoint(shot.MyMidShotRef);
            Assert.Same(_f.Wheel.Transform, shot.MyMidShotRef.Parent);
            Assert.Equal(p, MapParts.PartOf(push));
            Assert.InRange(Vector3.Distance(FieldMap.ToGround(push), Striker), 25f, 45f);

            // The badge's anchored position is converted to a map point first, then must fall in
            // the same part.
            var badge = parts[p].Transform.Find(OutcomeWheel.ResultPictureName)!.GameObject.RectTransform!;
            Assert.Equal(p, MapParts.PartOf(FieldMap.FromAnchored(badge.AnchoredPosition)));
        }
    }

    [Fact]
    public void Every_candidate_point_stands_in_its_part_deep_ones_near_the_rope_and_all_on_the_wheel()
    {
        var field = _f.Scene.FieldArrangement;
        Assert.Equal(12, field.FieldRegion.Count);
        foreach (var region in field.FieldRegion)
            foreach (var chunk in region.FieldAngleChunk)
            {
                // The owning part comes from the chunk's shot attributes, so points filed under
                // the wrong chunk fail the PartOf checks below.
                var part = chunk.ShotType.MyListIndex;
                Assert.NotEmpty(chunk.OuterFieldPositions);
                Assert.NotEmpty(chunk.InnerFieldPositions);
                foreach (var map in chunk.OuterFieldPositions)
                {
                    var ground = FieldMap.ToGround(map);
                    Assert.Equal(part, MapParts.PartOf(map));
                    // Deep points are measured from the middle of the ground, as the rope is, and
                    // stand 2 to 8 inside it. Inner points are measured from the striker instead.
                    Assert.InRange(new Vector2(ground.X, ground.Z).Length(), GroundDimensions.BoundaryRadius - 8f, GroundDimensions.BoundaryRadius - 2f);
                    // Fifteen units are kept free inside the rim: on a wheel of radius 200, a
                    // point may lie at most 185 from the centre.
                    Assert.True(map.Length() + 15f <= WheelRadius, $"a deep point of part {part} is off the wheel");
                }
                foreach (var map in chunk.InnerFieldPositions)
                {
                    Assert.Equal(part, MapParts.PartOf(map));
                    Assert.InRange(Vector3.Distance(FieldMap.ToGround(map), Striker), 21f, 27.5f);
                }
            }
        // Taking away the home regions must leave at least five different ones among those listed
        // without an inner fielder.
        Assert.True(field.RegionNotWithAnyFielderInnerCircle.Except(FieldArrangementData.InnerHomeRegions).Count() >= 5);
    }

    [Fact]
    public void The_colour_table_has_a_distinct_colour_and_a_registered_badge_per_slot()
    {
        var table = _f.Scene.ColorValues;
        // The table is matched slot by slot, so its order must follow ByColourSlot and not merely
        // hold the same results.
        Assert.Equal(ShotResults.ByColourSlot, table.Select(c => c.RunOrWicket));
        Assert.Equal(8, table.Select(c => c.Color).Distinct().Count());
        var badges = table.Select(c => _f.World.Resources.GetTexture(c.ResultImage)!).ToList();
        Assert.All(badges, Assert.NotNull);
        // Badges are compared by pixel content, since eight different names could still show the
        // same picture.
        Assert.Equal(8, badges.Select(b => Convert.ToBase64String(b.Pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray())).Distinct().Count());
    }

    [Fact]
    public void The_power_bar_holds_one_entry_per_power_as_its_only_children()
    {
        var entries = _f.Scene.PowerEntries;
        Assert.Equal(["Slows down the wheel", "Best out of 3", "Wheel gets lucky", "Hit a 4 or 6", "2x the shot"], entries.Select(e => e.PowerName));
        // Comparing the whole child list fails on an extra child, a missing one or a different
        // order. The layout test relies on this, as it takes each child of the bar to be an entry.
        Assert.Equal(entries.Select(e => e.ButtonPowerUIGamePlay.Transform), _f.Scene.PowerBar.Children);
        foreach (var entry in entries)
        {
            Assert.NotNull(entry.TextPowerCount.Transform.Parent!.GameObject.GetComponent<Image>());
            Assert.NotSame(entry.ButtonPowerUIGamePlay, entry.ButtonPowerIcon);
            Assert.False(entry.PowerLockObject.ActiveSelf);
            // The caption must stay visible while the bar is hidden.
            Assert.False(IsUnder(entry.PowerInUseDiscriptionObject.Transform, _f.Scene.PowerBar));
        }
    }

    [Fact]
    public void Re_ordered_entries_are_laid_out_left_to_right_in_their_new_order()
    {
        var entries = _f.Scene.PowerEntries;
        // Only the order of the bar's children changes; the entries list keeps its own, so
        // entries[4] still means the moved button. The step gives the scene an update before the
        // positions are read.
        entries[4].ButtonPowerUIGamePlay.Transform.SetSiblingIndex(0);
        _f.Step(0.02);
        // Positions are read in child order, so they equal their sorted copy only if the layout
        // runs from left to right. The moved entry must then hold the smallest x.
        var xs = _f.Scene.PowerBar.Children.Select(c => ((RectTransform)c).CanvasBounds.X).ToList();
        Assert.Equal(xs.Order(), xs);
        Assert.Equal(xs.Min(), ((RectTransform)entries[4].ButtonPowerUIGamePlay.Transform).CanvasBounds.X);
    }

    [Fact]
    public void Everything_fits_the_canvas_and_the_wheel_and_countdown_start_hidden()
    {
        Assert.False(_f.Scene.ShotSelectionCircle.ActiveSelf);
        Assert.False(_f.Scene.CountDownObj.ActiveSelf);
        Assert.Equal("FRONT", _f.Scene.CameraViewText.Value);
        Assert.Same(_f.Scene.MainArrow, _f.Wheel.ObjArrow);
        Assert.True(_f.Wheel.ObjArrow.GetComponent<WheelArrow>()!.IsMainArrow);
        Assert.Same(_f.Scene.ShotSelectionCircle, _f.Scene.WheelButton.GameObject);
        // These pieces are measured whether or not they are showing: the wheel and countdown start
        // hidden but must still have room when they appear.
        var pieces = new[]
        {
            _f.Scene.ShotSelectionCircle.RectTransform!.CanvasBounds, _f.Scene.PowerBar.CanvasBounds,
            _f.Scene.CountDownObj.RectTransform!.CanvasBounds, ((RectTransform)_f.Wheel.ArrowSpeedTxt.Transform.Parent!).CanvasBounds,
            _f.Scene.CameraViewButton.GameObject.RectTransform!.CanvasBounds,
        };
        foreach (var rect in pieces)
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= UiCanvasSpace.ReferenceWidth && rect.Bottom <= UiCanvasSpace.ReferenceHeight, $"{rect} leaves the canvas");
        for (var i = 0; i < pieces.Length; i++)
            for (var j = i + 1; j < pieces.Length; j++)
            {
                var overlap = pieces[i].Intersect(pieces[j]);
                // Two rectangles are clear of each other if their overlap lacks either width or
                // height, so touching edges pass.
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{pieces[i]} overlaps {pieces[j]}");
            }
    }

    [Fact]
    public void Each_marker_goes_with_its_figure()
    {
        var field = _f.Scene.FieldArrangement;
        // Outer players come first, then inner ones. Figures and markers must follow that same
        // order, because each is paired with its reference by position.
        var references = field.FielderRectTransformsOuterPlayers.Concat(field.FielderRectTransformsInnerPlayers).ToList();
        Assert.Equal(_f.Figures, references.Select(r => r.FielderInGroundObject));
        Assert.Equal(_f.Scene.FielderMarkers, references.Select(r => r.FielderRectTransforms.GameObject.GetComponent<FieldMarker>()));
        // A list of only eight figures must be refused with an ArgumentException rather than leave
        // markers without a figure.
        Assert.Throws<ArgumentException>(() => _f.Scene.AttachGroundFielders(_f.Figures.Take(8).ToList()));
    }

    /// <summary>
    /// In these cases the break takes the place of a single space, and a name without a space comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Slows down the wheel", "Slows down\nthe wheel")]
    [InlineData("2x the shot", "2x the\nshot")]
    [InlineData("Single", "Single")]
    public void Power_names_break_into_two_short_lines(string name, string shown) => Assert.Equal(shown, PowerBarBuilder.TwoLines(name));

    /// <summary>
    /// The climb begins at the parent, so an object does not count as being under itself.
    /// </summary>
    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }
}
