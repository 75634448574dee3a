namespace Velmora;

/// <summary>The active effects of one creature, in the order they began; an effect is active exactly while it is listed.</summary>
public sealed class Effects
{
    private readonly List<Effect> _effects = [];

    /// <summary>Begins the effect and lists it last; one already listed is ended first, so adding restarts it.</summary>
    public void Add(Effect effect)
    {
        if (_effects.Contains(effect))
            Remove(effect);
        effect.Begin();
        _effects.Add(effect);
    }

    /// <summary>Ends a listed effect and takes it out; an unlisted one is left alone.</summary>
    public void Remove(Effect effect)
    {
        if (!_effects.Contains(effect))
            return;
        effect.End();
        _effects.Remove(effect);
    }

    /// <summary>Whether an effect of exactly this class is active; derived classes do not count.</summary>
    public bool Contains(Type type) => _effects.Exists(effect => effect.GetType() == type);

    /// <summary>The first active effect of exactly class T, or none.</summary>
    public T? Get<T>()
        where T : Effect => (T?)_effects.Find(effect => effect.GetType() == typeof(T));

    /// <summary>False while one of the player's power-ups runs, true otherwise.</summary>
    public bool ShouldLimitSpace() =>
        !(Contains(typeof(GoldenBagEffect)) || Contains(typeof(GoldenSwordEffect)) || Contains(typeof(MegaBombEffect)));

    public void Tick()
    {
        // The count is read again before every step: an effect that leaves during its own tick moves the next
        // one into its place, and that one waits for the next frame.
        for (var i = 0; i < _effects.Count; i++)
            _effects[i].Tick();
    }
}
