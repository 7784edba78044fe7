using System.Numerics;
using PackedLunch.Platform.Core;

namespace PackedLunch.Platform.Scenes;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a place in the hierarchy, a 2D transform
/// (position with a z kept for depth, scale, rotation about z) and its components.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>
    /// A child of <paramref name="parent"/>, in its parent's engine root; without a parent, a root
    /// object of the current engine root's scene (the one a frame step or the host made current).
    /// </summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent?.Engine ?? Engine.Current, parent)
    {
    }

    /// <summary>A root object of <paramref name="engine"/>'s scene, whatever root is current.</summary>
    public SceneObject(string name, Engine engine)
        : this(name, engine, null)
    {
    }

    private SceneObject(string name, Engine engine, SceneObject? parent)
    {
        Name = name;
        Engine = engine;
        if (parent is null)
        {
            Scene = Engine.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            Scene = parent.Scene;
            Parent = parent;
            parent._children.Add(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Engine Engine { get; }

    public Scene Scene { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; internal set; }

    internal bool MarkedForDestruction { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // A loop up the parents rather than a recursion: asked for every collider and control each frame.
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o._activeSelf || o.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public SceneObject GetChild(int index) => _children[index];

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        Engine.Lifecycle.ActivationChanged();
        // Under an inactive ancestor the object stays inactive even with its own flag set, so
        // nothing is created yet.
        if (active && ActiveInHierarchy)
        {
            Engine.Lifecycle.CreatePending(this);
        }
    }

    /// <summary>Moves the object under a new parent (or to the scene root), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        // The walk starts at the new parent itself, so it also catches an object being put under
        // itself. It runs before any list changes, so a refused move leaves the tree as it was; a
        // loop would make the parent walks endless.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
            }
        }

        // The old list must be left while Parent still tells which one it is.
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
            Scene = parent.Scene;
        }

        Engine.Lifecycle.ActivationChanged();
        // A move from an inactive parent to an active one can activate the object without any call
        // to SetActive.
        if (ActiveInHierarchy)
        {
            Engine.Lifecycle.CreatePending(this);
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        // Attached and listed before the lifecycle hears of it, so code run from Register can
        // already find the component on this object.
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            Engine.Lifecycle.Register(behaviour);
        }

        Engine.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the earliest added match, or null. The constraint is only "class", so T may also be
    /// an interface.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list: adding a component during enumeration throws, so copy
    /// the result first if that can happen.
    /// </summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.OfType<T>();

    /// <summary>
    /// Checks this object before its descendants, and inactive objects count too.
    /// </summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        foreach (var obj in SelfAndDescendants())
        {
            if (obj.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The direct child of that name, or a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Each name is matched among direct children only, and the first match is final: for
            // "a/b" with two children named a, the result is null if the first has no b, even when
            // the second has one.
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>True when this object is <paramref name="root"/> or lies in its subtree.</summary>
    public bool IsWithin(SceneObject root)
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first object of that name in this object's subtree, this object included.</summary>
    public SceneObject? FindInDescendants(string name) => SelfAndDescendants().FirstOrDefault(o => o.Name == name);

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        // Parents come before their children: A with children B and C, where B holds D, yields A,
        // B, D, C. Each child list is copied when the walk reaches it, so callers may add or
        // remove children meanwhile.
        yield return this;
        foreach (var child in _children.ToArray())
        {
            foreach (var obj in child.SelfAndDescendants())
            {
                yield return obj;
            }
        }
    }

    /// <summary>
    /// Only the containing list lets go of the object; its own Parent and Scene keep their values.
    /// </summary>
    internal void DetachFromParentForDestruction()
    {
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }

    public override string ToString() => $"{Name} ({Tag})";
}
