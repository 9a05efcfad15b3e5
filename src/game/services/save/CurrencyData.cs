namespace Grumbleton.Services;

/// <summary>One of the meta layer's currencies.</summary>
[AssetFile(".currency.yaml")]
public sealed class CurrencyData : Asset
{
    /// <summary>A key in the save, so it is never renamed.</summary>
    public string Uid = "";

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
