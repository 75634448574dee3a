namespace Velmora.Platform;

/// <summary>
/// Two colliders that touch, from the step they met until the step they part. Solid pairs hold the one
/// <see cref="Collision"/> each side hears, refreshed every step.
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, Collider b, bool isTrigger)
    {
        A = a;
        B = b;
        SerialA = a.Serial;
        SerialB = b.Serial;
        IsTrigger = isTrigger;
        if (!isTrigger)
        {
            SeenByA = new Collision { Collider = b };
            SeenByB = new Collision { Collider = a };
        }
    }

    /// <summary>The collider with the lower instance id.</summary>
    public Collider A { get; }

    public Collider B { get; }

    public bool IsTrigger { get; }

    /// <summary>What A hears: the contact with B, normals pointing towards A.</summary>
    public Collision? SeenByA { get; }

    /// <summary>What B hears: the contact with A, normals pointing towards B.</summary>
    public Collision? SeenByB { get; }

    /// <summary>The step in which the pair last touched.</summary>
    public int SeenStep;

    public bool Entered;

    public bool Forgotten;

    // A collider that left the simulation and joined again counts as new, so a pair never outlives either side.
    private int SerialA { get; }

    private int SerialB { get; }

    public long Key => KeyOf(A, B);

    /// <summary>Both colliders are the ones that met, still in the simulation and not being destroyed.</summary>
    public bool IsValid =>
        A.Serial == SerialA && B.Serial == SerialB && PhysicsWorld.IsLive(A) && PhysicsWorld.IsLive(B);

    public static long KeyOf(Collider a, Collider b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;
}
