namespace Grumbleton.Meta;

/// <summary>Pauses between the hub's reward effects, in seconds.</summary>
[AssetFile(".home.yaml")]
public sealed class HomeSettingsData : Asset
{
    public float DelayBetweenCoinAndXpDoober;
    public float DelayBetweenXpAndLevelUp;
}
