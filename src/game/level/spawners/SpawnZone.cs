namespace Grumbleton.Level;

/// <summary>A group of guys who wait to be picked up.</summary>
public sealed class SpawnZone : Component
{
    public IReadOnlyList<Spawner> Spawns => field ??= Node.GetAllInChildren<Spawner>();

    public int SpawnsCount => Spawns.Count;

    public void ResetSpawners()
    {
        foreach (var spawner in Spawns)
            spawner.Node.SetActive(true);
    }
}
