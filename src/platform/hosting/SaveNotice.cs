using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The system's line over the game that says progress is not being saved, and why: a band across the foot
/// of the screen on a canvas of its own, drawn over every other one and catching no presses. It is part of
/// the scene, so whatever draws the scene shows it; it is placed only while there is something to say.
/// </summary>
public sealed class SaveNotice
{
    public const string ObjectName = "Save notice";

    /// <summary>Over every canvas the game places.</summary>
    private const int SortOrder = short.MaxValue;

    /// <summary>Height of the band in reference canvas units (a 1080×1920 screen).</summary>
    private const float BandHeight = 110f;

    private static readonly Color Band = new(0.55f, 0.08f, 0.06f, 0.9f);

    private readonly Scene _scene;
    private SceneObject? _root;
    private Text? _line;

    public SaveNotice(Scene scene) => _scene = scene;

    /// <summary>What the band says now; none while it is hidden.</summary>
    public string? Shown => _root.Exists() && _root!.ActiveSelf ? _line!.Value : null;

    /// <summary>Shows the band with a line, or hides it for none; called before every frame.</summary>
    public void Show(string? line)
    {
        if (line is null)
        {
            if (_root.Exists())
                _root!.SetActive(false);
            return;
        }
        if (!_root.Exists())
            Build();
        _line!.Value = line;
        _root!.SetActive(true);
    }

    private void Build()
    {
        var root = SceneObject.CreateDetached(ObjectName, rect: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;

        var band = SceneObject.CreateDetached("Band", rect: true);
        band.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = band.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, BandHeight);
        var image = band.AddComponent<Image>();
        image.Color = Band;
        image.RaycastTarget = false;

        var words = SceneObject.CreateDetached("Line", rect: true);
        words.Transform.SetParent(band.Transform, keepWorld: false);
        var inset = words.RectTransform!;
        inset.AnchorMin = Vector2.Zero;
        inset.AnchorMax = Vector2.One;
        inset.OffsetMin = new Vector2(24f, 8f);
        inset.OffsetMax = new Vector2(-24f, -8f);
        var text = words.AddComponent<Text>();
        text.Alignment = Alignment.MiddleCenter;
        text.AutoSize = true;
        text.MinSize = 18f;
        text.MaxSize = 36f;
        text.Color = Color.White;
        text.RaycastTarget = false;

        _scene.Add(root);
        _root = root;
        _line = text;
    }
}
