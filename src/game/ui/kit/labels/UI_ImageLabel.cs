using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A number as a row of images, lit up to the amount. The row can grow by copies of a template and shrinks
/// from its front, but never below an authored size.
/// </summary>
public sealed class UI_ImageLabel : UI_NumberLabel
{
    /// <summary>The image copied when the row grows.</summary>
    [Authored]
    private Image? _template;

    /// <summary>The parent of the row; its active images at creation start the row.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The unlit look.</summary>
    [Authored]
    private Sprite? _disabled;

    /// <summary>The lit look.</summary>
    [Authored]
    private Sprite? _enabled;

    /// <summary>Whether the row may grow beyond the images present.</summary>
    [Authored]
    private bool _extra;

    /// <summary>The row never shrinks for an amount below this.</summary>
    [Authored]
    private int _lowest = 3;

    private readonly List<Image> _images = [];

    private Image[] _starting = [];

    protected override void Awakened()
    {
        if (!_holder.Exists())
            return;
        _starting = _holder.GetComponentsInChildren<Image>();
        _images.AddRange(_starting);
    }

    /// <summary>Fits the row to the amount, ignoring its sign, then lights every image whose index is below it.</summary>
    public override void UpdateLabel(float updatedAmount)
    {
        var amount = MathF.Abs(updatedAmount);
        if (_extra && _images.Count < amount)
            Grow(Math.Abs(Maths.RoundToInt(amount - _images.Count)));
        if (_images.Count > amount && amount >= _lowest)
            Shrink(Math.Abs(Maths.RoundToInt(amount - _images.Count)));
        for (var i = 0; i < _images.Count; i++)
            _images[i].Sprite = amount > i ? _enabled : _disabled;
    }

    private void Grow(int count)
    {
        if (!_template.Exists() || !_holder.Exists())
            return;
        for (var i = 0; i < count; i++)
        {
            var image = Component.Instantiate(_template, _holder);
            var transform = image.Transform;
            transform.LocalPosition = Vector3.Zero;
            transform.LocalScale = Vector3.One;
            transform.LocalEulerAngles = Vector3.Zero;
            _images.Add(image);
        }
    }

    /// <summary>Takes the first images of the row away.</summary>
    private void Shrink(int count)
    {
        for (var k = count - 1; k >= 0; k--)
        {
            var image = _images[k];
            _images.RemoveAt(k);
            image.SceneObject.Destroy();
        }
    }
}
