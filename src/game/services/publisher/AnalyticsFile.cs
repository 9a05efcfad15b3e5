using System.Text.Json;
using System.Text.Json.Serialization;

namespace Grumbleton.Services;

/// <summary>One line of the analytics file.</summary>
internal sealed record AnalyticsEvent(string Kind, string Name)
{
    public DateTime Time { get; } = Clock.UtcNow;
    public string? Level { get; init; }
    public bool? Completed { get; init; }
    public double? Value { get; init; }
    public IReadOnlyDictionary<string, object>? Parameters { get; init; }
}

/// <summary>Events in order, one JSON object a line. A full file loses its older half.</summary>
internal sealed class AnalyticsFile(string path, int maxBytes = 1 << 20)
{
    public const string FileName = "analytics.jsonl";

    [ProcessWide]
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private bool _hasWarned;

    public void Append(AnalyticsEvent entry)
    {
        try
        {
            File.AppendAllText(path, JsonSerializer.Serialize(entry, Options) + "\n");
            if (new FileInfo(path).Length > maxBytes)
                DropOlderHalf();
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            // Where the whole folder is the trouble, the store has said so.
            if (!_hasWarned && !Store.CannotWrite)
                Log.Warning($"{path} cannot be written: {failure.Message}");
            _hasWarned = true;
        }
    }

    private void DropOlderHalf()
    {
        var newer = File.ReadAllBytes(path).AsSpan(^(maxBytes / 2));
        SafeFile.Write(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
