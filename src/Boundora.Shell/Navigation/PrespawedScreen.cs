using Boundora.Engine.Scene;

namespace Boundora.Shell.Navigation;

/// <summary>A screen that lives in the scene from start-up and is only shown and hidden.</summary>
public sealed class PrespawedScreen
{
    public GameObject? screenObject;

    /// <summary>A full screen hides the screen below it while it is open; an overlay does not.</summary>
    public bool isScreen = true;

    /// <summary>The object's name, or null when it is missing.</summary>
    public string? screenName => screenObject?.Name;
}
