using Velmora.Platform;

namespace Velmora;

/// <summary>One reward line of a quest row: the reward's icon and text.</summary>
public sealed class UI_QuestReward : Component
{
    /// <summary>The reward's icon.</summary>
    [Authored]
    private Image? _image;

    /// <summary>The reward's text.</summary>
    [Authored]
    private Text? _text;

    private QuestReward? _reward;

    public QuestReward? Reward => _reward;

    protected override void LateFrame() => UpdateVisualization();

    public void Set(QuestReward reward)
    {
        _reward = reward;
        UpdateVisualization();
    }

    public void UpdateVisualization()
    {
        if (_reward is null)
            return;
        if (_text.Exists())
            _text!.Value = _reward.Description;
        if (_image.Exists())
            _image!.Sprite = _reward.Icon;
    }
}
