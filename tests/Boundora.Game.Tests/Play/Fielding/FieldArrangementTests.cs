/*
 * Checks where the nine fielders are put for a given wheel of 36 parts, grouped into regions of
 * three. SetOuterFieldValues first works out from the part tags a separate value for the deep
 * field, then GenerateFielder places the markers. Deep fielders are judged by those values and
 * ring fielders by the tags themselves. Some tests go through Show for a full wheel, while others
 * label the parts by hand and call the two steps in that order.
 */
using System.Numerics;
using Boundora.Content.Stadium;
using Boundora.Content.Wheel;
using Boundora.Engine.Scene;
using Boundora.Game.Tests.Play.Wheel;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Wheel;

namespace Boundora.Game.Tests.Play.Fielding;

public sealed class FieldArrangementTests : IDisposable
{
    private readonly WheelFixture _f = new();

    public void Dispose() => _f.Dispose();

    private FieldArrangementData Field => _f.Scene.FieldArrangement;

    private List<GameObject> Parts => _f.Wheel.CircleParent;

    /// <summary>
    /// The deep field's own value for each part, which can differ from the part's Tag once a
    /// neighbouring four has claimed it.
    /// </summary>
    private string[] OuterValues() => Parts.Select(p => p.GetComponent<WheelPartPlace>()!.OuterFieldRunValueObject.MyValueForOuterFielder).ToArray();

    private void Label(Func<int, string> label)
    {
        for (var p = 0; p < 36; p++) Parts[p].Tag = label(p);
    }

    /// <summary>
    /// The parts form a closed ring, so a four on part 0 claims 35 as well as 1, and one on part 35
    /// claims 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 35, 0, 1 })]
    [InlineData(35, new[] { 34, 35, 0 })]
    [InlineData(17, new[] { 16, 17, 18 })]
    public void A_four_claims_both_neighbouring_sectors_for_the_deep_field(int four, int[] claimed)
    {
        Label(p => p == four ? ShotResults.Four : ShotResults.One);
        Field.SetOuterFieldValues(Parts);
        var values = OuterValues();
        for (var p = 0; p < 36; p++) Assert.Equal(claimed.Contains(p) ? ShotResults.Four : ShotResults.One, values[p]);
        // Only the two neighbours count as changed; the four itself does not.
        Assert.Equal(2, Parts.Count(p => p.GetComponent<WheelPartPlace>()!.OuterFieldRunValueObject.IsChangedByAdjecent));
    }

    [Fact]
    public void A_claimed_sector_passes_nothing_on()
    {
        // Parts 4 and 5 claim 3 and 6. Part 2 must stay a Two, since the claimed 3 may not spread
        // the four further.
        Label(p => p is 4 or 5 ? ShotResults.Four : ShotResults.Two);
        Field.SetOuterFieldValues(Parts);
        Assert.Equal([ShotResults.Two, ShotResults.Four, ShotResults.Four, ShotResults.Four, ShotResults.Two],
            OuterValues()[2..7]);
    }

    [Fact]
    public void On_every_default_wheel_nine_fielders_stand_where_the_wheel_allows()
    {
        // Wheels and places vary from ball to ball, so the rules are checked over many of them.
        for (var ball = 0; ball < 300; ball++)
        {
            _f.Show();
            var tags = _f.Tags();
            var values = OuterValues();
            // A region is closed to the deep field only if all three of its parts hold Four. Four
            // must stay open, because each of the four deep fielders needs a region to himself.
            var open = FieldMapTables.RegionCount - Enumerable.Range(0, FieldMapTables.RegionCount)
                .Count(r => Enumerable.Range(r * 3, 3).All(p => values[p] == ShotResults.Four));
            Assert.True(open >= 4, $"ball {ball}: only {open} deep regions are open");

            var deepRegions = new HashSet<int>();
            for (var i = 0; i < 9; i++)
            {
                var marker = _f.Scene.FielderMarkers[i];
                var rect = marker.GameObject.RectTransform!;
                var map = FieldMap.MapPoint(rect);
                var ground = FieldMap.ToGround(map);
                var fromMiddle = new Vector2(ground.X, ground.Z).Length();
                var part = marker.MyPlacementAngleChunkIndex;
                // The part stored on the marker, its point on the map and the figure on the ground
                // must all agree, or the wheel would show a fielder somewhere he does not stand.
                Assert.Equal(part, MapParts.PartOf(map));
                Assert.Equal(ground, _f.Figures[i].Transform.Position);
                Assert.True(fromMiddle < GroundDimensions.BoundaryRadius, $"ball {ball}: fielder {i} stands {fromMiddle} m out");
                // Markers 0 to 3 are the deep fielders, held within 10 m of the boundary, and 4 to
                // 8 are the ring.
                if (i < 4)
                {
                    Assert.True(fromMiddle > GroundDimensions.BoundaryRadius - 10f, $"ball {ball}: deep fielder {i} is {fromMiddle} m out");
                    Assert.NotEqual(ShotResults.Four, values[part]);
                    Assert.True(deepRegions.Add(FieldMapTables.RegionOf(part)), $"ball {ball}: two deep fielders share a region");
                }
                else
                {
                    // The ring is measured from the striker's place and not from the middle of the
                    // ground, unlike the deep field above.
                    var fromStriker = Vector3.Distance(ground, new Vector3(0.3f, 0f, 10.8f));
                    Assert.InRange(fromStriker, 20f, 29f);
                    Assert.DoesNotContain(tags[part], FieldMapTables.InnerExclusions);
                }
            }
            // Ring fielders 0–3 stand at home unless a deep fielder took their region.
            for (var k = 0; k < 4; k++)
            {
                var home = FieldArrangementData.InnerHomeRegions[k];
                if (!deepRegions.Contains(home)) Assert.Equal(home, FieldMapTables.RegionOf(_f.Scene.FielderMarkers[4 + k].MyPlacementAngleChunkIndex));
            }
            // The five ring fielders must stand in five different regions.
            var ringRegions = _f.Scene.FielderMarkers.Skip(4).Select(m => FieldMapTables.RegionOf(m.MyPlacementAngleChunkIndex)).ToList();
            Assert.Equal(5, ringRegions.Distinct().Count());
            _f.Hide();
        }
    }

