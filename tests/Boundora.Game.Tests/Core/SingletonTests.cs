/*
 * Exercises Singleton through a small Navigator component in a bare World. xUnit creates and
 * disposes the class for each test case, so every case has its own world.
 */
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Scene;

namespace Boundora.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly World _world = new(new WorldSetup());

    /// <summary>
    /// Singleton&lt;Navigator&gt; is a closed generic type of its own, so any static state in it is
    /// separate from that of other singletons.
    /// </summary>
    private sealed class Navigator : Singleton<Navigator>;

    [Fact]
    public void A_second_component_destroys_its_own_object_and_the_first_stays_registered()
    {
        var first = new GameObject("First").AddComponent<Navigator>();
        var second = new GameObject("Second").AddComponent<Navigator>();
        _world.Tick();
        Assert.Same(first, Navigator.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Fact]
    public void Instance_creates_one_when_the_scene_has_none_and_finds_it_afterwards()
    {
        var made = Navigator.Instance;
        Assert.Same(made, Navigator.Instance);
        Assert.Contains(made.GameObject, _world.Roots);
        // Creating another World changes where Instance looks, so the navigator of the first world
        // must not be returned.
        using var other = new World(new WorldSetup());
        Assert.NotSame(made, Navigator.Instance);
    }

    /// <summary>
    /// The odd parentheses show that the name is replaced outright, not trimmed of a clone suffix.
    /// </summary>
    [Theory]
    [InlineData("Navigator")]
    [InlineData("Stack (Clone)")]
    [InlineData("Odd ) name (")]
    public void On_start_the_object_takes_the_type_name_whatever_it_was_called(string objectName)
    {
        var navigator = new GameObject(objectName).AddComponent<Navigator>();
        _world.Tick();
        Assert.Equal(nameof(Navigator), navigator.GameObject.Name);
    }

    public void Dispose() => _world.Dispose();
}
