namespace Velmora.Platform;

/// <summary>
/// Hears the player's answer to the device's tracking-permission question, one callback per answer.
/// A desktop never asks, so on it none of them is called.
/// </summary>
public interface ITrackingPermissionListener
{
    void TrackingNotDetermined();

    void TrackingRestricted();

    void TrackingDenied();

    void TrackingAuthorized();
}
