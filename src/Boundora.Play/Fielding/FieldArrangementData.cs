using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Play.Wheel;

namespace Boundora.Play.Fielding;

/// <summary>
/// Places the nine fielders for each wheel: four deep, each in its own region and never in a sector a four runs
/// through, and five in the ring, four of them at home in the point, cover point, long on and mid-on regions unless a deep
/// fielder already stands there. The markers go on the wheel's map and the figures on the ground below them.
/// </summary>
public sealed class FieldArrangementData : Component
{
    public const int OuterFielderCount = 4;
    public const int InnerFielderCount = 5;

    /// <summary>The regions where inner fielders 0 to 3 stand unless a deep fielder took them.</summary>
    public static readonly int[] InnerHomeRegions = [2, 3, 6, 7];

    public List<FieldRegion> FieldRegion { get; set; } = new();
    public List<string> OuterCircleResultExclusion { get; set; } = new();
    public List<string> InnerCircleResultExclusion { get; set; } = new();
    public List<int> RegionNotWithAnyFielderInnerCircle { get; set; } = new();
    public List<FielderReference> FielderRectTransformsOuterPlayers { get; set; } = new();
    public List<FielderReference> FielderRectTransformsInnerPlayers { get; set; } = new();
    public List<bool> ListIsInnerPlayerPlaced { get; set; } = new();
    public List<int> TempListRegionNotWithAnyFielder { get; set; } = new();
    public List<int> TemplistRegionNotWithAnyFielderInnerCircle { get; set; } = new();
    public List<int> TempFieldAngleChunkIndexes { get; set; } = new();
    public int LastFielderPlacedAngleChunkIndex { get; set; } = -1;

    private readonly bool[] _homeTakenByOuter = new bool[InnerHomeRegions.Length];

    /// <summary>
    /// Each part's deep-field value: its own result, except that a four claims both neighbours (wrapping 35 ↔ 0) as
    /// fours too, and a claimed part passes nothing on.
    /// </summary>
    public void SetOuterFieldValues(IReadOnlyList<GameObject> parts)
    {
        for (var p = 0; p < parts.Count; p++) ValueOf(parts[p]).IsChangedByAdjecent = false;
        for (var p = 0; p < parts.Count; p++)
        {
            var value = ValueOf(parts[p]);
            if (value.IsChangedByAdjecent) continue;
            value.MyValueForOuterFielder = parts[p].Tag;
            if (value.MyValueForOuterFielder != ShotResults.Four) continue;
            Claim(ValueOf(parts[(p + parts.Count - 1) % parts.Count]));
            Claim(ValueOf(parts[(p + 1) % parts.Count]));
        }
    }

    /// <summary>
    /// A marker position in a region: a random sector whose value is not excluded (the deep-field value for a deep
    /// fielder, the result for a ring fielder), then a random candidate point of that sector.
    /// </summary>
    public Vector2 GetFielderPosition(bool outer, int region)
    {
        var chunks = FieldRegion[region].FieldAngleChunk;
        var exclusions = outer ? OuterCircleResultExclusion : InnerCircleResultExclusion;
        TempFieldAngleChunkIndexes.Clear();
        for (var i = 0; i < chunks.Count; i++)
        {
            var shot = chunks[i].ShotType;
            var value = outer ? shot.OuterFieldRunValueObject.MyValueForOuterFielder : shot.GameObject.Tag;
            if (!exclusions.Contains(value)) TempFieldAngleChunkIndexes.Add(i);
        }
        // Every sector excluded: the fielder still stands in the region it was given. The exclusions say where a
        // fielder would spoil a result; the deep field's fours are already kept clear by which regions are open.
        if (TempFieldAngleChunkIndexes.Count == 0)
            for (var i = 0; i < chunks.Count; i++) TempFieldAngleChunkIndexes.Add(i);
        var chunk = chunks[TempFieldAngleChunkIndexes[World.Random.Range(0, TempFieldAngleChunkIndexes.Count)]];
        var positions = outer ? chunk.OuterFieldPositions : chunk.InnerFieldPositions;
        LastFielderPlacedAngleChunkIndex = chunk.ShotType.MyListIndex;
        return positions[World.Random.Range(0, positions.Count)];
    }

