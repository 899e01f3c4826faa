using Boundora.Engine.Audio;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Resources;

/// <summary>
/// Packaged resources by name: object trees made by builders (screens, figures), texts (default data files),
/// generated textures and sound clips.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<World, GameObject>> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<string>> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GeneratedTexture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public void RegisterPrefab(string name, Func<World, GameObject> builder) => _prefabs[name] = builder;

    /// <summary>Builds a new object tree from the named resource, or returns null when there is none.</summary>
    public GameObject? Instantiate(string name, World world)
    {
        if (!_prefabs.TryGetValue(name, out var builder)) return null;
        var made = builder(world);
        made.Name = name;
        return made;
    }

    public void RegisterText(string name, Func<string> reader) => _texts[name] = reader;

    /// <summary>The text of the named resource, or null when there is none.</summary>
    public string? LoadText(string name) => _texts.TryGetValue(name, out var reader) ? reader() : null;

    public void RegisterTexture(GeneratedTexture texture) => _textures[texture.Name] = texture;

    public GeneratedTexture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public IEnumerable<GeneratedTexture> Textures => _textures.Values;

    public void RegisterClip(AudioClip clip) => _clips[clip.Name] = clip;

    public AudioClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Takes over the textures and clips of another registry, for resources made apart and gathered after.</summary>
    public void RegisterAllFrom(ResourceRegistry other)
    {
        foreach (var texture in other._textures.Values) RegisterTexture(texture);
        foreach (var clip in other._clips.Values) RegisterClip(clip);
    }
}
