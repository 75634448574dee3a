/*
 * Shows a rewarded ad and pays its offer when the service reports the reward. Show keeps the offer
 * in a field, because the reward arrives later through an event. Loading and reloading are left to
 * the base class.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The wrapper of a real rewarded unit; nothing constructs it.</summary>
public sealed class MediatedRewardedAds : MediatedAdUnit, IMediatedRewardedAds
{
    private AdResponses? _response;

    public MediatedRewardedAds(Component behaviour)
        : base(behaviour, AdFormat.Rewarded)
    {
        if (Unproceed)
            return;
        Devices.Ads.AdRevenuePaid += RevenuePaid;
        Devices.Ads.AdRewardReceived += RewardReceived;
    }

    public void Show(AdResponses response)
    {
        if (Unproceed)
        {
            // With no ad unit the offer is paid at once, without an ad.
            response.Receive();
            Debugger.Logger<WarningLogger>().Log("Viewing Rewarded :: Key Not Declared Though.");
            return;
        }
        if (!IsReady)
            return;
        _response = response;
        Devices.Ads.ShowAd(Format, UnitID);
    }

    /// <summary>Revenue is the service's business.</summary>
    private void RevenuePaid(AdInfo info) { }

    private void RewardReceived(AdInfo info, AdReward reward)
    {
        // The event is shared by all ad units, so other units' rewards are filtered out.
        if (info.Format == Format && info.AdUnitId == UnitID)
            _response?.Receive();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Unproceed)
            return;
        Devices.Ads.AdRevenuePaid -= RevenuePaid;
        Devices.Ads.AdRewardReceived -= RewardReceived;
    }
}
