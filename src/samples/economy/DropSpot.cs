using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// A cache of the economy sample that spills its resources when the player's vehicle reaches it, as a
/// harvest does when it is struck: its drop pops out a burst that the vehicle sweeps up.
/// </summary>
public sealed class DropSpot : Component
{
    /// <summary>The sensor that notices the vehicle.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>What the cache gives and where its burst starts.</summary>
    [Authored]
    private ResourceDropSettings _settings = new();

    /// <summary>The cache's body, hidden once it has spilled.</summary>
    [Authored]
    private SceneObject? _cache;

    private ResourceDrop? _drop;
    private bool _spilled;

    public bool Spilled => _spilled;

    protected override void Awakened() => _drop = new ResourceDrop(this, _settings, checkForGoldenBagEffect: true);

    protected override void BecameEnabled()
    {
        if (_detection.Exists())
            _detection.OnEntered += Spill;
    }

    protected override void BecameDisabled()
    {
        if (_detection.Exists())
            _detection.OnEntered -= Spill;
    }

    private void Spill()
    {
        if (_spilled)
            return;
        _spilled = true;
        _drop?.Drop(isTree: false);
        if (_cache.Exists())
            _cache.SetActive(false);
    }
}
