using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Tells whether the body touches a wall ahead or beside it, and the way to slide along that wall: the
/// reflection of where the wall was touched about the wall's normal.
/// </summary>
public sealed class WallTouching : Component
{
    /// <summary>Contacts further from the forward direction than this face a wall rather than the floor ahead.</summary>
    private const float WallAngle = 80f;

    private readonly ContactPoint[] _points = new ContactPoint[Collision.MaxContacts];

    public Vector3 Normal;

    public bool Touching;

    protected override void CollisionStayed(Collision collision)
    {
        var count = Math.Min(collision.ContactCount, _points.Length);
        collision.Contacts[..count].CopyTo(_points);
        Touching = false;
        var forward = Transform.Forward;
        for (var i = 0; i < count; i++)
        {
            var contact = _points[i];
            if (contact.Normal.AngleTo(forward) <= WallAngle)
                continue;
            Normal = Vector3.Reflect(contact.Point - Transform.Position, contact.Normal);
            Touching = true;
            return;
        }
    }

    // The last slide direction stays, for a caller that reads it after the contact ended.
    protected override void CollisionExited(Collision collision) => Touching = false;
}
