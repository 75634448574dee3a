using Velmora.Platform;

namespace Velmora;

/// <summary>A row of floor icons beside a world object: the floors passed lit, the current and later ones dim.</summary>
public sealed class UI_WorldDungeonProgress : UI_WorldPanel
{
    /// <summary>Parent of the icons.</summary>
    [Authored]
    private RectTransform? _holder;

    /// <summary>The template of one icon.</summary>
    [Authored]
    private Image? _iconPrefab;

    /// <summary>A floor passed.</summary>
    [Authored]
    private Sprite? _active;

    /// <summary>The current floor and the later ones.</summary>
    [Authored]
    private Sprite? _inactive;

    /// <summary>Not shown by any rule.</summary>
    [Authored]
    private Sprite? _bossInactive;

    /// <summary>Not shown by any rule.</summary>
    [Authored]
    private Sprite? _bossActive;

    private Levels? _dungeons;
    private Image[] _icons = [];

    public IReadOnlyList<Image> Icons => _icons;

    public Sprite? BossInactive => _bossInactive;

    public Sprite? BossActive => _bossActive;

    protected override void Awakened()
    {
        _dungeons = MonoServices.Get<Levels>();
        var count = _dungeons.Exists() ? _dungeons!.FloorsCount : 0;
        if (_iconPrefab.Exists())
        {
            var parent = _holder.Exists() ? _holder : Transform;
            _icons = new Image[count];
            for (var i = 0; i < count; i++)
                _icons[i] = Instantiate(_iconPrefab!, parent);
        }
        ChangeVizualization();
    }

    protected override void LateFrame() => ChangeVizualization();

    public void ChangeVizualization()
    {
        var index = _dungeons.Exists() ? _dungeons!.Index : 0;
        for (var i = 0; i < _icons.Length; i++)
        {
            if (_icons[i].Exists())
                _icons[i].Sprite = i < index ? _active : _inactive;
        }
    }

    public void Show() => SetVisuals(true);

    public void Hide() => SetVisuals(false);

    protected override void Entered() => Show();

    protected override void Left() => Hide();
}
