namespace Velmora;

/// <summary>Which property an <see cref="Animations"/> component moves.</summary>
public enum AnimationsType
{
    Position = 0,
    EulerAngles = 1,
    Scale = 2,
    RendererMaterialColor = 3,
    SpriteRendererColor = 4,
    ImageColor = 5,
    CanvasGroup = 6,
}
