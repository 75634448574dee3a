using System.Numerics;

namespace Velmora;

/// <summary>
/// Counts a held pointer's travel from the last tap or swipe and names a swipe once it reaches the
/// minimum distance. Both pointer devices share it.
/// </summary>
internal sealed class SwipeCounter(float minimumDistance)
{
    private float _distanceTraveled;
    private Vector3 _startingPosition;
    private Vector3 _previousPosition;
    private Vector3 _currentPosition;

    public void Step(bool tapped, bool held, Vector2 position, Action<Direction>? onSwipe)
    {
        var present = new Vector3(position, 0f);
        if (tapped)
        {
            Reset(present);
            return;
        }
        if (!held)
            return;
        _currentPosition = present;
        if (_currentPosition == _previousPosition)
            return;
        _distanceTraveled += Vector2.Distance(
            new Vector2(_currentPosition.X, _currentPosition.Y),
            new Vector2(_previousPosition.X, _previousPosition.Y)
        );
        if (_distanceTraveled < minimumDistance)
            return;
        var direction = DirectionProvider.GetDirection(
            new Vector2(_startingPosition.X, _startingPosition.Y),
            new Vector2(_currentPosition.X, _currentPosition.Y)
        );
        onSwipe?.Invoke(direction);
        Reset(present);
    }

    public void Reset(Vector3 position)
    {
        _distanceTraveled = 0f;
        _startingPosition = position;
        _previousPosition = position;
        _currentPosition = position;
    }

    /// <summary>Makes the latest position the reference of the travel count; nothing calls it.</summary>
    public void CurrentToPrevious() => _previousPosition = _currentPosition;
}
