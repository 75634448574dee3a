using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// A building site of the economy sample: a construction state that opens a pay pad, then an idle working
/// state once the price is paid. Its progress is kept under its identifier until the level ends.
/// </summary>
public sealed class SampleSite : Component
{
    /// <summary>The pay pad made while the site is open.</summary>
    [Authored]
    private ConstructionZone? _constructionZonePrefab;

    /// <summary>The price, the paying resource, the scaffold and the finished building's stages.</summary>
    [Authored]
    private ConstructionSettings _constructionSettings = new();

    /// <summary>Whether the site starts as a site to pay for or already built.</summary>
    [Authored]
    private ConstructionType _constructionType = ConstructionType.Construction;

    /// <summary>The finished building, hidden while the site is open.</summary>
    [Authored]
    private SceneObject? _constructed;

    public Construction Created { get; private set; } = null!;

    public IStateMachine StateMachine { get; private set; } = null!;

    public bool IsBuilt => StateMachine.Current is NothingState;

    protected override void Awakened()
    {
        var id = GetComponent<UniqueID>()?.uniqueId ?? SceneObject.Name;
        Created = new Construction(
            Transform,
            _constructionZonePrefab,
            _constructionSettings,
            id,
            _constructionType == ConstructionType.Completed
        );
        var site = new ConstructionState(Created, typeof(NothingState), _constructed);
        var working = new NothingState();
        StateMachine = new StateMachine([site, working], Created.Built ? working : site);
    }

    protected override void Started() => StateMachine.Begin();

    protected override void Frame() => StateMachine.Tick();
}
