using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Base of every service: a scene component that runs its own start-up once, when it wakes or when it is
/// first fetched, and then files itself under its class.
/// </summary>
public abstract class MonoService : Component, IService
{
    public virtual bool Initialized { get; set; }

    public virtual void Initialize()
    {
        if (Initialized)
            return;
        Initialization();
        MonoServices.Register(this);
        Initialized = true;
    }

    /// <summary>The service's own start-up: fetching the services it needs, loading what it saved.</summary>
    protected abstract void Initialization();

    protected override void Awakened() => Initialize();

    protected override void Destroying() => MonoServices.Unregister(this);
}
