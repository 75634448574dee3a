namespace Velmora.Platform.Tests.Physics_;

/// <summary>Writes every contact its object hears into a shared journal, as "listener:event:other".</summary>
internal sealed class ContactLog : Component
{
    public static List<string> Journal { get; } = [];

    /// <summary>The last collision heard, kept for a look at its contact points.</summary>
    public Collision? LastCollision;

    /// <summary>Runs on every contact this object hears.</summary>
    public Action<ContactLog>? OnHeard;

    /// <summary>Counts what it hears without writing it down, so that hearing allocates nothing.</summary>
    public bool Quiet;

    public int Heard;

    private void Write(string what, Collider other)
    {
        Heard++;
        if (!Quiet)
            Journal.Add($"{Name}:{what}:{other.Name}");
        OnHeard?.Invoke(this);
    }

    protected internal override void TriggerEntered(Collider other) => Write("enter", other);

    protected internal override void TriggerStayed(Collider other) => Write("stay", other);

    protected internal override void TriggerExited(Collider other) => Write("exit", other);

    protected internal override void CollisionEntered(Collision collision)
    {
        LastCollision = collision;
        Write("hit", collision.Collider);
    }

    protected internal override void CollisionStayed(Collision collision)
    {
        LastCollision = collision;
        Write("touch", collision.Collider);
    }

    protected internal override void CollisionExited(Collision collision) => Write("part", collision.Collider);

    /// <summary>How many lines of the journal read exactly so.</summary>
    public static int Count(string line) => Journal.Count(l => l == line);
}
