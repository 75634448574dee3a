/*
 * Shows an interstitial only when the base class has one loaded; with no unit id it logs a
 * warning, and with none ready it does nothing.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The wrapper of a real interstitial unit; nothing constructs it.</summary>
public sealed class MediatedInterstitialAds(Component behaviour)
    : MediatedAdUnit(behaviour, AdFormat.Interstitial),
        IMediatedInterstitialAds
{
    public void Show()
    {
        if (Unproceed)
        {
            Debugger.Logger<WarningLogger>().Log("Viewing Interstitial :: Key Not Declared Though.");
            return;
        }
        if (IsReady)
            Devices.Ads.ShowAd(Format, UnitID);
    }
}
