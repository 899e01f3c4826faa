using System.Globalization;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;

namespace Boundora.Play;

public sealed partial class DeliveryCycle
{
    /// <summary>The stroke played when no candidate fits the delivery.</summary>
    public const int FallbackStroke = 13;

    /// <summary>Chooses the launch elevation (the generator's pitch) and the stroke for a result, and returns the launch force.</summary>
    public float GetBallVelocity(string result)
    {
        var random = World.Random;
        var row = ShotResults.AnimationRow(result);
        float force;
        switch (result)
        {
            case ShotResults.Zero: SetElevation(random.Range(-40f, 0f)); force = 400f; break;
            case ShotResults.One: SetElevation(random.Range(-35f, 0f)); force = 800f; break;
            case ShotResults.Two: SetElevation(random.Range(-25f, 0f)); force = 1200f; break;
            case ShotResults.Three: SetElevation(random.Range(-20f, 0f)); force = random.Range(700, 800); break;
            case ShotResults.Four: force = FourForce(); break;
            case ShotResults.Six: force = SixForce(); break;
            case ShotResults.Extra: SetElevation(random.Range(-35f, 0f)); force = 2f; break;
            case ShotResults.Out: SetElevation(random.Range(-35f, 0f)); force = 1f; break;
            default: return 10f;
        }
        SetShotAnimationIndex(row);
        return force;
    }

    /// <summary>With a fielder in the stop part a four is kept low and slower; otherwise flatter shots run faster.</summary>
    private float FourForce()
    {
        var random = World.Random;
        if (BallInPlay.Instance!.CheckIfAnyFielderAvailableInShotAngle())
        {
            SetElevation(random.Range(-28f, -24f));
            return 1800f;
        }
        var elevation = random.Range(-28f, 0f);
        SetElevation(elevation);
        if (elevation >= -7f) return 2100f;
        return elevation >= -15f ? 2000f : 1800f;
    }

    /// <summary>One six in ten goes up high.</summary>
    private float SixForce()
    {
        var random = World.Random;
        IsToweringSix = random.Range(0, 10) == 0;
        if (IsToweringSix)
        {
            SetElevation(random.Range(-60f, -55f));
            return 4000f;
        }
        SetElevation(random.Range(-60f, -25f));
        return 2200f;
    }

    private void SetElevation(float degrees) => PosBallGeneration.GameObject.GetComponent<FollowRotation>()!.SetXRotation(degrees);

    /// <summary>Picks a stroke of the shot region for the result's row that the random ball type allows, and the delivery's path.</summary>
    public void SetShotAnimationIndex(int row)
    {
        ShotAnimData.Clear();
        var random = World.Random;
        var ballType = BallTypeFor(random.Range(0, 100));
        var type = BowlingData.BallType[ballType];
        var candidates = StrokeTable.Instance!.ShotTypeData[ShotTypeIndex].ShotRunData[row].ShotAnimData;
        foreach (var candidate in candidates)
        {
            if (type.ShotTypeDataClass[candidate.AnimIndex].IsShotPossible) ShotAnimData.Add(candidate);
        }
        ShotAnimationIndex = ShotAnimData.Count > 0 ? ShotAnimData[random.Range(0, ShotAnimData.Count)].AnimIndex : FallbackStroke;
        World.Log.Info("AnimationIndex : " + Number(ShotAnimationIndex) + " RandomBallTypeIndex : " + Number(ballType)
            + " Region Selected Index: " + Number(ShotTypeIndex));

        var region = type.ShotTypeDataClass[ShotAnimationIndex].ShotRegion[ShotTypeIndex];
        var mid = region.BowlingMidIndex < 0 ? 1 : region.BowlingMidIndex;
        var end = region.BowlingEndPoint < 0 ? 1 : region.BowlingEndPoint;
        CurBallEndPointIndex = end;

        var path = BowlingBall.BallPathPos;
        if (CurShotResult is ShotResults.Six or ShotResults.Four)
        {
            var bounds = BowlingData.BallPointBoundaries[ShotAnimationIndex];
            path[1] = bounds.PosBallMidPoint;
            path[2] = bounds.PosBallEndPoint;
            return;
        }
        var dips = type.BallTravelPos[mid].PosDip;
        path[1] = dips[random.Range(0, dips.Count)];
        var finals = type.BallTravelPos[end].PosFinal;
        path[2] = finals[random.Range(0, finals.Count)];
    }

    /// <summary>Ball types by a draw of 0–99: 35 % type 2, 35 % type 3, then 10 % each of 0, 1 and 4.</summary>
    public static int BallTypeFor(int draw) => draw switch
    {
        < 35 => 2,
        < 70 => 3,
        < 80 => 0,
        < 90 => 1,
        _ => 4,
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
