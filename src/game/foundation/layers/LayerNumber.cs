namespace Grumbleton.Foundation;

/// <summary>The same numbers as in "Layers.data.yaml".</summary>
public static class LayerNumber
{
    public const int Default = 0;
    public const int Interactable = 9;
    public const int Guy = 10;
    public const int Map = 11;
    public const int Grass = 12;
    public const int Upgrades = 13;
    public const int BadGuy = 14;
    public const int Gem = 15;
    public const int ObstacleFloor1 = 16;
    public const int ObstacleFloor2 = 17;
    public const int GuyFloor1 = 18;
    public const int GuyFloor2 = 19;
    public const int Hidden = 20;
}

public static class LayerUtils
{
    /// <summary>The lowest layer above the default one; −1 when the mask holds only that, and 0 when it is empty.</summary>
    public static int ToLayerValue(this LayerSet mask) =>
        mask.Bits switch
        {
            0 => 0,
            1 => -1,
            var bits => BitOperations.TrailingZeroCount(bits & ~1),
        };
}
