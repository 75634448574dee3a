using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The bonus-prize service: one random roll per event picks at most one prize from a table, and every prize
/// restarts the cooldown before the next world effect may drop.
/// </summary>
public sealed class DropTable : MonoService
{
    /// <summary>The table the developer key rolls on.</summary>
    [Authored]
    private DropTableSettings? _dropTableSettings;

    /// <summary>Seconds after a prize before a world effect may drop.</summary>
    [Authored]
    private float _duration = 35f;

    private Levels? _dungeon;
    private float _timer;

    protected override void Initialization()
    {
        _dungeon = MonoServices.Get<Levels>();
        _timer = 0f;
    }

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        if (Scene.Current?.Input.WasPressed(KeyCode.G) != true)
            return;
        // A developer aid: a prize at the player, cooldown or not.
        _timer = _duration;
        var player = MonoServices.Get<SpawnedPlayer>()?.Player;
        if (player.Exists())
            DropIfCan(_dropTableSettings, player!.Transform);
    }

    /// <summary>One roll on the table; the first row whose threshold is at or above it drops its prize.</summary>
    public void DropIfCan(DropTableSettings? settings, Transform? pivot)
    {
        if (settings is null || settings.DropableSettings.Length == 0)
            return;
        var roll = GameRandom.Value;
        var row = Array.Find(settings.DropableSettings, r => r.Percentage >= roll);
        if (row?.Dropable is { } dropable)
            DropIfCan(dropable, pivot);
    }

    /// <summary>Drops one given prize unless its gate holds it back.</summary>
    public void DropIfCan(Dropable? dropable, Transform? pivot)
    {
        if (dropable is null || !pivot.Exists())
            return;
        // Weapons and power-ups only come after the first level, power-ups not more often than the cooldown allows.
        if (dropable is UI_WorldWeapon && (_dungeon?.Index ?? 0) <= 0)
            return;
        if (dropable is WorldEffect && ((_dungeon?.Index ?? 0) <= 0 || _timer < _duration))
            return;
        Specific(pivot, dropable);
        _timer = 0f;
    }

    /// <summary>A copy of the prize at the pivot, with no gate and no cooldown restart.</summary>
    public void Specific(Transform? pivot, Dropable? dropable)
    {
        if (dropable is null || !pivot.Exists())
            return;
        Component.Instantiate(dropable).Drop(pivot!);
    }

    /// <summary>Lets the next world effect drop at once.</summary>
    public void SetTimerToDuration() => _timer = _duration;
}
