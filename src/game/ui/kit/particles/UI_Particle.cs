using System.Numerics;
using Velmora.Platform;

namespace Velmora;

public sealed class UI_Particle : Poolable
{
    public float Percentage { get; private set; }

    public void Play(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        IResource? type,
        int amount,
        Action<IResource?, int>? onFlew
    ) => throw new NotImplementedException();
}
