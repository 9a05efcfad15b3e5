namespace Grumbleton.Meta;

/// <summary>What each level of a building costs. A list's length is the highest level of its type.</summary>
public static class CityPrices
{
    public static ReadOnlySpan<int> GetPriceList(BuildingType type) =>
        type switch
        {
            BuildingType.House => [500, 2500, 7500, 10000, 10000],
            BuildingType.Tower => [200, 500, 1000],
            BuildingType.Wall => [10, 150, 200],
            BuildingType.Gate => [100, 200, 500],
            BuildingType.Castle => [0, 10000, 25000, 50000, 100000],
            _ => [],
        };

    public static int GetPrice(BuildingType type, int level, bool refund = false)
    {
        var prices = GetPriceList(type);
        return prices[Math.Min(level, prices.Length) - 1] / (refund ? 2 : 1);
    }
}
