namespace Stage;

/// <summary>
/// An object in a scene: a transform, a tag, a layer, an active flag and an ordered list of components.
/// A new object goes into the scene being built, or else the active scene.
/// </summary>
public sealed class SceneObject : EngineObject, IPlaced
{
    private readonly List<Component> _components;
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an active, empty object in the scene being built or the active scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, StageApp.Current.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>Creates an object as <see cref="SceneObject(string)"/> does, with room for <paramref name="components"/> components, its transform included.</summary>
    internal SceneObject(string name, int components)
        : this(name, StageApp.Current.Scenes.SceneForNewObjects, components)
    {
    }

    internal SceneObject(string name, Scene scene, int components = 4)
    {
        _components = new List<Component>(components);
        Name = name;
        Transform = new Transform();
        AttachComponent(Transform);
        Scene = scene;
        ActiveInHierarchy = true;
        scene.AddRoot(this);
    }

    /// <inheritdoc />
    public override string Name { get; set; }

    /// <summary>The object's transform, always its first component.</summary>
    public Transform Transform { get; }

    ref int IPlaced.Place => ref Transform._siblingPlace;

    /// <summary>The tag, "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The components of the object in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Sets the object's own active flag; components are activated or deactivated to match.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        StageApp.Current.World.RefreshHierarchy(this);
    }

    /// <summary>Sets the active flag without running the lifecycle (for objects being built).</summary>
    internal void SetActiveSelfQuietly(bool active)
    {
        _activeSelf = active;
        ActiveInHierarchy = active && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a new component of the given type, which must derive from <see cref="Component"/> and have a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type} cannot be added as a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        StageApp.Current.World.Refresh(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>The first component of type <typeparamref name="T"/> on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    /// <summary>The first component of the given type on this object.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    /// <summary>True when the object has a component of type <typeparamref name="T"/>, given back in <paramref name="component"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        T? own = GetComponent<T>();
        if (own is not null)
            return own;
        // By index: a foreach over the read-only list would allocate its enumerator on every search.
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        foreach (Transform child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy)
                continue;
            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the instance method <paramref name="methodName"/> on every component of this object that has one
    /// (taking no argument, or one that accepts <paramref name="argument"/>). Nothing happens when none has it
    /// or when the object is inactive; an exception in a receiver is logged.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        if (IsDestroyed || !ActiveInHierarchy)
            return;
        // The receivers are taken first, as one may add or remove components; a pooled copy keeps the call from allocating.
        int count = _components.Count;
        Component[] receivers = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(receivers);
        try
        {
            for (int i = 0; i < count; i++)
                MessageDispatcher.Send(receivers[i], methodName, argument);
        }
        finally
        {
            Array.Clear(receivers, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(receivers);
        }
    }

    /// <summary>The first active object with the given name, in scene and hierarchy order.</summary>
    public static SceneObject? Find(string name) => StageApp.Current.World.FindObject(o => o.Name == name);

    /// <summary>The first active object with the given tag.</summary>
    public static SceneObject? FindWithTag(string tag) => StageApp.Current.World.FindObject(o => o.Tag == tag);

    /// <summary>All active objects with the given tag.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => StageApp.Current.World.FindObjects(o => o.Tag == tag);

    internal override void DestroyNow() => StageApp.Current.World.DestroyObject(this);

    internal void MarkDestroyed() => IsDestroyed = true;
}