    /// <summary>Places the nine markers for the wheel just composed and puts the figures on the ground below them.</summary>
    public void GenerateFielder()
    {
        var ring = TemplistRegionNotWithAnyFielderInnerCircle;
        ring.Clear();
        ring.AddRange(RegionNotWithAnyFielderInnerCircle);
        ListIsInnerPlayerPlaced.Clear();
        for (var i = 0; i < FielderRectTransformsInnerPlayers.Count; i++) ListIsInnerPlayerPlaced.Add(false);
        Array.Clear(_homeTakenByOuter);

        CollectOpenOuterRegions();
        var deepPlaced = 0;
        for (; deepPlaced < FielderRectTransformsOuterPlayers.Count && TempListRegionNotWithAnyFielder.Count > 0; deepPlaced++)
        {
            var pick = World.Random.Range(0, TempListRegionNotWithAnyFielder.Count);
            var region = TempListRegionNotWithAnyFielder[pick];
            Place(FielderRectTransformsOuterPlayers[deepPlaced], GetFielderPosition(true, region));
            var home = Array.IndexOf(InnerHomeRegions, region);
            if (home >= 0) _homeTakenByOuter[home] = true;
            TempListRegionNotWithAnyFielder.RemoveAt(pick);
        }

        for (var k = 0; k < InnerHomeRegions.Length && k < ListIsInnerPlayerPlaced.Count; k++)
        {
            if (_homeTakenByOuter[k]) continue;
            Place(FielderRectTransformsInnerPlayers[k], GetFielderPosition(false, InnerHomeRegions[k]));
            ListIsInnerPlayerPlaced[k] = true;
        }
        foreach (var home in InnerHomeRegions) ring.Remove(home);

        for (var i = 0; i < ListIsInnerPlayerPlaced.Count; i++)
        {
            if (ListIsInnerPlayerPlaced[i]) continue;
            Place(FielderRectTransformsInnerPlayers[i], GetFielderPosition(false, TakeRingRegion()));
            ListIsInnerPlayerPlaced[i] = true;
        }

        // Fewer than four open deep regions (a wheel of many fours): the deep fielders left over field in the ring
        // instead, so the fours keep an empty deep field and every fielder still stands somewhere sensible.
        for (var o = deepPlaced; o < FielderRectTransformsOuterPlayers.Count; o++)
            Place(FielderRectTransformsOuterPlayers[o], GetFielderPosition(false, TakeRingRegion()));

        TurnMarkers(FielderRectTransformsOuterPlayers);
        TurnMarkers(FielderRectTransformsInnerPlayers);
        PutFiguresOnGround(FielderRectTransformsOuterPlayers);
        PutFiguresOnGround(FielderRectTransformsInnerPlayers);
    }

    /// <summary>The deep regions open on this wheel: those with a sector that is not a four.</summary>
    private void CollectOpenOuterRegions()
    {
        TempListRegionNotWithAnyFielder.Clear();
        for (var r = 0; r < FieldRegion.Count; r++)
        {
            foreach (var chunk in FieldRegion[r].FieldAngleChunk)
            {
                if (chunk.ShotType.OuterFieldRunValueObject.MyValueForOuterFielder == ShotResults.Four) continue;
                TempListRegionNotWithAnyFielder.Add(r);
                break;
            }
        }
    }

    /// <summary>A free ring region, taken off the list; should the list run dry, any region of the field.</summary>
    private int TakeRingRegion()
    {
        var ring = TemplistRegionNotWithAnyFielderInnerCircle;
        if (ring.Count == 0) return World.Random.Range(0, FieldRegion.Count);
        var pick = World.Random.Range(0, ring.Count);
        var region = ring[pick];
        ring.RemoveAt(pick);
        return region;
    }

    private void Place(FielderReference fielder, Vector2 map)
    {
        fielder.FielderRectTransforms.AnchoredPosition = FieldMap.ToAnchored(map);
        fielder.FielderRectTransforms.GameObject.GetComponent<FieldMarker>()!.MyPlacementAngleChunkIndex = LastFielderPlacedAngleChunkIndex;
    }

    /// <summary>A marker faces its target: a turn about the view axis of atan2(dy, dx) − 90°, its picture pointing up at zero.</summary>
    private static void TurnMarkers(List<FielderReference> fielders)
    {
        foreach (var fielder in fielders)
        {
            var marker = fielder.FielderRectTransforms;
            var handler = marker.GameObject.GetComponent<FieldMarker>()!;
            if (!handler.ShouldLookAtTarget || handler.TargetLookAt is null) continue;
            var from = marker.LocalToCanvas.Translation;
            var to = handler.TargetLookAt.LocalToCanvas.Translation;
            // The canvas runs down; the turn is measured with y up.
            var degrees = MathF.Atan2(-(to.Y - from.Y), to.X - from.X) * 180f / MathF.PI - 90f;
            marker.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        }
    }

    private static void PutFiguresOnGround(List<FielderReference> fielders)
    {
        foreach (var fielder in fielders)
            fielder.FielderInGroundObject.Transform.Position = FieldMap.ToGround(FieldMap.MapPoint(fielder.FielderRectTransforms));
    }

    private static DeepFieldValue ValueOf(GameObject part) => part.GetComponent<WheelPartPlace>()!.OuterFieldRunValueObject;

    private static void Claim(DeepFieldValue value)
    {
        value.MyValueForOuterFielder = ShotResults.Four;
        value.IsChangedByAdjecent = true;
    }
}
