using Boundora.Play.Strokes;
using static Boundora.Play.Strokes.StrokeNumbers;


namespace Boundora.Content.BallScene;

/// <summary>
/// The delivery each stroke is hit for four or six off: where it pitches, how far across and how high it meets the
/// bat. The hit ball starts from that last point, so its height matters: the straight lofted drives meet the ball
/// high (a six down the ground has the farthest rope to clear) and the strokes that run fine behind the wicket meet
/// it low (a four there has the nearest rope to stay inside of).
/// </summary>
public static class BoundaryDeliveries
{
    private readonly record struct Delivery(float Pitching, float Side, float Height);

    /// <summary>By stroke number.</summary>
    private static readonly Delivery[] Deliveries =
    {
        new(6.0f, 0.05f, 0.7f),   // Default
        new(4.6f, 0.22f, 0.5f),   // CoverDrive_OffSide
        new(4.6f, -0.1f, 0.5f),   // CoverDrive_LegSide
        new(6.0f, 0.05f, 0.7f),   // Defence
        new(5.0f, 0.05f, 0.55f),  // DefenceFront_01
        new(7.8f, 0.05f, 1.1f),   // Duck_01
        new(5.2f, -0.1f, 0.4f),   // FlickShot_01
        new(4.0f, 0.03f, 0.3f),   // HelicaptorShot_01
        new(7.6f, -0.1f, 1.1f),   // Hook
        new(6.2f, 0.29f, 0.4f),   // LateCut
        new(6.0f, 0.22f, 0.8f),   // Leave
        new(5.6f, -0.1f, 0.4f),   // LegGlance
        new(4.6f, 0.22f, 1.0f),   // OffDrive
        new(4.8f, -0.1f, 1.0f),   // OnDrive
        new(5.0f, 0.03f, 0.8f),   // OnDrive_02
        new(7.4f, -0.05f, 1.05f), // Pull
        new(4.6f, 0.22f, 0.35f),  // ReverseSweep
        new(6.6f, 0.29f, 0.8f),   // SquereCut_01
        new(4.4f, 0.03f, 1.0f),   // StraightDrive_01
        new(4.4f, 0.03f, 1.05f),  // StraightDrive_03
        new(4.6f, -0.1f, 0.35f),  // Sweep
        new(7.4f, 0.29f, 1.1f),   // UpperCut_01
        new(6.0f, 0.05f, 0.7f),   // BatsManRun_02
        new(6.0f, 0.05f, 0.7f),   // ScoreRun_01_NoTrans
        new(6.0f, 0.05f, 0.7f),   // Run_to_Idle
        new(6.0f, 0.05f, 0.7f),   // BatsManIdle_01
    };

    public static List<BoundaryDelivery> Build(DeliveryGeometry geometry)
    {
        var list = new List<BoundaryDelivery>(Deliveries.Length);
        for (var stroke = 0; stroke < Deliveries.Length; stroke++)
        {
            var delivery = Deliveries[stroke];
            var end = geometry.AtBat(delivery.Side, delivery.Height);
            list.Add(new BoundaryDelivery
            {
                ShotName = Names[stroke],
                PosBallMidPoint = geometry.Pitching(delivery.Pitching, end),
                PosBallEndPoint = end,
            });
        }
        return list;
    }
}
