using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Physics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;

namespace Boundora.Content.BallScene;

/// <summary>
/// The hit ball and the ball that carries on after a push, registered as prefabs. The launch forces of the delivery
/// cycle act for one physics step (Δv = F · 0.02 s / m), so the mass sets the launch speeds: 2200 leaves the bat at
/// about 31 m/s, enough for any six to clear the rope from the −25° to −60° the sixes are hit at, while the most lofted
/// four (1800 at −28°) still comes down inside the rope fine behind the wicket. No air drag: it would shorten the
/// longer six more than the four. Friction on the ground lets a flat four run on to the rope.
/// </summary>
public static class BallPrefabs
{
    public const string BallName = "Ball";
    public const string CarryOnBallName = "CarryOnBall";

    public const float Radius = 0.05f;
    public const float Mass = 1.4f;
    public const float Drag = 0f;
    public const float Bounciness = 0.35f;
    public const float Friction = 0.2f;

    /// <summary>The ground under the whole field: a little softer than the ball, with the same grip.</summary>
    public const float GroundBounciness = 0.3f;
    public const float GroundFriction = 0.2f;

    /// <summary>What the carry-on ball is pushed with after a push lands: a short hop of about 4 m/s.</summary>
    public const float CarryOnForce = 300f;

    public static readonly Color32 Leather = new(176, 32, 36);

    /// <param name="delivery">The delivery whose result every ball made reads; none for balls hit outside one.</param>
    public static void Register(World world, DeliveryCycle? delivery)
    {
        world.Resources.RegisterPrefab(BallName, w => Build(w, BallName, delivery));
        world.Resources.RegisterPrefab(CarryOnBallName, w => Build(w, CarryOnBallName, delivery));
    }

    /// <summary>The pale glow round the ball, as a share of its size: a ball of true size is a few pixels across on screen.</summary>
    public const float GlowScale = 1.9f;

    public static readonly Color32 Glow = new(255, 214, 196, 96);

    /// <summary>
    /// A red ball mesh of the ball's size, for the balls that fly by script. A ball that flies (not one held in a hand)
    /// also gets its trail and shadow. The glow is a child without a collider, so the ball's physics keep its true size.
    /// </summary>
    public static MeshRenderer AddMesh(GameObject obj, bool flies = true)
    {
        obj.Transform.LocalScale = new Vector3(2f * Radius);
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Shape = PrimitiveShape.Sphere;
        mesh.Color = Leather;
        if (!flies) return mesh;
        var glow = new GameObject("Glow", obj.World);
        glow.Transform.SetParent(obj.Transform);
        glow.Transform.LocalScale = new Vector3(GlowScale);
        var halo = glow.AddComponent<MeshRenderer>();
        halo.Shape = PrimitiveShape.Sphere;
        halo.Color = Glow;
        halo.Unlit = true;
        obj.AddComponent<BallTrail>().Prepare();
        return mesh;
    }

    private static GameObject Build(World world, string name, DeliveryCycle? delivery)
    {
        var ball = new GameObject(name, world) { Tag = FielderHandler.BallTag };
        ball.SetActive(false);
        AddMesh(ball);
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.UseGravity = false;
        // The mesh scale carries the size, and the collider's radius grows with it.
        var collider = ball.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        collider.Bounciness = Bounciness;
        collider.Friction = Friction;
        ball.AddComponent<Ball>().Delivery = delivery;
        ball.SetActive(true);
        return ball;
    }
}
