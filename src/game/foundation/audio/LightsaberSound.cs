using Velmora.Platform;

namespace Velmora;

/// <summary>The service that plays the melee weapon's swing.</summary>
public sealed class LightsaberSound : MonoService
{
    /// <summary>The sound of a swing; without it nothing plays.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void Play() => _audio?.Get<Audio>(true).Play();
}
