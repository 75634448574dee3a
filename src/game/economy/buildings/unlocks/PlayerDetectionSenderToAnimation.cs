/*
 * Relays one sensor's enter and close events to two services as a true or false flag, seeding true
 * on waking if a player is already inside.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Tells the town-presence service and the reveal queue when the player enters or leaves the town.</summary>
public sealed class PlayerDetectionSenderToAnimation : Component
{
    /// <summary>The town's sensor.</summary>
    [Authored]
    private PlayerDetection? _detection;

    private BuildingsAvailableToPurchase? _buildings;
    private IsPlayerInTown? _town;

    protected override void Awakened()
    {
        _buildings = MonoServices.Get<BuildingsAvailableToPurchase>();
        _town = MonoServices.Get<IsPlayerInTown>();
        if (!_detection.Exists())
            return;
        // An entry that happened before the handlers below attach would go unheard, so the
        // sensor's current player is checked directly.
        if (_detection!.Player.Exists())
        {
            _buildings?.SetInsideTown(true);
            _town?.SetInsideTown(true);
        }
        _detection.OnEntered += Entered;
        _detection.OnClosed += Closed;
    }

    protected override void Destroying()
    {
        if (!_detection.Exists())
            return;
        // Undoes the subscriptions made on waking; otherwise the sensor would keep a reference to
        // this component and call it after its destruction.
        _detection!.OnEntered -= Entered;
        _detection.OnClosed -= Closed;
    }

    private void Entered()
    {
        _town?.SetInsideTown(true);
        _buildings?.SetInsideTown(true);
    }

    private void Closed()
    {
        _town?.SetInsideTown(false);
        _buildings?.SetInsideTown(false);
    }
}
