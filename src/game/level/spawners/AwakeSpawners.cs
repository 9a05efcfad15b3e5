namespace Grumbleton.Level;

// For scenes in which no game manager starts the crowd or the enemy.

public sealed class AwakeAreaSpawner : Component
{
    private bool _hasSpawned;

    protected override void OnFrame()
    {
        if (!_hasSpawned)
            Node.Require<AreaSpawner>().Spawn();
        _hasSpawned = true;
    }
}

public sealed class AwakeBattleZoneSpawner : Component
{
    [Authored]
    private int _enemiesCount;

    protected override void OnStart() =>
        Node.Require<BattleZone>().Init(new BattleZoneInfo { EnemyCount = _enemiesCount });
}
