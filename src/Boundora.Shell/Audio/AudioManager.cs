using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Shell.Audio;

/// <summary>
/// Background music and sound effects behind one switch: with sound off the music is muted and no effect plays.
/// The player's music and effects levels (in percent, from the settings) scale whatever volume the game asks for.
/// The clips are scene data, assigned when the scene is built.
/// </summary>
public sealed class AudioManager : Behaviour
{
    private sealed class Slot
    {
        public AudioManager? Instance { get; set; }
    }

    public IAudioChannel MainBgSource { get; set; } = null!;
    public IAudioChannel SFXSource { get; set; } = null!;
    public GameObject? SoundUIOnObject { get; set; }
    public GameObject? SoundUIOffObject { get; set; }
    public bool IsSoundOn { get; set; }

    public const int FullLevel = 100;
    private float _musicVolume = 1f;
    private int _musicLevel = FullLevel;
    private int _effectsLevel = FullLevel;

    /// <summary>The music's volume before the player's level scales it.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            MainBgSource.Volume = value * _musicLevel / FullLevel;
        }
    }

    public int MusicLevel => _musicLevel;

    public int EffectsLevel => _effectsLevel;

    public AudioClip? ButtonPressClip { get; set; }
    public AudioClip? CrowdCheerClip { get; set; }
    public AudioClip? ResultBoundariesClip { get; set; }
    public AudioClip? ResultOutClip { get; set; }
    public AudioClip? BallHitClip { get; set; }
    public AudioClip? BowledOutClip { get; set; }
    public AudioClip? CoinCollectClip { get; set; }

    /// <summary>The one audio manager of the current world, or null before the scene made it.</summary>
    public static AudioManager? Instance => Engine.World.HasCurrent ? Engine.World.Current.GetStatics<Slot>().Instance : null;

    protected override void Awake()
    {
        World.GetStatics<Slot>().Instance = this;
        MainBgSource = World.Audio.CreateChannel("MainBg");
        MainBgSource.Loop = true;
        SFXSource = World.Audio.CreateChannel("SFX");
    }

    protected override void OnDestroy()
    {
        var slot = World.GetStatics<Slot>();
        if (slot.Instance == this) slot.Instance = null;
    }

    protected override void Start()
    {
        SetupSoundUI();
        if (MainBgSource.Clip != null) MainBgSource.Play();
    }

    public void SetupSoundUI()
    {
        var prefs = World.Preferences;
        bool on;
        if (prefs.HasKey(PrefKeys.PrefsSoundStatus))
        {
            on = prefs.GetInt(PrefKeys.PrefsSoundStatus) == 1;
        }
        else
        {
            prefs.SetInt(PrefKeys.PrefsSoundStatus, 1);
            prefs.Save();
            on = true;
        }
        SoundUIOnObject?.SetActive(on);
        SoundUIOffObject?.SetActive(!on);
        IsSoundOn = on;
        MainBgSource.Mute = !on;
        _musicLevel = StoredLevel(PrefKeys.SettingsMusicVolume);
        _effectsLevel = StoredLevel(PrefKeys.SettingsEffectsVolume);
        MusicVolume = _musicVolume;
    }

    /// <summary>The settings' music level, heard at once and kept.</summary>
    public void SetMusicLevel(int percent)
    {
        _musicLevel = Math.Clamp(percent, 0, FullLevel);
        World.Preferences.SetInt(PrefKeys.SettingsMusicVolume, _musicLevel);
        World.Preferences.Save();
        MusicVolume = _musicVolume;
    }

    /// <summary>The settings' effects level, used from the next effect on, and kept.</summary>
    public void SetEffectsLevel(int percent)
    {
        _effectsLevel = Math.Clamp(percent, 0, FullLevel);
        World.Preferences.SetInt(PrefKeys.SettingsEffectsVolume, _effectsLevel);
        World.Preferences.Save();
    }

    private int StoredLevel(string key) => Math.Clamp(World.Preferences.GetInt(key, FullLevel), 0, FullLevel);

    /// <summary>The sound button: flips the switch, stores it, and shows the button's matching picture.</summary>
    public void ButtonToggleSound(Transform t)
    {
        AnalyticsController.Instance.FireButtonClickEvent("SoundOnOff");
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.PrefsSoundStatus, prefs.GetInt(PrefKeys.PrefsSoundStatus) != 1 ? 1 : 0);
        prefs.Save();
        SoundUIOnObject = t.Find("Img-On")?.GameObject;
        SoundUIOffObject = t.Find("Img-Off")?.GameObject;
        SetupSoundUI();
    }

    public void PlayButtonPressSFX() => PlayEffect(ButtonPressClip, 0.7f, 1f);
    public void PlayCrowdCheer() => PlayEffect(CrowdCheerClip, 0.5f, 1f);
    public void PlayResultOut() => PlayEffect(ResultOutClip, 0.6f, 1f);
    public void PlayResultBoundaries() => PlayEffect(ResultBoundariesClip, 0.7f, 1f);
    public void PlayResultBallHit() => PlayEffect(BallHitClip, 0.7f, 0.5f);
    public void PlayBowledOut() => PlayEffect(BowledOutClip, 0.7f, 0.5f);
    public void PlayCoinCollect() => PlayEffect(CoinCollectClip, 0.6f, 0.5f);

    public void DecreaseBGSoundVolume()
    {
        if (!IsSoundOn || MainBgSource.Mute) return;
        MusicVolume = IsMainTheme ? 0.8f : 0.7f;
    }

    public void IncreaseBGSoundVolume()
    {
        if (!IsSoundOn || MainBgSource.Mute) return;
        MusicVolume = IsMainTheme ? 2.0f : 0.8f;
    }

    private bool IsMainTheme => MainBgSource.Clip?.Name == SoundClipNames.BackgroundMusic;

    private void PlayEffect(AudioClip? clip, float channelVolume, float scale)
    {
        if (!IsSoundOn || clip is null) return;
        SFXSource.Volume = channelVolume * _effectsLevel / FullLevel;
        SFXSource.PlayOneShot(clip, scale);
    }
}
