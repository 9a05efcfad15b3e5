namespace Grumbleton.Services;

/// <summary>A local set of the level scene's records. The publisher's own always win over it.</summary>
[AssetFile(".remote.yaml")]
public sealed class DebugRemoteConfigSettings : Asset
{
    public bool Enabled;
    public GameGlobalsRemote GameGlobalsRemote = new();
    public AdsFrequencyRemote AdsFrequencyRemote = new();
    public AdditionalUnitsRVSettings additionalUnitsRvSettings = new();
    public LevelProgressionSettings LevelProgressionSettings = new();
    public UnitsWithGemsSettings UnitsWithGemsSettings = new();
    public LevelDatabaseSettings LevelDatabaseSettings = new();
    public CastleSettings castleSettings = new();
}
