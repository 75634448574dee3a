using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What a harvested, killed, exchanged or rewarding thing gives: it picks the type that comes out, caps the
/// amount by the player's free bag space and hands it to the pick-up burst for the player, or puts it
/// straight into a worker's storage.
/// </summary>
public sealed class ResourceDrop
{
    /// <summary>Seconds the pick-up burst hovers where it popped out before a passing player can draw it in.</summary>
    public const float PickUpDelay = 0.6f;

    /// <summary>Speed of a drawn-in pick-up particle, units per second; well above the vehicle's top speed.</summary>
    public const float PickUpSpeed = 40f;

    /// <summary>Speed of a worker's particle, units per second.</summary>
    private const float WorkerSpeed = 30f;

    /// <summary>Resources that never fill the bag in variant "A", so their drop is always postponed.</summary>
    private static readonly string[] Uncapped = ["Gold", "Stone", "Apple"];

    private readonly Component _owner;
    private readonly PlayerResources? _playerResources;
    private readonly SpawnedPlayer? _spawnedPlayer;
    private readonly GameAnalyticsEvents? _gameAnalytics;
    private readonly WaitAndExecute _waitAndExecute;
    private readonly bool _checkForGoldenBagEffect;
    private readonly Transform? _defaultPivot;
    private Levels? _dungeon;
    private DungeonBuilder? _builder;
    private bool _specialGoldenCheck;

    public ResourceDrop(Component owner, ResourceDropSettings settings, bool checkForGoldenBagEffect)
    {
        _owner = owner;
        _checkForGoldenBagEffect = checkForGoldenBagEffect;
        _playerResources = MonoServices.Get<PlayerResources>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _gameAnalytics = MonoServices.Get<GameAnalyticsEvents>();
        DropSettings = settings.Copy();
        _defaultPivot = DropSettings.DropPivot;
        _waitAndExecute = new WaitAndExecute(owner);
    }

    /// <summary>Offered to listeners; nothing raises it.</summary>
#pragma warning disable CS0067 // Part of the drop's contract; the credit is announced by the burst instead.
    public static event Action<ResourceType?, int>? OnDropped;

    /// <summary>Offered for a drop that found no room; the damage pop-up listens, nothing raises it.</summary>
    public static event Action<Transform>? OnTriedDroppedButFailed;
#pragma warning restore CS0067

    /// <summary>The drop's settings; owners write the amount and the rest between drops.</summary>
    public ResourceDropSettings DropSettings { get; set; }

    public void UpdateSettings(ResourceDropSettings settings) => DropSettings = settings.Copy();

    /// <summary>The player's drop; <paramref name="isTree"/> is not used.</summary>
    public void Drop(bool isTree)
    {
        var settings = DropSettings;
        var type = ChooseType();
        if (settings.Amount < 1)
            return;
        var variant = Variant(settings);
        var dropAmount = 0;
        if (variant == "A" && Array.IndexOf(Uncapped, type?.Name) < 0)
            dropAmount = Math.Min(settings.Amount, _playerResources?.Resources.SpaceLeft ?? 0);
        if (variant == "A" && dropAmount <= 0)
        {
            // Each postponed drop waits on its own with its own copy of the settings, so a quick second
            // drop does not cancel the first, and an owner rewriting the settings does not change it.
            var copy = settings.Copy();
            if (!(copy.Delay > float.Epsilon))
                PickUp(type, dropAmount, copy);
            else if (_owner.SceneObject.ActiveInHierarchy)
                _owner.StartRoutine(Co_Postponed(type, dropAmount, copy));
            return;
        }
        PickUp(type, dropAmount, settings.Copy());
    }

    /// <summary>A worker's drop: gold goes to the player at once, anything else into the worker's storage.</summary>
    public void DropForWorker(Transform? pivot, CompositeResourceStorage? storage)
    {
        var settings = DropSettings.Copy();
        var type = ChooseType();
        if (settings.Amount < 1)
            return;
        var target = pivot;
        if (_playerResources is not null && _playerResources.Resources.IsGold(type))
        {
            _playerResources.Resources.Get(type)?.Add(settings.Amount);
            var player = _spawnedPlayer?.Player;
            if (player.Exists())
                target = player!.Transform;
        }
        else
            storage?.Add(type, settings.Amount);
        _waitAndExecute.Begin(settings.Delay, () => FlyToWorker(type, target, settings));
    }

