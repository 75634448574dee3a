using System.Numerics;

namespace Velmora.Platform;

/// <summary>Whether live particles move with their system's object or stay where they were emitted.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

/// <summary>
/// Emits, moves and kills particles; simulated every frame by the scene's <see cref="ParticleWorld"/>, off
/// screen and without a window, with the scene's random source so a seeded run repeats. A system reports
/// playing from <see cref="Play"/> on, has its first burst alive by the next frame, and stops reporting when
/// it has stopped emitting and its last particle is gone. Deactivating its object clears it.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>The pull that <see cref="GravityModifier"/> scales, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Seconds of one emission cycle.</summary>
    [Authored]
    private float _duration = 1f;

    /// <summary>Whether the cycle starts again when it ends; otherwise emission stops after one.</summary>
    [Authored]
    private bool _looping;

    /// <summary>Whether the system plays each time it becomes enabled on an active object.</summary>
    [Authored]
    private bool _playOnAwake = true;

    /// <summary>Seconds a new particle lives.</summary>
    [Authored]
    private FloatRange _startLifetime = 1f;

    /// <summary>Units per second along the shape's direction.</summary>
    [Authored]
    private FloatRange _startSpeed = 2f;

    /// <summary>Width of a new particle in units.</summary>
    [Authored]
    private FloatRange _startSize = 0.25f;

    [Authored]
    private ColorRange _startColor = Color.White;

    /// <summary>Roll of a new particle in degrees.</summary>
    [Authored]
    private FloatRange _startRotation = 0f;

    /// <summary>How much of <see cref="Gravity"/> pulls the particles: 0 none, 1 all of it.</summary>
    [Authored]
    private float _gravityModifier;

    [Authored]
    private ParticleSimulationSpace _simulationSpace = ParticleSimulationSpace.Local;

    /// <summary>No more particles than this live at once; further emission is dropped.</summary>
    [Authored]
    private int _maxParticles = 200;

    /// <summary>The switch of the timed emission (rate and bursts); <see cref="Emit"/> works either way.</summary>
    [Authored]
    private bool _emissionEnabled = true;

    /// <summary>Particles per second while emitting.</summary>
    [Authored]
    private float _rateOverTime;

    [Authored]
    private ParticleBurst[] _bursts = [];

    [Authored]
    private ParticleShape _shape = new();

    /// <summary>Multiplies the start colour over each particle's life (0 at birth, 1 at death); none leaves it.</summary>
    [Authored]
    private Gradient? _colorOverLifetime;

    /// <summary>Multiplies the start size over each particle's life (0 at birth, 1 at death); none leaves it.</summary>
    [Authored]
    private Curve? _sizeOverLifetime;

    /// <summary>Fraction of its speed a particle loses per second, 0 to 1.</summary>
    [Authored]
    private float _damping;

    /// <summary>Whether the system runs on unscaled time, so it keeps moving while the game is paused.</summary>
    [Authored]
    private bool _unscaledTime;

    private LiveParticle[] _particles = [];
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _time;
    private float _rateDebt;
    private bool[] _burstFired = [];
    private Matrix4x4 _followed;
    private bool _following;

    /// <summary>This system's place in its world's list of systems to step; -1 when not listed.</summary>
    internal int WorldSlot = -1;

    // ---- Settings ----------------------------------------------------------------------------------------

    public float Duration
    {
        get => _duration;
        set => _duration = MathF.Max(0f, value);
    }

    public bool Looping
    {
        get => _looping;
        set => _looping = value;
    }

    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>The lifetime given to particles emitted from now on.</summary>
    public FloatRange StartLifetime
    {
        get => _startLifetime;
        set => _startLifetime = value;
    }

    public FloatRange StartSpeed
    {
        get => _startSpeed;
        set => _startSpeed = value;
    }

    public FloatRange StartSize
    {
        get => _startSize;
        set => _startSize = value;
    }

    public float GravityModifier
    {
        get => _gravityModifier;
        set => _gravityModifier = value;
    }

    public ParticleSimulationSpace SimulationSpace
    {
        get => _simulationSpace;
        set
        {
            _simulationSpace = value;
            _following = false;
        }
    }

    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            _count = Math.Min(_count, _maxParticles);
        }
    }

    public bool EmissionEnabled
    {
        get => _emissionEnabled;
        set => _emissionEnabled = value;
    }

    public float RateOverTime
    {
        get => _rateOverTime;
        set => _rateOverTime = MathF.Max(0f, value);
    }

    /// <summary>The bursts of a cycle; the array is the system's own, so its entries can be changed in place.</summary>
    public ParticleBurst[] Bursts
    {
        get => _bursts;
        set => _bursts = value ?? [];
    }

    /// <summary>The count of the first burst; setting it on a system without bursts adds one at time 0.</summary>
    public int FirstBurstCount
    {
        get => _bursts.Length > 0 ? _bursts[0].Count : 0;
        set
        {
            if (_bursts.Length == 0)
                _bursts = [new ParticleBurst(0f, value)];
            else
                _bursts[0].Count = value;
        }
    }

    public ParticleShape Shape
    {
        get => _shape;
        set => _shape = value ?? new ParticleShape();
    }

    public Gradient? ColorOverLifetime
    {
        get => _colorOverLifetime;
        set => _colorOverLifetime = value;
    }

    public Curve? SizeOverLifetime
    {
        get => _sizeOverLifetime;
        set => _sizeOverLifetime = value;
    }

    // ---- State -------------------------------------------------------------------------------------------

    /// <summary>From <see cref="Play"/> until emission has stopped and the last particle is gone.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Whether the cycle is running, so that the rate and the bursts emit.</summary>
    public bool IsEmitting => _playing && _emitting;

    public int ParticleCount => _count;

    /// <summary>The live particles in a stable order, world space.</summary>
    public ReadOnlySpan<LiveParticle> Particles
    {
        get
        {
            FollowObject();
            return _particles.AsSpan(0, _count);
        }
    }

    // ---- Control -----------------------------------------------------------------------------------------

    /// <summary>Starts a cycle; a system already emitting goes on as it is. Does nothing on an inactive object.</summary>
    public void Play(bool withChildren = true)
    {
        PlayOwn();
        if (withChildren)
            ForEachChild(Transform, ChildCommand.Play);
    }

    /// <summary>Stops emitting and lets the live particles die.</summary>
    public void Stop(bool withChildren = true)
    {
        StopOwn();
        if (withChildren)
            ForEachChild(Transform, ChildCommand.Stop);
    }

    /// <summary>Stops emitting and removes every live particle at once.</summary>
    public void StopAndClear(bool withChildren = true)
    {
        StopAndClearOwn();
        if (withChildren)
            ForEachChild(Transform, ChildCommand.StopAndClear);
    }

    /// <summary>Removes every live particle; a playing system goes on emitting.</summary>
    public void Clear(bool withChildren = true)
    {
        ClearOwn();
        if (withChildren)
            ForEachChild(Transform, ChildCommand.Clear);
    }

    /// <summary>Emits particles now from the shape, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !IsActiveAndEnabled || Scene is not { } scene)
            return;
        FollowObject();
        EmitNow(count, scene.Random);
        Enlist();
    }

    /// <summary>Copies the live particles into <paramref name="into"/>, in their stable order; returns how many.</summary>
    public int GetParticles(Span<LiveParticle> into)
    {
        FollowObject();
        var n = Math.Min(into.Length, _count);
        _particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>
    /// Replaces the live particles with these, in world space and in this order. A particle whose remaining
    /// lifetime is 0 or less dies at once; particles beyond <see cref="MaxParticles"/> are dropped.
    /// </summary>
    public void SetParticles(ReadOnlySpan<LiveParticle> particles)
    {
        if (IsDestroyed)
            return;
        FollowObject();
        var n = Math.Min(particles.Length, _maxParticles);
        EnsureCapacity(n);
        var write = 0;
        for (var i = 0; i < n; i++)
        {
            if (particles[i].RemainingLifetime > 0f)
                _particles[write++] = particles[i];
        }
        _count = write;
        if (_count > 0)
            Enlist();
        else if (!_emitting)
            _playing = false;
    }

    public void SetParticles(LiveParticle[] particles, int count) =>
        SetParticles(particles.AsSpan(0, Math.Clamp(count, 0, particles.Length)));

    // ---- Callbacks ---------------------------------------------------------------------------------------

    protected internal override void BecameEnabled()
    {
        if (_playOnAwake)
            PlayOwn();
    }

    protected internal override void BecameDisabled() => StopAndClearOwn();

    protected internal override void Destroying() => StopAndClearOwn();

    // ---- Simulation --------------------------------------------------------------------------------------

    /// <summary>Advances the system by a frame; false once it has nothing left to do.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta, RandomSource random)
    {
        if (IsBeingDestroyed)
            return false;
        var delta = _unscaledTime ? unscaledDelta : scaledDelta;
        FollowObject();
        if (_count > 0)
            Simulate(delta);
        if (_playing && _emitting)
            Advance(delta, random);
        if (_playing && !_emitting && _count == 0)
            _playing = false;
        return _playing || _count > 0;
    }

    private void Simulate(float delta)
    {
        var pull = Gravity * (_gravityModifier * delta);
        var keep = _damping > 0f ? MathF.Pow(1f - _damping, delta) : 1f;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            ref var p = ref _particles[read];
            p.RemainingLifetime -= delta;
            if (p.RemainingLifetime <= 0f)
                continue;
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * delta;
            ApplyLifetimeCurves(ref p);
            if (write != read)
                _particles[write] = p;
            write++;
        }
        _count = write;
    }

    private void ApplyLifetimeCurves(ref LiveParticle p)
    {
        var age = p.StartLifetime > 0f ? Maths.Clamp01(1f - p.RemainingLifetime / p.StartLifetime) : 1f;
        p.CurrentSize = _sizeOverLifetime is { } size ? p.StartSize * size.Evaluate(age) : p.StartSize;
        p.CurrentColor = _colorOverLifetime is { } color ? p.StartColor * color.Evaluate(age) : p.StartColor;
    }

    /// <summary>Runs the cycle clock: fires the bursts it passes and the rate's share of particles.</summary>
    private void Advance(float delta, RandomSource random)
    {
        var before = _time;
        _time += delta;
        var emittingTime = delta;
        var ended = _time >= _duration;
        if (ended && !_looping)
        {
            emittingTime = MathF.Max(0f, _duration - before);
            _time = _duration;
        }
        FireBursts(MathF.Min(_time, _duration), random);
        if (ended && _looping)
        {
            Array.Clear(_burstFired);
            // A cycle of no length fires its bursts once a step rather than twice.
            if (_duration > 0f)
            {
                _time %= _duration;
                FireBursts(_time, random);
            }
            else
                _time = 0f;
        }
        if (_emissionEnabled && _rateOverTime > 0f)
        {
            _rateDebt += _rateOverTime * emittingTime;
            var whole = (int)_rateDebt;
            if (whole > 0)
            {
                _rateDebt -= whole;
                EmitNow(whole, random);
            }
        }
        if (ended && !_looping)
            _emitting = false;
    }

    private void FireBursts(float upTo, RandomSource random)
    {
        if (_bursts.Length == 0)
            return;
        if (_burstFired.Length < _bursts.Length)
            _burstFired = new bool[_bursts.Length];
        for (var i = 0; i < _bursts.Length; i++)
        {
            if (_burstFired[i] || _bursts[i].Time > upTo)
                continue;
            _burstFired[i] = true;
            if (_emissionEnabled)
                EmitNow(_bursts[i].Count, random);
        }
    }

    private void EmitNow(int count, RandomSource random)
    {
        count = Math.Min(count, _maxParticles - _count);
        if (count <= 0)
            return;
        EnsureCapacity(_count + count);
        var transform = Transform;
        var matrix = transform.LocalToWorld;
        var rotation = transform.Rotation;
        var shapeRotation = Rotations.Euler(_shape.Rotation);
        for (var i = 0; i < count; i++)
        {
            _shape.Sample(random, out var point, out var direction);
            var local = _shape.Position + Vector3.Transform(point, shapeRotation);
            var worldDirection = Vector3.Transform(Vector3.Transform(direction, shapeRotation), rotation);
            ref var p = ref _particles[_count++];
            p.Position = Vector3.Transform(local, matrix);
            p.Velocity = worldDirection * _startSpeed.Draw(random);
            p.StartLifetime = _startLifetime.Draw(random);
            p.RemainingLifetime = p.StartLifetime;
            p.StartSize = _startSize.Draw(random);
            p.StartColor = _startColor.Draw(random);
            p.Rotation = _startRotation.Draw(random);
            p.RandomSeed = (uint)random.Range(0, int.MaxValue);
            ApplyLifetimeCurves(ref p);
        }
    }

    /// <summary>Carries local-space particles along with every move of the object since they were last placed.</summary>
    private void FollowObject()
    {
        if (_simulationSpace != ParticleSimulationSpace.Local || IsDestroyed)
            return;
        var now = Transform.LocalToWorld;
        if (_following && now != _followed && _count > 0 && Matrix4x4.Invert(_followed, out var undo))
        {
            var change = undo * now;
            for (var i = 0; i < _count; i++)
            {
                ref var p = ref _particles[i];
                p.Position = Vector3.Transform(p.Position, change);
                p.Velocity = Vector3.TransformNormal(p.Velocity, change);
            }
        }
        _followed = now;
        _following = true;
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _particles.Length)
            return;
        var size = Math.Min(_maxParticles, Math.Max(needed, Math.Max(16, _particles.Length * 2)));
        Array.Resize(ref _particles, Math.Max(size, needed));
    }

    // ---- Own commands ------------------------------------------------------------------------------------

    private void PlayOwn()
    {
        if (!IsActiveAndEnabled)
            return;
        if (_playing && _emitting)
            return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _rateDebt = 0f;
        Array.Clear(_burstFired);
        Enlist();
    }

    private void StopOwn()
    {
        _emitting = false;
        if (_count == 0)
            _playing = false;
    }

    private void StopAndClearOwn()
    {
        _emitting = false;
        _playing = false;
        _count = 0;
        Scene?.Particles.Remove(this);
    }

    private void ClearOwn()
    {
        _count = 0;
        if (!_emitting)
            _playing = false;
    }

    private void Enlist() => Scene?.Particles.Add(this);

    private enum ChildCommand
    {
        Play,
        Stop,
        StopAndClear,
        Clear,
    }

    /// <summary>Applies a command to the systems on every active descendant, in hierarchy order.</summary>
    private static void ForEachChild(Transform parent, ChildCommand command)
    {
        var children = parent.Children;
        for (var c = 0; c < children.Count; c++)
        {
            var child = children[c];
            var components = child.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ParticleSystem system || system.IsDestroyed)
                    continue;
                switch (command)
                {
                    case ChildCommand.Play:
                        system.PlayOwn();
                        break;
                    case ChildCommand.Stop:
                        system.StopOwn();
                        break;
                    case ChildCommand.StopAndClear:
                        system.StopAndClearOwn();
                        break;
                    default:
                        system.ClearOwn();
                        break;
                }
            }
            ForEachChild(child, command);
        }
    }
}
