using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The fixed slots of the resource HUD, and the one place that answers which slot stands for a resource type.
/// The first slot is always shown; the others only while the player holds some of their type.
/// </summary>
public sealed class UI_SpecificResourceProvider : MonoService
{
    /// <summary>The list asked for types that no fixed slot shows.</summary>
    [Authored]
    private UI_Resources? _resources;

    /// <summary>The fixed slots, the always-shown one first.</summary>
    [Authored]
    private UI_Resource?[] _discludes = [];

    private PlayerResources? _playerResources;

    /// <summary>The fixed slot of the type, else the list's entry for it.</summary>
    public UI_Resource? Get(ResourceType? type)
    {
        foreach (var slot in _discludes)
        {
            if (slot.Exists() && type is not null && ReferenceEquals(slot.Type, type))
                return slot;
        }
        return _resources.Exists() ? _resources.Get(type) : null;
    }

    protected override void Initialization() => _playerResources = MonoServices.Get<PlayerResources>();

    protected override void Frame()
    {
        var resources = _playerResources.Exists() ? _playerResources.Resources : null;
        if (resources is null)
            return;
        for (var i = 1; i < _discludes.Length; i++)
        {
            var slot = _discludes[i];
            if (slot.Exists())
                slot.SceneObject.SetActive(resources.Get(slot.Type)?.Balance > 0);
        }
    }
}
