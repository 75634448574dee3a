using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One end of a portal pair between the town and a dungeon floor. Using it, by its button or by walking into
/// the portal, covers the screen, moves the player to the partner's arrival point and uncovers it again. The
/// far end remembers whether the pair is linked and forgets it whenever the level changes.
/// </summary>
public sealed class Waygate : Component
{
    private const string LinkedKey = "Non_Town_Waygate";

    /// <summary>How long an arrival gate ignores use, in seconds, so the arrival does not send the player back.</summary>
    private const float ArrivalPause = 0.2f;

    /// <summary>The gate's look, shown from the second level on; may be empty.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Played at both ends of a trip; may be empty.</summary>
    [Authored]
    private ParticleSystem? _particleSystem;

    /// <summary>The look of a linked gate; the gate can be used only while it is active.</summary>
    [Authored]
    private SceneObject? _activeObject;

    /// <summary>The look of an unlinked gate; may be empty.</summary>
    [Authored]
    private SceneObject? _inactiveObject;

    /// <summary>The label of an unlinked gate; may be empty.</summary>
    [Authored]
    private SceneObject? _textObject;

    /// <summary>The button that uses the gate.</summary>
    [Authored]
    private UI_Button? _transitionButton;

    /// <summary>The object holding the button.</summary>
    [Authored]
    private SceneObject? _buttonRoot;

    /// <summary>The portal itself, for a gate used by walking in.</summary>
    [Authored]
    private PlayerDetection? _portalDetection;

    /// <summary>The zone in which the button shows.</summary>
    [Authored]
    private PlayerDetection? _buttonDetection;

    /// <summary>Where a player arriving at this gate is put.</summary>
    [Authored]
    private Transform? _teleportTo;

    /// <summary>Whether this is the town's end of the pair.</summary>
    [Authored]
    private bool _town;

    /// <summary>Whether the gate is used by its button; otherwise by walking into the portal.</summary>
    [Authored]
    private bool _useButton = true;

    private bool _isBeingDestroyed;
    private DefaultCamera? _camera;
    private TownBuilder? _townBuilder;
    private SpawnedPlayer? _spawnedPlayer;
    private UI_Fader? _fader;
    private Levels? _dungeon;
    private GameAnalyticsEvents? _events;
    private WaitAndExecute? _waitAndExecute;
    private IBoolPersistence? _persistence;

    public Transform? TeleportTo => _teleportTo;

    /// <summary>The other end of the pair.</summary>
    public Waygate? To { get; set; }

    /// <summary>Whether the gate may be used; off for a moment after an arrival.</summary>
    public bool Detecting { get; set; }

    public bool Linked { get; set; }

    protected override void Awakened()
    {
        HideButton();
        Detecting = true;
        _camera = MonoServices.Get<DefaultCamera>();
        _townBuilder = MonoServices.Get<TownBuilder>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _fader = MonoServices.Get<UI_Fader>();
        _dungeon = MonoServices.Get<Levels>();
        _events = MonoServices.Get<GameAnalyticsEvents>();
        _waitAndExecute = new WaitAndExecute(this);
        if (!_town)
        {
            _persistence = new PreferencesBoolPersistence(LinkedKey, false);
            Linked = _persistence.Load();
            if (_dungeon.Exists())
                _dungeon!.OnIndexChanged += UnlinkAndSave;
        }
        if (_useButton)
        {
            if (_buttonDetection.Exists())
            {
                _buttonDetection!.OnEntered += ShowButton;
                _buttonDetection.OnClosed += HideButton;
            }
            if (_transitionButton.Exists())
                _transitionButton!.OnPressed += Entered;
        }
        else
        {
            if (_portalDetection.Exists())
                _portalDetection!.OnEntered += Entered;
            if (_buttonRoot.Exists())
                Destroy(_buttonRoot);
        }
    }

    protected override void BecameEnabled() => HandleVisuals();

    protected override void Frame() => HandleVisuals();

