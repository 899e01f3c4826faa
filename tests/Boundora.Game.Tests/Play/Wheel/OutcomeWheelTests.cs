/*
 * Checks the wheel that decides a ball's outcome, from composing and labelling its parts to
 * reading the part under the stopped arrow. The fixture's Show composes a wheel and Hide puts it
 * away, while Step and Run move time for its growth and the turning arrows. Results live in the
 * tags of the parts, so the tests read them through Tags and compare colours, pictures and
 * decisions with those tags. Expected part numbers and relabelled results come from WheelRules,
 * with some fixed values to pin them down.
 */
using System.Numerics;
using Boundora.Content.Art;
using Boundora.Content.Wheel;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Tests.Core;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Wheel;
using Boundora.Shell.Input;

namespace Boundora.Game.Tests.Play.Wheel;

public sealed class OutcomeWheelTests : IDisposable
{
    private readonly WheelFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Sets the angle directly, so a test can choose the part under an arrow without waiting for it
    /// to turn.
    /// </summary>
    private static void Point(GameObject arrow, float z) => arrow.GetComponent<WheelArrow>()!.SetAngle(z);

    [Fact]
    public void Showing_the_wheel_composes_it_labels_every_part_and_places_the_fielders()
    {
        _f.Show();
        Assert.Same(_f.Wheel, OutcomeWheel.Instance);
        Assert.True(_f.Ui.IsRotateArrow);
        Assert.All(_f.Tags(), t => Assert.True(ShotResults.IsResult(t)));
        foreach (var part in _f.Wheel.CircleParent)
        {
            var slot = ShotResults.ColourSlot(part.Tag);
            Assert.Equal(_f.Scene.ColorValues[slot].Color, part.GetComponent<Image>()!.Color);
            Assert.Equal(WheelArtNames.ResultPicture(part.Tag), part.Transform.Find(OutcomeWheel.ResultPictureName)!.GameObject.GetComponent<Image>()!.TextureName);
        }
        Assert.All(_f.Scene.FielderMarkers, m => Assert.InRange(m.MyPlacementAngleChunkIndex, 0, 35));
        Assert.All(_f.Wheel.ObjAngleChunkGlow, g => Assert.False(g.ActiveSelf));
        // Just after showing, input is still closed, so a tap cannot stop the arrow yet.
        Assert.False(InputGate.CanInput);
    }

    [Fact]
    public void Each_showing_composes_a_new_wheel_from_an_emptied_pool()
    {
        var wheels = new HashSet<string>();
        for (var i = 0; i < 5; i++)
        {
            _f.Show();
            Assert.Empty(_f.Wheel.PartValueList);
            // The leftover must be the same after every showing. A pool that was not reset would
            // start the next wheel from what the last one left.
            Assert.Equal(21, _f.Wheel.FreeParts.Count);
            wheels.Add(string.Join(",", _f.Tags()));
            _f.Step(0.1);
            _f.Hide();
        }
        // The wheels are drawn at random, so two of the five may match; it is enough that not all
        // of them do.
        Assert.True(wheels.Count > 1);
    }

    [Fact]
    public void A_refused_wheel_record_is_logged_and_the_built_in_wheel_composed()
    {
        // Four extras bring the record to 39 parts, more than the 36 the wheel has, so it is
        // refused.
        UserProfile.WheelDetails.Find(r => r.LevelNo == 1 && r.SubLevelNo == "a")!.Extra = 4;
        _f.Show();
        Assert.True(_f.Profile.Log.Contains("The wheel record is refused (the counts fill 39 parts"));
        Assert.All(_f.Tags(), t => Assert.True(ShotResults.IsResult(t)));
        // The built-in wheel has a single extra, which tells it apart from the altered record with
        // its four.
        Assert.Equal(1, _f.Tags().Count(t => t == ShotResults.Extra));
    }

