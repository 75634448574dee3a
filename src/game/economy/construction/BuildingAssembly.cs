using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What every paid building is assembled from: a repair flag, a health, its site, the site's state, the machine
/// over the site and the working state, and the damageable that enemies and the boss hit. A health that runs out
/// plays the building's particle and opens the site again; paying the site in full marks the building repaired.
/// </summary>
/// <remarks>
/// Assembly has two steps because a working state is made with the site's state: the constructor makes the parts
/// up to the site's state, then <see cref="Assemble"/> takes the machine that the host builds from them.
/// </remarks>
public sealed class BuildingAssembly : IDisposable
{
    private readonly Transform _host;
    private readonly ParticleSystem? _particle;
    private readonly DamageableSettings _damageableSettings;

    /// <summary>
    /// Makes the parts up to the site's state. The host's own transform holds the site and is the attacker of its
    /// own end; the id is the root of the site's stored key; the transition is the working state's class; the
    /// particle, played when the health runs out, may be absent.
    /// </summary>
    public BuildingAssembly(
        Transform host,
        string id,
        string repairedKey,
        HealthSettings healthSettings,
        DamageableSettings damageableSettings,
        ConstructionType constructionType,
        ConstructionZone? zonePrefab,
        ConstructionSettings constructionSettings,
        SceneObject? constructed,
        Type transition,
        ParticleSystem? particle = null
    )
    {
        _host = host;
        _particle = particle;
        _damageableSettings = damageableSettings;
        Persistence = new PreferencesBoolPersistence(repairedKey, true);
        Repaired = true;
        Health = new EntityHealth(healthSettings);
        Construction = new Construction(
            host,
            zonePrefab,
            constructionSettings,
            id,
            constructionType == ConstructionType.Completed
        );
        ConstructionState = new ConstructionState(Construction, transition, constructed);
        ConstructionState.OnEnd += Repair;
    }

    /// <summary>The repair flag's store; written, never read back.</summary>
    public IBoolPersistence Persistence { get; }

    public bool Repaired { get; set; }

    public IHealth Health { get; }

    public Construction Construction { get; }

    public ConstructionState ConstructionState { get; }

    public IStateMachine StateMachine { get; private set; } = null!;

    public IDamageable Damageable { get; private set; } = null!;

    /// <summary>The usual machine: the site first, starting at the working state when the site's record says built.</summary>
    public IStateMachine MachineOver(IState working) =>
        new StateMachine([ConstructionState, working], Construction.Built ? working : ConstructionState);

    /// <summary>Takes the host's machine and makes the damageable over it.</summary>
    public void Assemble(IStateMachine machine)
    {
        StateMachine = machine;
        Damageable = new StructureDamageable(machine, Health, _damageableSettings);
        Health.OnCurrentHealthUpdated += Check;
    }

    /// <summary>A building whose health is gone plays its particle and is a site again.</summary>
    public void Check(IHealth health)
    {
        if (health.Current > 0f)
            return;
        if (_particle.Exists())
            _particle!.Play();
        StateMachine.Set(typeof(ConstructionState));
    }

    public void Repair()
    {
        Repaired = true;
        Persistence.Save(true);
    }

    /// <summary>Deals the building its own current health, which brings it to 0.</summary>
    public void DestroyBuilding() => Damageable.Damage(_host, Health.Current, new KnockbackSettings(0f, 0f));

    /// <summary>Puts the player on a building's stand point, turned into the building.</summary>
    public static void Teleport(Truck? player, Transform? standPivot)
    {
        if (!player.Exists() || !standPivot.Exists())
            return;
        player!.Transform.Position = standPivot!.Position;
        player.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
    }

    /// <summary>Detaches the repair and the health handlers; the host calls it when it is destroyed.</summary>
    public void Dispose()
    {
        ConstructionState.OnEnd -= Repair;
        Health.OnCurrentHealthUpdated -= Check;
    }
}
