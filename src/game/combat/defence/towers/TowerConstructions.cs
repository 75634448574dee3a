using Velmora.Platform;

namespace Velmora;

/// <summary>The construction sites of the level, so that all of them can be hidden and shown at once.</summary>
public sealed class TowerConstructions : MonoService
{
    public List<TowerConstruction> Constructions { get; } = [];

    /// <summary>Does nothing: the list starts empty.</summary>
    protected override void Initialization() { }

    public void Add(TowerConstruction construction)
    {
        if (!Constructions.Contains(construction))
            Constructions.Add(construction);
    }

    public void Remove(TowerConstruction construction) => Constructions.Remove(construction);

    public void SetActive(bool value)
    {
        foreach (var construction in Constructions)
        {
            if (construction.Exists())
                construction.SceneObject.SetActive(value);
        }
    }
}
