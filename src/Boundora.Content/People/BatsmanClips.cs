using Boundora.Engine.Animation;
using static Boundora.Content.People.BatsmanPoses;

namespace Boundora.Content.People;

/// <summary>
/// The batsmen's states by stroke number: the strokes (each from the stance through the swing to a held
/// finish), then running, the turn, pulling up, and standing at ease. Bat places are in the figure's frame:
/// −z to the bowler, +x the off side.
/// </summary>
internal static class BatsmanClips
{
    private const float Lift = 0.22f;
    private const float Contact = 0.45f;
    private const float Through = 0.62f;
    private const float Finish = 0.85f;
    private const float Hold = 1.3f;

    public static AnimationClip[] Build() => new AnimationClip[]
    {
        Keys.Looping("Default", (0f, Stance), (1.2f, Stance.AddRoot(0f, -0.012f, 0f)), (2.4f, Stance)),
        Drive("CoverDrive_OffSide", aim: 55f, across: 0.6f, turn: -10f),
        Drive("CoverDrive_LegSide", aim: 65f, across: -0.7f, turn: -15f),
        Defence("Defence", stride: 0.45f, reach: 0.32f),
        Defence("DefenceFront_01", stride: 1.1f, reach: 0.5f),
        Duck(),
        Flick(),
        Helicopter(),
        Across("Hook", height: 1.45f, depth: 1.2f),
        LateCut(),
        Leave(),
        LegGlance(),
        Drive("OffDrive", aim: 30f, across: 0.3f, turn: 0f),
        Drive("OnDrive", aim: -30f, across: -0.4f, turn: 35f),
        Drive("OnDrive_02", aim: -45f, across: -0.6f, turn: 45f, high: 0.8f),
        Across("Pull", height: 1.15f, depth: 1f),
        Sweep("ReverseSweep", reverse: true),
        SquareCut(),
        Drive("StraightDrive_01", aim: 0f, across: 0f, turn: 10f),
        Drive("StraightDrive_03", aim: -8f, across: 0.1f, turn: 20f, high: 1.4f),
        Sweep("Sweep", reverse: false),
        UpperCut(),
        BatsmanRunning.Run(),
        BatsmanRunning.Turn(),
        BatsmanRunning.RunToIdle(),
        BatsmanRunning.Idle(),
    };

    private static JointClip Stroke(string name, params (float Time, BodyPose Pose)[] keys) => Keys.OneShot(name, keys);

    /// <summary>
    /// Front foot to the pitch of the ball (<paramref name="across"/> moves it to the off side, or with a
    /// negative value backs away to leg), the bat swung straight down past the front pad, through towards
    /// <paramref name="aim"/> (degrees from straight; positive to the off side) and up to a high finish.
    /// </summary>
    private static JointClip Drive(string name, float aim, float across, float turn, float high = 1f)
    {
        var (sx, sz) = (MathF.Sin(aim * MathF.PI / 180f), -MathF.Cos(aim * MathF.PI / 180f));
        var front = StanceBody.FrontFoot(1f, across);
        var contact = front.Turn(turn * 0.3f, -8f).Hold(0.26f + 0.08f * sx, 0.78f, -0.45f, 0.02f, -1f, -0.1f, sx, 0f, sz);
        var through = front.Turn(turn * 0.7f, -2f).Hold(0.2f + 0.12f * sx, 1.05f, -0.55f, sx * 0.8f, 0.25f, sz, 0f, 1f, 0.2f);
        var finish = front.Turn(turn, 6f).Hold(0.05f + 0.25f * sx, 1.2f + 0.35f * high, -0.25f, -0.45f * sx, 0.45f + 0.2f * high, 0.8f, 0f, 0.8f, -0.6f);
        return Stroke(name, (0f, Stance), (Lift, Backlift.FrontFoot(0.5f, across)), (Contact, contact), (Through, through), (Finish, finish), (Hold, finish));
    }

    /// <summary>A short lift, then a press forward: bat angled down beside the front pad, handle ahead of the blade, held there.</summary>
    private static JointClip Defence(string name, float stride, float reach)
    {
        var block = StanceBody.FrontFoot(stride).Turn(0f, -10f).Hold(0.28f, 0.86f - 0.3f * (reach - 0.32f), -reach, 0f, -1f, 0.28f, 0f, -0.25f, -1f);
        var lift = StanceBody.FrontFoot(stride * 0.4f).Hold(0.22f, 1.05f, 0.15f, 0.05f, -0.2f, 1f, 1f, 0f, 0f);
        return Stroke(name, (0f, Stance), (0.18f, lift), (0.42f, block), (Hold, block));
    }

