using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The panel of the pole's swipe game: an arrow shows which way to swipe, each matching swipe claims one reward
/// step of the pole, and the arrow then points the other way. It is the one place that advances the pointer's
/// swipe tracking, so swipes are recognised only while it is enabled.
/// </summary>
public sealed class UI_PoleMinigame : MonoService
{
    /// <summary>Swipes closer together than this, in seconds, count once.</summary>
    public const float Gate = 0.35f;

    /// <summary>The panel's root.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The arrow asking for a swipe to the left.</summary>
    [Authored]
    private SceneObject? _leftArrow;

    /// <summary>The arrow asking for a swipe to the right.</summary>
    [Authored]
    private SceneObject? _rightArrow;

    /// <summary>Ends the game.</summary>
    [Authored]
    private UI_Button? _exit;

    private PoleMinigame? _minigame;
    private Direction _current = Direction.None;
    private float _timer;

    /// <summary>The swipe expected now.</summary>
    public Direction Current => _current;

    /// <summary>Nothing to start.</summary>
    protected override void Initialization() { }

    protected override void Started() => Hide();

    protected override void BecameEnabled()
    {
        PoleMinigame.OnStarted += Show;
        PoleMinigame.OnEnded += Hide;
        if (_exit.Exists())
            _exit!.OnPressed += End;
    }

    protected override void BecameDisabled()
    {
        PoleMinigame.OnStarted -= Show;
        PoleMinigame.OnEnded -= Hide;
        if (_exit.Exists())
            _exit!.OnPressed -= End;
    }

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        Device.Tick();
    }

    public void Show(PoleMinigame minigame)
    {
        // A second start without an end in between must not listen twice.
        Device.Pointer.OnSwipe -= Check;
        Device.Pointer.OnSwipe += Check;
        _minigame = minigame;
        _visuals?.SetActive(true);
        Choose();
    }

    public void Hide()
    {
        Device.Pointer.OnSwipe -= Check;
        _visuals?.SetActive(false);
        _leftArrow?.SetActive(false);
        _rightArrow?.SetActive(false);
    }

    public void End()
    {
        _current = Direction.None;
        if (_minigame.Exists())
            _minigame!.End();
    }

    public void Choose() => Expect(GameRandom.Range(0, 2) == 0 ? Direction.Left : Direction.Right);

    public void Check(Direction direction)
    {
        if (_timer <= Gate)
            return;
        _timer = 0f;
        if (direction != _current)
            return;
        if (_minigame.Exists())
            _minigame!.Claim();
        Expect(_current == Direction.Right ? Direction.Left : Direction.Right);
    }

    private void Expect(Direction direction)
    {
        _current = direction;
        _leftArrow?.SetActive(direction == Direction.Left);
        _rightArrow?.SetActive(direction == Direction.Right);
    }
}
