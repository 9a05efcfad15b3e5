/*
 * Wraps each advert between Begin, which pauses the game, and End, which resumes it before the
 * caller's callback runs. That callback therefore finds the game unpaused and may start the next
 * level at once.
 */
namespace Grumbleton.Level;

/// <summary>Holds the run still while an advert shows.</summary>
internal sealed class AdvertBreaks
{
    private const int FirstLevelIndexWithInterstitials = 2;

    private Action? _interstitialDone;
    private Action<bool>? _rewardedVideoDone;

    public void ShowInterstitial(Action? done)
    {
        // Level indices 0 and 1 show no advert. The callback still runs, at once and without a
        // pause, so callers can always continue from it.
        if (SelfPlayer.IsOn || QvPlayerData.levelIndex < FirstLevelIndexWithInterstitials)
        {
            Log.Info(
                SelfPlayer.IsOn
                    ? "Do not show interstitial in self playing"
                    : $"Do not show interstitial on level:{QvPlayerData.levelNumber}"
            );
            done?.Invoke();
            return;
        }

        Begin();
        _interstitialDone = done;
        Publisher.Sdk.ShowInterstitial(() =>
        {
            End();
            _interstitialDone?.Invoke();
        });
    }

    public void ShowRewardedVideo(Action<bool>? done, string? placement)
    {
        Begin();
        _rewardedVideoDone = done;
        Publisher.Sdk.ShowRewardedVideo(
            success =>
            {
                // Ends the pause whether or not the video succeeded; only the callback learns the
                // result.
                End();
                _rewardedVideoDone?.Invoke(success);
            },
            placement
        );
    }

    private static void Begin()
    {
        QvGameManager.instance.paused = true;
        IdleTimer.instance.StopCountdown();
        Freeze(true);
        SoundManager.Instance.StartInterstitial();
    }

    private static void End()
    {
        Freeze(false);
        QvGameManager.instance.paused = false;
        SoundManager.Instance.EndInterstitial();
    }

    private static void Freeze(bool frozen)
    {
        // Read at both ends of a break, so the setting has to keep its value while an advert
        // shows.
        if (!QvGameManager.gameGlobalsRemoteTune.freezeTimeDuringAds)
            return;
        // Ending a break sets the scale to 1, not to whatever it was before.
        Clock.Scale = frozen ? 0f : 1f;
        Physics.SteppedByScript = frozen;
    }
}
