using System.Collections;
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// A piece of behaviour or data on a <see cref="SceneObject"/>. The scene calls the virtual callbacks below;
/// only components that override a per-frame callback are put on that callback's list.
/// </summary>
public abstract class Component
{
    private static int _nextInstanceId;

    private SceneObject? _sceneObject;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool EnabledDelivered;
    internal bool StartPending;
    internal bool HasStarted;
    internal bool Doomed;
    internal readonly int[] ListSlots = [-1, -1, -1];
    internal List<Routine>? Routines;

    protected Component()
    {
        InstanceId = Interlocked.Increment(ref _nextInstanceId);
    }

    /// <summary>Unique among live components: the key pools and caches use.</summary>
    public int InstanceId { get; }

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("component not attached");

    public Transform Transform => SceneObject.Transform;

    public string Name => _sceneObject?.Name ?? GetType().Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call that destroys it (or its object) until the end of the frame, and after.</summary>
    public bool IsBeingDestroyed => Doomed || IsDestroyed || (_sceneObject?.IsBeingDestroyed ?? false);

    /// <summary>The component's own switch; its object's activity is separate.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not being destroyed.</summary>
    public bool IsActiveAndEnabled => EnabledDelivered;

    internal Scene? Scene => _sceneObject?.Scene;

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    // ---- Callbacks -------------------------------------------------------------------------------------

    /// <summary>Runs once, when the object is first active in a scene (also for a disabled component).</summary>
    protected internal virtual void Awakened() { }

    /// <summary>Runs each time the component becomes enabled on an active object.</summary>
    protected internal virtual void BecameEnabled() { }

    /// <summary>Runs each time the component stops being enabled on an active object.</summary>
    protected internal virtual void BecameDisabled() { }

    /// <summary>Runs once, before the component's first frame or physics step.</summary>
    protected internal virtual void Started() { }

    /// <summary>Every frame, after the physics steps.</summary>
    protected internal virtual void Frame() { }

    /// <summary>Every frame, after the frame callbacks and routines.</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>Every physics step, before the simulation.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>Runs once when the component is destroyed, if it ever woke.</summary>
    protected internal virtual void Destroying() { }

    /// <summary>Runs once at quit, before everything is disabled and destroyed.</summary>
    protected internal virtual void Quitting() { }

    /// <summary>Runs when the window gains or loses focus; quitting counts as losing it.</summary>
    protected internal virtual void FocusChanged(bool focused) { }

    protected internal virtual void TriggerEntered(Collider other) { }

    protected internal virtual void TriggerStayed(Collider other) { }

    protected internal virtual void TriggerExited(Collider other) { }

    protected internal virtual void CollisionEntered(Collision collision) { }

    protected internal virtual void CollisionStayed(Collision collision) { }

    protected internal virtual void CollisionExited(Collision collision) { }

    // ---- Activity ---------------------------------------------------------------------------------------

    internal void RefreshEnabled()
    {
        var owner = _sceneObject;
        if (owner is null)
            return;
        var scene = owner.Scene;
        var active = owner.ActiveInHierarchy && scene is not null && !IsDestroyed;
        if (active && !Awoken)
        {
            Awoken = true;
            scene!.Call(this, Awakened, "Awakened");
            // Waking may have changed the object's activity or this component's switch.
            active = owner.ActiveInHierarchy && !IsDestroyed;
        }
        var shouldBeEnabled = active && _enabled && !Doomed;
        if (shouldBeEnabled == EnabledDelivered)
            return;
        EnabledDelivered = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            scene!.Register(this);
            scene.Call(this, BecameEnabled, "BecameEnabled");
        }
        else
        {
            scene?.Unregister(this);
            if (scene is not null)
                scene.Call(this, BecameDisabled, "BecameDisabled");
        }
    }

    // ---- Routines ---------------------------------------------------------------------------------------

    /// <summary>
    /// Runs the routine to its first wait inside this call. On an inactive object it does nothing and the
    /// handle returned has already finished.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var scene = Scene;
        var handle = new Routine(this, routine);
        if (scene is null || !SceneObject.ActiveInHierarchy || IsBeingDestroyed)
        {
            handle.Finish();
            return handle;
        }
        (Routines ??= []).Add(handle);
        scene.Routines.Start(handle);
        return handle;
    }

    /// <summary>Stops a routine of this component; a finished one, or the one now running, is harmless.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Finish();
        Routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (Routines is null)
            return;
        foreach (var routine in Routines.ToArray())
            routine.Finish();
        Routines.Clear();
    }

    // ---- Shortcuts --------------------------------------------------------------------------------------

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public bool Has<T>()
        where T : class => SceneObject.GetComponent<T>() is not null;

    /// <summary>Destroys an object at the end of the frame; from this call on it is in no update or query.</summary>
    public static void Destroy(SceneObject? target) => target?.Destroy();

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsBeingDestroyed)
            return;
        if (target is Transform)
            throw new InvalidOperationException("a transform goes only with its object");
        target.Doomed = true;
        if (target.Scene is { } scene)
            scene.QueueDestroy(target);
        else
        {
            target.IsDestroyed = true;
            target._sceneObject?.RemoveComponent(target);
        }
    }

    /// <summary>Builds a copy of a template (or of a live object) in the scene; it wakes inside the call.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool keepWorld = false) =>
        Cloner.Instantiate(template, parent, keepWorld, null, null);

    public static SceneObject Instantiate(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Cloner.Instantiate(template, parent, false, position, rotation);

    public static T Instantiate<T>(T template, Transform? parent = null, bool keepWorld = false)
        where T : Component => Cloner.Counterpart(template, Instantiate(template.SceneObject, parent, keepWorld));

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component =>
        Cloner.Counterpart(template, Instantiate(template.SceneObject, position, rotation, parent));

    public override string ToString() => $"{Name} ({GetType().Name})";
}
