using Velmora.Platform;

namespace Velmora;

/// <summary>One look of a level pip: its sprite and colour.</summary>
public sealed class UI_UpgradeLevelSettings
{
    public Sprite? Sprite;

    public Color Color = Color.White;

    public void Set(Image? image)
    {
        if (!image.Exists())
            return;
        image!.Sprite = Sprite;
        image.Color = Color;
    }
}
