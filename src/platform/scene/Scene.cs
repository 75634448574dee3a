namespace Velmora.Platform;

/// <summary>
/// The world that runs: its root objects, clock, random source, input, physics, canvases, animation,
/// particles and sound. One frame is input, physics steps, animation, frame callbacks, routines, late
/// callbacks, pending destruction, then layout; the desktop draws after it.
/// </summary>
public sealed class Scene : IDisposable
{
    private readonly List<SceneObject> _roots = [];
    private readonly CallbackList _frame = new(CallbackTable.FrameSlot);
    private readonly CallbackList _late = new(CallbackTable.LateFrameSlot);
    private readonly CallbackList _physics = new(CallbackTable.PhysicsStepSlot);
    private readonly List<Component> _pendingStart = [];
    private readonly List<object> _destroyQueue = [];
    private float _physicsDebt;
    private bool _quitting;
    private ContentException? _failure;

    public Scene(int seed = 1, IClock? clock = null)
    {
        Random = new RandomSource(seed);
        Clock = clock ?? new SystemClock();
        Routines = new RoutineScheduler(this);
        Input = new InputState(this);
        Physics = new PhysicsWorld(this);
        Canvas = new CanvasSystem(this);
        Particles = new ParticleWorld(this);
        Navigation = new NavigationWorld();
        Animation = new AnimationWorld();
        Audio = new AudioWorld(this);
        Current = this;
    }

    /// <summary>The scene that new objects join; the game has one at a time.</summary>
    public static Scene? Current { get; private set; }

    public SceneTime Time { get; } = new();

    public RandomSource Random { get; }

    /// <summary>The wall clock, for dates; tests give a fixed one.</summary>
    public IClock Clock { get; }

    public Screen Screen { get; } = new();

    public Lighting Lighting { get; } = new();

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public CanvasSystem Canvas { get; }

    public ParticleWorld Particles { get; }

    public NavigationWorld Navigation { get; }
    public AnimationWorld Animation { get; }

    public AudioWorld Audio { get; }

