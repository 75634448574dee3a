using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The reward preview that a quest reward opens while its quest is claimed: it shows the reward's model, and its
/// claim button grants the reward. It holds one reward; a later one replaces it.
/// </summary>
public sealed class UI_NewObjectClaim : MonoService
{
    /// <summary>Seconds after opening before a weapon's unlock animation plays.</summary>
    private const float AnimateDelay = 2f;

    /// <summary>The weapon collection whose unlock animation a weapon reward plays.</summary>
    [Authored]
    private UI_UnlockedCollection? _collection;

    /// <summary>The preview's root.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Where the reward's model stands.</summary>
    [Authored]
    private Transform? _holder;

    /// <summary>Grants the shown reward and closes.</summary>
    [Authored]
    private UI_Button? _claim;

    /// <summary>Closes without granting; nothing attaches it.</summary>
    [Authored]
    private UI_Button? _decline;

    private SceneObject? _object;
    private QuestReward? _reward;
    private WaitAndExecute? _waitAndExecute;

    public bool Active => _visuals.Exists() && _visuals!.ActiveSelf;

    public QuestReward? Reward => _reward;

    public SceneObject? Shown => _object.Exists() ? _object : null;

    protected override void Initialization()
    {
        Decline();
        _waitAndExecute = new WaitAndExecute(this);
    }

    protected override void BecameEnabled()
    {
        if (_claim.Exists())
            _claim!.OnPressed += Claim;
    }

    protected override void BecameDisabled()
    {
        if (_claim.Exists())
            _claim!.OnPressed -= Claim;
    }

    public void Get(QuestReward reward)
    {
        _reward = reward;
        if (_visuals.Exists())
            _visuals!.SetActive(true);
        if (_object.Exists())
            _object!.Destroy();
        _object = null;
        if (reward.VisualObject is { } model)
        {
            _object = Instantiate(model, _holder);
            _object.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            _object.Transform.LocalScale = System.Numerics.Vector3.One;
            _object.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        }
        _waitAndExecute?.Stop();
        _waitAndExecute?.Begin(AnimateDelay, Animate);
    }

    public void Claim()
    {
        _reward?.Claim();
        Decline();
    }

    public void Decline()
    {
        if (_visuals.Exists())
            _visuals!.SetActive(false);
    }

    public void Animate()
    {
        if (_reward is QuestRewardUnlockWeapon weapon && _collection.Exists())
            _collection!.Animate(weapon.Attack);
    }
}
