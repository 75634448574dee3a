using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// A contact between two solid colliders, as the one that hears it sees it. One instance serves a pair for
/// as long as it touches and is refreshed every step, so hearing a contact allocates nothing.
/// </summary>
public sealed class Collision
{
    /// <summary>The most contact points a collision carries.</summary>
    public const int MaxContacts = 20;

    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];

    /// <summary>The other collider.</summary>
    public required Collider Collider { get; init; }

    /// <summary>The other collider's body; none when it is static.</summary>
    public Rigidbody? Rigidbody { get; internal set; }

    /// <summary>
    /// The other's velocity minus this one's, in units per second, as they moved before the step that found
    /// the contact.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, ContactCount);

    internal void ClearContacts() => ContactCount = 0;

    internal void AddContact(in ContactPoint contact)
    {
        if (ContactCount < MaxContacts)
            _contacts[ContactCount++] = contact;
    }
}
