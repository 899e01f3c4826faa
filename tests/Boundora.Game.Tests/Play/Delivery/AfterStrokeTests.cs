/*
 * Checks what happens once the stroke is decided: which fielder goes for the ball, how an out with
 * no catcher ends, and how a dot ball behind the wicket returns to the bowler. It also covers the
 * lifetime boundary counts, the team kit and the camera button. The constructor offers a ball
 * first, so each test starts from a delivery that is ready to play. Some tests call the game
 * manager directly, while others tap the wheel and run the session to the release.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Animation;
using Boundora.Engine.Audio;
using Boundora.Engine.Prefs;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;
using Boundora.Play.Kit;
using Boundora.Shell.Audio;


namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>Who fields the ball after the stroke, and the counters and kit around it.</summary>
public sealed class AfterStrokeTests : IDisposable
{
    /// <summary>
    /// The wheel part on which the arrow is taken to have stopped. Parts are numbered 0 to 35, and
    /// 10 is far enough from both ends that no offset wraps.
    /// </summary>
    private const int Stop = 10;
    private readonly DeliveryFixture _f = new();

    public AfterStrokeTests() => _f.OfferBall();

    public void Dispose() => _f.Dispose();

    /// <summary>Fielders given as (entry, part) pairs; everybody else stands nowhere near.</summary>
    [Theory]
    [InlineData(new[] { 2, Stop + 2, 4, Stop }, 2)]
    [InlineData(new[] { 3, Stop - 2, 1, Stop + 2 }, 1)]
    [InlineData(new[] { 0, Stop - 1, 5, Stop - 1 }, 5)]
    [InlineData(new[] { 0, Stop - 1 }, -1)]
    [InlineData(new[] { 6, Stop + 2 }, -1)]
    [InlineData(new[] { 7, Stop + 1, 6, Stop }, 6)]
    [InlineData(new[] { 1, 35, 2, 0 }, -1)]
    public void The_catcher_is_searched_deep_at_c_c1_c2_cminus2_then_in_the_ring_at_c_c1_cminus1(int[] placements, int expected)
    {
        // Part -1 matches no place on the wheel, so only the fielders listed in the case can be
        // found.
        _f.PlaceFieldersOn(-1);
        for (var i = 0; i < placements.Length; i += 2)
            _f.Gm.FieldersInField[placements[i]].Player2DHandler.MyPlacementAngleChunkIndex = placements[i + 1];
        // Entries 0 to 3 act as the deep fielders and 4 to 7 as the ring. In the first case entry
        // 2 at c+2 beats entry 4 standing at c itself, because the deep search finishes first.
        // Entry 0 at c-1 is never found, since only the ring looks there.
        Assert.Equal(expected, _f.Gm.GetNearestPlayerIndexFromShotAngle(Stop));
    }

    [Fact]
    public void The_search_wraps_round_the_wheel()
    {
        _f.PlaceFieldersOn(-1);
        // Two parts back from 0 is 34, and two parts on from 35 is 1.
        _f.Gm.FieldersInField[3].Player2DHandler.MyPlacementAngleChunkIndex = 34;
        Assert.Equal(3, _f.Gm.GetNearestPlayerIndexFromShotAngle(0));
        _f.Gm.FieldersInField[3].Player2DHandler.MyPlacementAngleChunkIndex = 1;
        Assert.Equal(3, _f.Gm.GetNearestPlayerIndexFromShotAngle(35));
    }

    [Fact]
    public void An_out_with_nobody_near_is_bowled_and_breaks_the_stumps()
    {
        _f.LabelWheel(ShotResults.Out);
        _f.PlaceFieldersOn(-1);
        _f.Tap();
        _f.RunToRelease();
        // Any non-zero value means that the stumps animation has been set off; the wait allows for
        // the ball's flight after the release.
        Assert.True(_f.Session.RunUntil(() => _f.Ui.BatsManStumpsAnimator.GetInteger(AnimatorParameters.Stumps) != 0, 5));
        Assert.False(_f.Ui.IsCatchOut);
        // The silent backend records the one-shots played on its channel, which lets the test look
        // for the bowled sound.
        var effects = (Engine.Audio.SilentAudioBackend.SilentChannel)Boundora.Shell.Audio.AudioManager.Instance!.SFXSource;
        Assert.Contains(effects.OneShots, shot => shot.Clip == Boundora.Shell.Audio.SoundClipNames.BowledOut);
    }

    [Fact]
    public void A_dot_ball_off_the_parts_behind_the_wicket_goes_back_to_the_bowler()
    {
        foreach (var part in new[] { 0, 35 })
        {
            _f.Ui.CurArrowStopIndex = part;
            _f.Ui.CurShotResult = ShotResults.Zero;
            // The fielders stand on the very part the ball goes to, so it is not for want of a
            // fielder that the bowler gets the ball.
            _f.PlaceFieldersOn(part);
            _f.Gm.BallBehaviourOnZeroRun(_f.Ui.BowlingBall.BallPathPos[2]);
            var bowler = _f.Gm.TransBowler.GameObject.GetComponent<BowlerHandler>()!;
            Assert.True(bowler.ChaseTarget);
            var ball = _f.Ui.CurrentBallInGameObject!.Transform;
            Assert.Same(ball, bowler.Target);
            var towardsBowler = System.Numerics.Vector3.Normalize(bowler.Transform.Position - ball.Position);
            // A dot product of 0.95 allows about 18 degrees between the ball's heading and the
            // bowler.
            Assert.True(System.Numerics.Vector3.Dot(ball.Forward, towardsBowler) > 0.95f, "the ball does not head for the bowler");

            // The reset puts him back at his mark with nothing left to chase, even before the ball is gone.
            _f.Ui.ResetAll();
            _f.Session.Tick();
            Assert.False(bowler.ChaseTarget);
            Assert.Null(bowler.Target);
            Assert.Equal(_f.Gm.TransBowlerRestPos.Position, bowler.Transform.Position);
            Assert.Equal(0, _f.Ui.BowlerAnimator.GetInteger(AnimatorParameters.Bowler));
        }
    }

    [Fact]
    public void Fours_and_sixes_add_to_the_lifetime_counts_which_start_at_zero_and_are_saved()
    {
        // The first read gives 0 and the key exists afterwards, so the count is stored before any
        // six is hit.
        Assert.Equal(0, _f.Gm.GetPlayerStateTotalSixCount());
        Assert.True(_f.Prefs.HasKey(PrefKeys.PrefsPlayerStatesTotalSixCount));
        var saves = _f.Prefs.SaveCount;
        _f.Ui.EnableNextAndRun(ShotResults.Six);
        _f.Ui.EnableNextAndRun(ShotResults.Four);
        _f.Ui.EnableNextAndRun(ShotResults.Extra);
        // The run total is 6 + 4 + 1: an extra adds one run but neither a six nor a four.
        Assert.Equal((1, 1, 11), (_f.Gm.GetPlayerStateTotalSixCount(), _f.Gm.GetPlayerStateTotalFourCount(), _f.Gm.GetPlayerStateTotalRun()));
        Assert.True(_f.Prefs.SaveCount > saves);
        Assert.EndsWith(" M", _f.Session.Scene.Play.Wheel.SixDistance.Value);
    }

    [Fact]
    public void With_no_kit_chosen_both_sides_wear_their_team_rows()
    {
        var profile = UserProfile.Instance;
        profile.MyTeam = "AUS";
        profile.OppTeam = "ENG";
        // An id of -1 stands for no choice, which makes the kit fall back to the row of the team.
        // The profile is a shared instance, so all four ids are set here and not assumed.
        profile.TshirtID = profile.TrackID = profile.BatID = profile.AccessoryID = -1;
        // The materials are dressed by this call, so it has to come after the profile has been
        // changed.
        _f.Gm.SetupTeamDress();
        var aus = _f.Gm.DressTextureData.Find(row => row.TeamName == "AUS")!;
        var eng = _f.Gm.DressTextureData.Find(row => row.TeamName == "ENG")!;
        var batting = _f.Gm.DressMaterials[BallInPlay.BattingSide];
        var fielding = _f.Gm.DressMaterials[BallInPlay.FieldingSide];
        Assert.Equal(aus.TextureDress, batting.DressShirtMaterial.TextureName);
        Assert.Equal(aus.TextureBat, batting.BatMaterial.TextureName);
        Assert.Equal(aus.TextureAccessories, batting.AccessoriesMaterial.TextureName);
        Assert.Equal(eng.TextureDress, fielding.DressTrackMaterial.TextureName);
        Assert.Equal(eng.TextureFace, fielding.FaceMaterial.TextureName);
    }

    [Fact]
    public void Practice_dresses_the_player_s_team_to_bat_against_another()
    {
        var profile = UserProfile.Instance;
        // The test sets no teams itself; it reads what the fixture and the offered ball have
        // already put in the profile.
        Assert.Equal(profile.PlayerSelectedTeam, profile.MyTeam);
        Assert.NotNull(profile.OppTeam);
        Assert.NotEqual(profile.MyTeam, profile.OppTeam);
        var mine = _f.Gm.DressTextureData.Find(row => row.TeamName == profile.MyTeam)!;
        var theirs = _f.Gm.DressTextureData.Find(row => row.TeamName == profile.OppTeam)!;
        Assert.Equal(mine.TextureFace, _f.Gm.DressMaterials[BallInPlay.BattingSide].FaceMaterial.TextureName);
        Assert.Equal(theirs.TextureDress, _f.Gm.DressMaterials[BallInPlay.FieldingSide].DressShirtMaterial.TextureName);
    }

    [Fact]
    public void The_camera_button_cycles_four_views_and_remembers_the_choice()
    {
        var seen = new List<string>();
        // Five presses on four views show the wrap: the first leads from FRONT to BACK and the
        // fifth arrives at BACK again, stored as 1.
        for (var i = 0; i < 5; i++)
        {
            _f.Gm.ButtonToggleInitialCamPos();
            seen.Add(_f.Gm.TextToggleCamVal!.Value);
        }
        Assert.Equal(new[] { "BACK", "FOCUSED", "FAR FRONT", "FRONT", "BACK" }, seen);
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.PrefsToggleCamVal));
    }
}