    /// <summary>Does nothing.</summary>
    public void DropKey() { }

    /// <summary>Fetches the level list and the dungeon builder; nothing reads them.</summary>
    public void DropHarvest()
    {
        _dungeon = MonoServices.Get<Levels>();
        _builder = MonoServices.Get<DungeonBuilder>();
    }

    public bool CheckIfEffectsContainGoldenBag() => false;

    /// <summary>A burst from the drop to the type's HUD slot; it credits nothing.</summary>
    public void Particles2D(ResourceType? type, int dropAmount)
    {
        var provider = MonoServices.Get<UI_SpecificResourceProvider>();
        var slot = provider.Exists() ? provider!.Get(type) : null;
        if (!slot.Exists())
            return;
        var template = type?.UI_Particle;
        var origin = Origin(DropSettings);
        if (template is null || !origin.Exists())
            return;
        var resource = _playerResources?.Resources.Get(type);
        template
            .Get<UI_Particle>(true)
            .Play(origin!.Position + Vector3.UnitY, slot!.Attraction, 0.02f, 70f, resource, dropAmount, Calculate);
    }

    /// <summary>Does nothing: the screen-space burst's report.</summary>
    public void Calculate(IResource? resource, int spent) { }

    /// <summary>
    /// The type that comes out: an exception type as it is (and from then on every type as it is);
    /// otherwise the gold type, unless the owner asked for the type as it is.
    /// </summary>
    private ResourceType? ChooseType()
    {
        var settings = DropSettings;
        if (_playerResources is not null && _playerResources.IsException(settings.Type))
        {
            _specialGoldenCheck = true;
            return settings.Type;
        }
        return _specialGoldenCheck || _checkForGoldenBagEffect ? settings.Type : settings.GoldType;
    }

    private string? Variant(ResourceDropSettings settings) =>
        settings.DontUseAB ? "A" : _gameAnalytics?.AB_Testing_Default;

    private IEnumerator Co_Postponed(ResourceType? type, int dropAmount, ResourceDropSettings settings)
    {
        yield return new WaitSeconds(settings.Delay);
        PickUp(type, dropAmount, settings);
    }

    /// <summary>
    /// Pops the type's burst out of the drop's pivot to hover there until the player draws it in, crediting
    /// the capped amount, or the whole drop where nothing was capped.
    /// </summary>
    private void PickUp(ResourceType? type, int dropAmount, ResourceDropSettings settings)
    {
        var variant = Variant(settings);
        var template = variant switch
        {
            "A" => settings.OverrideParticle ?? type?.Particle,
            "B" => settings.OverrideParticleB ?? type?.ParticleB,
            _ => null,
        };
        var capped = variant == "A" && Array.IndexOf(Uncapped, type?.Name) < 0;
        var gain = capped ? dropAmount : settings.Amount;
        var origin = Origin(settings);
        if (template is null || gain <= 0 || !origin.Exists())
            return;
        var player = _spawnedPlayer?.Player;
        template
            .Get<Particle>(true)
            .PlayAndGain(
                origin!.Position,
                player.Exists() ? player!.Transform : null,
                PickUpDelay,
                PickUpSpeed,
                settings,
                gain,
                type,
                settings.AudioFirstFrame
            );
    }

    private void FlyToWorker(ResourceType? type, Transform? target, ResourceDropSettings settings)
    {
        var template = settings.OverrideParticle ?? type?.Particle;
        var origin = Origin(settings);
        if (template is null || !origin.Exists())
            return;
        template
            .Get<Particle>(true)
            .Play(
                origin!.Position + Vector3.UnitY * settings.ParticleYOffset,
                target,
                settings.FlyDelay,
                WorkerSpeed,
                1,
                settings.AudioFirstFrame,
                null,
                false
            );
    }

    private Transform? Origin(ResourceDropSettings settings) =>
        settings.DropPivot.Exists() ? settings.DropPivot : _defaultPivot;
}
