/*
 * Carries the advert delays and game count that the service may change, and passes them to the
 * publisher when SetupAdsFrequency is called.
 */
namespace Grumbleton.Services;

/// <summary>Remote pacing of adverts. Delays are in seconds.</summary>
[Authored]
public sealed class AdsFrequencyRemote : RemoteRecord
{
    [Limits(0, RemoteLimits.LongestDelay)]
    public int delayBeforeFirstInterstitialAd = 30;

    [Limits(0, RemoteLimits.LongestDelay)]
    public int delayBetweenInterstitialAds = 40;

    [Limits(0, RemoteLimits.MostGames)]
    public int maxGamesBetweenInterstitialAds = 3;

    [Limits(0, RemoteLimits.LongestDelay)]
    public int delayBetweenRewardedVideoAndInterstitial = 5;
    public bool showBanner = true;

    /// <summary>
    /// The four arguments are all ints passed by position, so a swapped pair would still compile.
    /// </summary>
    public void SetupAdsFrequency() =>
        Publisher.Sdk.SetInterstitialPacing(
            delayBeforeFirstInterstitialAd,
            delayBetweenInterstitialAds,
            maxGamesBetweenInterstitialAds,
            delayBetweenRewardedVideoAndInterstitial
        );
}
