namespace Grumbleton.Meta;

public static class UnitCapacity
{
    /// <summary>How many units the castle can house. There is some room even before the building stands.</summary>
    public static int GetMaxUnits(this PlayerModel player, BuildingData maxSizeBuilding) =>
        (int)
            ((SingleValueModifierData)maxSizeBuilding.BuildingModifier!).GetValue(
                player.GetBuildingLevel(maxSizeBuilding)
            );

    /// <summary>Changes the units, and sends away any that are then beyond the capacity.</summary>
    public static void ChangeUnitsWithinCapacity(
        this PlayerModel player,
        CurrencyData units,
        BuildingData maxSizeBuilding,
        int delta
    ) =>
        player.ChangeCurrency(
            units,
            Math.Min(delta, player.GetMaxUnits(maxSizeBuilding) - player.GetCurrencyValue(units))
        );

    /// <summary>Makes units of a won level's survivors, and counts them to be shown arriving in the castle.</summary>
    public static void AddSurvivors(
        this PlayerModel player,
        CurrencyData units,
        BuildingData maxSizeBuilding,
        int survivors
    )
    {
        player.ChangeUnitOverflow(survivors);
        player.ChangeUnitsWithinCapacity(units, maxSizeBuilding, survivors);
    }
}
