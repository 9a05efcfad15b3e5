namespace Grumbleton.Combat;

/// <summary>The tuning of the revive. Times are in seconds.</summary>
public sealed class ReviveDatas : Asset
{
    public int maximumCharacter = 10;

    /// <summary>Negative gives none, and 0 never ends.</summary>
    public float invincibleDuration = 1f;
    public float timeToRevive = 5f;
}
