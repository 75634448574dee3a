using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>One pooled reward row: the resource's icon and the amount, credited only when its window is claimed.</summary>
public sealed class UI_ResourceReward : Poolable
{
    /// <summary>Shows the resource's icon.</summary>
    [Authored]
    private Image? _image;

    /// <summary>Shows the amount.</summary>
    [Authored]
    private Text? _text;

    private LevelRewardSettings? _reward;

    public LevelRewardSettings? Reward => _reward;

    public void Initialize(LevelRewardSettings reward, bool add)
    {
        _reward = reward;
        if (_image.Exists())
            _image!.Sprite = reward.Type?.Sprite;
        if (_text.Exists())
            _text!.Value = reward.Amount.ToString(CultureInfo.InvariantCulture);
        if (add)
            ReceiveX(1);
    }

    /// <summary>Credits the amount <paramref name="x"/> times to the player's balance of the row's resource.</summary>
    public void ReceiveX(int x)
    {
        if (_reward is null)
            return;
        MonoServices.Get<PlayerResources>()?.Resources.Get(_reward.Type)?.Add(x * _reward.Amount);
    }
}
