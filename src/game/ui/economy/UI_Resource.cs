using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One slot of the resource HUD, bound to one of the player's balances: its label follows the balance and
/// it pulses at every gain and loss. A fixed slot names its type and follows it while enabled; a pooled list
/// entry gets its type from <see cref="Initialize"/>. Flying resource particles aim at <see cref="Attraction"/>.
/// </summary>
public sealed class UI_Resource : Poolable
{
    /// <summary>The type of a fixed slot; empty on list entries, which are given theirs.</summary>
    [Authored]
    private ResourceType? _type;

    /// <summary>Shows the icon of the type a list entry is given.</summary>
    [Authored]
    private Image? _icon;

    /// <summary>The balance with its inline icon.</summary>
    [Authored]
    private UI_DefaultIntLabel? _label;

    /// <summary>Where flying particles land; the slot itself when empty.</summary>
    [Authored]
    private Transform? _attraction;

    /// <summary>The pulse played when the balance changes.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>Offered to listeners; the slot itself never raises it.</summary>
#pragma warning disable CS0067 // offered for listeners; nothing in the slot raises it
    public event Action? OnGained;
#pragma warning restore CS0067

    private ResourceType? _initializedType;
    private IResource? _resource;
    private bool _wasEnabled;

    public Transform Attraction => _attraction.Exists() ? _attraction : Transform;

    public ResourceType? Type => _initializedType ?? _type;

    public ResourceType? GetResourceType() => Type;

    public void Initialize(ResourceType resourceType)
    {
        _initializedType = resourceType;
        if (_icon.Exists())
            _icon.Sprite = resourceType.Sprite;
        OnEnableInitialization();
    }

    /// <summary>Binds the slot to the player's balance of its type, leaving any balance it followed before.</summary>
    public void OnEnableInitialization()
    {
        _wasEnabled = true;
        Detach();
        _resource = MonoServices.Get<PlayerResources>()?.Resources?.Get(Type);
        if (_resource is null)
            return;
        Set(_resource);
        _resource.OnUpdated += Set;
        _resource.OnAdded += Gain;
        _resource.OnRemoved += Gain;
    }

    public void OnDisableInitialization()
    {
        if (!_wasEnabled)
            return;
        _wasEnabled = false;
        Detach();
    }

    public void Set(IResource resource) => _label?.Set(resource.Get(), resource.Balance);

    /// <summary>Pulses at any change; the amount does not matter.</summary>
    public void Gain(int balance) => Play();

    /// <summary>Starts the pulse unless one is running: quick gains in a row do not restart it.</summary>
    public void Play()
    {
        if (_animations.Exists() && !_animations.Playing)
            _animations.Play();
    }

    protected override void BecameEnabled()
    {
        if (_type is not null)
            OnEnableInitialization();
    }

    protected override void BecameDisabled()
    {
        if (_type is not null)
            OnDisableInitialization();
    }

    protected override void Destroying()
    {
        base.Destroying();
        // The balances live for the whole run; an entry destroyed with its level must not stay on them.
        Detach();
    }

    private void Detach()
    {
        if (_resource is null)
            return;
        _resource.OnUpdated -= Set;
        _resource.OnAdded -= Gain;
        _resource.OnRemoved -= Gain;
    }
}
