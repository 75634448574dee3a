/*
 * Supplies the shooting state and the upgrade texts to the tower base, which runs construction,
 * payment and levels. The scene parts, launch angle and gravity are handed over once and stay the
 * same for all levels. Rate, range and bullet come from Setting, which the state reads on each
 * tick, so a bought level takes effect without a new state.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The shooting tower: once built it fires its level's bullet at the nearest enemy within its level's range.</summary>
public sealed class ArcherTower : MonoTower
{
    /// <summary>The part that turns towards the target.</summary>
    [Authored]
    private Transform? _gunHolster;

    /// <summary>Where bullets start.</summary>
    [Authored]
    private Transform? _bulletHolster;

    /// <summary>The range sensor.</summary>
    [Authored]
    private EntityDetection? _detection;

    /// <summary>Launch angle in degrees above the line to the target.</summary>
    [Authored]
    private float _angle = 90f;

    /// <summary>The arc's gravity, in world units per second squared.</summary>
    [Authored]
    private float _gravity = -21f;

    /// <summary>One entry per upgrade level.</summary>
    [Authored]
    private ArcherTowerLevelSettings[] _archerSettings = [];

    public ArcherTowerLevelSettings[] ArcherSettings => _archerSettings;

    public ArcherTowerLevelSettings Setting => AtLevel(_archerSettings, Purchasable.LevelIndex);

    public ArcherTowerLevelSettings NextSetting => AtLevel(_archerSettings, Purchasable.LevelIndex + 1);

    public ArcherTowerLevelSettings DefaultSetting => AtLevel(_archerSettings, 0);

    /// <summary>
    /// The top level has no next one to compare with, so it reports 0.
    /// </summary>
    public float RadiusDifference => Purchasable.MaxReached ? 0f : NextSetting.Radius - Setting.Radius;

    /// <summary>
    /// False before initialization, when there is no state machine, and during construction.
    /// </summary>
    public override bool IsBuilt => StateMachine?.Current is ArcherTowerState;

    /// <summary>
    /// Must stay the class GetState returns, since the construction state is given this type and
    /// not the state itself.
    /// </summary>
    protected override Type StateType => typeof(ArcherTowerState);

    protected override (string Field, int Count) LevelSettings => ("archerSettings", _archerSettings.Length);

    /// <summary>
    /// The site's pivots go unused here; the tower passes itself so the state can look up the
    /// current level.
    /// </summary>
    protected override IState GetState(Transform?[] pivots) =>
        new ArcherTowerState(_gunHolster, _bulletHolster, _detection, this, _angle, _gravity);

    public override string GetDescription(int number)
    {
        // Describes the first level even after upgrades. Any number other than 1, 2 or 3 falls
        // through to the range line.
        var first = DefaultSetting;
        var (label, value) = number switch
        {
            3 => (
                "<color=#8F96BE>Attack interval:</color><color=white>",
                first.Rate.ToString("F1", CultureInfo.InvariantCulture)
            ),
            2 => (
                "<color=#8F96BE>Explosion size:</color><color=white>",
                Bullet(first).ToString("F1", CultureInfo.InvariantCulture)
            ),
            1 => (
                "<color=#8F96BE>Damage:</color><color=white>",
                Damage(first).ToString("F0", CultureInfo.InvariantCulture)
            ),
            _ => (
                "<color=#8F96BE>Range:</color><color=white>",
                first.Radius.ToString("F1", CultureInfo.InvariantCulture)
            ),
        };
        return label + "\n" + value + "</color>";

        // Read from the bullet template without launching one; a missing bullet counts as 0, as
        // does one without an impact.
        static float Bullet(ArcherTowerLevelSettings level) =>
            level.Bullet.Exists() ? level.Bullet!.GetExplosionSize() : 0f;

        static float Damage(ArcherTowerLevelSettings level) => level.Bullet.Exists() ? level.Bullet!.GetDamage() : 0f;
    }

    /// <summary>
    /// Ranges of 6 and then 7.5 give "+1.5 range", with a decimal point in every locale.
    /// </summary>
    public override string GetUpgradeBonusText() =>
        "+" + RadiusDifference.ToString(CultureInfo.InvariantCulture) + " range";
}
