using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Carries the player's crystals to the town's exchanger on the player's behalf: it takes them all, starts the
/// exchange at once, flies at its height to the exchanger, throws its visible load onto it, then flies off and
/// removes itself. Its position and load live in the window that made it, so that a flight can be resumed.
/// </summary>
public sealed class Drone : Component
{
    /// <summary>Where the drone leaves for once its load is thrown.</summary>
    private static readonly Vector3 FlyOffPoint = new(100f, 0f, 0f);

    /// <summary>The visible stack that the drone carries and throws.</summary>
    [Authored]
    private ExchangerStackingInventory? _inventory;

    /// <summary>Metres above the player at the start; also sets how far right of the player it starts.</summary>
    [Authored]
    private float _verticalOffset = 2f;

    /// <summary>Metres per second.</summary>
    [Authored]
    private float _movementSpeed = 10f;

    private SpawnedPlayer? _spawnedPlayer;
    private TownBuilder? _townBuilder;
    private PlayerResources? _playerResources;
    private UI_Drone? _drone;
    private WaitAndExecute? _waitAndExecute;

    public bool Began { get; set; }

    public bool Threw { get; set; }

    public bool Reached { get; set; }

    public void Initialize(UI_Drone drone)
    {
        _drone = drone;
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _townBuilder = MonoServices.Get<TownBuilder>();
        _playerResources = MonoServices.Get<PlayerResources>();
        _waitAndExecute = new WaitAndExecute(this);
    }

    /// <summary>A new exchange: takes every crystal of the player and sets off.</summary>
    public void InitAndBegin()
    {
        Began = false;
        Threw = false;
        Reached = false;
        var player = _spawnedPlayer?.Player;
        // Nothing is taken unless there is a working exchanger to pay for it.
        if (!player.Exists() || WorkingExchanger() is null || _drone is null || _playerResources is null)
        {
            Destroy(SceneObject);
            return;
        }
        _drone.Position =
            player!.Transform.Position + Vector3.UnitY * _verticalOffset + Vector3.UnitX * (_verticalOffset * 0.56f);
        _drone.Amount = _playerResources.Resources.Crystals;
        _drone.Save();
        Load(_playerResources.Resources.GetAllCrystals());
        SimpleBegin();
        _playerResources.Resources.ResetAllExceptGold();
    }

    /// <summary>Shows the crystals it takes as pieces on its stack, one a crystal while the stack has room.</summary>
    private void Load(List<IResource> crystals)
    {
        if (!_inventory.Exists())
            return;
        _inventory!.Clear();
        foreach (var crystal in crystals)
        {
            for (var i = 0; i < crystal.Balance; i++)
            {
                var before = _inventory.Count;
                _inventory.AddToData(crystal);
                if (_inventory.Count == before)
                    return;
            }
        }
    }

    /// <summary>Resumes from the window's saved position and load.</summary>
    public void SimpleBegin()
    {
        if (_drone is null)
            return;
        Transform.Position = _drone.Position;
        if (Exchanger() is { } exchanger)
            Exchange(exchanger);
        _waitAndExecute?.Begin(2f, ActualBegin);
    }

    /// <summary>Hands the carried amount to the exchanger, paid out at the drone's stack.</summary>
    public void Exchange(Exchanger exchanger)
    {
        if (_drone is null)
            return;
        exchanger.ExchangerState.DropAmount(_drone.Amount, _inventory.Exists() ? _inventory!.Transform : Transform);
        _drone.Amount = 0;
    }

    public void ActualBegin() => Began = true;

    public void ExchangeAndSelfDestroy()
    {
        _ = Exchanger()?.IsBuilt;
        Destroy(SceneObject);
    }

    protected override void BecameDisabled() => _waitAndExecute?.Stop();

    protected override void Frame()
    {
        if (!Began || _drone is null || Exchanger() is not { } exchanger)
            return;
        var step = _movementSpeed * GameTime.Delta;
        if (!Reached)
        {
            var position = exchanger.Transform.Position;
            var target = new Vector3(position.X, _drone.Position.Y, position.Z);
            if (!FlyTowards(target, step, 0.2f))
                return;
            Reached = true;
        }
        if (!Threw)
        {
            Threw = true;
            _inventory?.ThrowAll([exchanger.SceneObject], false);
        }
        if (_inventory.Exists() && _inventory!.Count > 0)
            return;
        if (FlyTowards(FlyOffPoint, step, 2f))
            ExchangeAndSelfDestroy();
    }

    /// <summary>Moves the window's position towards the target and places the drone there; true once within reach.</summary>
    private bool FlyTowards(Vector3 target, float step, float reach)
    {
        _drone!.Position = Maths.MoveTowards(_drone.Position, target, step);
        Transform.Position = _drone.Position;
        Transform.LookAt(target);
        return Vector3.Distance(_drone.Position, target) <= reach;
    }

    private Exchanger? Exchanger()
    {
        var town = _townBuilder?.Town;
        return town.Exists() && town!.Exchanger.Exists() ? town.Exchanger : null;
    }

    private Exchanger? WorkingExchanger() => Exchanger() is { IsBuilt: true } exchanger ? exchanger : null;
}
