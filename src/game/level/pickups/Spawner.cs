namespace Grumbleton.Level;

/// <summary>A neutral guy who waits on the course to be picked up.</summary>
public sealed class Spawner : Component
{
    /// <summary>Raised at every pickup.</summary>
    public static event Action OnSpawn = () => { };

    internal static void AnnouncePickup() => OnSpawn();
}
