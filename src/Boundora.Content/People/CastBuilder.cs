using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;

namespace Boundora.Content.People;

/// <summary>
/// Puts everyone for a ball on the ground: bowler at his mark, striker at the crease, non-striker backing up,
/// keeper, umpire and nine fielders, dressed in their side's materials with an animator on each.
/// </summary>
public static class CastBuilder
{
    /// <summary>Taking guard: back foot just inside the popping crease, body on the leg side, bat in line with the stumps.</summary>
    public static readonly Vector3 StrikerPosition = new(-0.3f, 0f, 9.1f);
    public static readonly Vector3 NonStrikerPosition = new(-1.3f, 0f, -8.84f);
    public static readonly Vector3 KeeperPosition = new(0.25f, 0f, 14.5f);

    /// <summary>The bowler's mark, about 14 m behind his stumps; the run-up carries him to the crease.</summary>
    public static readonly Vector3 BowlerRestPosition = new(0.5f, 0f, -24f);

    public static readonly Vector3 UmpirePosition = new(-0.6f, 0f, -12f);

    /// <summary>About a stance's width: the sun is high, so a figure's shadow is a pool round its feet.</summary>
    public const float ShadowDiameter = 1.1f;

    public static Cast Build(World world, Transform parent, TeamKits kits)
    {
        var group = new GameObject("Players", world);
        group.Transform.SetParent(parent);
        var players = group.Transform;

        var batsman = Keys.Controller(AnimatorParameters.Batsman, BatsmanClips.Build());
        var striker = Place(FigureBuilder.Build("Striker", FigureKind.Batsman, players, kits.Batting, batsman), StrikerPosition, 0f);
        var nonStriker = Place(FigureBuilder.Build("NonStriker", FigureKind.Batsman, players, kits.Batting, batsman), NonStrikerPosition, 180f);
        nonStriker.Animator.SetInteger(AnimatorParameters.Batsman, StrokeNumbers.BatsManIdle01);

        var bowler = Place(FigureBuilder.Build("Bowler", FigureKind.Bowler, players, kits.Fielding, Keys.Controller(AnimatorParameters.Bowler, BowlerClips.Build())), BowlerRestPosition, 180f);
        var keeper = Place(FigureBuilder.Build("WicketKeeper", FigureKind.Keeper, players, kits.Fielding, Keys.Controller(AnimatorParameters.Keeper, KeeperClips.Build())), KeeperPosition, 0f);
        var umpire = Place(FigureBuilder.Build("Umpire", FigureKind.Umpire, players, kits.Umpire, Keys.Controller(AnimatorParameters.Umpire, UmpireClips.Build())), UmpirePosition, 180f);

        var fielding = Keys.Controller(AnimatorParameters.Fielder, FielderClips.Build());
        var fielders = new Figure[FielderSpots.Length];
        for (var i = 0; i < fielders.Length; i++)
        {
            var fielder = FigureBuilder.Build("Fielder-" + i, FigureKind.Fielder, players, kits.Fielding, fielding);
            fielder.Root.Transform.LocalPosition = FielderSpots[i];
            fielder.Root.Transform.LookAt(StrikerPosition);
            fielders[i] = fielder;
        }
        var cast = new Cast(bowler, striker, nonStriker, keeper, umpire, fielders);
        foreach (var figure in cast.Everyone) figure.Shadow = GroundShadow.Create(figure.Root.Name + "-Shadow", world, figure.Root.Transform, ShadowDiameter, 0f);
        return cast;
    }

    /// <summary>Where the fielders stand until the field is set for a ball: a ring and the deep, all facing the striker.</summary>
    private static readonly Vector3[] FielderSpots =
    {
        new(3.2f, 0f, 16.5f), new(14f, 0f, 9f), new(20f, 0f, -6f), new(8f, 0f, -22f), new(-9f, 0f, -20f),
        new(-18f, 0f, 2f), new(-12f, 0f, 20f), new(40f, 0f, 30f), new(-45f, 0f, -30f),
    };

    /// <param name="yawDegrees">0 faces the bowler's end (−z), 180 the striker's end.</param>
    private static Figure Place(Figure figure, Vector3 position, float yawDegrees)
    {
        figure.Root.Transform.LocalPosition = position;
        figure.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return figure;
    }
}
