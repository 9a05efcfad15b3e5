namespace Grumbleton.Services;

/// <summary>What a won level hands on to the screens that follow it.</summary>
public sealed class GameInfo
{
    /// <summary>Good guys alive when the last classic level was won.</summary>
    public int RemainingUnitCount { get; set; }

    /// <summary>Whether those are in the castle's save already, as they are from the win on once the upgrade screen stays.</summary>
    public bool RemainingUnitsAreKept { get; set; }
}
