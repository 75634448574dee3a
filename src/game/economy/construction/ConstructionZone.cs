using System.Globalization;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The pay pad of a site: while the player's vehicle stands on it, it takes the site's resource from the
/// player's balance in growing portions (1, 2, 3...) until the price is paid.
/// </summary>
public sealed class ConstructionZone : Component
{
    /// <summary>Seconds between payments.</summary>
    public const float RATE = 0.12f;

    /// <summary>The first portion, in units of resource.</summary>
    public const int AMOUNT = 1;

    /// <summary>Shows the amount left.</summary>
    [Authored]
    private Text? _text;

    /// <summary>The pulse played at each payment.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>Shows the paying resource's icon.</summary>
    [Authored]
    private Image? _icon;

    /// <summary>Where the icon stands.</summary>
    [Authored]
    private Transform? _iconTransform;

    private Truck? _player;
    private Construction? _construction;
    private PlayerResources? _playerResources;
    private ParticleSystem? _particle;
    private float _timer;
    private int _amount = AMOUNT;

    public Transform? Icon => _iconTransform;

    /// <summary>The vehicle standing on the pad, or none.</summary>
    public Truck? Player => _player.Exists() ? _player : null;

    public Construction? Construction => _construction;

    public void Initialize(Construction construction, Transform? pivot, Vector3 size)
    {
        _playerResources = MonoServices.Get<PlayerResources>();
        Transform.LocalPosition = pivot.Exists() ? pivot!.LocalPosition : Vector3.Zero;
        Transform.LocalScale = size;
        _particle = SceneObject.GetComponentInChildren<ParticleSystem>();
        _construction = construction;
        _amount = AMOUNT;
        if (_icon.Exists())
            _icon!.Sprite = construction.Settings.Type?.Sprite;
        WriteLeft();
        FaceCamera();
    }

    public void TryPlayParticle()
    {
        if (_particle.Exists())
            _particle!.Play();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.TryGetComponent<Truck>(out var truck))
            _player = truck;
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.Has<Truck>())
            _player = null;
    }

    // A pad shown late in a frame would draw its sign unturned until the sign's own late update.
    protected override void BecameEnabled() => FaceCamera();

    // A hidden pad gets no exit, so it forgets the vehicle rather than charge it from anywhere later.
    protected override void BecameDisabled() => _player = null;

    protected override void Frame()
    {
        if (!_player.Exists() || _construction is null)
        {
            _timer = 0f;
            _amount = AMOUNT;
            return;
        }
        if (_construction.Built)
            return;
        _timer += GameTime.Delta;
        if (_timer < RATE)
            return;
        var resource = _playerResources?.Resources.Get(_construction.Settings.Type);
        if (_construction.Left <= 0)
        {
            _timer = 0f;
            _construction.Build(resource, 0, Paid);
            return;
        }
        if (resource is null || resource.Balance <= 0)
            return;
        _timer = 0f;
        var portion = Math.Min(Math.Min(resource.Balance, _amount), _construction.Left);
        if (portion <= 0)
            return;
        _construction.Build(resource, portion, Paid);
        _amount++;
    }

    private void Paid()
    {
        WriteLeft();
        if (_animations.Exists())
            _animations!.Play();
    }

    private void FaceCamera()
    {
        foreach (var sign in GetComponentsInChildren<Billboard>())
            sign.Face();
    }

    private void WriteLeft()
    {
        if (_text.Exists() && _construction is not null)
            _text!.Value = _construction.Left.ToString(CultureInfo.InvariantCulture);
    }
}
