using Velmora.Platform;

namespace Velmora;

/// <summary>The static yield descriptions of one accumulation settings record, one pooled entry per row.</summary>
public sealed class UI_AccumulationHolder : Component
{
    /// <summary>The entry template of each resource.</summary>
    [Authored]
    private UI_AccumulationProvider? _provider;

    private readonly List<UI_Accumulation> _accumulations = [];

    public IReadOnlyList<UI_Accumulation> Entries => _accumulations;

    public void Add(AccumulationSettings settings)
    {
        foreach (var row in settings.ResourceSettings)
        {
            var template = row.Resource is null ? null : _provider?.Get(row.Resource);
            if (!template.Exists())
                continue;
            var entry = template!.Get<UI_Accumulation>(Transform, true, true);
            entry.Reset();
            entry.Initialize(row, settings.Rate);
            _accumulations.Add(entry);
        }
    }

    public void Clear()
    {
        foreach (var entry in _accumulations)
            entry.Return();
        _accumulations.Clear();
    }
}
