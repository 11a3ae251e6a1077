namespace Quenbay.Engine.Objects;

/// <summary>A node of a scene: a transform and the components that give it looks and behaviour.</summary>
public sealed class SceneObject
{
    private static readonly Stack<List<Component>> ScratchLists = new();

    private readonly List<Component> _components = [];
    private Scene? _rootScene;

    public SceneObject(string name, Transform? parent = null, bool active = true)
        : this(name, new Transform(), parent, active)
    {
    }

    public SceneObject(string name, Transform transform, Transform? parent, bool active = true)
    {
        Name = name;
        Transform = transform;
        ActiveSelf = active;
        Layer = parent?.Owner.Layer ?? 0;
        transform.AttachTo(this);
        if (parent is null)
        {
            ActiveInHierarchy = active;
            MoveToScene(Scenes.Target);
        }
        else
        {
            transform.SetParent(parent);
        }
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The layer, 0 to 31, by which cameras and raycasts select objects.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; }

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Scene? Scene => Transform.Root.Owner._rootScene;

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        _components.Add(component);
        component.CreateIfActive();
        component.RefreshEnabled();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Owner;
            if (includeInactive || child.ActiveSelf)
            {
                found = child.GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>Appends the matching components of this object and its descendants, depth first.</summary>
    public List<T> GetAllInChildren<T>(List<T>? results = null, bool includeInactive = true) where T : class
    {
        results ??= [];
        GetAll(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Owner;
            if (includeInactive || child.ActiveSelf)
            {
                child.GetAllInChildren(results, includeInactive);
            }
        }

        return results;
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParent<T>();

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Owner.SetLayerRecursively(layer);
        }
    }

    /// <summary>Switches the object. Every affected component hears of it before this returns, and may switch it again.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        RefreshActivation();
        Transform.Parent?.NotifyChildrenChanged();
    }

    /// <summary>Destroys the object and its descendants after this frame's updates, or after the given scaled seconds.</summary>
    public void Destroy(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        DestroyTree();
        Transform.Detach();
        MoveToScene(null);
    }

    /// <summary>Makes the object a root that no scene unload destroys.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null, keepWorld: true);
        MoveToScene(Scenes.Persistent);
    }

    public override string ToString() => Name;

    internal void MoveToScene(Scene? scene)
    {
        _rootScene?.RemoveRoot(this);
        _rootScene = scene;
        scene?.AddRoot(this);
    }

    internal void Remove(Component component) => _components.Remove(component);

    // The whole subtree knows its new state before any callback runs, and children hear before their parents,
    // so a component finds the parts of its own template ready.
    internal void RefreshActivation()
    {
        var affected = ScratchLists.TryPop(out var list) ? list : [];
        PropagateActivation(Transform.Parent?.Owner.ActiveInHierarchy ?? true, affected);
        foreach (var component in affected)
        {
            component.CreateIfActive();
        }

        foreach (var component in affected)
        {
            component.RefreshEnabled();
        }

        affected.Clear();
        ScratchLists.Push(affected);
    }

    private void PropagateActivation(bool parentActive, List<Component> affected)
    {
        var active = parentActive && ActiveSelf;
        if (ActiveInHierarchy == active)
        {
            return;
        }

        ActiveInHierarchy = active;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Owner.PropagateActivation(active, affected);
        }

        foreach (var component in _components)
        {
            if (!active)
            {
                component.StopAllRoutines();
            }

            affected.Add(component);
        }
    }

    // Parents go first, so that they can still unsubscribe from living children.
    private void DestroyTree()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            component.Shutdown();
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.Owner.DestroyTree();
        }
    }
}
