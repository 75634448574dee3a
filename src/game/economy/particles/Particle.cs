using System.Numerics;
using Velmora.Platform;

namespace Velmora;

public sealed class Particle : Poolable
{
    public void Play(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        int amount,
        Audio? audio,
        Action? onCompleted,
        bool playSound
    ) => throw new NotImplementedException();

    public void Play(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        Audio? audio,
        int count,
        Action? onCompleted
    ) => throw new NotImplementedException();

    public void PlayAndGain(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        ResourceDropSettings settings,
        int amount,
        ResourceType? type,
        Audio? audio
    ) => throw new NotImplementedException();

    public void PlayAndGainPlayer(
        Vector3 from,
        float delay,
        float speed,
        int amount,
        ResourceType? type,
        Audio? audio
    ) => throw new NotImplementedException();
}
