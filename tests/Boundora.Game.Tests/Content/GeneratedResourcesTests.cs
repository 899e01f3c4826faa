using Boundora.Content;
using Boundora.Core.Profile;
using Boundora.Engine.Resources;
using Boundora.Game.Headless;
using Boundora.Shell.Audio;

namespace Boundora.Game.Tests.Content;

/// <summary>
/// Every world registers the one set of painted textures and synthesized clips, so no world may change it. Painting a
/// fresh set to compare against runs alone: its garbage would set off collections inside other tests' allocation counts.
/// </summary>
[Collection(nameof(GeneratedResourcesTests))]
public sealed class GeneratedResourcesTests
{
    private static readonly string[] ClipNames = typeof(SoundClipNames).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToArray();

    [Fact]
    public void A_world_at_play_leaves_the_shared_pictures_and_sounds_as_they_were_made()
    {
        using (var scene = new TestScene { Seed = 13 })
        {
            new PracticeSimulation(scene.Start()).PlayBalls(6);
            new MatchSimulation(scene.Start(), autoPlay: true).PlayMatch(PlayOptions.T10);
        }

        var shared = Registered(GeneratedResources.Shared);
        var fresh = Registered(GeneratedResources.Generate());

        Assert.Equal(fresh.Textures.Select(t => t.Name), shared.Textures.Select(t => t.Name));
        foreach (var made in fresh.Textures)
        {
            var kept = shared.GetTexture(made.Name)!;
            Assert.True((kept.Width, kept.Height) == (made.Width, made.Height) && kept.Pixels.AsSpan().SequenceEqual(made.Pixels), made.Name);
        }
        foreach (var name in ClipNames)
            Assert.True(shared.GetClip(name)!.Samples.AsSpan().SequenceEqual(fresh.GetClip(name)!.Samples), name);
    }

    private static ResourceRegistry Registered(GeneratedResources set)
    {
        var resources = new ResourceRegistry();
        set.RegisterInto(resources);
        return resources;
    }
}

[CollectionDefinition(nameof(GeneratedResourcesTests), DisableParallelization = true)]
public sealed class GeneratedResourcesCollection;
