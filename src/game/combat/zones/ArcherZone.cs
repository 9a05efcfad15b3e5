namespace Grumbleton.Combat;

/// <summary>Enemy archers, who shoot at anyone within range. Whoever reaches their clearing charges them.</summary>
public sealed class ArcherZone : MidBattleZone
{
    /// <summary>World units between neighbours in the grid.</summary>
    public float stepX = 0.5f;
    public float stepY = 0.5f;

    private readonly List<GuyController> _allGoodGuys = [];

    public override void Init()
    {
        Forget();
        if (enemyRows <= 0)
        {
            for (int i = 0; i < _enemiesCount; i++)
                AddArcher(RandomSpot());
            return;
        }

        int enemyCols = _enemiesCount / enemyRows;
        float offsetX = 0.5f - enemyCols * 0.5f;
        float offsetY = 0.5f - enemyRows * 0.5f;
        for (int row = 0; row < enemyRows; row++)
        for (int col = 0; col < enemyCols; col++)
            AddArcher(Node.Position + Node.Rotation.Rotate(new((offsetX + col) * stepX, (offsetY + row) * stepY, 0f)));
    }

    public override void UpdateTargets()
    {
        Skirmish.FindLiving(_zoneGoodGuys, _aliveGoodGuys);
        CountEnemies();
        badGuysKilled = _zoneBadGuys.Count - RemainingBadGuys;
        if (Conquered)
            return;

        Skirmish.SendIdle(_aliveGoodGuys, _aliveBadGuys);
        // Archers are no match for whoever has lived through their arrows.
        foreach (var guy in _aliveGoodGuys)
            guy.SetLevels();
        Skirmish.FindInBowshot(LevelManager.instance.goodGuys, Node, _allGoodGuys);
        Skirmish.SendIdle(_aliveBadGuys, _allGoodGuys);
    }

    private void AddArcher(Vector3 at)
    {
        var archer = LevelManager.instance.AddBadArcherGuy(at);
        archer.inMidBattleZone = this;
        Enlist(archer);
    }
}
