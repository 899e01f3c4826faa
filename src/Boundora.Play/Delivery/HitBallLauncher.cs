using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;
using Boundora.Play.Flight;

namespace Boundora.Play.Delivery;

/// <summary>
/// The struck ball: made from its prefab with the scene and shown again for each ball where the delivery ended,
/// turned and pushed once, so a ball in play, the first included, costs no new objects. One at a time.
/// </summary>
public sealed class HitBallLauncher
{
    /// <summary>Runs off the parts straight behind the wicket go fine at a fixed pace.</summary>
    public const float FineRunsForce = 1200f;
    private const float BowledForce = 100f;
    private const float ZeroRunForce = 1200f;
    private const float BackToBowlerForce = 400f;

    private readonly World _world;
    private readonly string _templateName;
    private readonly BowlingBall _delivered;
    private readonly Transform _generator;
    private readonly Transform _bowledTarget;
    private readonly Animator _stumps;
    private readonly GameObject _ball;

    public HitBallLauncher(World world, string templateName, BowlingBall delivered, Transform generator, Transform bowledTarget, Animator stumps)
    {
        _world = world;
        _templateName = templateName;
        _delivered = delivered;
        _generator = generator;
        _bowledTarget = bowledTarget;
        _stumps = stumps;
        _ball = Made();
    }

    /// <summary>The ball in play, until the scene is put back.</summary>
    public GameObject? Current { get; private set; }

    /// <summary>The heading the generator points the struck ball along.</summary>
    public float GeneratorYaw => Heading.YawOf(_generator.Forward);

    /// <summary>Struck along the generator; a fine shot instead keeps next to no turn, so it runs fine down the ground.</summary>
    public Transform Strike(bool fine, float force)
    {
        var ball = Spawn();
        if (fine)
        {
            // The generator's quaternion parts, read as degrees.
            var q = Heading.TableQuaternion(_generator.GameObject.GetComponent<FollowRotation>()!.XRotation, GeneratorYaw);
            ball.Transform.Rotation = Heading.Rotation(-45f, q.Y, q.Z);
        }
        else ball.Transform.Rotation = _generator.Rotation;
        Push(ball, force);
        return ball.Transform;
    }

    /// <summary>Bowled: the ball carries on into the stumps and they break.</summary>
    public void Bowled()
    {
        var ball = Spawn();
        ball.Transform.LookAt(_bowledTarget.Position);
        Push(ball, BowledForce);
        _stumps.SetInteger(AnimatorParameters.Stumps, _world.Random.Range(1, 3));
    }

    /// <summary>A dot ball pushed to an inner fielder.</summary>
    public Transform ToFielder(Vector3 fielder) => AimedAt(fielder, ZeroRunForce);

    /// <summary>A dot ball played straight back, aimed at the bowler who fields it.</summary>
    public Transform BackToBowler(Vector3 bowler) => AimedAt(bowler, BackToBowlerForce);

    public void Clear()
    {
        Current?.SetActive(false);
        Current = null;
    }

    private Transform AimedAt(Vector3 point, float force)
    {
        var ball = Spawn();
        ball.Transform.LookAt(point);
        Push(ball, force);
        return ball.Transform;
    }

    private GameObject Spawn()
    {
        Clear();
        var ball = _ball;
        ball.Transform.Position = _delivered.BallPathPos[2];
        ball.SetActive(true);
        Current = ball;
        _world.Log.Debug("Ball in play.");
        return ball;
    }

    private GameObject Made()
    {
        var ball = _world.Resources.Instantiate(_templateName, _world)
            ?? throw new InvalidOperationException("The ball prefab \"" + _templateName + "\" is not registered.");
        ball.SetActive(false);
        return ball;
    }

    private static void Push(GameObject ball, float force)
    {
        var hit = ball.GetComponent<Ball>()!;
        hit.Force = force;
        hit.AddForce();
    }
}
