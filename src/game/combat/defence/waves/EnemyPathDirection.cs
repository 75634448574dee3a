using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Shows the coming attack's paths: when an attack phase starts, a particle marker on this object runs along
/// each path the enemies will walk, one path after the other.
/// </summary>
public sealed class EnemyPathDirection : Component
{
    /// <summary>The height the marker runs at, in world units.</summary>
    private const float Height = 0.5f;

    /// <summary>Not read.</summary>
    [Authored]
    private int _times = 2;

    /// <summary>Marker speed along a path, in world units per second.</summary>
    [Authored]
    private float _speed = 5f;

    private float _distance;
    private readonly List<Spline?> _splines = [];
    private Routine? _routine;
    private ParticleSystem? _particles;

    protected override void Awakened() => _particles = GetComponent<ParticleSystem>();

    public void Clear() => _splines.Clear();

    public void Add(Spline? spline)
    {
        if (!_splines.Contains(spline))
            _splines.Add(spline);
    }

    /// <summary>Starts a run a tenth of a second from now, from the first path.</summary>
    public void Begin() => new WaitAndExecute(this).Begin(0.1f, Continue);

    public void Continue()
    {
        if (_routine is not null)
            StopRoutine(_routine);
        _routine = StartRoutine(Co_Move());
    }

    public IEnumerator Co_Move()
    {
        // The runner clears and refills the list for the next attack while a run may still be going: the run
        // keeps to the paths it was started with.
        var splines = _splines.ToArray();
        foreach (var spline in splines)
        {
            if (!spline.Exists())
                continue;
            if (_particles.Exists())
                _particles!.Play();
            _distance = 0f;
            while (_distance < spline!.Length)
            {
                _distance += GameTime.Delta * _speed;
                Transform.Rotation = Rotations.LookRotation(
                    spline.EvaluateTangent(_distance, SplineSpace.Local),
                    Vector3.UnitY
                );
                var point = spline.EvaluatePosition(_distance);
                Transform.Position = new Vector3(point.X, Height, point.Z);
                yield return null;
            }
        }
        if (_particles.Exists())
            _particles!.StopAndClear(true);
        _routine = null;
    }
}
