using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The vehicle's pick-up radius: ten times a second it offers every collider in reach to its vehicle, and it
/// shows a ring of its size. Its level is stored under "RadiusVisualization_Data", shared by all vehicles.
/// </summary>
public sealed class RadiusVisualization : Component
{
    private const float CheckInterval = 0.1f;

    /// <summary>The ring that shows the radius.</summary>
    [Authored]
    private Renderer? _lineRenderer;

    /// <summary>The radius of each level, world units.</summary>
    [Authored]
    private float[] _radiuses = [10f];

    private Truck? _truck;
    private Routine? _checker;
    private RadiusVisualizationData _data = new();
    private RecordPersistence<RadiusVisualizationData>? _persistence;
    private readonly List<Collider> _found = [];

    public int Level { get; set; }

    public float Radius { get; set; }

    protected override void Awakened()
    {
        _truck = GetComponentInParent<Truck>(includeInactive: true);
        _data = new RadiusVisualizationData { Level = 1, Radius = _radiuses.Length > 0 ? _radiuses[0] : 0f };
        _persistence = new RecordPersistence<RadiusVisualizationData>("RadiusVisualization_Data", _data);
        Load();
    }

    protected override void Started()
    {
        StopRoutine(_checker);
        _checker = StartRoutine(Co_CollisionChecker());
    }

    /// <summary>Reads the stored radius; a level outside the table is brought back into it.</summary>
    public void Load()
    {
        _data = _persistence!.Load();
        Level = Math.Clamp(_data.Level, 1, Math.Max(1, _radiuses.Length));
        Radius = _data.Radius;
    }

    public void Save()
    {
        _data.Level = Level;
        _data.Radius = Radius;
        _persistence!.Save(_data);
    }

    /// <summary>Whether the reach is at its last level, where a level-up gives nothing.</summary>
    public bool AtTopLevel => Level >= Math.Max(1, _radiuses.Length);

    public void LevelUp()
    {
        Level = Math.Clamp(Level + 1, 1, Math.Max(1, _radiuses.Length));
        if (_radiuses.Length > 0)
            Radius = _radiuses[Level - 1];
        Save();
    }

    /// <summary>Sets the radius for now, without storing it.</summary>
    public void SetRadius(float radius) => Radius = radius;

    private IEnumerator Co_CollisionChecker()
    {
        var wait = new WaitSeconds(CheckInterval);
        while (true)
        {
            var physics = SceneObject.Scene?.Physics;
            if (physics is not null && _truck.Exists())
            {
                physics.OverlapSphere(Transform.Position, Radius, _found);
                foreach (var collider in _found)
                    if (collider.Exists())
                        _truck.ColliderEntered(collider);
            }
            yield return wait;
        }
    }

    protected override void LateFrame()
    {
        if (!_lineRenderer.Exists())
            return;
        _lineRenderer.Enabled =
            _truck.Exists() && _truck.IsAlive && _truck.Type != LevelType.Race_Car_Reached_Destination;
        _lineRenderer.Transform.LocalScale = Vector3.One * (Radius - 6f);
    }
}
