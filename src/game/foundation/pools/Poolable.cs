using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Base of pooled things (sounds, effects, pop-ups, projectiles): the caller asks the template for an
/// instance and the instance goes back when done, instead of being made and destroyed each time.
/// </summary>
public abstract class Poolable : Component
{
    /// <summary>Whether <see cref="ReturnAll"/> may take this template's instances back.</summary>
    [Authored]
    protected bool _allReturnable = true;

    /// <summary>Whether the pool is capped at <see cref="_limit"/> live copies.</summary>
    [Authored]
    protected bool _shouldLimit;

    /// <summary>The cap when <see cref="_shouldLimit"/> is set; below 1 counts as 1.</summary>
    [Authored]
    protected int _limit = 100;

    /// <summary>The pool key once set; every copy carries its template's.</summary>
    [Authored]
    private int _identity;

    /// <summary>Whether the pool key has been set.</summary>
    [Authored]
    private bool _initialized;

    public int Limit => _limit;

    public bool AllReturnable => _allReturnable;

    public bool ShouldLimit => _shouldLimit;

    /// <summary>The pool key: the template's instance number, copied into every instance.</summary>
    public int Identity
    {
        get => _initialized ? _identity : InstanceId;
        set
        {
            _identity = value;
            _initialized = true;
        }
    }

    public T Get<T>(bool active)
        where T : Poolable
    {
        var instance = ObjectPools.Get(this).Get<T>();
        instance.SceneObject.SetActive(active);
        return instance;
    }

    public T Get<T>(Transform parent, bool resetPosition)
        where T : Poolable
    {
        var instance = ObjectPools.Get(this).Get<T>();
        instance.SceneObject.SetActive(true);
        instance.Transform.SetParent(parent);
        if (resetPosition)
            instance.Transform.LocalPosition = Vector3.Zero;
        return instance;
    }

    public T Get<T>(Transform parent, bool reset, bool active)
        where T : Poolable => Take<T>(parent, reset, active, resetScale: true);

    /// <summary>As the transform form, applied to the instance's own interface rectangle.</summary>
    public T Get<T>(RectTransform parent, bool reset, bool active)
        where T : Poolable => Take<T>(parent, reset, active, resetScale: true);

    public T GetDontResetScale<T>(Transform parent, bool reset, bool active)
        where T : Poolable => Take<T>(parent, reset, active, resetScale: false);

    private T Take<T>(Transform parent, bool reset, bool active, bool resetScale)
        where T : Poolable
    {
        var instance = ObjectPools.Get(this).Get<T>();
        instance.SceneObject.SetActive(active);
        instance.Transform.SetParent(parent);
        if (reset)
        {
            instance.Transform.LocalPosition = Vector3.Zero;
            if (resetScale)
                instance.Transform.LocalScale = Vector3.One;
            instance.Transform.LocalEulerAngles = Vector3.Zero;
        }
        return instance;
    }

    /// <summary>Back to the pool, inactive and detached to the scene root.</summary>
    public void Return() => Return(false, true);

    public void Return(bool active, bool unparent)
    {
        // A copy going with its level is not taken back: the pool would keep it, and the level through it.
        if (IsBeingDestroyed)
            return;
        var pool = ObjectPools.Get(this);
        if (unparent)
            Transform.SetParent(null);
        SceneObject.SetActive(active);
        pool.Return(this);
    }

    public void ReturnAll()
    {
        if (AllReturnable)
            ObjectPools.Get(this).ReturnAll();
    }

    protected override void Destroying() => ObjectPools.Forget(this);
}
