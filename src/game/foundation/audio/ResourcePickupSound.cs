using Velmora.Platform;

namespace Velmora;

/// <summary>Plays pickups with a pitch that climbs while they follow one another within 0.75 s.</summary>
public sealed class ResourcePickupSound : MonoService
{
    public const float PITCH_INCREASE = 0.035f;

    /// <summary>The sound of a pickup by the player, played at a rising pitch.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>The sound of a pickup by a worker, played at its own pitch.</summary>
    [Authored]
    private Audio? _workerAudio;

    private float _pitch = 1f;
    private float _timer;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void TryPlay()
    {
        if (_audio is null)
            return;
        var instance = _audio.Get<Audio>(true);
        if (instance.Source.Exists())
            instance.Source.Pitch = _pitch;
        instance.Play();
        _timer = 0f;
        _pitch += PITCH_INCREASE;
    }

    public void TryPlayWorker(Transform? to)
    {
        if (_workerAudio is null)
            return;
        var instance = _workerAudio.Get<Audio>(true);
        if (to.Exists())
            instance.Transform.Position = to.Position;
        instance.Play();
    }

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        if (_timer < 0.75f)
            return;
        _pitch = 1f;
        _timer = 0f;
    }
}
