using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A pooled burst of resource particles. A plain flight carries the burst to a target and credits nothing; a
/// gain flight leaves it hovering where it was dropped until the player comes near, draws it in and credits
/// the player's balance share by share as each particle is picked up.
/// </summary>
public sealed class Particle : Poolable
{
    /// <summary>Gain particles never expire: they wait for the player until the level ends.</summary>
    private const float GainLifetime = 2147483648f;

    /// <summary>Seconds a particle of a plain flight lives when it never reaches its target.</summary>
    private const float PlainLifetime = 15f;

    /// <summary>Horizontal distance at which a plain flight's particle has arrived.</summary>
    private const float PlainArrival = 2f;

    /// <summary>Horizontal distance at which the player picks up a gain particle.</summary>
    private const float PickUpDistance = 0.85f;

    /// <summary>The system that emits the burst.</summary>
    [Authored]
    private ParticleSystem? _particle;

    /// <summary>Whether a finished flight goes back to the pool only once none of its systems still plays.</summary>
    [Authored]
    private bool _waitForChildParticlesToFinish;

    private ParticleSystem[] _childParticles = [];
    private readonly ParticleBuffer _buffer = new();
    private Routine? _routine;
    private PlayerResources? _playerResources;
    private SpawnedPlayer? _spawnedPlayer;
    private ResourcePickupSound? _pickupSound;
    private Levels? _dungeon;
    private ResourceDropSettings? _dropSettings;
    private Action? _onCompleted;
    private ResourceType? _type;

    /// <summary>The gain of the running gain flight until it is shared out over the live particles.</summary>
    private int? _unsplitGain;

    /// <summary>Every credited share of a gain: its type and amount.</summary>
    public static event Action<ResourceType?, int>? OnDropped;

    /// <summary>Offered for a gain that found no room; nothing raises it.</summary>
#pragma warning disable CS0067 // The damage pop-up listens; no flight reports a failed gain.
    public static event Action<Transform>? OnTriedDroppedButFailed;
#pragma warning restore CS0067

    /// <summary>The shares of the current gain, one per live particle at the split.</summary>
    public int[] Amount { get; private set; } = [];

    /// <summary>How many shares have been credited.</summary>
    public int Index { get; private set; }

    protected override void Awakened()
    {
        _playerResources = MonoServices.Get<PlayerResources>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _pickupSound = MonoServices.Get<ResourcePickupSound>();
        _dungeon = MonoServices.Get<Levels>();
        if (_waitForChildParticlesToFinish)
            _childParticles = GetComponentsInChildren<ParticleSystem>(true);
    }

    protected override void BecameEnabled()
    {
        if (_dungeon.Exists())
            _dungeon!.OnIndexChanged += LevelEnded;
        UI_Victory.OnOpened += LevelEnded;
        UI_Death.OnDefeated += LevelEnded;
    }

    protected override void BecameDisabled()
    {
        if (_dungeon.Exists())
            _dungeon!.OnIndexChanged -= LevelEnded;
        UI_Victory.OnOpened -= LevelEnded;
        UI_Death.OnDefeated -= LevelEnded;
    }

    public void Play(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        int amount,
        Audio? audio,
        Action? onCompleted,
        bool playSound
    )
    {
        _type = null;
        if (amount <= 0)
            return;
        BeginPlain(from, to, delay, speed, Math.Clamp(amount, 1, 8), audio, onCompleted, playSound);
    }

    public void Play(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        Audio? audio,
        int count,
        Action? onCompleted
    )
    {
        _type = null;
        BeginPlain(from, to, delay, speed, count, audio, onCompleted, true);
    }

    /// <summary>A gain flight that the player draws in from 7.5 m; <paramref name="to"/> is not used.</summary>
    public void PlayAndGain(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        ResourceDropSettings settings,
        int amount,
        ResourceType? type,
        Audio? audio
    )
    {
        _dropSettings = settings.Copy();
        BeginGain(
            from,
            delay,
            speed,
            Math.Min(4, amount),
            7.5f,
            amount,
            type,
            settings.UneffectParticleRotation,
            audio
        );
    }

    /// <summary>A gain flight of up to 8 particles that the player draws in from 3.5 m.</summary>
    public void PlayAndGainPlayer(
        Vector3 from,
        float delay,
        float speed,
        int amount,
        ResourceType? type,
        Audio? audio
    ) => BeginGain(from, delay, speed, Math.Min(8, amount), 3.5f, amount, type, false, audio);

    private void BeginPlain(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        int count,
        Audio? audio,
        Action? onCompleted,
        bool playSound
    )
    {
        _onCompleted = onCompleted;
        _unsplitGain = null;
        Prepare(PlainLifetime, count);
        Begin(Co_Plain(from, to, delay, speed, audio, playSound));
    }

    private void BeginGain(
        Vector3 from,
        float delay,
        float speed,
        int count,
        float attraction,
        int gain,
        ResourceType? type,
        bool uneffectRotation,
        Audio? audio
    )
    {
        // Each flight owns its type and its gain from the start, so a level that ends before the split
        // pays this flight's gain, never the shares an earlier flight of this instance left behind.
        _type = type;
        _unsplitGain = gain;
        Amount = [];
        Index = 0;
        Prepare(GainLifetime, count);
        Begin(Co_Gain(from, delay, speed, attraction, type, uneffectRotation, audio));
    }

    private void Prepare(float lifetime, int count)
    {
        if (!_particle.Exists())
            return;
        _particle!.StartLifetime = lifetime;
        _particle.FirstBurstCount = count;
    }

