namespace PackedLunch.Platform.Scenes;

/// <summary>A part attached to one scene object: a behaviour, a collider, a renderer, a UI element.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The owner, or null before the component is attached.</summary>
    internal SceneObject? AttachedTo => _owner;

    /// <summary>False once the owner has been destroyed; a destroyed component is never called again.</summary>
    public bool IsAlive => _owner is { IsDestroyed: false };

    public string Name => Owner.Name;

    public string Tag => Owner.Tag;

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    internal void Attach(SceneObject owner) => _owner = owner;

    public override string ToString() => $"{GetType().Name} on {_owner?.Name ?? "nothing"}";
}

/// <summary>A component that can be switched on and off (colliders, renderers, UI graphics).</summary>
public abstract class ToggleableComponent : Component
{
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                AttachedTo?.Engine.Lifecycle.HierarchyChanged();
            }
        }
    } = true;

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && IsAlive && Owner.ActiveInHierarchy;
}
