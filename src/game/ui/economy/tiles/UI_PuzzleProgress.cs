using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The puzzle picture: a piece for each cell of the land grid, shown once the land in that cell is built. A puzzle
/// zone opens it and leaving the zone, or its button, closes it.
/// </summary>
public sealed class UI_PuzzleProgress : Component
{
    /// <summary>The picture panel.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The pieces; piece i stands for cell i of the land grid.</summary>
    [Authored]
    private Image?[] _images = [];

    /// <summary>Closes the panel.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The parent of the pieces.</summary>
    [Authored]
    private Transform? _holder;

    private Tiles? _tiles;

    protected override void Awakened()
    {
        Hide();
        _tiles = MonoServices.Get<Tiles>();
    }

    protected override void BecameEnabled()
    {
        PuzzleProgress.OnEntered += Show;
        PuzzleProgress.OnClosed += Hide;
        if (_button.Exists())
            _button.OnPressed += Hide;
    }

    protected override void BecameDisabled()
    {
        PuzzleProgress.OnEntered -= Show;
        PuzzleProgress.OnClosed -= Hide;
        if (_button.Exists())
            _button.OnPressed -= Hide;
    }

    public void Show()
    {
        if (_visuals.Exists())
            _visuals.SetActive(true);
        UpdateVisualization();
    }

    public void Hide()
    {
        if (_visuals.Exists())
            _visuals.SetActive(false);
    }

    public void UpdateVisualization()
    {
        for (var i = 0; i < _images.Length; i++)
        {
            var unlocked = _tiles?.UnlockedAtIndex(i) ?? false;
            if (unlocked)
                _tiles!.CreatePrimitive(i);
            if (_images[i].Exists())
                _images[i]!.Enabled = unlocked;
        }
    }

    /// <summary>Takes every image on the holder and its active descendants as the pieces, in hierarchy order.</summary>
    public void FillInReferences()
    {
        if (_holder.Exists())
            _images = _holder.GetComponentsInChildren<Image>();
    }

    /// <summary>Gives the pieces, in order, the pictures of the "astronaut_puzzle" folder.</summary>
    public void SetIcons()
    {
        if (!_holder.Exists())
            return;
        var images = _holder.GetComponentsInChildren<Image>();
        var sprites = ContentLibrary.Current.LoadAll<Sprite>("astronaut_puzzle");
        for (var i = 0; i < Math.Min(images.Length, sprites.Count); i++)
            images[i].Sprite = sprites[i];
    }
}
