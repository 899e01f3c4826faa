namespace Boundora.Engine.Audio;

/// <summary>
/// Keeps the state of every channel but plays nothing: the game runs on without a sound device,
/// and tests read back what would have been heard.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentChannel> _channels = new();

    public bool IsAvailable => false;

    public IReadOnlyList<SilentChannel> Channels => _channels;

    public IAudioChannel CreateChannel(string name)
    {
        var channel = new SilentChannel(name);
        _channels.Add(channel);
        return channel;
    }

    public void Update() { }

    public void Dispose() { }

    public sealed class SilentChannel : IAudioChannel
    {
        /// <summary>More one-shots than any test plays; a long session keeps only the latest, with no list growing.</summary>
        public const int KeptOneShots = 256;

        private readonly List<(string Clip, float Volume)> _oneShots = new(KeptOneShots);

        internal SilentChannel(string name) => Name = name;

        public string Name { get; }
        public AudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public bool Mute { get; set; }
        public bool IsPlaying { get; private set; }

        /// <summary>The latest one-shots, oldest first, with the volume each would have been heard at.</summary>
        public IReadOnlyList<(string Clip, float Volume)> OneShots => _oneShots;

        public void Play() => IsPlaying = Clip != null;

        public void Stop() => IsPlaying = false;

        public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
        {
            if (_oneShots.Count == KeptOneShots) _oneShots.RemoveAt(0);
            _oneShots.Add((clip.Name, Volume * volumeScale));
        }
    }
}