    /// <summary>Sinks under a bouncer: knees go, head down and away, the bat tucked low behind.</summary>
    private static JointClip Duck()
    {
        var low = StanceBody.WithRoot(0f, -0.42f, 0.1f)
            .With(Bone.Spine, -35f, 0f, -10f).With(Bone.Chest, -30f, 10f).With(Bone.Neck, -20f, 40f).With(Bone.Head, -15f, 30f)
            .With(Bone.ThighL, 85f, 0f, -12f).With(Bone.ShinL, -110f).With(Bone.FootL, 25f)
            .With(Bone.ThighR, 85f, 0f, 12f).With(Bone.ShinR, -110f).With(Bone.FootR, 25f)
            .Hold(0.25f, 0.55f, 0.2f, 0.3f, -0.4f, 0.85f, 1f, 0f, 0f);
        return Stroke("Duck_01", (0f, Stance), (0.3f, low), (0.9f, low), (Hold, low));
    }

    /// <summary>Front foot, then the wrists roll the face round and the bat finishes low towards the leg side.</summary>
    private static JointClip Flick()
    {
        var front = StanceBody.FrontFoot(0.8f, -0.3f);
        var contact = front.Turn(20f, -6f).Hold(0.22f, 0.8f, -0.42f, 0f, -1f, -0.05f, -0.6f, 0f, -0.8f);
        var finish = front.Turn(50f).Hold(0.12f, 0.98f, -0.35f, -0.85f, -0.4f, 0.25f, -0.3f, 0.9f, 0.3f);
        return Stroke("FlickShot_01", (0f, Stance), (Lift, Backlift.FrontFoot(0.4f, -0.3f)), (Contact, contact), (Finish, finish), (Hold, finish));
    }

    /// <summary>A short backlift, the bat whipped up from low, straight up and looped round over the head.</summary>
    private static JointClip Helicopter()
    {
        var body = StanceBody.BackFoot(0.3f);
        var low = body.Turn(20f, -6f).Hold(0.3f, 0.82f, -0.25f, 0f, -1f, -0.1f, 0f, 0f, -1f);
        var whip = body.Turn(60f, 8f).Hold(0.15f, 1.3f, -0.4f, 0f, 0.3f, -1f, -0.5f, 0.8f, 0f);
        var up = body.Turn(80f, 10f).Hold(0f, 1.68f, -0.2f, -0.3f, 1f, 0f, -1f, 0f, 0f);
        var over = body.Turn(90f, 12f).Hold(-0.05f, 1.72f, 0f, -0.7f, 0.3f, 0.65f, 0f, 1f, 0f);
        return Stroke("HelicaptorShot_01", (0f, Stance), (0.2f, Backlift), (Contact, low), (0.58f, whip), (0.72f, up), (0.9f, over), (Hold, over));
    }

    /// <summary>
    /// Back and across, the body swivels and the bat goes across at <paramref name="height"/>: toe to the off
    /// side at contact, through towards the bowler, finishing round behind the left shoulder on the leg side.
    /// </summary>
    private static JointClip Across(string name, float height, float depth)
    {
        var body = StanceBody.BackFoot(depth);
        var contact = body.Turn(60f, 10f).Hold(0.2f, height, -0.2f, 1f, 0.1f, -0.3f, -0.3f, 0f, -1f);
        var through = body.Turn(85f, 12f).Hold(-0.02f, height + 0.05f, -0.3f, 0f, 0.12f, -1f, -1f, 0f, 0f);
        var finish = body.Turn(105f, 14f).Hold(-0.2f, height + 0.25f, -0.05f, -0.7f, 0.15f + 0.2f * (height - 1.15f), 0.7f, 0f, 1f, 0f);
        return Stroke(name, (0f, Stance), (Lift, Backlift.BackFoot(0.7f)), (Contact, contact), (Through, through), (Finish, finish), (Hold, finish));
    }

    /// <summary>Back and across, the bat raised high and brought down flat, slapped square and finishing out on the off side.</summary>
    private static JointClip SquareCut()
    {
        var body = StanceBody.BackFoot(0.9f);
        var high = body.Turn(-10f).Hold(0.25f, 1.5f, 0.15f, 0.2f, 0.8f, -0.55f, 1f, 0f, 0.2f);
        var contact = body.Turn(-10f, -6f).Hold(0.45f, 1.05f, 0f, 0.3f, -0.1f, -0.95f, 0.95f, 0f, 0.3f);
        var finish = body.Turn(-25f, -4f).Hold(0.45f, 0.98f, 0.12f, 0.95f, -0.25f, 0.2f, 0.1f, 0f, 1f);
        return Stroke("SquereCut_01", (0f, Stance), (Lift, high), (Contact, contact), (Finish, finish), (Hold, finish));
    }

