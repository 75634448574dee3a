using System.Numerics;
using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// What shows the town's new player the way through the tutorial: a line at the top of the screen that says what
/// the step asks, an arrow beside the hero that points at where to go, and a ring on the ground there. A gathering
/// step whose bag is full points at the exchange hall instead, and an exchanging step with nothing to sell points
/// back at the crystals, so that no price ever leaves the player without a way on.
/// </summary>
public sealed class TownTutorialGuide : Component
{
    /// <summary>How near a target the arrow and the ring give way, level with the hero, in world units.</summary>
    private const float Near = 2.5f;

    /// <summary>The tutorial whose step is shown.</summary>
    [Authored]
    private Tutorial? _tutorial;

    /// <summary>The crystals the hero is sent to, the two by the start first.</summary>
    [Authored]
    private Harvest[] _crystals = [];

    /// <summary>The exchange hall, whose pad is shown while it is a site.</summary>
    [Authored]
    private Exchanger? _exchanger;

    /// <summary>Where crystals are sold: the hall's yard.</summary>
    [Authored]
    private Transform? _yard;

    /// <summary>The workshop, whose pad is shown while it is a site.</summary>
    [Authored]
    private MultipleTabsUpgradeBuilding? _workshop;

    /// <summary>The workshop's door, which opens its window.</summary>
    [Authored]
    private Transform? _door;

    /// <summary>The arrow, which floats beside the point this guide keeps on the hero.</summary>
    [Authored]
    private ArrowPointingAtNextRaft? _arrow;

    /// <summary>The point the arrow floats beside, kept on the hero.</summary>
    [Authored]
    private Transform? _follow;

    /// <summary>The ring on the ground at the target.</summary>
    [Authored]
    private SceneObject? _ring;

    /// <summary>The line at the top of the screen.</summary>
    [Authored]
    private SceneObject? _banner;

    /// <summary>The line's text.</summary>
    [Authored]
    private Text? _caption;

    private SpawnedPlayer? _player;
    private PlayerResources? _resources;

    protected override void Awakened()
    {
        _player = MonoServices.Get<SpawnedPlayer>();
        _resources = MonoServices.Get<PlayerResources>();
    }

    protected override void Frame()
    {
        var hero = _player?.Player;
        var step = _tutorial.Exists() ? _tutorial!.Tutorial_Step : 12;
        var (caption, target) = hero.Exists() ? Guide(step) : (null, null);
        if (_banner.Exists())
            _banner!.SetActive(caption is not null);
        if (caption is not null && _caption.Exists())
            _caption!.Value = caption;
        if (_follow.Exists() && hero.Exists())
            _follow!.Position = hero!.Transform.Position;
        // Shown nothing, the arrow forgets its last target and stays hidden.
        if (_arrow.Exists())
            _arrow!.Show(target);
        var ringed = target.Exists() && hero.Exists() && Level(hero!.Transform.Position, target!.Position) > Near;
        if (_ring.Exists())
        {
            _ring!.SetActive(ringed);
            if (ringed)
                _ring.Transform.Position = new Vector3(target!.Position.X, 0.05f, target.Position.Z);
        }
    }

    /// <summary>What a step asks, and where it sends the hero; nothing once the tutorial is over.</summary>
    private (string? Caption, Transform? Target) Guide(int step) =>
        step switch
        {
            0 => ("Chip the two crystals nearby", Crystal(2)),
            1 => ("Gather crystals for the exchange hall", Crystal(_crystals.Length)),
            2 => ("Pay for the exchange hall on its pad", Pad(_exchanger)),
            3 => Gather("Gather crystals for the workshop"),
            4 => Sell("Sell crystals at the hall for gold"),
            5 => ("Pay for the workshop on its pad", Pad(_workshop)),
            6 => Gather("Gather crystals for a sharper blade"),
            7 => Sell("Sell your crystals for 70 gold"),
            8 => ("Step into the workshop and buy the Blade", _door),
            9 => Gather("Gather crystals for a bigger bag"),
            10 => Sell("Sell your crystals for 70 gold"),
            11 => ("Buy the Bag on the workshop's LOAD tab", _door),
            _ => (null, null),
        };

    private (string, Transform?) Gather(string caption) =>
        Full ? ("Bag full! Sell it at the exchange hall", _yard) : (caption, Crystal(_crystals.Length));

    private (string, Transform?) Sell(string caption) =>
        Carried == 0 ? ("Gather crystals to sell", Crystal(_crystals.Length)) : (caption, _yard);

    private int Carried => _resources?.Resources.Crystals ?? 0;

    private bool Full => _resources?.Resources.GetHasReachedMaximum() == true;

    private static Transform? Pad(PaidBuilding? building) =>
        building.Exists() && building!.Parts is not null && building.Created.Zone.Exists()
            ? building.Created.Zone!.Transform
            : null;

    /// <summary>The nearest of the first crystals that still has something to give.</summary>
    private Transform? Crystal(int among)
    {
        var hero = _player?.Player;
        if (!hero.Exists())
            return null;
        var from = hero!.Transform.Position;
        return _crystals
            .Take(among)
            .Where(h => h.Exists() && h.Harvestable is { } body && body.Index < body.Groups.Length)
            .OrderBy(h => Level(from, h.Transform.Position))
            .FirstOrDefault()
            ?.Transform;
    }

    private static float Level(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
