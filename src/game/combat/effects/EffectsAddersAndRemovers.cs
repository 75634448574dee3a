/*
 * Runs before the handler ticks the effects, so an effect added here gets its first tick in the
 * same frame.
 */
namespace Velmora;

/// <summary>The automatic adders and removers of one creature, ticked together: adders first.</summary>
public sealed class EffectsAddersAndRemovers(List<AutomaticEffectAdder> adders, List<AutomaticEffectRemover> removers)
{
    private readonly List<AutomaticEffectAdder> _adders = adders;
    private readonly List<AutomaticEffectRemover> _removers = removers;

    public IReadOnlyList<AutomaticEffectAdder> Adders => _adders;

    public IReadOnlyList<AutomaticEffectRemover> Removers => _removers;

    public void Tick()
    {
        foreach (var adder in _adders)
            adder.Tick();
        // Coming last, a remover's tick can take out what an adder just added.
        foreach (var remover in _removers)
            remover.Tick();
    }
}
