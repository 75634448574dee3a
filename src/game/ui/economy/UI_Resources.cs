using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The list part of the resource HUD: a pooled entry for every resource type the player holds some of and
/// that no fixed slot or exclusion covers, taken when its balance rises above 0 and given back at 0.
/// </summary>
public sealed class UI_Resources : Component
{
    /// <summary>The parent of the entries.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The types that never get an entry.</summary>
    [Authored]
    private DiscludeResources? _discludes;

    /// <summary>The entry that the list's entries are pooled copies of.</summary>
    [Authored]
    private UI_Resource? _template;

    private readonly Dictionary<ResourceType, UI_Resource> _dictionary = new(ReferenceEqualityComparer.Instance);
    private Resources? _resources;

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    protected override void Awakened() => _resources = MonoServices.Get<PlayerResources>()?.Resources;

    protected override void BecameEnabled()
    {
        if (_resources is null)
            return;
        _resources.OnUpdated += Single;
        Multiple(_resources.Current);
        Check();
    }

    protected override void BecameDisabled()
    {
        if (_resources is not null)
            _resources.OnUpdated -= Single;
    }

    public void Multiple(IReadOnlyList<IResource> resources)
    {
        foreach (var resource in resources)
            Single(resource);
    }

    /// <summary>Takes or gives back the entry of the resource's type as its balance crosses 0.</summary>
    public void Single(IResource resource)
    {
        var type = resource.Get();
        if (_discludes.Exists() && _discludes.Discluded(type))
            return;
        var has = _dictionary.ContainsKey(type);
        if (has && resource.Balance <= 0)
            Remove(type);
        else if (!has && resource.Balance > 0 && _template.Exists() && _holder.Exists())
        {
            var entry = _template.Get<UI_Resource>(_holder, reset: true, active: true);
            entry.Initialize(type);
            _dictionary[type] = entry;
        }
    }

    /// <summary>Gives back the entries of balances that emptied while the list was not listening.</summary>
    public void Check()
    {
        if (_resources is null)
            return;
        foreach (var resource in _resources.Current)
        {
            if (resource.Balance <= 0 && _dictionary.ContainsKey(resource.Get()))
                Remove(resource.Get());
        }
    }

    public void Remove(ResourceType type)
    {
        if (!_dictionary.Remove(type, out var entry))
            return;
        if (entry.Exists())
            entry.Return();
    }

    public UI_Resource? Get(ResourceType? type)
    {
        if (type is not null && _dictionary.TryGetValue(type, out var entry))
            return entry;
        Warnings.Log("Such UI_Resource Doesn't Exist In Dictionary. Returning Null. Should Fix.");
        return null;
    }
}
