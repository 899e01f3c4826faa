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

    public List<FieldRegion> list_FieldRegion = new();
    public List<string> list_Outer_CircleResultExclusion = new();
    public List<string> list_Inner_CircleResultExclusion = new();
    public List<int> list_RegionNotWithAnyFielder_InnerCircle = new();
    public List<FielderReference> list_Fielder_RectTrasforms_OuterPlayers = new();
    public List<FielderReference> list_Fielder_RectTrasforms_InnerPlayers = new();
    public List<bool> listIsInnerPlayerPlaced = new();
    public List<int> tempList_RegionNotWithAnyFilder = new();
    public List<int> templist_RegionNotWithAnyFielder_InnerCircle = new();
    public List<int> tempFieldAngleChunkIdexes = new();
    public int lastFielderPlacedAngleChunkIndex = -1;

    private readonly bool[] _homeTakenByOuter = new bool[InnerHomeRegions.Length];

    /// <summary>
    /// Each part's deep-field value: its own result, except that a four claims both neighbours (wrapping 35 ↔ 0) as
    /// fours too, and a claimed part passes nothing on.
    /// </summary>
    public void setOuterFieldValues(IReadOnlyList<GameObject> parts)
    {
        for (var p = 0; p < parts.Count; p++) ValueOf(parts[p]).isChangedByAdjecent = false;
        for (var p = 0; p < parts.Count; p++)
        {
            var value = ValueOf(parts[p]);
            if (value.isChangedByAdjecent) continue;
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
    public Vector2 getFielderPosition(bool outer, int region)
    {
        var chunks = list_FieldRegion[region].list_FieldAngleChunk;
        var exclusions = outer ? list_Outer_CircleResultExclusion : list_Inner_CircleResultExclusion;
        tempFieldAngleChunkIdexes.Clear();
        for (var i = 0; i < chunks.Count; i++)
        {
            var shot = chunks[i].script_ShotType;
            var value = outer ? shot.obj_OuterFieldRunValue.MyValueForOuterFielder : shot.GameObject.Tag;
            if (!exclusions.Contains(value)) tempFieldAngleChunkIdexes.Add(i);
        }
        // Every sector excluded: the fielder still stands in the region it was given. The exclusions say where a
        // fielder would spoil a result; the deep field's fours are already kept clear by which regions are open.
        if (tempFieldAngleChunkIdexes.Count == 0)
            for (var i = 0; i < chunks.Count; i++) tempFieldAngleChunkIdexes.Add(i);
        var chunk = chunks[tempFieldAngleChunkIdexes[World.Random.Range(0, tempFieldAngleChunkIdexes.Count)]];
        var positions = outer ? chunk.list_OuterFieldPositions : chunk.list_InnerFieldPositions;
        lastFielderPlacedAngleChunkIndex = chunk.script_ShotType.MyListIndex;
        return positions[World.Random.Range(0, positions.Count)];
    }

    /// <summary>Places the nine markers for the wheel just composed and puts the figures on the ground below them.</summary>
    public void GenerateFielder()
    {
        var ring = templist_RegionNotWithAnyFielder_InnerCircle;
        ring.Clear();
        ring.AddRange(list_RegionNotWithAnyFielder_InnerCircle);
        listIsInnerPlayerPlaced.Clear();
        for (var i = 0; i < list_Fielder_RectTrasforms_InnerPlayers.Count; i++) listIsInnerPlayerPlaced.Add(false);
        Array.Clear(_homeTakenByOuter);

        CollectOpenOuterRegions();
        var deepPlaced = 0;
        for (; deepPlaced < list_Fielder_RectTrasforms_OuterPlayers.Count && tempList_RegionNotWithAnyFilder.Count > 0; deepPlaced++)
        {
            var pick = World.Random.Range(0, tempList_RegionNotWithAnyFilder.Count);
            var region = tempList_RegionNotWithAnyFilder[pick];
            Place(list_Fielder_RectTrasforms_OuterPlayers[deepPlaced], getFielderPosition(true, region));
            var home = Array.IndexOf(InnerHomeRegions, region);
            if (home >= 0) _homeTakenByOuter[home] = true;
            tempList_RegionNotWithAnyFilder.RemoveAt(pick);
        }

        for (var k = 0; k < InnerHomeRegions.Length && k < listIsInnerPlayerPlaced.Count; k++)
        {
            if (_homeTakenByOuter[k]) continue;
            Place(list_Fielder_RectTrasforms_InnerPlayers[k], getFielderPosition(false, InnerHomeRegions[k]));
            listIsInnerPlayerPlaced[k] = true;
        }
        foreach (var home in InnerHomeRegions) ring.Remove(home);

        for (var i = 0; i < listIsInnerPlayerPlaced.Count; i++)
        {
            if (listIsInnerPlayerPlaced[i]) continue;
            Place(list_Fielder_RectTrasforms_InnerPlayers[i], getFielderPosition(false, TakeRingRegion()));
            listIsInnerPlayerPlaced[i] = true;
        }

        // Fewer than four open deep regions (a wheel of many fours): the deep fielders left over field in the ring
        // instead, so the fours keep an empty deep field and every fielder still stands somewhere sensible.
        for (var o = deepPlaced; o < list_Fielder_RectTrasforms_OuterPlayers.Count; o++)
            Place(list_Fielder_RectTrasforms_OuterPlayers[o], getFielderPosition(false, TakeRingRegion()));

        TurnMarkers(list_Fielder_RectTrasforms_OuterPlayers);
        TurnMarkers(list_Fielder_RectTrasforms_InnerPlayers);
        PutFiguresOnGround(list_Fielder_RectTrasforms_OuterPlayers);
        PutFiguresOnGround(list_Fielder_RectTrasforms_InnerPlayers);
    }

    /// <summary>The deep regions open on this wheel: those with a sector that is not a four.</summary>
    private void CollectOpenOuterRegions()
    {
        tempList_RegionNotWithAnyFilder.Clear();
        for (var r = 0; r < list_FieldRegion.Count; r++)
        {
            foreach (var chunk in list_FieldRegion[r].list_FieldAngleChunk)
            {
                if (chunk.script_ShotType.obj_OuterFieldRunValue.MyValueForOuterFielder == ShotResults.Four) continue;
                tempList_RegionNotWithAnyFilder.Add(r);
                break;
            }
        }
    }

    /// <summary>A free ring region, taken off the list; should the list run dry, any region of the field.</summary>
    private int TakeRingRegion()
    {
        var ring = templist_RegionNotWithAnyFielder_InnerCircle;
        if (ring.Count == 0) return World.Random.Range(0, list_FieldRegion.Count);
        var pick = World.Random.Range(0, ring.Count);
        var region = ring[pick];
        ring.RemoveAt(pick);
        return region;
    }

    private void Place(FielderReference fielder, Vector2 map)
    {
        fielder.fielder_RectTrasforms.AnchoredPosition = FieldMap.ToAnchored(map);
        fielder.fielder_RectTrasforms.GameObject.GetComponent<FielderHandler2D>()!.myPlacementAngleChunkIndex = lastFielderPlacedAngleChunkIndex;
    }

    /// <summary>A marker faces its target: a turn about the view axis of atan2(dy, dx) − 90°, its picture pointing up at zero.</summary>
    private static void TurnMarkers(List<FielderReference> fielders)
    {
        foreach (var fielder in fielders)
        {
            var marker = fielder.fielder_RectTrasforms;
            var handler = marker.GameObject.GetComponent<FielderHandler2D>()!;
            if (!handler.shouldLookAtTarget || handler.TargetLookAt is null) continue;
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
            fielder.obj_FielderInGround.Transform.Position = FieldMap.ToGround(FieldMap.MapPoint(fielder.fielder_RectTrasforms));
    }

    private static OuterFieldRunValue ValueOf(GameObject part) => part.GetComponent<ShotType>()!.obj_OuterFieldRunValue;

    private static void Claim(OuterFieldRunValue value)
    {
        value.MyValueForOuterFielder = ShotResults.Four;
        value.isChangedByAdjecent = true;
    }
}