    protected override void Destroying()
    {
        _isBeingDestroyed = true;
        if (!_town && To.Exists())
        {
            To!.Linked = false;
            To.To = null;
            To.Deactivate();
        }
        if (_buttonDetection.Exists())
        {
            _buttonDetection!.OnEntered -= ShowButton;
            _buttonDetection.OnClosed -= HideButton;
        }
        if (_transitionButton.Exists())
            _transitionButton!.OnPressed -= Entered;
        if (_portalDetection.Exists())
            _portalDetection!.OnEntered -= Entered;
        // A gate of a floor that is gone must not keep writing the shared flag at later level changes.
        if (_dungeon.Exists())
            _dungeon!.OnIndexChanged -= UnlinkAndSave;
    }

    public void Entered()
    {
        if (!Detecting || !(_activeObject.Exists() && _activeObject!.ActiveInHierarchy) || !To.Exists())
            return;
        if (_fader.Exists())
            _fader!.FadeInInstantly();
        To!.Teleport();
    }

    /// <summary>The player arrives at this gate.</summary>
    public void Teleport()
    {
        Detecting = false;
        PlayParticle();
        if (To.Exists())
            To!.PlayParticle();
        if (_spawnedPlayer.Exists() && _spawnedPlayer!.Player.Exists() && _teleportTo.Exists())
            _spawnedPlayer.Player!.Transform.Position = _teleportTo!.Position;
        if (_camera.Exists())
            _camera!.FixTeleportPosition();
        if (_events.Exists())
            _events!.CreateDesignEvent("Portal_used:" + (_dungeon.Exists() ? _dungeon!.GetLevelName() : ""));
        _waitAndExecute?.Begin(ArrivalPause, SetToTrue);
        if (_fader.Exists())
            _fader!.FadeOut(null);
    }

    public void Link(Waygate? gate)
    {
        if (!_town)
        {
            Linked = true;
            _persistence?.Save(true);
        }
        To = gate;
        Activate();
    }

    public void Unlink()
    {
        Linked = false;
        To = null;
        Deactivate();
    }

    public void UnlinkAndSave()
    {
        if (_town)
            return;
        Linked = false;
        _persistence?.Save(false);
    }

    public void Activate()
    {
        SetActive(_activeObject, true);
        SetActive(_inactiveObject, false);
        SetActive(_textObject, false);
    }

    public void Deactivate()
    {
        if (_isBeingDestroyed)
            return;
        SetActive(_activeObject, false);
        SetActive(_inactiveObject, true);
        SetActive(_textObject, true);
    }

    public void ShowButton() => SetActive(ButtonObject, true);

    public void HideButton() => SetActive(ButtonObject, false);

    /// <summary>The gate shows only from the second level on.</summary>
    public void HandleVisuals()
    {
        if (!_visuals.Exists())
            return;
        var shown = _dungeon.Exists() && _dungeon!.Index > 0;
        if (_visuals!.ActiveSelf != shown)
            _visuals.SetActive(shown);
    }

    public void PlayParticle()
    {
        if (_particleSystem.Exists())
            _particleSystem!.Play();
    }

    public void SetToTrue() => Detecting = true;

    /// <summary>Does nothing.</summary>
    public void LinkSelfAndTown() { }

    public void TeleportWorker(Transform worker)
    {
        if (_teleportTo.Exists())
            worker.Position = _teleportTo!.Position;
    }

    public float GetDistanceToThis(Vector3 from) => Vector3.Distance(from, ArrivalPoint);

    public float GetDistanceToHomeAndFromMiddle(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, ArrivalPoint) + Vector3.Distance(PartnerArrivalPoint, to);

    public float GetDistanceFromMiddleToHome(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, PartnerArrivalPoint) + Vector3.Distance(ArrivalPoint, to);

    private Vector3 ArrivalPoint => _teleportTo.Exists() ? _teleportTo!.Position : Transform.Position;

    private Vector3 PartnerArrivalPoint => To.Exists() ? To!.ArrivalPoint : ArrivalPoint;

    private SceneObject? ButtonObject => _transitionButton.Exists() ? _transitionButton!.SceneObject : null;

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