    /// <summary>Back foot, the bat comes down late and runs the ball fine past the slips, finishing low towards third man.</summary>
    private static JointClip LateCut()
    {
        var body = StanceBody.BackFoot(1.1f);
        var high = body.Turn(-10f).Hold(0.25f, 1.5f, 0.15f, 0.2f, 0.8f, -0.55f, 1f, 0f, 0.2f);
        var contact = body.Turn(-20f, -14f).Hold(0.4f, 0.88f, 0.15f, 0.5f, -0.6f, -0.6f, 1f, 0f, 0.3f);
        var finish = body.Turn(-35f, -16f).Hold(0.45f, 0.85f, 0.3f, 0.55f, -0.45f, 0.7f, 0.6f, 0f, -0.8f);
        return Stroke("LateCut", (0f, Stance), (Lift, high), (0.52f, contact), (Finish, finish), (Hold, finish));
    }

    /// <summary>Back foot, the bat slashed upwards over the slips, finishing high on the off side.</summary>
    private static JointClip UpperCut()
    {
        var body = StanceBody.BackFoot(1f);
        var contact = body.Turn(-10f, 6f).Hold(0.4f, 1.3f, -0.1f, 0.55f, 0.5f, -0.65f, 0.8f, 0.2f, 0.5f);
        var finish = body.Turn(-25f, 10f).Hold(0.3f, 1.62f, 0.1f, 0.6f, 0.75f, 0.25f, 0.8f, -0.5f, 0f);
        return Stroke("UpperCut_01", (0f, Stance), (Lift, Backlift.BackFoot(0.8f)), (Contact, contact), (Finish, finish), (Hold, finish));
    }

    /// <summary>Bat lifted high above the head, out of the line, the body still.</summary>
    private static JointClip Leave()
    {
        var up = StanceBody.FrontFoot(0.3f).Turn(-5f).Hold(0.05f, 1.78f, 0.05f, 0.1f, 0.65f, 0.75f, 1f, 0f, 0f);
        return Stroke("Leave", (0f, Stance), (0.35f, up), (1f, up), (Hold, up));
    }

    /// <summary>Front foot, the face turned late to help the ball fine down the leg side.</summary>
    private static JointClip LegGlance()
    {
        var front = StanceBody.FrontFoot(0.7f, -0.2f);
        var contact = front.Turn(15f, -8f).Hold(0.22f, 0.82f, -0.4f, -0.15f, -1f, 0.05f, -0.85f, 0f, -0.5f);
        var finish = front.Turn(30f, -6f).Hold(0.18f, 0.88f, -0.3f, -0.5f, -0.85f, 0.2f, -0.6f, 0.3f, 0.75f);
        return Stroke("LegGlance", (0f, Stance), (Lift, Backlift.FrontFoot(0.3f, -0.2f)), (Contact, contact), (Finish, finish), (Hold, finish));
    }

    /// <summary>
    /// Down on one knee, the bat swept low and flat across the front pad: off side round to the leg side, or
    /// the reverse with the hands changed over.
    /// </summary>
    private static JointClip Sweep(string name, bool reverse)
    {
        var s = reverse ? -1f : 1f;
        var body = StanceBody.Kneel();
        var start = body.Turn(reverse ? 40f : 0f, -10f).Hold(reverse ? 0.1f : 0.3f, 0.8f, -0.25f, 0.7f * s, 0.5f, -0.5f, 0f, 0f, -1f);
        var contact = body.Turn(reverse ? 20f : 40f, -10f).Hold(0.18f, 0.5f, -0.55f, 0.85f * s, -0.35f, -0.4f, -0.2f * s, 0f, -1f);
        var through = body.Turn(reverse ? 5f : 60f, -10f).Hold(0.1f, 0.52f, -0.55f, 0f, -0.35f, -1f, -s, 0f, 0f);
        var finish = body.Turn(reverse ? -25f : 80f, -8f).Hold(reverse ? 0.35f : -0.15f, 0.65f, -0.35f, -0.9f * s, 0f, 0.35f, 0f, 0f, -1f);
        return Stroke(name, (0f, Stance), (0.25f, start), (0.5f, contact), (Through, through), (Finish, finish), (Hold, finish));
    }
}
