using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Content.Sound;
using Boundora.Engine.Resources;

namespace Boundora.Content;

/// <summary>
/// The painted textures and synthesized clips, made once for the whole process: every picture and sound comes from a
/// seed of its own, so each world would make the very same ones again. Worlds share them because nothing writes a
/// texture's pixels or a clip's samples once it is made; the parts are never handed out, only copied from.
/// </summary>
public sealed class GeneratedResources
{
    private static readonly Lazy<GeneratedResources> SharedSet = new(Generate, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly ResourceRegistry[] _parts;

    private GeneratedResources(ResourceRegistry[] parts) => _parts = parts;

    /// <summary>The one set of the process, made by whichever world asks first.</summary>
    public static GeneratedResources Shared => SharedSet.Value;

    /// <summary>
    /// Painting and synthesis are pure work, each on its own seed, so they run side by side and are gathered in one
    /// order afterwards: the first frame comes sooner, and every run still makes the same pixels and samples.
    /// </summary>
    public static GeneratedResources Generate()
    {
        var parts = new[] { new ResourceRegistry(), new ResourceRegistry(), new ResourceRegistry(), new ResourceRegistry(), new ResourceRegistry() };
        Parallel.Invoke(
            () => ArtLibrary.RegisterAll(parts[0]),
            () => KitArt.RegisterAll(parts[1]),
            () => WheelArt.RegisterAll(parts[2]),
            () => SoundLibrary.RegisterAll(parts[3]),
            () => ScreenArt.RegisterAll(parts[4]));
        return new GeneratedResources(parts);
    }

    /// <summary>Registers every texture and clip in a world's resources, in the order they were made.</summary>
    public void RegisterInto(ResourceRegistry resources)
    {
        foreach (var part in _parts) resources.RegisterAllFrom(part);
    }
}
