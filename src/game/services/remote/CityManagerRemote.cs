namespace Grumbleton.Services;

/// <summary>When the city and the castle open, and how often the city shows an advert.</summary>
public sealed class CityManagerRemote
{
    public bool enabled = true;

    /// <summary>A level index, from 0.</summary>
    public int unlocksAfterLevel = 15;

    /// <summary>Seconds between two interstitials.</summary>
    public int adsFrequency = 60;
}