    internal RoutineScheduler Routines { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    // ---- The frame ---------------------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (capped at 0.1).</summary>
    public void Tick(float deltaTime)
    {
        ThrowIfFailed();
        Time.BeginFrame(deltaTime);
        Input.BeginFrame();
        Canvas.ProcessPointer();

        _physicsDebt += Time.Delta;
        while (_physicsDebt >= SceneTime.FixedStep)
        {
            _physicsDebt -= SceneTime.FixedStep;
            StepPhysics();
        }
        Physics.Interpolation = _physicsDebt / SceneTime.FixedStep;

        RunPendingStarts();
        Animation.Step(Time.Delta);
        _frame.Run(this);
        Routines.StepAll();
        _late.Run(this);
        Particles.Step(Time.Delta, Time.UnscaledDelta);
        Audio.Step(Time.UnscaledDelta);
        ProcessDestroyQueue();
        Canvas.Layout();
        Input.EndFrame();
        ThrowIfFailed();
    }

    /// <summary>
    /// Ends the run over content it cannot go on without (a level that does not build): the frame goes on to
    /// its end, and from then on every tick throws the problems, as a scene file that does not build would.
    /// </summary>
    public void Fail(ContentException problems) => _failure ??= problems;

    /// <summary>Throws the problems that ended the run, if something did.</summary>
    public void ThrowIfFailed()
    {
        if (_failure is not null)
            throw _failure;
    }

    private void StepPhysics()
    {
        Time.InPhysicsStep = true;
        try
        {
            RunPendingStarts();
            _physics.Run(this);
            Physics.Step(SceneTime.FixedStep);
            Physics.DispatchContacts();
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var component in batch)
        {
            if (component.HasStarted)
                continue;
            if (!component.IsActiveAndEnabled || component.IsBeingDestroyed)
            {
                // Started later, when it is enabled again.
                component.StartPending = false;
                continue;
            }
            component.HasStarted = true;
            component.StartPending = false;
            Call(component, component.Started, "Started");
        }
    }

    /// <summary>Runs one per-frame callback of a started, live component; a failure is logged.</summary>
    internal void RunListed(Component component, int slot)
    {
        if (!component.HasStarted || component.IsBeingDestroyed)
            return;
        try
        {
            switch (slot)
            {
                case CallbackTable.FrameSlot:
                    component.Frame();
                    break;
                case CallbackTable.LateFrameSlot:
                    component.LateFrame();
                    break;
                default:
                    component.PhysicsStep();
                    break;
            }
        }
        catch (Exception error)
        {
            LogFailure(
                component,
                slot switch
                {
                    CallbackTable.FrameSlot => "Frame",
                    CallbackTable.LateFrameSlot => "LateFrame",
                    _ => "PhysicsStep",
                },
                error
            );
        }
    }

    private static void LogFailure(Component component, string name, Exception error) =>
        Log.Error($"{name} of {component.SceneObject.Path} ({component.GetType().Name}) failed: {error}");

    /// <summary>Runs a callback; an exception is logged with the object's path and the frame goes on.</summary>
    internal void Call(Component component, Action callback, string name)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            LogFailure(component, name, error);
        }
    }

    /// <summary>
    /// Runs a contact or other callback with an argument on a live, woken component, logging a failure.
    /// A static callback keeps the call free of allocation.
    /// </summary>
    public void Notify<TArg>(Component component, TArg argument, Action<Component, TArg> callback, string name)
    {
        if (component.IsBeingDestroyed || !component.Awoken)
            return;
        try
        {
            callback(component, argument);
        }
        catch (Exception error)
        {
            LogFailure(component, name, error);
        }
    }

    // ---- Registration -----------------------------------------------------------------------------------

    internal void Register(Component component)
    {
        var (frame, late, physics) = CallbackTable.For(component.GetType());
        if (frame)
            _frame.Add(component);
        if (late)
            _late.Add(component);
        if (physics)
            _physics.Add(component);
        if (!component.HasStarted && !component.StartPending)
        {
            component.StartPending = true;
            _pendingStart.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        _frame.Remove(component);
        _late.Remove(component);
        _physics.Remove(component);
    }

    internal void AddRoot(SceneObject root)
    {
        root.SetSceneRecursive(this);
        AddRootEntry(root);
        root.RefreshActivity();
    }

    internal void AddRootEntry(SceneObject root)
    {
        if (!_roots.Contains(root))
            _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Puts a detached tree (a loaded scene or level) into this scene; it wakes inside the call.</summary>
    public void Add(SceneObject detachedRoot)
    {
        if (detachedRoot.Scene is not null)
            throw new InvalidOperationException($"{detachedRoot.Path} is already in a scene");
        if (detachedRoot.Transform.Parent is not null)
            throw new InvalidOperationException($"{detachedRoot.Path} is not a root");
        AddRoot(detachedRoot);
    }

    // ---- Searches ---------------------------------------------------------------------------------------

    /// <summary>The first component of a class on an active object, woken or not, in hierarchy order.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots.ToArray())
        {
            if (root.IsBeingDestroyed)
                continue;
            var found = FindBelow<T>(root, includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static T? FindBelow<T>(SceneObject o, bool includeInactive)
        where T : class
    {
        if (o.IsBeingDestroyed || (!includeInactive && !o.ActiveInHierarchy))
            return null;
        var own = o.GetComponent<T>();
        if (own is not null && (own is not Component c || !c.IsBeingDestroyed))
            return own;
        foreach (var child in o.Transform.Children)
        {
            var found = FindBelow<T>(child.SceneObject, includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots.ToArray())
            CollectAll(root, found, includeInactive);
        return found;
    }

    private static void CollectAll<T>(SceneObject o, List<T> found, bool includeInactive)
        where T : class
    {
        if (o.IsBeingDestroyed || (!includeInactive && !o.ActiveInHierarchy))
            return;
        foreach (var component in o.Components)
        {
            if (component is T match && !component.IsBeingDestroyed)
                found.Add(match);
        }
        foreach (var child in o.Transform.Children)
            CollectAll(child.SceneObject, found, includeInactive);
    }

    /// <summary>Every root object and its descendants, active or not, in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (var i = _roots.Count - 1; i >= 0; i--)
            stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            var children = o.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
                stack.Push(children[i].SceneObject);
        }
    }

    // ---- Destruction ------------------------------------------------------------------------------------

    internal void QueueDestroy(object target)
    {
        // The doomed thing leaves every callback list from this call on; it is disabled at the end of the frame.
        if (target is SceneObject o)
        {
            foreach (var component in Descendants(o).SelectMany(d => d.Components))
                Unregister(component);
        }
        else if (target is Component c)
            Unregister(c);
        _destroyQueue.Add(target);
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        yield return o;
        foreach (var child in o.Transform.Children)
        {
            foreach (var d in Descendants(child.SceneObject))
                yield return d;
        }
    }

    private void ProcessDestroyQueue()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject o when !o.IsDestroyed:
                    DestroyNow(o);
                    break;
                case Component c when !c.IsDestroyed:
                    DestroyComponentNow(c);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    /// <summary>Destroys an object and its children at once: disable, then destroy, once each.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        if (target.Scene is null)
        {
            target.DestroyDetached();
            return;
        }
        target.Doomed = true;
        DestroyNow(target);
    }

    private void DestroyNow(SceneObject target)
    {
        var doomed = Descendants(target).ToList();
        foreach (var o in doomed)
        {
            o.Doomed = true;
            foreach (var component in o.Components)
                component.StopAllRoutines();
        }
        foreach (var o in doomed)
        {
            foreach (var component in o.Components.ToArray())
            {
                if (component.EnabledDelivered)
                {
                    component.EnabledDelivered = false;
                    Unregister(component);
                    Call(component, component.BecameDisabled, "BecameDisabled");
                }
            }
        }
        foreach (var o in doomed)
        {
            foreach (var component in o.Components.ToArray())
            {
                if (component.Awoken)
                    Call(component, component.Destroying, "Destroying");
                component.IsDestroyed = true;
            }
            o.IsDestroyed = true;
        }
        var parent = target.Transform.Parent;
        if (parent is not null)
            parent.DetachChild(target.Transform);
        else
            _roots.Remove(target);
    }

    private void DestroyComponentNow(Component component)
    {
        component.StopAllRoutines();
        if (component.EnabledDelivered)
        {
            component.EnabledDelivered = false;
            Unregister(component);
            Call(component, component.BecameDisabled, "BecameDisabled");
        }
        if (component.Awoken)
            Call(component, component.Destroying, "Destroying");
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponent(component);
    }

    // ---- Focus and quitting -----------------------------------------------------------------------------

    /// <summary>Tells every live component that the window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (!focused)
            Input.CancelAll();
        foreach (var component in FindAll<Component>())
        {
            if (component.IsActiveAndEnabled)
                Call(component, () => component.FocusChanged(focused), "FocusChanged");
        }
    }

    /// <summary>Ends the run: focus is lost, a quit notice goes out, then everything is disabled and destroyed.</summary>
    public void Quit()
    {
        if (_quitting)
            return;
        SetFocus(false);
        _quitting = true;
        foreach (var component in FindAll<Component>(includeInactive: true))
        {
            if (component.Awoken)
                Call(component, component.Quitting, "Quitting");
        }
        foreach (var root in _roots.ToArray())
        {
            root.Doomed = true;
            DestroyNow(root);
        }
        Physics.Dispose();
        Audio.Dispose();
    }

    public void Dispose()
    {
        Quit();
        if (Current == this)
            Current = null;
    }
}
