/*
 * Pairs child cards with weapons by position on waking, then passes a chosen attack to every card,
 * leaving each to react only if its own weapon holds it.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The level-up window's cards, one for each weapon of the catalogue in its order.</summary>
public sealed class UI_UnlockedCollection : Component
{
    private UI_WeaponUnlocked[] _unlocks = [];
    private Weapons? _weapons;

    public IReadOnlyList<UI_WeaponUnlocked> Cards => _unlocks;

    protected override void Awakened()
    {
        _weapons = MonoServices.Get<Weapons>();
        _unlocks = [.. GetComponentsInChildren<UI_WeaponUnlocked>(true)];
        var usables = _weapons?.Usables ?? [];
        // The shorter list ends the pairing: with 5 weapons and 3 cards, the last 2 weapons get
        // none.
        for (var i = 0; i < usables.Count && i < _unlocks.Length; i++)
            _unlocks[i].Initialize(usables[i]);
    }

    public void Animate(Attack? attack)
    {
        foreach (var card in _unlocks)
            card.Animate(attack);
    }
}
