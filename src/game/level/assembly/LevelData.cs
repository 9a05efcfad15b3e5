using System.Text.Json;

namespace Grumbleton.Level;

/// <summary>A level database: the course of each early level, and the courses that later levels draw from.</summary>
public sealed class LevelData
{
    [ProcessWide]
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    public LevelResourceInfo?[] levels = [];
    public string[] randomLevels = [];

    public int StandardLevelCount => levels.Length;
    public int RandomLevelCount => randomLevels.Length;

    /// <summary>None when the text is malformed, or leaves later levels nothing to draw.</summary>
    public static LevelData? Parse(string json)
    {
        try
        {
            var data = JsonSerializer.Deserialize<LevelData>(json, _json);
            data?.levels ??= [];
            return data is { randomLevels.Length: > 0 } ? data : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>None when the level is left to the rules.</summary>
    public LevelResourceInfo? EntryFor(int playerLevel) =>
        levels.ElementAtOrDefault(playerLevel) is { resourcePath.Length: > 0 } entry ? entry : null;
}

public sealed class LevelResourceInfo
{
    public string resourcePath = "";
    public bool overrideInitialSection;
    public StartType startType = StartType.InitialSection20;
}
