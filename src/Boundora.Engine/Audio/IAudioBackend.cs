namespace Boundora.Engine.Audio;

/// <summary>The sound device as the game sees it: named channels playing clips.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the silent stand-in used when no device exists.</summary>
    bool IsAvailable { get; }

    IAudioChannel CreateChannel(string name);

    /// <summary>Called once a frame on the main thread (streams refill here).</summary>
    void Update();
}

/// <summary>One source: a looping clip (music) or one-shots (effects).</summary>
public interface IAudioChannel
{
    string Name { get; }
    AudioClip? Clip { get; set; }
    bool Loop { get; set; }
    float Volume { get; set; }
    bool Mute { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();

    /// <summary>Plays a clip once over whatever is playing, at the channel volume times the scale.</summary>
    void PlayOneShot(AudioClip clip, float volumeScale = 1f);
}
