namespace Boundora.Engine.Scene;

/// <summary>Anything attached to a <see cref="GameObject"/>: data-only parts (renderers, widgets) and behaviours.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called once when the owning object is first active in the hierarchy.</summary>
    internal virtual void HandleAwake() { }

    internal virtual void HandleActivated() { }

    internal virtual void HandleDeactivated() { }

    internal virtual void HandleDestroyed() => IsDestroyed = true;
}
