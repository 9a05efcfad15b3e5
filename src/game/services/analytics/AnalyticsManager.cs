namespace Grumbleton.Services;

/// <summary>The castle's and the raid's way to the publisher's analytics.</summary>
public static class AnalyticsManager
{
    public static void TrackCustomEvent(string eventId, IReadOnlyDictionary<string, object> parameters) =>
        Publisher.Sdk.TrackCustomEvent(eventId, parameters);
}
