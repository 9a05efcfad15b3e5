/*
 * Answers the game's publisher requests locally, from settings.json, which is read at
 * construction, and from the records that ship with the game. Adverts are handed to AdvertPlayer,
 * tracking calls become lines of the analytics file, and requests for pacing, banners, consent and
 * debug screens only leave a note in the log. Handlers of Initialized wait in one delegate until
 * FinishInitialization runs, which PublisherStartup calls a frame after it wakes.
 */
namespace Grumbleton.Services;

/// <summary>
/// Stands in for the publisher: answers what the service answers for the game as it ships, with <c>settings.json</c>
/// over it, and sends nothing anywhere.
/// </summary>
public sealed class LocalPublisher(string dataFolder, string systemLocale) : IPublisher
{
    private readonly PublisherSettings _settings = PublisherSettings.Read(
        Path.Combine(dataFolder, PublisherSettings.FileName)
    );
    private readonly AnalyticsFile _analytics = new(Path.Combine(dataFolder, AnalyticsFile.FileName));
    private Action? _waiting;
    private bool _isInitialized;

    public event Action Initialized
    {
        add
        {
            if (_isInitialized)
                value();
            else
                _waiting += value;
        }
        remove => _waiting -= value;
    }

    public string Cohort => _settings.cohort;
    /// <summary>
    /// A language in settings.json wins over the host's locale, and an empty one counts as not set.
    /// </summary>
    public string Language => _settings.language.Length > 0 ? _settings.language : systemLocale;
    /// <summary>
    /// When the language names no country, the system locale's is taken, then US. A language set in
    /// settings.json can therefore move the country too.
    /// </summary>
    public string CountryCode => Locale.Parse(Language).Country ?? Locale.Parse(systemLocale).Country ?? "US";
    public bool IsGlobalEdition => !_settings.regional;
    public bool IsOnline => _settings.online;
    public bool IsDevelopment => _settings.development;
    public bool HasTesterAccess => _settings.tester;
    public bool ConsentApplies => _settings.consent;
    /// <summary>
    /// Fail still counts as ready, so that callers go on to show the advert and meet its failure.
    /// </summary>
    public bool IsRewardedVideoReady => _settings.ads.rewarded != AdvertMode.None;
    public bool IsInterstitialReady => _settings.ads.interstitial != AdvertMode.None;

    public void FinishInitialization()
    {
        _isInitialized = true;
        // The field is cleared before the handlers run, so a second call finds none to repeat. The
        // flag is already set, so a handler that one of them adds runs at once and is not left
        // waiting.
        var waiting = _waiting;
        _waiting = null;
        waiting?.Invoke();
    }

    /// <summary>The record that ships with the game, or the defaults, with the fields of <c>settings.json</c> over it.</summary>
    public T GetRemote<T>()
        where T : RemoteRecord, new() => _settings.GetRemote(PublishedRecords.Shipped.Of<T>() ?? new T());

    /// <summary>
    /// Readiness is not checked here. Under Fail or None a blank advert runs and completed receives
    /// false, a frame or more later as with the other modes.
    /// </summary>
    public void ShowRewardedVideo(Action<bool>? completed, string? placement = null)
    {
        Note($"rewarded video {placement}");
        AdvertPlayer.Play(_settings.ads.rewarded, completed);
    }

    /// <summary>
    /// The outcome is dropped, so completed also runs after an advert that failed.
    /// </summary>
    public void ShowInterstitial(Action? completed)
    {
        Note("interstitial");
        AdvertPlayer.Play(_settings.ads.interstitial, _ => completed?.Invoke());
    }

    public void SetInterstitialPacing(
        int firstDelay,
        int delayBetween,
        int maxGamesBetween,
        int delayAfterRewardedVideo
    ) => Note($"interstitial pacing {firstDelay}, {delayBetween}, {maxGamesBetween}, {delayAfterRewardedVideo}");

    public void ShowBanner() => Note("show banner");

    public void HideBanner() => Note("hide banner");

    public void ShowCrossPromotion() => Note("show cross-promotion");

    public void HideCrossPromotion() => Note("hide cross-promotion");

    public void ShowConsentBanner() => Note("show consent banner");

    public void ShowConsentSettings() => Note("show consent settings");

    public void ShowCohortDebugMenu() => Note("show cohort menu");

    public void ShowDebugger() => Note("show debugger");

    public void TrackGameStarted(string level) => _analytics.Append(new("game", "GameStarted") { Level = level });

    public void TrackGameFinished(
        bool completed,
        int score,
        string level,
        IReadOnlyDictionary<string, object> parameters
    ) =>
        _analytics.Append(
            new("game", "GameFinished")
            {
                Level = level,
                Completed = completed,
                Value = score,
                Parameters = parameters,
            }
        );

    /// <summary>
    /// Without parameters the field stays null, and the analytics file leaves null fields out of
    /// the line.
    /// </summary>
    public void TrackCustomEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        _analytics.Append(new("custom", name) { Parameters = parameters });

    public void TrackDesignEvent(string name, double? value = null) =>
        _analytics.Append(new("design", name) { Value = value });

    private static void Note(string request) => Log.Info("Publisher: " + request);
}