    private void Begin(IEnumerator flight)
    {
        StopFlight();
        if (SceneObject.ActiveInHierarchy)
            _routine = StartRoutine(flight);
    }

    private IEnumerator Co_Plain(Vector3 from, Transform? to, float delay, float speed, Audio? audio, bool playSound)
    {
        Transform.Position = from;
        StartBurst(audio, from);
        yield return new WaitSeconds(delay);
        yield return ParticleBuffer.WaitForBurst(_particle);
        while (to.Exists() && SceneObject.ActiveInHierarchy)
        {
            var target = to!.Position;
            var live = _buffer.Read(_particle);
            for (var i = 0; i < live; i++)
            {
                ref var p = ref _buffer[i];
                if (HorizontalDistance(p.Position, target) <= PlainArrival)
                {
                    p.RemainingLifetime = 0f;
                    if (playSound)
                        _pickupSound?.TryPlay();
                    else
                        _pickupSound?.TryPlayWorker(to);
                }
                p.Position = Maths.MoveTowards(p.Position, target, speed * GameTime.Delta);
            }
            _buffer.Write(_particle, live);
            yield return null;
            if (live == 0)
            {
                // Only a burst that has run out waits for its child systems; a target gone ends it at once.
                yield return Co_WaitForChildren();
                break;
            }
        }
        var onCompleted = _onCompleted;
        _onCompleted = null;
        onCompleted?.Invoke();
        Finish();
    }

    private IEnumerator Co_Gain(
        Vector3 from,
        float delay,
        float speed,
        float attraction,
        ResourceType? type,
        bool uneffectRotation,
        Audio? audio
    )
    {
        Transform.Position = new Vector3(from.X, 0f, from.Z);
        if (!uneffectRotation)
            EmitUpwardsFrom(from.Y + 0.4f);
        StartBurst(audio, from);
        yield return new WaitSeconds(delay);
        yield return ParticleBuffer.WaitForBurst(_particle);
        Split(_buffer.Read(_particle));
        while (true)
        {
            var live = _buffer.Read(_particle);
            // Without a player the burst keeps hovering and waits for one.
            var player = _spawnedPlayer.Exists() ? _spawnedPlayer!.Player : null;
            if (player.Exists())
            {
                Attract(live, player!.Transform.Position, speed, attraction, type, IsDead(player));
                _buffer.Write(_particle, live);
            }
            yield return null;
            if (live == 0)
                break;
        }
        yield return Co_WaitForChildren();
        Finish();
    }

    /// <summary>One pass of a gain flight over the live particles, towards the player at <paramref name="target"/>.</summary>
    private void Attract(int live, Vector3 target, float speed, float attraction, ResourceType? type, bool dead)
    {
        for (var i = 0; i < live; i++)
        {
            // With the bag full, or beside a fallen player, the burst holds still rather than vanish unpaid;
            // the bag is asked per particle, since the share just picked up may have filled it.
            if (dead || BagFull(type))
                continue;
            ref var p = ref _buffer[i];
            var distance = HorizontalDistance(p.Position, target);
            if (distance <= PickUpDistance)
            {
                p.RemainingLifetime = 0f;
                _pickupSound?.TryPlay();
                Credit(type);
            }
            if (distance <= attraction)
                p.Position = Maths.MoveTowards(p.Position, target, speed * GameTime.Delta);
        }
    }

    private static bool IsDead(Truck player) => player.StateMachine?.Current is PlayerDeathState;

    private bool BagFull(ResourceType? type) =>
        type is not null && _playerResources.Exists() && _playerResources!.Resources.GetHasReachedMaximum(type);

    private void EmitUpwardsFrom(float height)
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>(true))
        {
            system.Shape.Position = Vector3.UnitY * height;
            // Pitching the shape's forward axis by -90 degrees points it straight up.
            system.Shape.Rotation = new Vector3(-90f, 0f, 0f);
        }
    }

    private void StartBurst(Audio? audio, Vector3 at)
    {
        _particle?.Play();
        if (audio is null)
            return;
        var sound = audio.Get<Audio>(true);
        sound.Transform.Position = at;
        sound.Play();
    }

    private void Split(int live)
    {
        Amount = (_unsplitGain ?? 0).Split(live);
        Index = 0;
        _unsplitGain = null;
    }

    private void Credit(ResourceType? type)
    {
        if (Index < 0 || Index >= Amount.Length)
            return;
        var share = Amount[Index];
        _playerResources?.Resources.Get(type)?.Add(share);
        Index++;
        OnDropped?.Invoke(type, share);
    }

    /// <summary>At a level's end the shares still in the air are paid as gold, and the burst goes home.</summary>
    private void LevelEnded()
    {
        if (_type is not null && _particle.Exists() && _particle!.IsPlaying)
        {
            // Before the split the gain is still whole: it is shared out over what flies now, and paid.
            if (_unsplitGain is not null)
                Split(Math.Max(1, _buffer.Read(_particle)));
            var gold = _playerResources.Exists() ? _playerResources!.GoldType : null;
            while (Index < Amount.Length)
                Credit(gold);
        }
        Finish();
    }

    private IEnumerator Co_WaitForChildren()
    {
        if (!_waitForChildParticlesToFinish)
            yield break;
        while (Array.Exists(_childParticles, s => s.Exists() && s.IsPlaying))
            yield return null;
    }

    private void Finish()
    {
        StopFlight();
        Return();
    }

    private void StopFlight()
    {
        if (_routine is null)
            return;
        StopRoutine(_routine);
        _routine = null;
    }

    private static float HorizontalDistance(Vector3 particle, Vector3 target) =>
        Vector3.Distance(particle with { Y = target.Y }, target);
}