    [Fact]
    public void Markers_turn_to_face_the_batsman()
    {
        _f.Show();
        foreach (var marker in _f.Scene.FielderMarkers)
        {
            var rect = marker.GameObject.RectTransform!;
            // An unrotated marker faces along negative Y, and its Z angle is applied with the sign
            // turned round.
            var facing = Vector2.Transform(-Vector2.UnitY, Matrix3x2.CreateRotation(-rect.LocalEulerAngles.Z * MathF.PI / 180f));
            var towardsCentre = Vector2.Normalize(-rect.AnchoredPosition);
            // A dot product above 0.999 allows an error of about 2.5 degrees.
            Assert.True(Vector2.Dot(facing, towardsCentre) > 0.999f, $"{marker.GameObject.Name} faces {facing}, not {towardsCentre}");
        }
    }

    [Fact]
    public void With_fewer_than_four_open_deep_regions_the_deep_fielders_left_over_field_in_the_ring()
    {
        // Fours everywhere but regions 4 and 8: only two deep regions stay open.
        Label(p => FieldMapTables.RegionOf(p) is 4 or 8 ? ShotResults.Two : ShotResults.Four);
        Field.SetOuterFieldValues(Parts);
        // The deep values are already worked out, so this second labelling changes only the tags
        // that the ring goes by.
        Label(p => FieldMapTables.RegionOf(p) is 4 or 8 ? ShotResults.Two : ShotResults.One);
        Field.GenerateFielder();

        var markers = _f.Scene.FielderMarkers;
        // Only the first two markers find a deep region. The other seven must keep the ring's
        // distance and have a region each.
        var deep = markers.Take(2).Select(m => FieldMapTables.RegionOf(m.MyPlacementAngleChunkIndex)).Order();
        Assert.Equal([4, 8], deep);
        var ring = markers.Skip(2).ToList();
        foreach (var marker in ring)
        {
            var ground = FieldMap.ToGround(FieldMap.MapPoint(marker.GameObject.RectTransform!));
            Assert.InRange(Vector3.Distance(ground, new Vector3(0.3f, 0f, 10.8f)), 20f, 29f);
        }
        Assert.Equal(ring.Count, ring.Select(m => FieldMapTables.RegionOf(m.MyPlacementAngleChunkIndex)).Distinct().Count());
    }

    [Fact]
    public void With_no_open_deep_region_every_fielder_stands_in_the_ring()
    {
        // With Four on every part no deep region is open, so all nine markers, the first four
        // included, must keep the ring's distance.
        Label(_ => ShotResults.Four);
        Field.SetOuterFieldValues(Parts);
        Label(_ => ShotResults.One);
        Field.GenerateFielder();

        foreach (var marker in _f.Scene.FielderMarkers)
        {
            var ground = FieldMap.ToGround(FieldMap.MapPoint(marker.GameObject.RectTransform!));
            Assert.InRange(Vector3.Distance(ground, new Vector3(0.3f, 0f, 10.8f)), 20f, 29f);
        }
    }

    [Fact]
    public void A_region_with_every_sector_excluded_still_gets_its_fielder()
    {
        Label(p => FieldMapTables.RegionOf(p) == 2 ? ShotResults.Six : ShotResults.One);
        var chosen = new HashSet<int>();
        // Collects the parts chosen over 60 draws. All three parts of region 2 must turn up, so
        // the fallback may not settle on a single one.
        for (var i = 0; i < 60; i++)
        {
            var map = Field.GetFielderPosition(outer: false, region: 2);
            // GetFielderPosition returns the map point and also leaves the chosen part in this
            // property, so it must be read before the next call.
            Assert.Equal(MapParts.PartOf(map), Field.LastFielderPlacedAngleChunkIndex);
            chosen.Add(Field.LastFielderPlacedAngleChunkIndex);
        }
        Assert.Equal([6, 7, 8], chosen.Order());
    }
}
