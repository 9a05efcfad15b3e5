namespace Grumbleton.Services;

/// <summary>Remote pacing of adverts. Delays are in seconds.</summary>
[Authored]
public sealed class AdsFrequencyRemote
{
    public int delayBeforeFirstInterstitialAd = 30;
    public int delayBetweenInterstitialAds = 40;
    public int maxGamesBetweenInterstitialAds = 3;
    public int delayBetweenRewardedVideoAndInterstitial = 5;
    public bool showBanner = true;

    public void SetupAdsFrequency() =>
        Publisher.Sdk.SetInterstitialPacing(
            delayBeforeFirstInterstitialAd,
            delayBetweenInterstitialAds,
            maxGamesBetweenInterstitialAds,
            delayBetweenRewardedVideoAndInterstitial
        );
}
