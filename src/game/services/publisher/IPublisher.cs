namespace Grumbleton.Services;

/// <summary>What the game asks of its publisher: remote settings, adverts, consent and analytics.</summary>
public interface IPublisher
{
    /// <summary>Raised once. A handler added afterwards is called at once and not kept.</summary>
    event Action Initialized;

    /// <summary>The player's A/B cohort; empty when there is none.</summary>
    string Cohort { get; }

    /// <summary>The player's language as a locale name, such as "fr" or "zh-TW".</summary>
    string Language { get; }
    string CountryCode { get; }

    /// <summary>False in the regional edition, which does without most remote records.</summary>
    bool IsGlobalEdition { get; }
    bool IsOnline { get; }
    bool IsDevelopment { get; }
    bool HasTesterAccess { get; }
    bool ConsentApplies { get; }
    bool IsRewardedVideoReady { get; }
    bool IsInterstitialReady { get; }

    void FinishInitialization();

    /// <summary>A new record: the constructor's defaults with the remote fields laid over them.</summary>
    T GetRemote<T>()
        where T : RemoteRecord, new();

    /// <summary>Completes exactly once, on a later frame, with true when the reward was earned.</summary>
    void ShowRewardedVideo(Action<bool>? completed, string? placement = null);

    /// <summary>Completes exactly once, on a later frame, whether or not anything was shown.</summary>
    void ShowInterstitial(Action? completed);

    /// <summary>Delays are in seconds.</summary>
    void SetInterstitialPacing(int firstDelay, int delayBetween, int maxGamesBetween, int delayAfterRewardedVideo);
    void ShowBanner();
    void HideBanner();
    void ShowCrossPromotion();
    void HideCrossPromotion();
    void ShowConsentBanner();
    void ShowConsentSettings();
    void ShowCohortDebugMenu();
    void ShowDebugger();

    void TrackGameStarted(string level);
    void TrackGameFinished(bool completed, int score, string level, IReadOnlyDictionary<string, object> parameters);
    void TrackCustomEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
    void TrackDesignEvent(string name, double? value = null);
}
