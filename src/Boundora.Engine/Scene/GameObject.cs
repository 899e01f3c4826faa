namespace Boundora.Engine.Scene;

/// <summary>
/// A named node of the scene: a transform, ordered children (the sibling order is the drawing order of UI)
/// and components. Created in <see cref="World.Current"/> unless a world is given.
/// </summary>
public sealed class GameObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    // Made the first time the object is destroyed after a delay, so a delayed destroy makes no closure each time.
    private Action? _destroy;

    public GameObject(string name = "GameObject", World? world = null, bool isUi = false)
    {
        World = world ?? World.Current;
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
        World.AddRoot(this);
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>A label the rules compare against ("Ball", or a shot result on a wheel part).</summary>
    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    /// <summary>The transform as a UI rectangle; null for a 3D object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    internal bool IsDestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy) component.HandleAwake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        RefreshActiveInHierarchy(parentActive);
    }

    internal void RefreshActiveInHierarchy(bool parentActive)
    {
        var now = parentActive && _activeSelf;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            // Components in order, then children: the order a scene loads in.
            for (var i = 0; i < _components.Count; i++) _components[i].HandleActivated();
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy(true);
        }
        else
        {
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy(false);
            for (var i = 0; i < _components.Count; i++) _components[i].HandleDeactivated();
        }
    }

    /// <summary>Queues the object, its children and their components for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyQueued) return;
        target.World.QueueDestroy(target);
    }

    /// <summary>Destroys the object after a delay of scaled seconds.</summary>
    public static void Destroy(GameObject? target, float delaySeconds)
    {
        if (target is null) return;
        if (delaySeconds <= 0f) { Destroy(target); return; }
        target.World.Scheduler.ScheduleDetached(target._destroy ??= () => Destroy(target), nameof(Destroy), delaySeconds);
    }

    /// <summary>Destroys at once: OnDisable, then OnDestroy, children first.</summary>
    public static void DestroyImmediate(GameObject target)
    {
        if (target.IsDestroyed) return;
        var children = target.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyImmediate(children[i].GameObject);
        for (var i = 0; i < target._components.Count; i++) target._components[i].HandleDestroyed();
        target.IsDestroyed = true;
        target.ActiveInHierarchy = false;
        target.World.Tweens.CancelAll(target);
        target.Transform.Detach();
        target.World.RemoveRoot(target);
    }

    public override string ToString() => Name;
}
