using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Makes the resource icons available to rich text under the names that amounts write in their inline sprite
/// tags, so that "25 &lt;coin&gt;" shows a coin. They are registered when the interface wakes.
/// </summary>
public sealed class UI_InlineIcons : Component
{
    /// <summary>The icons, each under the name that inline sprite tags use.</summary>
    [Authored]
    private InlineIcon[] _icons = [];

    protected override void Awakened()
    {
        foreach (var icon in _icons)
        {
            if (icon.Sprite is not null && icon.Name.Length > 0)
                TextSprites.Register(icon.Name, icon.Sprite);
        }
    }

    protected override void Destroying()
    {
        // Only the names that still hold this interface's sprites: another may have registered its own since.
        foreach (var icon in _icons)
        {
            if (TextSprites.TryGet(icon.Name, out var sprite) && ReferenceEquals(sprite, icon.Sprite))
                TextSprites.Unregister(icon.Name);
        }
    }
}

/// <summary>One inline icon: the name a sprite tag gives and the sprite drawn for it.</summary>
public sealed class InlineIcon
{
    public string Name = "";
    public Sprite? Sprite;
}
