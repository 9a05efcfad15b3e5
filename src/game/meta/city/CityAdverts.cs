/*
 * Shows an interstitial once enough real time has passed since the last one and the SDK has one
 * ready, and can hold the game still while it plays. The interval restarts when the advert opens
 * and again in the completion callback, so time spent watching does not count towards the next
 * wait.
 */
namespace Grumbleton.Meta;

/// <summary>Spaces the city's interstitials, in real time.</summary>
internal sealed class CityAdverts
{
    private float _lastInterstitialTimeStamp;

    public void RestartInterval() => _lastInterstitialTimeStamp = Clock.RealTime;

    public void ShowInterstitialIfItsTime()
    {
        int interval = CityManager.remoteTune.adsFrequency;
        Log.Info(FormattableString.Invariant($"Frequency:{interval}"));
        if (Clock.RealTime > _lastInterstitialTimeStamp + interval && Publisher.Sdk.IsInterstitialReady)
            ShowInterstitial();
    }

    private void ShowInterstitial()
    {
        Log.Info("CityManager.ShowInterstitial()");
        RestartInterval();
        Freeze(true);
        SoundManager.Instance.StartInterstitial();
        Publisher.Sdk.ShowInterstitial(ShowInterstitialCompleteCallback);
    }

    private void ShowInterstitialCompleteCallback()
    {
        Log.Info("CityManager.ShowInterstitialCompleteCallback()");
        RestartInterval();
        Freeze(false);
        SoundManager.Instance.EndInterstitial();
    }

    /// <summary>
    /// With freezeTimeDuringAds off, neither the clock nor the physics is touched.
    /// </summary>
    private static void Freeze(bool frozen)
    {
        if (QvGameManager.gameGlobalsRemoteTune.freezeTimeDuringAds)
            (Clock.Scale, Physics.SteppedByScript) = (frozen ? 0f : 1f, frozen);
    }
}
