namespace Slidelock.Engine.Core;

/// <summary>
/// A named node of a scene: a transform, a tag, an own active flag and the components attached to it.
/// Created and found through the running <see cref="World"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private string name = "";

    internal SceneObject(World world, string name, int serial)
    {
        // Must be set before Name, because the Name setter raises World.HierarchyVersion.
        World = world;
        Name = name;
        Serial = serial;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name
    {
        get => name;
        set
        {
            name = value;
            // Transform.Path caches its string against this version; without the increase, this
            // object and its descendants would keep returning paths with the old name.
            World.HierarchyVersion++;
        }
    }

    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept across scene loads.</summary>
    public bool Persistent { get; internal set; }

    internal int Serial { get; }

    /// <summary>Carries a component that widget hit tests rest on: its moves and visibility change them.</summary>
    internal bool ShapesWidgetTree { get; private set; }

    internal bool HasBeenActive { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public string Path => Transform.Path;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException("a component belongs to one scene object");
        }

        component.Attach(this);
        components.Add(component);
        if (component.ShapesWidgetTree)
        {
            ShapesWidgetTree = true;
            World.WidgetTreeChanged();
        }

        World.Register(component);
        if (activeInHierarchy)
        {
            World.Wake(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                World.NoteAsk(this, typeof(T), true);
                return t;
            }
        }

        World.NoteAsk(this, typeof(T), false);
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new MissingReferenceException($"{Path} has no {typeof(T).Name}");

    /// <summary>This object first, then its descendants depth first; inactive ones included when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it. Inactive objects are included by default,
    /// unlike in GetComponentInChildren.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SceneObject.GetComponentsInChildren(into, includeInactive);
        }
    }

    /// <summary>Finds a descendant by a path relative to this object ("status/Text").</summary>
    public SceneObject? Find(string relativePath) => Transform.Find(relativePath)?.SceneObject;

    public SceneObject CreateChild(string name)
    {
        var child = World.CreateObject(name);
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>Calls every public or private instance method of that name, with no argument or the one given.</summary>
    public void SendMessage(string method, object? argument = null) => World.SendMessage(this, method, argument);

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Runs after Transform.SetParent has changed the links. A child takes over its new parent's
    /// persistence, while an object that becomes a root keeps the value it had.
    /// </summary>
    internal void ParentChanged()
    {
        if (Parent is not null && Persistent != Parent.Persistent)
        {
            SetPersistent(Parent.Persistent);
        }

        RefreshActive();
    }

    /// <summary>
    /// A scene load tests persistence on roots only and destroys a root with its whole subtree, so
    /// the flag is pushed down to keep descendants in step with their root.
    /// </summary>
    internal void SetPersistent(bool value)
    {
        Persistent = value;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SceneObject.SetPersistent(value);
        }
    }

    internal void RefreshActive()
    {
        var parentActive = Parent?.activeInHierarchy ?? true;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        if (ShapesWidgetTree)
        {
            World.WidgetTreeChanged();
        }

        if (now)
        {
            World.ObjectActivated(this);
        }
        else
        {
            World.ObjectDeactivated(this);
        }

        // Indexed, as in the other walks here: parts are shown and hidden during play, and a foreach over the
        // read-only list would box its enumerator each time.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SceneObject.RefreshActive();
        }
    }

    internal void DetachRoot()
    {
        activeInHierarchy = false;
        if (ShapesWidgetTree)
        {
            World.WidgetTreeChanged();
        }
    }

    /// <summary>Whether this object or one below it carries a widget, canvas or selectable.</summary>
    internal bool TreeShapesWidgets()
    {
        if (ShapesWidgetTree)
        {
            return true;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.TreeShapesWidgets())
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Path;
}
