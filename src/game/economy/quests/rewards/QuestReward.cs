using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What a quest gives when it is claimed, granted in two steps: the quest's claim runs
/// <see cref="PretendClaim"/>, which opens the claim pop-up with the reward or only plays its sound, and the
/// pop-up's button runs <see cref="Claim"/>, which grants it. One record may serve several quests; the last
/// quest readied decides its owner and drop point.
/// </summary>
public abstract class QuestReward : Asset
{
    /// <summary>The sound played when the reward is granted or shown; none plays nothing.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>The model the claim pop-up shows.</summary>
    [Authored]
    private SceneObject? _visualObject;

    /// <summary>The icon beside the reward's text in the quest windows.</summary>
    [Authored]
    private Sprite? _icon;

    public Sprite? Icon => _icon;

    public SceneObject? VisualObject => _visualObject;

    /// <summary>The text shown beside the icon.</summary>
    public abstract string Description { get; }

    /// <summary>Takes the quest owner's component and drop point, before the quest begins.</summary>
    public abstract void Initialize(Component behaviour, Transform? transform);

    /// <summary>The first step, run when the quest is claimed.</summary>
    public abstract void PretendClaim();

    /// <summary>The second step, run by the claim pop-up's button: grants the reward.</summary>
    public abstract void Claim();

    public void PlayAudio() => _audio?.Get<Audio>(true).Play();
}
