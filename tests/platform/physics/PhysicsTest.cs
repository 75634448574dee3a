namespace Velmora.Platform.Tests.Physics_;

/// <summary>Builds the small scenes the physics tests run: grounds, boxes, balls and bodies.</summary>
public abstract class PhysicsTest : PlatformTest
{
    protected PhysicsTest() => ContactLog.Journal.Clear();

    /// <summary>A static 20 × 1 × 20 box whose top is at y = 0, sized by its scale.</summary>
    protected static BoxCollider BoxGround()
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        return ground.AddComponent<BoxCollider>();
    }

    /// <summary>A flat static mesh of two triangles at y = 0, 20 units across.</summary>
    protected static MeshCollider MeshGround()
    {
        var mesh = new Mesh
        {
            Vertices = [new(-10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, -10f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var ground = new SceneObject("ground");
        var collider = ground.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        return collider;
    }

    protected static BoxCollider Box(string name, Vector3 position, bool trigger = false, Vector3? size = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A unit box that is a body.</summary>
    protected static Rigidbody Body(string name, Vector3 position, bool gravity = true, bool kinematic = false)
    {
        var box = Box(name, position);
        var body = box.SceneObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.IsKinematic = kinematic;
        return body;
    }

    internal static ContactLog Listen(Component on) => on.SceneObject.AddComponent<ContactLog>();
}
