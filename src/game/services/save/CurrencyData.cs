namespace Grumbleton.Services;

/// <summary>One of the meta layer's currencies.</summary>
[AssetFile(".currency.yaml")]
public sealed class CurrencyData : UniqueDataAsset
{
    [TextKey]
    public string Title = "";
    public string FontSpriteName = "";

    /// <summary>The icon that flies to a counter.</summary>
    public Sprite DooberSprite = null!;
    public Sprite Icon = null!;

    /// <summary>The building that produces it.</summary>
    public BuildingData Source = null!;

    /// <summary>The hint on where to get more.</summary>
    [TextKey]
    public string CurrencyLocationDescription = "";
}
