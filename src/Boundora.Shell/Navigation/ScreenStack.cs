using System.Numerics;
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;
using Boundora.Shell.Widgets;

namespace Boundora.Shell.Navigation;

/// <summary>
/// The navigator of the interface: screens are opened by name and kept on one last-in-first-out stack.
/// Pre-spawned screens live in the scene and are shown and hidden; every other screen is a new instance of its
/// packaged resource, destroyed when closed. A name with neither is not opened: the call returns null and logs it.
/// </summary>
public sealed partial class ScreenStack : Singleton<ScreenStack>
{
    public Stack<GameObject> GameWindowStack { get; } = new();
    public List<PrespawnedScreen> PrespawnedScreens { get; set; } = new();

    /// <summary>The user-interface root; opened screens are placed under it.</summary>
    public GameObject? UICanvas { get; set; }

    public bool IsBackAccepted { get; set; } = true;
    public bool IsBuyMedalPressed { get; set; }
    public bool StoreOpenFromUnlockScreen { get; set; }
    public bool IsLeaveTestConfirmed { get; set; }

    /// <summary>The screens each open full screen hid when it opened.</summary>
    private readonly Dictionary<GameObject, List<GameObject>> _covered = new();

    public const string WorldCupJsonResource = "WorldCupWinnerJson/WorldCupWinnerData";
    public const float ForceUpdateRetrySeconds = 0.3f;
    public const float SetBackDepth = -300f;

    protected override void OnEnable() => InputGate.OnBackButtonPressedEvent += OnBackButtonPressed;

    protected override void OnDisable() => InputGate.OnBackButtonPressedEvent -= OnBackButtonPressed;

    public void PushScreen(GameObject pushObject)
    {
        if (GameWindowStack.Contains(pushObject)) return;
        GameWindowStack.Push(pushObject);
    }

    public GameObject? PopScreen()
    {
        if (GameWindowStack.Count == 0) return null;
        var screen = GameWindowStack.Pop();
        World.Log.Info("Screen closed: " + screen.Name);
        return screen;
    }

    public GameObject? PeekScreen() => GameWindowStack.Count > 0 ? GameWindowStack.Peek() : null;

    /// <summary>The record of a pre-spawned screen object, or null; the list never holds an object or a name twice.</summary>
    public PrespawnedScreen? GetPrespawnedScreenData(GameObject? screenObject)
    {
        if (screenObject is null) return null;
        PrespawnedScreen? found = null;
        foreach (var record in PrespawnedScreens)
        {
            if (record.ScreenObject != screenObject) continue;
            if (found is not null) throw new InvalidOperationException($"Screen '{screenObject.Name}' is listed twice.");
            found = record;
        }
        return found;
    }

    /// <summary>A new instance of the packaged screen of that name, or null when the game has none.</summary>
    public GameObject? GetUIScreen(string screenName) => World.Resources.Instantiate(screenName, World);

    public GameObject? SpawnUIScreen(string screenName, bool doRequireLoading, bool setUIParent) =>
        SpawnUIScreen(screenName, doRequireLoading, 0f, setUIParent);

    public GameObject? SpawnUIScreen(string screenName, bool doRequireLoading, float loadTime, bool setUIParent)
    {
        var record = FindPrespawned(screenName);
        if (record?.ScreenObject is { IsDestroyed: false } prespawned)
        {
            InputGate.DisableInputForDelay(loadTime);
            prespawned.SetActive(true);
            // The quit dialog is the one full screen the home screen stays visible under.
            if (record.IsScreen && !GameWindowStack.Contains(prespawned) && screenName != ScreenNames.QuitGameScreen)
                Cover(prespawned);
            PushScreen(prespawned);
            World.Log.Info("Screen opened: " + screenName);
            return prespawned;
        }

        var screen = GetUIScreen(screenName);
        if (screen is null)
        {
            World.Log.Info($"Screen '{screenName}' is not part of this build; nothing was opened.");
            return null;
        }
        screen.Name = screenName;
        if (setUIParent && UICanvas != null) screen.Transform.SetParent(UICanvas.Transform);
        if (screen.RectTransform is { } rect)
        {
            rect.LocalScale = Vector3.One;
            // Ten units past every edge, so no sliver of the screen below shows at the borders.
            rect.Stretch(-10f, -10f, -10f, -10f);
        }
        // These two popups sit back in depth, as their openers place their content; drawing order is the siblings' order.
        screen.Transform.LocalPosition = new Vector3(0f, 0f, IsSetBack(screenName) ? SetBackDepth : 0f);
        screen.SetActive(true);
        screen.Transform.SetAsLastSibling();
        PushScreen((GameObject)screen);
        World.Log.Info("Screen opened: " + screenName);
        return screen;
    }

