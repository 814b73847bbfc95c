namespace Engine.Core;

/// <summary>A node of the scene tree: a name, a layer, an active flag, a transform and an ordered list of components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an object at the top of the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, null) { }

    /// <summary>Creates an object under <paramref name="parent"/> (local pose zero), or at the top of the active scene.</summary>
    public SceneObject(string name, Transform? parent)
    {
        Name = name;
        Runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        Transform = new Transform(this);
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
            _layer = parent.SceneObject.Layer;
        }
        else
        {
            Runtime.ActiveScene.AddRoot(this);
        }
        Runtime.Created(this);
    }

    /// <summary>The runtime this object lives in.</summary>
    public Runtime Runtime { get; }

    /// <summary>The object's name; used by path lookups.</summary>
    public string Name { get; set; }

    /// <summary>The physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The pose and place in the tree.</summary>
    public Transform Transform { get; }

    /// <summary>The scene this object belongs to.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>False from the moment the object (or an ancestor) is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>Components in the order they were added.</summary>
    public ReadOnlyListView<Component> Components => new(_components);

    /// <summary>Activates or deactivates the object; deactivation disables its subtree's components and stops their routines.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActiveInHierarchy)
    {
        if (wasActiveInHierarchy != ActiveInHierarchy) Runtime.ActiveChanged(this, ActiveInHierarchy);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; its creation hook runs now when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a type known only at run time.</summary>
    public Component AddComponent(Type type) => AddComponent((Component)(Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"Cannot create component {type.Name}.")));

    /// <summary>Adds an already constructed component.</summary>
    public Component AddComponent(Component component)
    {
        if (component.SceneObject != null) throw new InvalidOperationException("The component is already attached.");
        component.SceneObject = this;
        _components.Add(component);
        Runtime.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first live component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Finds a component assignable to <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every live component assignable to <typeparamref name="T"/>.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component assignable to <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o._activeSelf) return;
            foreach (Component c in o._components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
            foreach (Transform child in o.Transform.Children) Collect(child.SceneObject, into, inactive);
        }
    }

    /// <summary>The first component assignable to <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            T? c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys this object and its subtree at the end of the frame; <see cref="IsAlive"/> is false at once.</summary>
    public void Destroy() => Runtime.Destroy(this);

    /// <summary>Keeps this top-level object (and its subtree) when another scene is loaded in place of the current one.</summary>
    public void SurviveSceneLoads()
    {
        if (Transform.Parent != null) throw new InvalidOperationException($"Only top-level objects survive scene loads ('{Name}' has a parent).");
        if (Scene == Runtime.Survivors) return;
        Scene?.RemoveRoot(this);
        Runtime.Survivors.AddRoot(this);
        SetSceneRecursive(Runtime.Survivors);
    }

    /// <summary>True when <paramref name="obj"/> is not null and alive.</summary>
    public static bool Live(SceneObject? obj) => obj != null && obj.IsAlive;

    internal void MarkDead()
    {
        IsAlive = false;
        foreach (Transform child in Transform.Children) child.SceneObject.MarkDead();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
