/*
 * Checks the audio manager against a silent backend that records what would be heard, and an
 * in-memory preference store. Make builds a manager and ticks the world once; the tests then call
 * it and read the "SFX" and "MainBg" channels. The stored sound status, 1 for on and 0 for off,
 * links the parts: it is read at the start, written by the toggle, and decides whether effects and
 * music levels act. A test that needs another starting status must store it before calling Make.
 */
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;

namespace Boundora.Game.Tests.Shell;

public sealed class AudioManagerTests : IDisposable
{
    private readonly SilentAudioBackend _audio = new();
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly World _world;

    public AudioManagerTests() => _world = new World(new WorldSetup { Audio = _audio, Preferences = _prefs });

    private static AudioClip Clip(string name) => new(name, 8000, new float[8]);

    private AudioManager Make()
    {
        var obj = new GameObject("AudioManager");
        obj.SetActive(false);
        var manager = obj.AddComponent<AudioManager>();
        obj.SetActive(true);
        // Clips go in after activation but before the first tick, so the background music has its
        // tune when the manager first runs a frame.
        manager.ButtonPressClip = Clip("click");
        manager.CoinCollectClip = Clip("coin");
        manager.BallHitClip = Clip("hit");
        manager.MainBgSource.Clip = Clip(SoundClipNames.BackgroundMusic);
        _world.Tick();
        return manager;
    }

    /// <summary>
    /// Single throws unless exactly one channel has the name, so a missing or doubled channel fails
    /// the test here.
    /// </summary>
    private SilentAudioBackend.SilentChannel Effects => _audio.Channels.Single(c => c.Name == "SFX");
    private SilentAudioBackend.SilentChannel Music => _audio.Channels.Single(c => c.Name == "MainBg");

    [Fact]
    public void The_first_start_turns_sound_on_and_stores_it_at_once()
    {
        var manager = Make();
        Assert.True(manager.IsSoundOn);
        Assert.Equal(1, _prefs.GetInt(PrefKeys.PrefsSoundStatus));
        // One save shows that the default reaches the store at once, without waiting for a later
        // change.
        Assert.Equal(1, _prefs.SaveCount);
        Assert.False(Music.Mute);
        Assert.True(Music.IsPlaying);
        Assert.Same(manager, AudioManager.Instance);
    }

    [Fact]
    public void Effects_play_at_their_channel_volume_times_their_scale()
    {
        var manager = Make();
        manager.PlayButtonPressSFX();
        manager.PlayCoinCollect();
        manager.PlayResultBallHit();
        manager.PlayBowledOut();
        // Four calls give three entries: Make assigns no clip for the bowled-out sound, and that
        // call adds nothing to the list.
        Assert.Equal(new[] { ("click", 0.7f), ("coin", 0.3f), ("hit", 0.35f) }, Effects.OneShots);
    }

    [Fact]
    public void Toggling_off_mutes_the_music_and_silences_effects_and_toggling_on_restores_them()
    {
        var manager = Make();
        var button = new GameObject("Btn-Sound");
        var on = new GameObject("Img-On");
        var off = new GameObject("Img-Off");
        // The toggle is given only the button's transform, so both images have to be its children
        // for it to switch them.
        on.Transform.SetParent(button.Transform);
        off.Transform.SetParent(button.Transform);

        manager.ButtonToggleSound(button.Transform);
        manager.PlayButtonPressSFX();
        Assert.Equal(0, _prefs.GetInt(PrefKeys.PrefsSoundStatus));
        Assert.True(Music.Mute);
        Assert.Empty(Effects.OneShots);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);

        manager.ButtonToggleSound(button.Transform);
        manager.PlayButtonPressSFX();
        Assert.Equal(1, _prefs.GetInt(PrefKeys.PrefsSoundStatus));
        Assert.False(Music.Mute);
        // The list is never cleared, so a single entry means that the press made while sound was
        // off left no trace.
        Assert.Single(Effects.OneShots);
        Assert.True(on.ActiveSelf);
    }

    [Fact]
    public void A_stored_off_switch_is_kept_and_music_levels_act_only_while_sound_is_on()
    {
        // Stored before Make, so that the manager finds an existing choice and must not replace it
        // with the first-start default.
        _prefs.SetInt(PrefKeys.PrefsSoundStatus, 0);
        var manager = Make();
        Assert.False(manager.IsSoundOn);
        // A known level set straight on the channel; the decrease must leave it alone while sound
        // is off.
        Music.Volume = 1f;
        manager.DecreaseBGSoundVolume();
        Assert.Equal(1f, Music.Volume);

        // The store is changed directly, without the toggle, and SetupSoundUI makes the manager
        // take up the new status.
        _prefs.SetInt(PrefKeys.PrefsSoundStatus, 1);
        manager.SetupSoundUI();
        manager.DecreaseBGSoundVolume();
        Assert.Equal(0.8f, Music.Volume);
        manager.IncreaseBGSoundVolume();
        Assert.Equal(2.0f, Music.Volume);
        // The lowered level depends on the tune: 0.8 for the background music and 0.7 for this
        // other clip.
        Music.Clip = Clip("OtherTune");
        manager.DecreaseBGSoundVolume();
        Assert.Equal(0.7f, Music.Volume);
    }

    public void Dispose() => _world.Dispose();
}
