using Velmora.Platform;

namespace Velmora;

/// <summary>The destroyable form of an NPC: destroying it deals the NPC its whole remaining health.</summary>
public sealed class DestroyableNPC : DestroyableBuilding
{
    private NPC? _npc;

    protected override void Awakened() => _npc = GetComponent<NPC>();

    public override void DestroyBuilding()
    {
        if (!_npc.Exists())
            return;
        _npc!.Damageable?.Damage(Transform, _npc._health.Current, new KnockbackSettings(0f, 0f));
    }
}
