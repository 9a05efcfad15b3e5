/*
 * Picks a level database by name and parses it. An unknown name, or an entry without a file, gives
 * the default, and so does a text that LevelData.Parse rejects, after a warning. OnLoaded refuses
 * an asset whose default does not parse, which is why the last fallback needs no null check.
 */
namespace Grumbleton.Level;

/// <summary>The level databases that the remote settings choose between.</summary>
public sealed class LevelDataSet : Asset
{
    public JsonAsset defaultDatabaseJson = null!;
    public List<NamedDatabase> levelDatabaseJsons = [];

    public LevelData GetLevelData(LevelDatabaseName name)
    {
        // Find stops at the first match, so a second entry of the same name is ignored.
        var json = levelDatabaseJsons.Find(named => named.levelDatabaseName == name)?.database ?? defaultDatabaseJson;
        Log.Info($"Loading Level Data :: {name} :: {json.Name}");
        if (LevelData.Parse(json.Text) is { } data)
            return data;

        Log.Warning($"Invalid LevelData :: {json.Name}");
        return LevelData.Parse(defaultDatabaseJson.Text)!;
    }

    protected override void OnLoaded()
    {
        if (LevelData.Parse(defaultDatabaseJson.Text) is null)
            throw new FormatException("defaultDatabaseJson: not a level database with at least one random level");
    }
}

[Authored]
public sealed class NamedDatabase
{
    public LevelDatabaseName levelDatabaseName;
    public JsonAsset database = null!;
}
