namespace Grumbleton.Level;

/// <summary>What the player's A/B cohort switches on.</summary>
public static class QvCohorts
{
    /// <summary>The staircase multiplies the run's coins, in place of paying a fixed reward.</summary>
    public static bool MultipliesCoins => Is("Counter187");

    public static bool SurvivalAvailable() => SurvivalScreen.remoteTune.enabled;

    public static bool Is(string cohort) => Publisher.Sdk.Cohort == cohort;
}
