using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Game.core;

namespace Boundora.Game.screens;

/// <summary>
/// The navigator of the interface: screens are opened by name and kept on one last-in-first-out stack.
/// A screen that has no packaged resource yet is not opened: the call returns null and says so in the log.
/// </summary>
public sealed class StackManager : Singleton<StackManager>
{
    public readonly Stack<GameObject> GameWindowStack = new();

    /// <summary>The user-interface root; opened screens are placed under it.</summary>
    public GameObject? UICanvas;

    public bool isbackAcceptable = true;

    public void PushScreen(GameObject PushObject)
    {
        if (GameWindowStack.Contains(PushObject)) return;
        GameWindowStack.Push(PushObject);
    }

    public GameObject? PopScreeen() => GameWindowStack.Count > 0 ? GameWindowStack.Pop() : null;

    public GameObject? PeekScreen() => GameWindowStack.Count > 0 ? GameWindowStack.Peek() : null;

    /// <summary>A new instance of the packaged screen of that name, or null when the game has none.</summary>
    public GameObject? GetUIScreen(string _screenName) => World.Resources.Instantiate(_screenName, World);

    public GameObject? SpawnUIScreen(string _screenName, bool doRequireLoading, bool setUIParent) =>
        SpawnUIScreen(_screenName, doRequireLoading, 0f, setUIParent);

    public GameObject? SpawnUIScreen(string _screenName, bool doRequireLoading, float loadTime, bool setUIParent)
    {
        var screen = GetUIScreen(_screenName);
        if (screen is null)
        {
            World.Log.Info($"Screen '{_screenName}' is not part of this build; nothing was opened.");
            return null;
        }
        if (setUIParent && UICanvas != null) screen.Transform.SetParent(UICanvas.Transform);
        PushScreen(screen);
        return screen;
    }
}
