namespace Grumbleton.Services;

/// <summary>How the stand-in answers a request for an advert.</summary>
public enum AdvertMode
{
    /// <summary>A placeholder card for two seconds, then success.</summary>
    Card,

    /// <summary>Success on the next frame.</summary>
    Instant,

    /// <summary>Ready, but it fails to play.</summary>
    Fail,

    /// <summary>Never ready.</summary>
    None,
}
