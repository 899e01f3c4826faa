using Boundora.Engine;
using Boundora.Engine.Scene;

namespace Boundora.Core;

/// <summary>
/// A scene component of which one instance lives per world. The first one created registers itself;
/// a later one destroys its own object. <see cref="Instance"/> finds or creates it.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private sealed class Slot
    {
        public T? Registered { get; set; }
    }

    /// <summary>The registered instance of the current world, or null.</summary>
    protected static T? Registered
    {
        get => World.Current.GetStatics<Slot>().Registered;
        set => World.Current.GetStatics<Slot>().Registered = value;
    }

    public static T Instance
    {
        get
        {
            var slot = World.Current.GetStatics<Slot>();
            if (slot.Registered is { IsDestroyed: false } registered) return registered;
            slot.Registered = World.Current.FindObjectOfType<T>(includeInactive: true);
            if (slot.Registered != null) return slot.Registered;
            var made = new GameObject(typeof(T).Name).AddComponent<T>();
            slot.Registered = made;
            return made;
        }
    }

    public static bool HasInstance => World.HasCurrent && World.Current.GetStatics<Slot>().Registered is { IsDestroyed: false };

    protected override void Awake()
    {
        var slot = World.GetStatics<Slot>();
        if (slot.Registered is null || slot.Registered.IsDestroyed) slot.Registered = (T)this;
        else if (slot.Registered != this) GameObject.Destroy(GameObject);
    }

    protected override void Start() => GameObject.Name = GetComponentName();

    /// <summary>
    /// The type name, read from the component's display text "object name (TypeName)". The last bracket pair
    /// is taken, so an object whose own name holds brackets still gets the type name.
    /// </summary>
    public string GetComponentName()
    {
        var display = $"{GameObject.Name} ({typeof(T).Name})";
        var open = display.LastIndexOf('(');
        var close = display.IndexOf(')', open + 1);
        return display.Substring(open + 1, close - open - 1);
    }
}