    /// <summary>
    /// A new object from the packaged resource at a path of names; unless <paramref name="spawnIfDuplicate"/>, nothing
    /// is made when an object named like the path's last name is already in the scene. It is neither parented nor pushed.
    /// </summary>
    public GameObject? SpawnObjectFromResources(string path, bool spawnIfDuplicate)
    {
        var slash = path.LastIndexOf('/');
        var name = slash < 0 ? path : path[(slash + 1)..];
        if (!spawnIfDuplicate && FindInScene(name) != null) return null;
        var made = World.Resources.Instantiate(path, World);
        if (made is null)
        {
            World.Log.Info($"Resource '{path}' is not part of this build; nothing was made.");
            return null;
        }
        // Named by the path's last name, as a scene search for a duplicate finds it.
        made.Name = name;
        return made;
    }

    /// <summary>Opens the common popup in front of everything with a title and a message.</summary>
    public void ShowMessage(string titleID, string message)
    {
        var popup = SpawnUIScreen(ScreenNames.CommonPopup, false, true);
        if (popup is null)
        {
            World.Log.Info("Common popup is null...");
            return;
        }
        popup.Transform.SetAsLastSibling();
        if (popup.GetComponent<MessagePopup>() is { } general) general.Show(titleID, message);
    }

    /// <summary>The packaged world-cup winners text, or null: no such text is packaged yet.</summary>
    public string? GetWorldCupJson()
    {
        var text = World.Resources.LoadText(WorldCupJsonResource);
        if (text is null) World.Log.Info($"Text resource '{WorldCupJsonResource}' is not part of this build.");
        return text;
    }

    /// <summary>Opens the update screen, or tries again shortly when the stack has not registered yet.</summary>
    public void SpawnForceUpdateScreen()
    {
        if (HasInstance)
        {
            SpawnUIScreen(ScreenNames.ForceUpdateScreen, false, true);
            return;
        }
        CancelInvoke(nameof(SpawnForceUpdateScreen));
        Invoke(SpawnForceUpdateScreen, ForceUpdateRetrySeconds);
    }

    /// <summary>
    /// A full screen hides every screen open below it, not only the top: one left showing would be drawn through the
    /// full screen's gaps and take the clicks meant for it.
    /// </summary>
    private void Cover(GameObject fullScreen)
    {
        var hidden = new List<GameObject>();
        foreach (var screen in GameWindowStack)
        {
            if (!screen.ActiveSelf) continue;
            screen.SetActive(false);
            hidden.Add(screen);
        }
        _covered[fullScreen] = hidden;
        World.Log.Info("Screens covered by " + fullScreen.Name + ": " + (hidden.Count == 0 ? "none" : string.Join(", ", hidden.Select(s => s.Name))));
    }

    /// <summary>A full screen has closed: the screens it hid show again, the lowest first, as they were opened.</summary>
    private void Uncover(GameObject fullScreen)
    {
        if (!_covered.Remove(fullScreen, out var hidden)) return;
        for (var i = hidden.Count - 1; i >= 0; i--)
            if (hidden[i] is { IsDestroyed: false } screen && GameWindowStack.Contains(screen)) screen.SetActive(true);
    }

    private static bool IsSetBack(string name) => name is ScreenNames.NoCoinScreen or ScreenNames.ShopRewardScreen;

    private GameObject? FindInScene(string name)
    {
        var roots = World.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (FindNamed(roots[i], name) is { } found) return found;
        return null;
    }

    private static GameObject? FindNamed(GameObject obj, string name)
    {
        if (obj.Name == name && !obj.IsDestroyed) return obj;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindNamed(children[i].GameObject, name) is { } found) return found;
        return null;
    }

    private PrespawnedScreen? FindPrespawned(string name)
    {
        foreach (var record in PrespawnedScreens)
            if (record.ScreenName == name) return record;
        return null;
    }
}
