using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Play.Flight;
using Boundora.Play.Kit;

namespace Boundora.Content.People;

/// <summary>One articulated person on the ground: the root that is moved and turned, and the animator on it.</summary>
public sealed class Figure
{
    internal Figure(GameObject root, Animator animator, Transform[] bones, TeamMaterials materials)
    {
        Root = root;
        Animator = animator;
        Bones = bones;
        Materials = materials;
    }

    /// <summary>Stands on the ground at the figure's feet and faces along its forward (−z).</summary>
    public GameObject Root { get; }

    public Animator Animator { get; }

    /// <summary>The joints, indexed by <see cref="People.Bone"/>.</summary>
    public IReadOnlyList<Transform> Bones { get; }

    /// <summary>The side's materials the figure wears (the umpire's own for him).</summary>
    public TeamMaterials Materials { get; }

    /// <summary>The blob on the grass that follows the figure about.</summary>
    public GroundShadow Shadow { get; internal set; } = null!;

    public Transform Bone(Bone bone) => Bones[(int)bone];

    /// <summary>A caught ball is shown here.</summary>
    public Transform RightHand => Bone(People.Bone.HandR);

    public Transform LeftHand => Bone(People.Bone.HandL);
}

/// <summary>Everyone on the ground for one ball.</summary>
public sealed class Cast
{
    internal Cast(Figure bowler, Figure striker, Figure nonStriker, Figure keeper, Figure umpire, Figure[] fielders)
    {
        Bowler = bowler;
        Striker = striker;
        NonStriker = nonStriker;
        Keeper = keeper;
        Umpire = umpire;
        Fielders = fielders;
    }

    public Figure Bowler { get; }
    public Figure Striker { get; }
    public Figure NonStriker { get; }
    public Figure Keeper { get; }
    public Figure Umpire { get; }

    /// <summary>Nine fielders.</summary>
    public Figure[] Fielders { get; }

    /// <summary>Bowler, both batsmen, keeper, umpire, then the fielders.</summary>
    public IEnumerable<Figure> Everyone => new[] { Bowler, Striker, NonStriker, Keeper, Umpire }.Concat(Fielders);
}
