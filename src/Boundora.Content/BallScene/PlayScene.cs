using Boundora.Engine.Scene;
using Boundora.Play.Cameras;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;
using Boundora.Play.Umpire;

namespace Boundora.Content.BallScene;

/// <summary>Everything of a ball's scene that the delivery cycle and the gameplay manager are wired to.</summary>
public sealed record PlayScene(
    GameObject Root,
    StrokeTable StrokeTable,
    BowlingData BowlingData,
    BowlingBall DeliveredBall,
    FollowRotation BallGenerator,
    string BallPrefabName,
    BatsmanRunner Striker,
    BatsmanRunner NonStriker,
    BowlerHandler Bowler,
    UmpireHandler Umpire,
    IReadOnlyList<FielderHandler> Fielders,
    IReadOnlyList<GameObject> FielderCatchBalls,
    ThrowSimulation CatchFlight,
    ControlledHit PushFlight,
    List<Transform> KeeperTakePoints,
    Transform FielderCatchTarget,
    Transform MidShotTarget,
    Transform FielderInitialLookTarget,
    Transform BowlerRestPos,
    Transform BatsmanStumps,
    CameraAnchors Anchors,
    SmoothFollow SmoothFollow,
    MoveToTarget MoveTo,
    PlainFollow PlainFollow);
