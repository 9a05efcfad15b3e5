namespace Grumbleton.Services;

/// <summary>Limits that several remote records share.</summary>
public static class RemoteLimits
{
    /// <summary>Seconds: an hour. A longer pause between adverts or vibrations is as good as none at all.</summary>
    public const int LongestDelay = 3600;

    public const int MostGames = 1000;

    /// <summary>Guys that an offer adds to the crowd: the crowd is made to carry a few hundred at once.</summary>
    public const int MostUnits = 300;
}