    /// <summary>
    /// With nothing stored the speed is 150 on every showing. A stored 180 gives a draw from 150 up
    /// to but not including 180.
    /// </summary>
    [Theory]
    [InlineData(null, 150, 150, "120 km/hr")]
    [InlineData(180, 150, 179, null)]
    public void The_arrow_speed_is_drawn_below_the_stored_speed(int? stored, int low, int high, string? text)
    {
        if (stored is { } s) _f.Profile.Prefs.SetInt(PrefKeys.ArrowSpeed, s);
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            _f.Show();
            var speed = _f.Wheel.CurentArrowSpeed;
            Assert.InRange(speed, low, high);
            Assert.Equal(WheelRules.SpeedText(speed, 150), _f.Wheel.ArrowSpeedTxt.Value);
            if (text != null) Assert.Equal(text, _f.Wheel.ArrowSpeedTxt.Value);
            seen.Add(speed);
            _f.Hide();
        }
        // Without a stored speed exactly one value may be seen. With one, the count is capped at
        // 2, so any two different draws in forty showings are enough.
        Assert.Equal(stored is null ? 1 : 2, Math.Min(seen.Count, 2));
    }

    [Fact]
    public void The_wheel_grows_from_a_tenth_to_full_size_in_0_6_seconds()
    {
        _f.Show();
        Assert.Equal(new Vector3(0.1f), _f.Wheel.Transform.LocalScale);
        _f.Run(0.3);
        Assert.InRange(_f.Wheel.Transform.LocalScale.X, 0.3f, 0.99f);
        // Together with the first run this makes 0.65 seconds, just past the 0.6 the growth takes.
        _f.Run(0.35);
        Assert.Equal(Vector3.One, _f.Wheel.TargetScale);
        Assert.Equal(1f, _f.Wheel.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void The_stop_reads_the_part_under_the_main_arrow_and_aims_the_generator_along_it()
    {
        _f.Show();
        // The generator starts with a pitch of -20 and a yaw of 33; the stop must keep the pitch
        // and replace only the yaw.
        _f.Generator.Rotation = Heading.Rotation(-20f, 33f);
        Point(_f.Wheel.ObjArrow, 95f);
        var result = _f.Wheel.GetCurrentBallResult();

        var part = WheelRules.PartAtAngle(95f);
        // Angle 95 is a heading of 180 - 95 = 85 degrees, and with ten degrees to a part that
        // falls in the ninth one, index 8.
        Assert.Equal(8, part);
        Assert.Equal(_f.Wheel.CircleParent[part].Tag, result);
        Assert.Equal(part, _f.Ui.CurArrowStopIndex);
        Assert.Equal(WheelRules.ShotRegionOf(part), _f.Ui.ShotTypeIndex);
        Assert.True(_f.Wheel.ObjAngleChunkGlow[part].ActiveSelf);
        Assert.Equal(1, _f.Wheel.ObjAngleChunkGlow.Count(g => g.ActiveSelf));
        Assert.Equal(-20f, Heading.PitchOf(_f.Generator.Forward), 3);
        Assert.Equal(180f - 95f, Heading.YawOf(_f.Generator.Forward), 3);
    }

    [Fact]
    public void Under_three_arrows_the_best_part_decides_and_is_read_again_for_crediting_after_the_wheel_hides()
    {
        _f.Show();
        var ex1 = _f.Wheel.ObjArrowEx1;
        var ex2 = _f.Wheel.ObjArrowEx2;
        ex1.SetActive(true);
        ex2.SetActive(true);
        // Main on a dot, extra 1 on a four, extra 2 on a two.
        var tags = _f.Tags();
        // AngleOf gives an angle at least four degrees inside the part, so rounding at an edge
        // cannot pick its neighbour.
        Point(_f.Wheel.ObjArrow, AngleOf(Array.IndexOf(tags, ShotResults.Zero)));
        Point(ex1, AngleOf(Array.IndexOf(tags, ShotResults.Four)));
        Point(ex2, AngleOf(Array.IndexOf(tags, ShotResults.Two)));

        // The four beats both the dot under the main arrow and the two under the other extra, so
        // extra 1 decides.
        Assert.Equal(ShotResults.Four, _f.Wheel.GetCurrentBallResult());
        Assert.Same(ex1, _f.Wheel.DecidingArrow());
        // Crediting happens once the wheel is hidden, so hiding must not lose which arrow decided.
        _f.Hide();
        Assert.Same(ex1, _f.Wheel.DecidingArrow());
    }

    [Fact]
    public void Super_and_lucky_shots_relabel_the_wheel_and_its_pictures()
    {
        _f.Show();
        var before = _f.Tags();
        _f.Wheel.AlterWheelForLuckyShot();
        Assert.Equal(before.Select(WheelRules.LuckyShot), _f.Tags());
        Assert.DoesNotContain(ShotResults.Out, _f.Tags());
        // The super shot is applied on top of the lucky one, so its expected labels are worked out
        // from the tags as they stand now, not from the first wheel.
        var lucky = _f.Tags();
        _f.Wheel.AlterWheelForSuperShot();
        Assert.Equal(lucky.Select(WheelRules.SuperShot), _f.Tags());
        foreach (var part in _f.Wheel.CircleParent)
            Assert.Equal(WheelArtNames.ResultPicture(part.Tag), part.Transform.Find(OutcomeWheel.ResultPictureName)!.GameObject.GetComponent<Image>()!.TextureName);
    }

    [Fact]
    public void The_arrows_turn_while_the_cycle_lets_them_and_the_extras_keep_their_offsets()
    {
        _f.Show();
        _f.Run(0.2);
        var main = _f.Wheel.ObjArrow.GetComponent<WheelArrow>()!;
        _f.Wheel.ObjArrowEx1.SetActive(true);
        _f.Wheel.ObjArrowEx2.SetActive(true);
        // Shown mid-turn, an extra arrow takes its place at once.
        Assert.Equal(0f, AngleDiff(main.ArrowAngle + 120f, _f.Wheel.ObjArrowEx1.GetComponent<WheelArrow>()!.ArrowAngle), 2);
        Assert.Equal(_f.Wheel.CurentArrowSpeed, main.AnimationSpeed);
        var start = main.InitialRotation;
        _f.Run(1.0, 0.05);
        // InitialRotation grows by speed × time: at 150 degrees a second it gains 150 in this
        // one-second run. The drawn angle is then derived from it by MainArrowAngle.
        Assert.Equal(main.AnimationSpeed * 1.0f, main.InitialRotation - start, 2);
        Assert.Equal(WheelRules.MainArrowAngle(main.InitialRotation), main.ArrowAngle, 2);
        // The extras stand 120 and 240 degrees from the main arrow. The sums can pass a full turn,
        // so they are compared through AngleDiff.
        Assert.Equal(0f, AngleDiff(main.ArrowAngle + 120f, _f.Wheel.ObjArrowEx1.GetComponent<WheelArrow>()!.ArrowAngle), 2);
        Assert.Equal(0f, AngleDiff(main.ArrowAngle + 240f, _f.Wheel.ObjArrowEx2.GetComponent<WheelArrow>()!.ArrowAngle), 2);

        // Clearing this flag is what stops the turning; time goes on below and the angle must not
        // change at all.
        _f.Ui.IsRotateArrow = false;
        var stopped = main.ArrowAngle;
        _f.Run(0.5);
        Assert.Equal(stopped, main.ArrowAngle);
    }

    [Fact]
    public void A_second_wheel_destroys_itself_and_the_first_stays()
    {
        _f.Show();
        var second = new GameObject("Another wheel", _f.World);
        var copy = second.AddComponent<OutcomeWheel>();
        // The copy is disabled as soon as it is added, but its object is only destroyed in the
        // next step.
        Assert.False(copy.Enabled);
        _f.Step(0.02);
        Assert.True(second.IsDestroyed);
        Assert.Same(_f.Wheel, OutcomeWheel.Instance);
    }

    /// <summary>An arrow angle whose part is the given one, well inside it.</summary>
    private static float AngleOf(int part) => Enumerable.Range(0, 720).Select(i => i * 0.5f + 0.25f).First(z => WheelRules.PartAtAngle(z) == part && WheelRules.PartAtAngle(z + 4f) == part);

    /// <summary>
    /// Gives the signed shortest turn from b to a, between -180 and 180. For 359 and 1 the
    /// remainder is 358, which becomes -2; without the folding, two nearly equal angles on either
    /// side of zero would seem almost a full turn apart.
    /// </summary>
    private static float AngleDiff(float a, float b)
    {
        var d = (a - b) % 360f;
        if (d < -180f) d += 360f;
        if (d > 180f) d -= 360f;
        return d;
    }
}
