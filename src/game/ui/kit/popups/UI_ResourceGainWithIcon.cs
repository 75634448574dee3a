using System.Globalization;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A pooled "+N" pop-up with an icon: it appears above its source, grows with the amount, rises and goes back to its pool.</summary>
public sealed class UI_ResourceGainWithIcon : Poolable
{
    /// <summary>The fade-out.</summary>
    [Authored]
    private Animations? _fade;

    /// <summary>The rise, a position animation.</summary>
    [Authored]
    private Animations? _position;

    [Authored]
    private CanvasGroup? _group;

    [Authored]
    private Text? _text;

    [Authored]
    private Image? _icon;

    [Authored]
    private Sprite? _fuelNascar;

    [Authored]
    private Sprite? _fuelTruck;

    /// <summary>Shown in place of the number for a gain that found no room.</summary>
    [Authored]
    private string _textFull = "Inventory Full";

    private float _amount;

    public float Amount => _amount;

    public void Begin(IResource? resource, float amount, Vector3 position, float xOffset, Color color, bool setTextFull)
    {
        if (_icon.Exists())
        {
            var truck = MonoServices.Get<InGameStateManager>()?.EntityInstantiated?.Instantiated;
            _icon.Sprite =
                truck.Exists() && truck.Type == LevelType.Race_Car_Reached_Destination ? _fuelNascar : _fuelTruck;
        }
        _amount = amount;
        SetAlpha(0f);
        var rise = GameRandom.Range(4f, 4.01f);
        if (_text.Exists())
            _text.Color = color;
        var from = position + new Vector3(xOffset, rise, 0f);
        _position?.UpdateFromTo(from, from + new Vector3(0f, 4f, 0f));
        Transform.LocalScale = Vector3.One * (1f + 0.35f * Maths.Clamp01((amount - 1f) / 6f));
        WriteText(setTextFull);
        // Fuel and damage carry no resource: their fade is the template's own, if it has one.
        if (resource is not null && _fade.Exists())
            _fade.Play();
        if (_position.Exists())
            _position.Play(Return);
    }

    /// <summary>Adds to the number shown; the size and the rise stay as they began.</summary>
    public void AddAmount(float amount, IResource? resource, bool setTextFull)
    {
        _amount += amount;
        WriteText(setTextFull);
    }

    public void SetAlpha(float percentage)
    {
        if (_group.Exists())
            _group.Alpha = 1f - percentage;
    }

    /// <summary>Has no effect.</summary>
    public void Set(float percentage) { }

    private void WriteText(bool setTextFull)
    {
        if (_text.Exists())
            _text.Value = setTextFull ? _textFull : "+" + _amount.ToString("G7", CultureInfo.InvariantCulture);
    }
}
