namespace Grumbleton.Level;

/// <summary>Survival's remote tuning, as the difficulty rule reads it.</summary>
public sealed class SurvivalScreen : ViewScript
{
    public static SurvivalManagerRemote remoteTune = new();
}
