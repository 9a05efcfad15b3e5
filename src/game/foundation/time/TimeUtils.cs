using System.Globalization;

namespace Grumbleton.Foundation;

/// <summary>Reads the wall clock, and turns moments into the timestamp text that saves hold.</summary>
public static class TimeUtils
{
    /// <summary>Universal time.</summary>
    public static DateTime Now => Clock.UtcNow;

    public static DateTime DeviceNow => Clock.Now;

    public static string GetFormattedNow() => GetFormattedTimestamp(Now);

    /// <summary>MM/dd/yyyy HH:mm:ss, with no zone mark: timestamps are always universal time.</summary>
    public static string GetFormattedTimestamp(DateTime moment) => moment.ToString(CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text is not a date.</exception>
    public static DateTime GetDateFromFormattedTimestamp(string timestamp) =>
        DateTime.Parse(
            timestamp,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
        );

    /// <summary>Zero without a timestamp, and negative when the clock was set back.</summary>
    public static TimeSpan GetElapsedTime(string? timestamp) =>
        string.IsNullOrEmpty(timestamp) ? TimeSpan.Zero : Now - GetDateFromFormattedTimestamp(timestamp);

    public static TimeSpan GetRemainingTime(DateTime moment) => moment - Now;

    /// <summary>5:07:03 or 07:03. Days show only through a template, which gets days and hours.</summary>
    public static string GetTimeString(TimeSpan span, string? template = null)
    {
        var culture = CultureInfo.InvariantCulture;
        if (span.Days > 0 && !string.IsNullOrEmpty(template))
            return string.Format(culture, template, span.Days, span.Hours);
        return span.Hours > 0
            ? string.Format(culture, "{0:0}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds)
            : string.Format(culture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
    }
}
