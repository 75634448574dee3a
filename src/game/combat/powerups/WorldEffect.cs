using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A power-up lying in the world, left by the drop table: it stays on the ground for a while, and goes when
/// its time is up, when it is picked up, or when the level is won or lost.
/// </summary>
public abstract class WorldEffect : Dropable
{
    /// <summary>The sensor around the pickup, for the kinds that react to the player.</summary>
    [Authored]
    protected PlayerDetection? _detection;

    /// <summary>How the pickup flies when thrown.</summary>
    [Authored]
    private ThrowableSettings _throwableSettings = new();

    private SpawnedPlayer? _spawnedPlayer;
    private WaitAndExecute? _waitAndExecute;

    /// <summary>Seconds the pickup lies on the ground before it goes.</summary>
    public float DisappearAfter { get; private set; } = 22f;

    protected override void Awakened()
    {
        _waitAndExecute = new WaitAndExecute(this);
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
    }

    protected override void BecameEnabled()
    {
        UI_Victory.OnOpened += SelfDestroy;
        UI_Death.OnDefeated += SelfDestroy;
    }

    protected override void BecameDisabled()
    {
        UI_Victory.OnOpened -= SelfDestroy;
        UI_Death.OnDefeated -= SelfDestroy;
    }

    /// <summary>Lays the pickup on the ground under the pivot.</summary>
    public override void Drop(Transform pivot) => Drop(new Vector3(pivot.Position.X, 0f, pivot.Position.Z));

    /// <summary>Lays the pickup at the position, for its time on the ground; the world's origin is no place for one.</summary>
    public override void Drop(Vector3 position)
    {
        if (position == Vector3.Zero)
        {
            SelfDestroy();
            return;
        }
        _waitAndExecute?.Begin(DisappearAfter, SelfDestroy);
        Transform.Position = position;
    }

    /// <summary>Lengthens its time on the ground and throws it on its arc to <paramref name="from"/>.</summary>
    public void Throw(Vector3 from, Vector3 to, float extendedTime)
    {
        DisappearAfter += extendedTime;
        new Throwable(this, _throwableSettings).Throw(from);
    }

    /// <summary>Takes the pickup out of the world.</summary>
    public virtual void Pickup() => SelfDestroy();

    private void SelfDestroy() => SceneObject.Destroy();
}
