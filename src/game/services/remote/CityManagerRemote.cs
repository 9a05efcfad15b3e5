namespace Grumbleton.Services;

/// <summary>When the city and the castle open, and how often the city shows an advert.</summary>
public sealed class CityManagerRemote : RemoteRecord
{
    public bool enabled = true;

    /// <summary>A level index, from 0.</summary>
    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int unlocksAfterLevel = 15;

    /// <summary>Seconds between two interstitials.</summary>
    [Limits(0, RemoteLimits.LongestDelay)]
    public int adsFrequency = 60;
}
