using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The world button of a single-upgrade building: the next level's increase and price, one pip per level, and a
/// press that buys the level when the player can pay.
/// </summary>
public sealed class UI_WorldButtonUpgrade : UI_WorldPanel
{
    [Authored]
    private UI_Button? _button;

    /// <summary>Shows the next level's increase and the stat's name.</summary>
    [Authored]
    private Text? _increaseText;

    /// <summary>Shows the next level's price.</summary>
    [Authored]
    private Text? _costTextNormal;

    [Authored]
    private Image? _costIcon;

    /// <summary>One pip per level.</summary>
    [Authored]
    private Image?[] _levelImages = [];

    /// <summary>The stat's name, shown after the increase.</summary>
    [Authored]
    private string _name = "";

    /// <summary>The look of a pip not yet bought.</summary>
    [Authored]
    private UI_UpgradeLevelSettings _off = new();

    /// <summary>The look of a pip already bought.</summary>
    [Authored]
    private UI_UpgradeLevelSettings _on = new();

    private Upgrade? _upgrade;

    public Upgrade? Upgrade => _upgrade;

    protected override UI_Button? Button => _button;

    public void Initialize(Upgrade upgrade)
    {
        _upgrade = upgrade;
        if (_costIcon.Exists())
            _costIcon!.Sprite = upgrade.Type?.Sprite;
        UpdateVisualization();
    }

    protected override void LateFrame() => UpdateVisualization();

    public void UpdateVisualization()
    {
        if (_upgrade is null)
            return;
        var row = _upgrade.Setting;
        if (_increaseText.Exists())
            _increaseText!.Value = "+" + row.Increase.ToString(CultureInfo.InvariantCulture) + " " + _name;
        if (_costTextNormal.Exists())
        {
            _costTextNormal!.Value = row.Cost.ToString(CultureInfo.InvariantCulture);
            _costTextNormal.Color = _upgrade.CanUpgrade() ? Color.White : Color.Red;
        }
        for (var i = 0; i < _levelImages.Length; i++)
            (i < _upgrade.Index ? _on : _off).Set(_levelImages[i]);
    }

    /// <summary>Buys the next level when the player can pay.</summary>
    public void Check()
    {
        if (_upgrade is not null && _upgrade.CanUpgrade())
            _upgrade.Purchase(MonoServices.Get<SpawnedPlayer>()?.Player);
    }

    public void Show() => SetVisuals(true);

    public void Hide() => SetVisuals(false);

    protected override void Entered() => Show();

    protected override void Left() => Hide();

    protected override void Pressed() => Check();
}
