namespace Grumbleton.Services;

/// <summary>What a won level hands on to the screens that follow it.</summary>
public sealed class GameInfo
{
    /// <summary>Good guys alive when the last classic level was won.</summary>
    public int RemainingUnitCount { get; set; }
}
