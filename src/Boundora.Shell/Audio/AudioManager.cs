using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Shell.Audio;

/// <summary>
/// Background music and sound effects behind one switch: with sound off the music is muted and no effect plays.
/// The clips are scene data, assigned when the scene is built.
/// </summary>
public sealed class AudioManager : Behaviour
{
    private sealed class Slot
    {
        public AudioManager? Instance;
    }

    public IAudioChannel audioSource_MainBg = null!;
    public IAudioChannel audioSource_SFX = null!;
    public GameObject? obj_SoundUI_On;
    public GameObject? obj_SoundUI_Off;
    public bool isSoundOn;

    public AudioClip? audioClip_ButtonPress;
    public AudioClip? audioClip_CrowdCheear;
    public AudioClip? audioClip_Result_Boundries;
    public AudioClip? audioClip_Result_Out;
    public AudioClip? audioClip_BallHit;
    public AudioClip? audioClip_BowledOut;
    public AudioClip? audio_CoinCollect;

    /// <summary>The one audio manager of the current world, or null before the scene made it.</summary>
    public static AudioManager? instance => Engine.World.HasCurrent ? Engine.World.Current.GetStatics<Slot>().Instance : null;

    protected override void Awake()
    {
        World.GetStatics<Slot>().Instance = this;
        audioSource_MainBg = World.Audio.CreateChannel("MainBg");
        audioSource_MainBg.Loop = true;
        audioSource_SFX = World.Audio.CreateChannel("SFX");
    }

    protected override void OnDestroy()
    {
        var slot = World.GetStatics<Slot>();
        if (slot.Instance == this) slot.Instance = null;
    }

    protected override void Start()
    {
        setupSoundUI();
        if (audioSource_MainBg.Clip != null) audioSource_MainBg.Play();
    }

    public void setupSoundUI()
    {
        var prefs = World.Preferences;
        bool on;
        if (prefs.HasKey(PrefKeys.Prefs_SoundStatus))
        {
            on = prefs.GetInt(PrefKeys.Prefs_SoundStatus) == 1;
        }
        else
        {
            prefs.SetInt(PrefKeys.Prefs_SoundStatus, 1);
            prefs.Save();
            on = true;
        }
        obj_SoundUI_On?.SetActive(on);
        obj_SoundUI_Off?.SetActive(!on);
        isSoundOn = on;
        audioSource_MainBg.Mute = !on;
    }

    /// <summary>The sound button: flips the switch, stores it, and shows the button's matching picture.</summary>
    public void Button_ToggleSound(Transform t)
    {
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.Prefs_SoundStatus, prefs.GetInt(PrefKeys.Prefs_SoundStatus) != 1 ? 1 : 0);
        prefs.Save();
        obj_SoundUI_On = t.Find("Img-On")?.GameObject;
        obj_SoundUI_Off = t.Find("Img-Off")?.GameObject;
        setupSoundUI();
    }

    public void playButtonPressSFX() => PlayEffect(audioClip_ButtonPress, 0.7f, 1f);
    public void play_CrowdCheear() => PlayEffect(audioClip_CrowdCheear, 0.5f, 1f);
    public void play_Result_Out() => PlayEffect(audioClip_Result_Out, 0.6f, 1f);
    public void play_Result_Boundries() => PlayEffect(audioClip_Result_Boundries, 0.7f, 1f);
    public void play_Result_BallHit() => PlayEffect(audioClip_BallHit, 0.7f, 0.5f);
    public void play_BowledOut() => PlayEffect(audioClip_BowledOut, 0.7f, 0.5f);
    public void play_CoinCollect() => PlayEffect(audio_CoinCollect, 0.6f, 0.5f);

    public void decreaseBGSoundVolume()
    {
        if (!isSoundOn || audioSource_MainBg.Mute) return;
        audioSource_MainBg.Volume = IsMainTheme ? 0.8f : 0.7f;
    }

    public void increaseBGSoundVolume()
    {
        if (!isSoundOn || audioSource_MainBg.Mute) return;
        audioSource_MainBg.Volume = IsMainTheme ? 2.0f : 0.8f;
    }

    private bool IsMainTheme => audioSource_MainBg.Clip?.Name == SoundClipNames.BackgroundMusic;

    private void PlayEffect(AudioClip? clip, float channelVolume, float scale)
    {
        if (!isSoundOn || clip is null) return;
        audioSource_SFX.Volume = channelVolume;
        audioSource_SFX.PlayOneShot(clip, scale);
    }
}
