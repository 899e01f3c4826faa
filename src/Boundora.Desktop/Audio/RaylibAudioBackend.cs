using Boundora.Engine.Audio;
using Boundora.Engine.Logging;
using Raylib_cs;

namespace Boundora.Desktop.Audio;

/// <summary>The sound device through raylib: one-shots as sounds with aliases, music as a looping stream.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly List<RaylibAudioChannel> _channels = new();
    private readonly Dictionary<AudioClip, OneShotVoices> _voices = new(ReferenceEqualityComparer.Instance);
    private bool _disposed;

    private RaylibAudioBackend() { }

    /// <summary>Opens the device, or hands back the silent stand-in when there is none, so the game runs on either way.</summary>
    public static IAudioBackend Create(IGameLog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            log.Info("Audio device ready.");
            return new RaylibAudioBackend();
        }
        // A failed InitAudioDevice has already released what it opened; closing again only prints a warning.
        log.Warning("No audio device; the game runs without sound.");
        return new SilentAudioBackend();
    }

    public bool IsAvailable => true;

    public IAudioChannel CreateChannel(string name)
    {
        var channel = new RaylibAudioChannel(name, this);
        _channels.Add(channel);
        return channel;
    }

    public void Update()
    {
        for (var i = 0; i < _channels.Count; i++) _channels[i].Update();
    }

    internal OneShotVoices VoicesFor(AudioClip clip)
    {
        if (!_voices.TryGetValue(clip, out var voices))
        {
            voices = new OneShotVoices(clip);
            _voices[clip] = voices;
        }
        return voices;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var channel in _channels) channel.Unload();
        foreach (var voices in _voices.Values) voices.Unload();
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
