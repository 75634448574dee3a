using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The player's level number.</summary>
public sealed class UI_Level : Component
{
    /// <summary>The level number.</summary>
    [Authored]
    private Text? _text;

    private Experience? _experience;

    /// <summary>The model shown; a host hands it over, then calls <see cref="UpdateExperience"/>.</summary>
    public Experience? Experience
    {
        get => _experience;
        set => _experience = value;
    }

    protected override void BecameEnabled()
    {
        if (_experience is null)
        {
            Debugger.Logger<WarningLogger>().Log("Its NULL");
            return;
        }
        _experience.OnUpdated += UpdateText;
        UpdateText(_experience);
    }

    protected override void BecameDisabled()
    {
        if (_experience is not null)
            _experience.OnUpdated -= UpdateText;
    }

    public void UpdateText(Experience experience)
    {
        if (_text.Exists())
            _text.Value = experience.Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Listens to the model afresh and shows it; the vehicle is not used.</summary>
    public void UpdateExperience(Truck? character)
    {
        if (_experience is null)
            return;
        _experience.OnUpdated -= UpdateText;
        _experience.OnUpdated += UpdateText;
        UpdateText(_experience);
    }
}
