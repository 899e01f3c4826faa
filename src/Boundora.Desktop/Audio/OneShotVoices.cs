using Boundora.Engine.Audio;
using Raylib_cs;

namespace Boundora.Desktop.Audio;

/// <summary>
/// One clip loaded once with a few aliases sharing its samples, so the same effect can overlap itself
/// (coins landing one after another) instead of restarting.
/// </summary>
internal sealed class OneShotVoices
{
    public const int VoiceCount = 4;

    private readonly Sound[] _voices = new Sound[VoiceCount];
    private int _next;

    public OneShotVoices(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        _voices[0] = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        for (var i = 1; i < VoiceCount; i++) _voices[i] = Raylib.LoadSoundAlias(_voices[0]);
    }

    public void Play(float volume)
    {
        // A free voice if there is one; otherwise the one that started longest ago gives way.
        var chosen = _next;
        for (var i = 0; i < VoiceCount; i++)
        {
            var candidate = (_next + i) % VoiceCount;
            if (!Raylib.IsSoundPlaying(_voices[candidate])) { chosen = candidate; break; }
        }
        _next = (chosen + 1) % VoiceCount;
        Raylib.SetSoundVolume(_voices[chosen], volume);
        Raylib.PlaySound(_voices[chosen]);
    }

    public void Unload()
    {
        for (var i = 1; i < VoiceCount; i++) Raylib.UnloadSoundAlias(_voices[i]);
        Raylib.UnloadSound(_voices[0]);
    }
}
