/*
 * Holds one clip and plays it as a raylib music stream that is loaded on the first Play and kept
 * until the clip changes or the backend unloads the channel. The backend's Update must keep
 * running, since it refills the stream's buffers. Loop, volume and mute are stored even with no
 * stream loaded, and Play applies them to a new one.
 */
using Boundora.Engine.Audio;
using Raylib_cs;

namespace Boundora.Desktop.Audio;

/// <summary>
/// One source. Its own clip plays as a stream (the music, looping when asked); one-shots go through the
/// backend's shared voices. Mute silences both without forgetting the volume.
/// </summary>
internal sealed class RaylibAudioChannel : IAudioChannel
{
    private readonly RaylibAudioBackend _backend;
    private AudioClip? _clip;
    private Music _music;
    /// <summary>
    /// Non-null exactly while a stream is loaded, so each raylib call on _music is guarded by it.
    /// </summary>
    private byte[]? _streamBytes;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;

    public RaylibAudioChannel(string name, RaylibAudioBackend backend)
    {
        Name = name;
        _backend = backend;
    }

    public string Name { get; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Unload();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_streamBytes != null) _music.Looping = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set { _volume = value; ApplyVolume(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    public bool IsPlaying => _streamBytes != null && Raylib.IsMusicStreamPlaying(_music);

    public void Play()
    {
        if (_clip is null) return;
        if (_streamBytes is null)
        {
            // Encode throws on a clip with no sample rate; the field then stays null and the
            // channel stays unloaded.
            _streamBytes = WavEncoder.Encode((AudioClip)_clip, pinned: true);
            _music = Raylib.LoadMusicStreamFromMemory(".wav", _streamBytes);
        }
        _music.Looping = _loop;
        ApplyVolume();
        // Stopping first rewinds the stream, so Play on a clip already playing starts it again
        // from the beginning.
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
    }

    public void Stop()
    {
        if (_streamBytes != null) Raylib.StopMusicStream(_music);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (_mute) return;
        // The scale multiplies the channel's volume: 0.5 with a scale of 0.8 plays at 0.4.
        _backend.VoicesFor(clip).Play(_volume * volumeScale);
    }

    internal void Update()
    {
        if (_streamBytes != null) Raylib.UpdateMusicStream(_music);
    }

    internal void Unload()
    {
        if (_streamBytes is null) return;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _music = default;
        // Released only after the stream that reads it is gone.
        _streamBytes = null;
    }

    private void ApplyVolume()
    {
        if (_streamBytes != null) Raylib.SetMusicVolume(_music, _mute ? 0f : _volume);
    }
}
