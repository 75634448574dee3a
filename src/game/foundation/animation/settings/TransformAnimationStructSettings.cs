using System.Numerics;

namespace Velmora;

/// <summary>The two vectors a transform animation moves between; shared by reference, not copied.</summary>
public sealed class TransformAnimationStructSettings
{
    public Vector3 From;
    public Vector3 To;

    public void UpdateFromTo(Vector3 from, Vector3 to)
    {
        From = from;
        To = to;
    }
}
