namespace Grumbleton.Services;

/// <summary>Remote tuning of the difficulty steps, cross-promotion and vibration.</summary>
[Authored]
public sealed class GameGlobalsRemote
{
    public float successRatioIncreaseOnWin = 0.13f;
    public float successRatioDecreaseOnFail = 0.14f;
    public bool creativesManagerOn = true;
    public bool freezeTimeDuringAds = true;
    public bool crossPromoAtGameOver = true;
    public bool crossPromoAtLevelComplete = true;
    public bool hapticEnabled = true;
    public bool badGuyDeathHaptic = true;
    public bool goodGuyDeathHaptic;
    public bool hapticDigging;
    public bool hapticGems = true;

    /// <summary>Seconds between two vibrations.</summary>
    public float hapticMinTime = 0.2f;
    public bool hapticInSurvival;
}
