/*
 * Works in two passes over shared state: Collect stamps a ContactPair with the current _step for
 * each touch it finds, then Dispatch compares that stamp with _step to choose enter, stay or exit.
 * Collect has to run first for a step, because Dispatch takes an older stamp as a parting. Solver
 * contacts and trigger overlaps both go through Touch, which finds or starts the pair. Components
 * are called only from Dispatch, by way of Tell, Hear and HearOn, and since such a call may end
 * the pair, its validity is tested again along that path.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Velmora.Platform;

/// <summary>
/// Finds which colliders touch after a step and tells both parties: enter on the first step, stay on every
/// step after (at rest too), exit on the step they part. Solid contacts come from the solver; triggers are
/// tested against the simulation's tree by their own overlap. A pair whose collider is destroyed or leaves
/// the simulation is forgotten without an exit.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>
    /// Holds just the current pair for each key, while _pairs may still list replaced or forgotten
    /// ones until Dispatch sweeps them out.
    /// </summary>
    private readonly Dictionary<long, ContactPair> _byKey = [];
    private readonly List<ContactPair> _pairs = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    /// <summary>
    /// Collect raises this before it stamps anything, so the first step is 1 and the SeenStep of 0
    /// in a new pair reads as not yet touched.
    /// </summary>
    private int _step;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void Collect(World world, Dictionary<ulong, Collider> owners, List<Collider> colliders)
    {
        _step++;
        // Solids go first: a pair the solver has just stamped makes Touching true, so the trigger
        // pass skips it instead of replacing it.
        CollectSolids(world, owners);
        CollectTriggers(world, owners, colliders);
    }

    private void CollectSolids(World world, Dictionary<ulong, Collider> owners)
    {
        foreach (ref var data in world.RawData.Contacts)
        {
            // A record may carry up to four points, each with its own bit in the mask; with none
            // of the bits set there is no touch to report.
            var valid = data.UsageMask & ContactData.MaskContactAll;
            if (valid == 0)
                continue;
            // The keys are shape ids. Several records can lead to the same two colliders, and
            // their points then gather in one pair.
            if (!owners.TryGetValue(data.Key.Key1, out var first) || !owners.TryGetValue(data.Key.Key2, out var second))
                continue;
            if (first == second || !PhysicsWorld.IsLive(first) || !PhysicsWorld.IsLive(second))
                continue;
            var pair = Touch(first, second, isTrigger: false);
            var position1 = data.Body1.Data.Position.ToNumerics();
            var position2 = data.Body2.Data.Position.ToNumerics();
            // Touch orders the two by instance id, so the solver's first body may be B; AddPoint
            // needs to know in order to turn the normal the right way.
            var firstIsA = pair.A == first;
            if ((valid & ContactData.MaskContact0) != 0)
                AddPoint(pair, firstIsA, data.Contact0, position1, position2);
            if ((valid & ContactData.MaskContact1) != 0)
                AddPoint(pair, firstIsA, data.Contact1, position1, position2);
            if ((valid & ContactData.MaskContact2) != 0)
                AddPoint(pair, firstIsA, data.Contact2, position1, position2);
            if ((valid & ContactData.MaskContact3) != 0)
                AddPoint(pair, firstIsA, data.Contact3, position1, position2);
        }
    }

    private static void AddPoint(
        ContactPair pair,
        bool firstIsA,
        in ContactData.Contact contact,
        Vector3 position1,
        Vector3 position2
    )
    {
        // Each contact is stored as an offset from its body's position, so adding that position
        // gives the world point on either surface.
        var onFirst = position1 + contact.RelativePosition1.ToNumerics();
        var onSecond = position2 + contact.RelativePosition2.ToNumerics();
        // The solver's normal pushes the second body along it: it points from the first towards the second.
        var normal = contact.Normal.ToNumerics();
        // Measured along the normal from first to second: with normal (0, 1, 0), a first surface
        // at height 1.0 and a second at 0.9, the result is -0.1, an overlap.
        var separation = Vector3.Dot(onSecond - onFirst, normal);
        var point = (onFirst + onSecond) * 0.5f;
        var towardsA = firstIsA ? -normal : normal;
        pair.SeenByA!.AddContact(new ContactPoint(point, towardsA, separation));
        pair.SeenByB!.AddContact(new ContactPoint(point, -towardsA, separation));
    }

    private void CollectTriggers(World world, Dictionary<ulong, Collider> owners, List<Collider> colliders)
    {
        var tree = world.DynamicTree;
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !PhysicsWorld.IsLive(trigger))
                continue;
            foreach (var shape in trigger.Shapes)
            {
                // The tree only compares boxes, so its answers are candidates; Overlaps then tests
                // the real shapes.
                var box = shape.WorldBoundingBox;
                _candidates.Clear();
                tree.Query(_candidates, box);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not RigidBodyShape other || !owners.TryGetValue(other.ShapeId, out var touched))
                        continue;
                    // Touching ends the work for a pair once any of its shapes has overlapped in
                    // this step, so a collider of many shapes is not tested further.
                    if (!Meets(trigger, touched) || Touching(trigger, touched))
                        continue;
                    if (Overlaps(shape, other))
                        Touch(trigger, touched, isTrigger: true);
                }
            }
        }
    }

    /// <summary>
    /// Whether a trigger is tested against another collider: a body or a character controller must take part,
    /// and a body's own colliders never meet each other. Of two triggers, the one with the lower id does the test.
    /// </summary>
    private static bool Meets(Collider trigger, Collider other)
    {
        if (other == trigger || !PhysicsWorld.IsLive(other))
            return false;
        // For triggers 5 and 9, the turn of 9 stops here and the turn of 5 goes on, so the pair is
        // tested from one side.
        if (other.IsTrigger && other.InstanceId < trigger.InstanceId)
            return false;
        if (trigger.Attached is null && other.Attached is null)
            return trigger is CharacterController || other is CharacterController;
        // At least one side has a body here, so a static collider against a body passes and two
        // colliders of one body do not.
        return trigger.Attached != other.Attached;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        if (a.RigidBody is not { } bodyA || b.RigidBody is not { } bodyB)
            return false;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private bool Touching(Collider a, Collider b)
    {
        // The order must match the one in Touch, lower id first, or the key would miss the stored
        // pair.
        var (low, high) = a.InstanceId < b.InstanceId ? (a, b) : (b, a);
        return _byKey.TryGetValue(ContactPair.KeyOf(low, high), out var pair) && pair.SeenStep == _step && pair.IsValid;
    }

    /// <summary>Marks a pair as touching in this step, starting it if the two were apart.</summary>
    private ContactPair Touch(Collider first, Collider second, bool isTrigger)
    {
        var (a, b) = first.InstanceId < second.InstanceId ? (first, second) : (second, first);
        var key = ContactPair.KeyOf(a, b);
        // A new pair also starts when a collider has left and rejoined, or when the two changed
        // between solid and trigger; the old one gets no exit, and the new one begins with enter.
        if (!_byKey.TryGetValue(key, out var pair) || !pair.IsValid || pair.IsTrigger != isTrigger)
        {
            if (pair is not null)
                pair.Forgotten = true;
            pair = new ContactPair(a, b, isTrigger);
            _byKey[key] = pair;
            _pairs.Add(pair);
        }
        // Only the first touch of a step clears the old points; later records for the same pair
        // add to them.
        if (pair.SeenStep != _step)
        {
            pair.SeenStep = _step;
            if (!isTrigger)
            {
                // A static side counts as still. If A moves at 3 along X towards a static B, A
                // hears -3 and B hears 3, each being the other's velocity minus its own.
                var velocityA = a.Attached?.VelocityBeforeStep ?? Vector3.Zero;
                var velocityB = b.Attached?.VelocityBeforeStep ?? Vector3.Zero;
                Refresh(pair.SeenByA!, b, velocityB - velocityA);
                Refresh(pair.SeenByB!, a, velocityA - velocityB);
            }
        }
        return pair;
    }

    private static void Refresh(Collision collision, Collider other, Vector3 relativeVelocity)
    {
        collision.ClearContacts();
        collision.Rigidbody = other.Attached;
        collision.RelativeVelocity = relativeVelocity;
    }

    // ---- Telling the parties ------------------------------------------------------------------------------

    public void Dispatch()
    {
        // Pairs that start during the calls wait for the next step.
        var count = _pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = _pairs[i];
            if (pair.Forgotten)
                continue;
            if (!pair.IsValid)
            {
                Forget(pair);
                continue;
            }
            if (pair.SeenStep == _step)
            {
                // Entered, not the age of the stamp, tells the first call from later ones.
                var phase = pair.Entered ? Phase.Stay : Phase.Enter;
                pair.Entered = true;
                Tell(pair, phase);
            }
            else
            {
                // On exit the listeners get no points, while Rigidbody and RelativeVelocity keep
                // the values of the last touch.
                pair.SeenByA?.ClearContacts();
                pair.SeenByB?.ClearContacts();
                Tell(pair, Phase.Exit);
                Forget(pair);
            }
        }
        // Removal waits until the loop is over, as taking pairs out during it would shift the
        // indices still to be visited.
        _pairs.RemoveAll(static pair => pair.Forgotten);
    }

    private void Forget(ContactPair pair)
    {
        pair.Forgotten = true;
        var key = pair.Key;
        // A replaced pair has the same key as its successor, so the entry is removed only if it
        // still is this pair.
        if (_byKey.TryGetValue(key, out var current) && current == pair)
            _byKey.Remove(key);
    }

    private static void Tell(ContactPair pair, Phase phase)
    {
        Hear(pair, pair.A, pair.B, pair.SeenByA, phase);
        Hear(pair, pair.B, pair.A, pair.SeenByB, phase);
    }

    /// <summary>The components of the collider's object hear it, and those of its body's object when that is another.</summary>
    private static void Hear(ContactPair pair, Collider self, Collider other, Collision? collision, Phase phase)
    {
        // A is told before B, and A's listeners may have ended the pair by the time B's turn
        // comes.
        if (!pair.IsValid)
            return;
        var owner = self.SceneObject;
        HearOn(pair, owner, other, collision, phase);
        if (self.Attached is { } body && body.SceneObject != owner)
            HearOn(pair, body.SceneObject, other, collision, phase);
    }

    private static void HearOn(
        ContactPair pair,
        SceneObject listener,
        Collider other,
        Collision? collision,
        Phase phase
    )
    {
        var scene = listener.Scene;
        if (scene is null)
            return;
        // Count is read again on each turn, so the index stays in range if a call changes the
        // components.
        var components = listener.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A call may destroy or switch off either side; from then on neither hears about the other.
            if (!pair.IsValid)
                return;
            var component = components[i];
            if (component is Transform)
                continue;
            // Trigger pairs are built without Collision objects, so null here means a trigger.
            if (collision is null)
                HearTrigger(scene, component, other, phase);
            else
                HearCollision(scene, component, collision, phase);
        }
    }

    private static void HearTrigger(Scene scene, Component component, Collider other, Phase phase)
    {
        // The other collider is passed as an argument to static lambdas, so no closure is
        // allocated per call.
        switch (phase)
        {
            case Phase.Enter:
                scene.Notify(component, other, static (c, o) => c.TriggerEntered(o), "TriggerEntered");
                break;
            case Phase.Stay:
                scene.Notify(component, other, static (c, o) => c.TriggerStayed(o), "TriggerStayed");
                break;
            default:
                scene.Notify(component, other, static (c, o) => c.TriggerExited(o), "TriggerExited");
                break;
        }
    }

    private static void HearCollision(Scene scene, Component component, Collision collision, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter:
                scene.Notify(component, collision, static (c, o) => c.CollisionEntered(o), "CollisionEntered");
                break;
            case Phase.Stay:
                scene.Notify(component, collision, static (c, o) => c.CollisionStayed(o), "CollisionStayed");
                break;
            default:
                scene.Notify(component, collision, static (c, o) => c.CollisionExited(o), "CollisionExited");
                break;
        }
    }
}
