/*
 * Keeps a tree of placements in which only the local position, rotation and scale are stored as
 * truth, while the world matrix and rotation are cached and computed on demand. Writes end in
 * MarkDirty, which runs down the subtree; world reads go through Refresh, which pulls from the
 * parent upwards. World setters convert their value through the parent and then write the local
 * one. SetParent leaves the child lists and scene to SceneObject.MoveUnder, which calls back into
 * DetachChild and AttachChild, and then restores the world placement.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Where an object stands: local position, rotation and scale under its parent, and the world values
/// derived from them. Every object has exactly one, created with it.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Valid only while _dirty is false, as is _worldRotation; read both through their properties,
    /// which refresh first.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    // The last Euler angles written, with the rotation they produced, so that they read back as written.
    private Vector3 _localEulerHint;
    /// <summary>
    /// NaN equals nothing, itself included, so the hint stays unused until angles are first
    /// written.
    /// </summary>
    private Quaternion _localEulerHintRotation = new(float.NaN, 0f, 0f, 0f);
    private Vector3 _worldEulerHint;
    private Quaternion _worldEulerHintRotation = new(float.NaN, 0f, 0f, 0f);

    /// <summary>Counts every change of this transform's world placement; movers and colliders compare it.</summary>
    public int Version { get; private set; }

    /// <summary>The physics world keeping colliders or a body on this transform; told of each move.</summary>
    internal PhysicsWorld? Physics { get; set; }

    /// <summary>Whether the physics world holds it among the moves it has not caught up with.</summary>
    internal bool PhysicsMoved { get; set; }

    public Transform? Parent => _parent;

    /// <summary>
    /// This is the live list, not a copy: a loop that reparents or detaches children must run over
    /// a snapshot.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root => _parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// Normalized on write, because the matrix and the inverse taken in Rotation need a unit
    /// quaternion.
    /// </summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation == _localEulerHintRotation ? _localEulerHint : Rotations.ToEuler(_localRotation);
        set
        {
            LocalRotation = Rotations.Euler(value);
            _localEulerHint = Rotations.Wrap(value);
            // Taken after the setter has normalized the value, so the getter's exact comparison
            // holds. Any later change of rotation breaks the match, so the hint needs no clearing.
            _localEulerHintRotation = _localRotation;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, such as one with a zero scale on an
    /// axis, gives the identity, and points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated parent at (10, 0, 0) with scale 2, world (14, 0, 0) is stored as
        // local (2, 0, 0).
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left; swapping
        // the factors gives another rotation.
        set =>
            LocalRotation = _parent is null
                ? value
                : Quaternion.Inverse(_parent.Rotation) * Quaternion.Normalize(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation == _worldEulerHintRotation ? _worldEulerHint : Rotations.ToEuler(Rotation);
        set
        {
            Rotation = Rotations.Euler(value);
            _worldEulerHint = Rotations.Wrap(value);
            // Read back through the parent, since that round trip can differ from the Euler result
            // in the last digits. Turning the parent changes Rotation and so retires the hint.
            _worldEulerHintRotation = Rotation;
        }
    }

    /// <summary>The scale as seen in the world, ignoring shear.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Rotations.Forward, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Rotations.Right, Rotation);

    /// <summary>
    /// Setting it builds a rotation from the unrotated up axis, so the earlier heading is not
    /// carried over.
    /// </summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Rotations.Up, Rotation);
        set => Rotation = Rotations.FromToRotation(Rotations.Up, value);
    }

    /// <summary>
    /// Each assignment marks the subtree, so Version rises by two.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A direction rotated into the world, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Moves along the world axes, or along the object's own axes (ignoring its scale).</summary>
    public void Translate(Vector3 delta, bool selfAxes = true) =>
        Position += selfAxes ? TransformDirection(delta) : delta;

    public void LookAt(Vector3 worldPoint, Vector3? worldUp = null)
    {
        var direction = worldPoint - Position;
        // A target at the same position gives no direction, and the rotation stays as it is.
        if (direction != Vector3.Zero)
            Rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Moves the transform under a new parent; the world placement is kept unless asked otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent)
            return;
        // A cycle would make MarkDirty, Root and Refresh recurse without end. IsChildOf starts at
        // the parent, hence the separate test for the transform itself.
        if (parent is not null && (parent == this || parent.IsChildOf(this)))
            throw new InvalidOperationException($"{SceneObject.Path} cannot become a child of its own descendant");
        // Captured before the move, because detaching leaves the local values to be read against
        // no parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        // Also carries the subtree into the parent's scene and refreshes its activity, all before
        // the placement is restored below.
        SceneObject.MoveUnder(parent);
        if (keepWorld)
        {
            _parent = parent;
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Undoes the per-axis product in LossyScale: world scale 6 under a parent scale of 2
            // becomes local 3.
            LocalScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z)
            );
        }
        MarkDirty();
    }

    /// <summary>
    /// A parent flattened on an axis gives 0 there instead of infinity or NaN, which would spread
    /// into the matrices.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;

    public bool IsChildOf(Transform other)
    {
        for (var t = _parent; t is not null; t = t._parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Looks at direct children only and returns the first match in list order.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? FindPath(string path)
    {
        var current = this;
        // Empty parts are dropped, so "a//b/" equals "a/b" and an empty path returns this
        // transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Find(part);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>
    /// A negative index or one past the count appends. The child must already be detached, since
    /// its old parent's list is not touched here.
    /// </summary>
    internal void AttachChild(Transform child, int index = -1)
    {
        if (index < 0 || index > _children.Count)
            _children.Add(child);
        else
            _children.Insert(index, child);
        child._parent = this;
        child.MarkDirty();
    }

    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        child._parent = null;
        child.MarkDirty();
    }

    /// <summary>
    /// Writes the fields directly so that the subtree is marked once, and takes the Euler hint
    /// along so the copy reads the same angles.
    /// </summary>
    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _localEulerHint = source._localEulerHint;
        _localEulerHintRotation = source._localEulerHintRotation;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Every descendant's world placement changes too, so each one counts the change.
        Version++;
        // There is no early exit when already dirty, as Version must count each change.
        _dirty = true;
        // While PhysicsMoved is set, further moves are not reported again.
        if (Physics is not null && !PhysicsMoved)
            Physics.Moved(this);
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        // A clean transform has clean ancestors, because marking one marks its whole subtree; this
        // flag alone is therefore enough to check.
        if (!_dirty)
            return;
        // Vectors multiply from the left, so scale applies first and translation last: with scale
        // 2 and position (5, 0, 0), the point (1, 0, 0) lands at (7, 0, 0).
        var local =
            Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorld;
            // Kept apart from the matrix so that it carries no scale; normalizing stops rounding
            // errors from growing with depth.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    protected internal virtual void CopyFrom(Transform source) => CopyLocalFrom(source);
}
