namespace Velmora.Platform;

/// <summary>
/// What the ad mediation reports once it is initialised: the player's country as two letters (empty when
/// unknown) and whether only test ads are served.
/// </summary>
public sealed record AdSdkConfiguration(string CountryCode, bool IsTestMode);
