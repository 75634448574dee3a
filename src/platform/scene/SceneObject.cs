namespace Velmora.Platform;

/// <summary>
/// A thing in the scene: a name, a layer, an activity switch, a transform and a list of components. An
/// object outside any scene is a template: it never wakes, and instantiating copies it into the scene.
/// </summary>
public sealed class SceneObject
{
    private static int _nextInstanceId;

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;

    /// <summary>Creates an object at the root of the current scene.</summary>
    public SceneObject(string name = "Object", bool rect = false)
        : this(name, rect, Scene.Current ?? throw new InvalidOperationException("there is no scene to add to")) { }

    private SceneObject(string name, bool rect, Scene? scene)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref _nextInstanceId);
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (scene is not null)
            scene.AddRoot(this);
    }

    /// <summary>Creates an object that belongs to no scene: a template, or a tree being built.</summary>
    public static SceneObject CreateDetached(string name = "Object", bool rect = false) => new(name, rect, null);

    public string Name { get; set; }

    public int InstanceId { get; }

    public string Tag { get; set; } = "";

    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene this object lives in; none for a template.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate => Scene is null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Doomed;

    public bool IsBeingDestroyed => Doomed || IsDestroyed;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    /// <summary>Switches the object's own activity; setting the activity it already has raises nothing.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// Brings the activity of this object and its subtree up to date. Every object's activity is settled
    /// before any callback runs, so a search made while waking finds the whole tree active.
    /// </summary>
    internal void RefreshActivity()
    {
        List<SceneObject>? changed = null;
        CollectActivityChanges(ref changed);
        Deliver(changed);
    }

    private static void Deliver(List<SceneObject>? changed)
    {
        if (changed is null)
            return;
        foreach (var o in changed)
        {
            // The list can grow while callbacks run; components added meanwhile are handled by AddComponent.
            for (var i = 0; i < o._components.Count; i++)
                o._components[i].RefreshEnabled();
        }
    }

    private void CollectActivityChanges(ref List<SceneObject>? changed)
    {
        var parent = Transform.Parent?.SceneObject;
        var now = _activeSelf && Scene is not null && !IsDestroyed && (parent is null || parent._activeInHierarchy);
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        if (!now)
        {
            foreach (var component in _components)
                component.StopAllRoutines();
        }
        (changed ??= []).Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectActivityChanges(ref changed);
    }

    /// <summary>
    /// Brings trees that were just put into a scene to life together: first every object takes its activity,
    /// so a search from a waking component sees all of them, then the components wake in hierarchy order.
    /// </summary>
    internal static void ActivateTogether(IReadOnlyList<SceneObject> roots)
    {
        List<SceneObject>? changed = null;
        foreach (var root in roots)
            root.CollectActivityChanges(ref changed);
        Deliver(changed);
    }

    // ---- Components --------------------------------------------------------------------------------------

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent(
            (Component)(Activator.CreateInstance(type, nonPublic: true) ?? throw new ArgumentException(type.Name))
        );

    internal Component AddComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("an object has exactly one transform");
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy)
            component.RefreshEnabled();
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void AttachWithoutWaking(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void SetActiveSelfQuietly(bool active) => _activeSelf = active;

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return [.. found];
    }

    /// <summary>The first match on this object or below it, in hierarchy order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
            return null;
        if (!includeInactive && IsTemplate && !_activeSelf)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return [.. found];
    }

    public void CollectBelow<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !(IsTemplate ? _activeSelf : _activeInHierarchy))
            return;
        CollectOwn(into);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectBelow(into, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o._activeInHierarchy && !o.IsTemplate)
                continue;
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    private void CollectOwn<T>(List<T> into)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
        }
    }

    // ---- Hierarchy and destruction ---------------------------------------------------------------------

    internal void MoveUnder(Transform? parent)
    {
        var oldParent = Transform.Parent;
        if (oldParent is not null)
            oldParent.DetachChild(Transform);
        else
            Scene?.RemoveRoot(this);
        var newScene = parent is null ? Scene : parent.SceneObject.Scene;
        if (parent is not null)
            parent.AttachChild(Transform);
        SetSceneRecursive(newScene);
        if (parent is null)
            newScene?.AddRootEntry(this);
        RefreshActivity();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsBeingDestroyed)
            return;
        if (Scene is null)
        {
            DestroyDetached();
            return;
        }
        MarkDoomed();
        Scene.QueueDestroy(this);
    }

    private void MarkDoomed()
    {
        Doomed = true;
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDoomed();
    }

    internal void DestroyDetached()
    {
        IsDestroyed = true;
        foreach (var component in _components)
            component.IsDestroyed = true;
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyDetached();
    }

    public override string ToString() => Path;
}
