using Velmora.Platform;

namespace Velmora;

/// <summary>A separately hittable piece of a harvest: hits on it go to the harvest, with the piece's own motion.</summary>
public sealed class CrystalDamageablePiece : Component, IDamageableProvider
{
    /// <summary>The harvest this piece belongs to.</summary>
    [Authored]
    private Harvestable? _harvestable;

    private Animations? _animations;

    /// <summary>Gone with its harvest.</summary>
    public bool Destroyed => !_harvestable.Exists() || _harvestable!.Destroyed;

    public IDamageable? Damageable => _harvestable.Exists() ? _harvestable!.Damageable : null;

    protected override void Awakened() => _animations = GetComponent<Animations>();

    public void Animate() => _animations?.Play();
}
