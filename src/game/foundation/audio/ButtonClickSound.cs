using Velmora.Platform;

namespace Velmora;

/// <summary>The service that plays the click of every interface button.</summary>
public sealed class ButtonClickSound : MonoService
{
    /// <summary>The click; without it nothing plays.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void Play() => _audio?.Get<Audio>(true).Play();
}
