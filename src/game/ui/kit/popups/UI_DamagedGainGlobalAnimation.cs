using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Shows hits as rising numbers, one pop-up per hit at a steady pace, newest first: yellow for a hit on an
/// enemy, red for a hit on the player, and a white notice for a gain that found no room.
/// </summary>
public sealed class UI_DamagedGainGlobalAnimation : Component
{
    /// <summary>The amount a "full" notice carries; it shows its text, not the number.</summary>
    private const float FullAmount = -5f;

    private static readonly Color Yellow = new(1f, 0.9216f, 0.0157f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The pop-up every entry of the queue is shown with.</summary>
    [Authored]
    private UI_ResourceGainWithIcon? _gainFull;

    /// <summary>Seconds between two pop-ups.</summary>
    [Authored]
    private float _every = 0.15f;

    private float _timer;
    private readonly List<GainInfo> _infos = [];

    /// <summary>Sideways offsets of successive pop-ups, world units.</summary>
    private readonly float[] _offsets = [-0.3f, 0f, 0.3f];

    private int _index;

    protected override void BecameEnabled()
    {
        MeleeEnemy.OnDamaged += Gain;
        RangedEnemy.OnDamaged += Gain;
        EntityDamageable.OnPlayerDamaged += GainPlayer;
        CrystalDamageable.OnTriedHarvestButFull += GainSetFull;
        ResourceDrop.OnTriedDroppedButFailed += GainSetFull;
        Particle.OnTriedDroppedButFailed += GainSetFull;
    }

    protected override void BecameDisabled()
    {
        MeleeEnemy.OnDamaged -= Gain;
        RangedEnemy.OnDamaged -= Gain;
        EntityDamageable.OnPlayerDamaged -= GainPlayer;
        CrystalDamageable.OnTriedHarvestButFull -= GainSetFull;
        ResourceDrop.OnTriedDroppedButFailed -= GainSetFull;
        Particle.OnTriedDroppedButFailed -= GainSetFull;
    }

    /// <summary>A hit on an enemy.</summary>
    public void Gain(float amount, Transform pivot) => Queue(amount, pivot, Yellow, false);

    /// <summary>A hit on the player; a player without a pivot shows nothing.</summary>
    public void GainPlayer(float amount, Transform? pivot)
    {
        if (pivot.Exists())
            Queue(amount, pivot!, Red, false);
    }

    public void GainSetFull(Transform pivot) => Queue(FullAmount, pivot, Color.White, true);

    private void Queue(float amount, Transform pivot, Color color, bool full)
    {
        // A burst after a quiet spell waits a whole interval for its first pop-up.
        if (_infos.Count == 0)
            _timer = 0f;
        _infos.Add(new GainInfo(null, amount, pivot.Position, color, full));
    }

    public void Launch(GainInfo info)
    {
        if (!_gainFull.Exists())
            return;
        var popup = _gainFull.Get<UI_ResourceGainWithIcon>(true);
        popup.Begin(info.Resource, info.Amount, info.Position, _offsets[_index], info.Color, info.SetTextFull);
        _index = (_index + 1) % _offsets.Length;
    }

    protected override void Frame()
    {
        if (_infos.Count == 0)
            return;
        _timer += GameTime.Delta;
        if (_timer < _every)
            return;
        _timer = 0f;
        var newest = _infos[^1];
        _infos.RemoveAt(_infos.Count - 1);
        Launch(newest);
    }
}
