namespace Boundora.Content.Stadium;

/// <summary>
/// The ground's measures in metres. The pitch runs along z through the origin; the striker's end is towards +z.
/// </summary>
public static class GroundDimensions
{
    /// <summary>Stumps to stumps: 22 yards.</summary>
    public const float PitchLength = 20.12f;
    public const float PitchWidth = 3.05f;
    public const float StrikerStumpsZ = PitchLength / 2f;
    public const float BowlerStumpsZ = -PitchLength / 2f;

    /// <summary>How far the popping crease lies in front of the stumps.</summary>
    public const float PoppingCreaseOffset = 1.22f;
    public const float PoppingCreaseLength = 3.66f;
    public const float BowlingCreaseLength = 2.64f;

    /// <summary>The return creases stand this far either side of the middle stump and run this far back.</summary>
    public const float ReturnCreaseOffset = 1.32f;
    public const float ReturnCreaseLength = 2.44f;
    public const float CreaseLineWidth = 0.05f;

    public const float StumpHeight = 0.711f;
    public const float StumpDiameter = 0.04f;

    /// <summary>Outside edge to outside edge of the three stumps.</summary>
    public const float WicketWidth = 0.2286f;
    public const float BailLength = 0.1095f;

    /// <summary>30 yards from the middle.</summary>
    public const float InnerRingRadius = 27.43f;
    public const float BoundaryRadius = 67f;
    public const float AdBoardRadius = 69f;
    public const float AdBoardHeight = 0.9f;
    public const float SightscreenRadius = 72.5f;
    public const float StandsInnerRadius = 74f;

    /// <summary>Nothing of the ground reaches beyond this radius (the sky excepted).</summary>
    public const float StandsOuterRadius = 108f;
    public const float StandsTopHeight = 22f;

    /// <summary>The outfield's mown square reaches under the stands all round.</summary>
    public const float OutfieldSide = 2f * StandsInnerRadius;
}
