/*
 * Builds one regeneration effect shared by a timer that adds it and a hit handler that removes it,
 * all working on the same list; Build must run before healing can start.
 */
namespace Velmora;

/// <summary>The effects of a creature with health regeneration: healing starts after a quiet spell and any hit stops it.</summary>
public sealed class DefaultEffectsHandler(
    IHealth health,
    IDamageable damageable,
    RegenerateHealthEffectSettings regenerationSettings,
    AfterDamagedAndWaitEffectSettings damagedSettings,
    bool addRegeneration
) : EffectsHandler(health, damageable, regenerationSettings, damagedSettings, addRegeneration)
{
    public override void Build()
    {
        // The effect, adder and remover each keep this list, so it is replaced before they are
        // made.
        Effects = new Effects();
        _regenerationEffect = new RegenerateHealthEffect(Effects, _health, _regenerationSettings);
        var adders = new List<AutomaticEffectAdder>();
        var removers = new List<AutomaticEffectRemover>();
        if (_addRegeneration)
        {
            adders.Add(new AfterDamagedAndWaitEffectAdder(_regenerationEffect, Effects, _damageable, _damagedSettings));
            removers.Add(new AfterDamagedEffectRemover(_regenerationEffect, Effects, _damageable));
        }
        AdderRemover = new EffectsAddersAndRemovers(adders, removers);
    }

    public override void TryAddRegenerationEffect()
    {
        // At full health the effect would start its particles only to leave on its next tick;
        // before Build it is null and nothing is added.
        if (_addRegeneration && _regenerationEffect is not null && _health.Current < _health.Maximum)
            Effects.Add(_regenerationEffect);
    }
}
