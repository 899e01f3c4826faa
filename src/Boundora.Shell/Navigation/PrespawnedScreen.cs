using Boundora.Engine.Scene;

namespace Boundora.Shell.Navigation;

/// <summary>A screen that lives in the scene from start-up and is only shown and hidden.</summary>
public sealed class PrespawnedScreen
{
    public GameObject? ScreenObject { get; set; }

    /// <summary>A full screen hides the screen below it while it is open; an overlay does not.</summary>
    public bool IsScreen { get; set; } = true;

    /// <summary>The object's name, or null when it is missing.</summary>
    public string? ScreenName => ScreenObject?.Name;
}
