namespace Grumbleton.Services;

/// <summary>Remote tuning of the difficulty steps, cross-promotion and vibration.</summary>
[Authored]
public sealed class GameGlobalsRemote : RemoteRecord
{
    /// <summary>Shares of the way from the success ratio to its target, and from it to 0.</summary>
    [Limits(0, 1)]
    public float successRatioIncreaseOnWin = 0.13f;

    [Limits(0, 1)]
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
    [Limits(0, RemoteLimits.LongestDelay)]
    public float hapticMinTime = 0.2f;
    public bool hapticInSurvival;
}
