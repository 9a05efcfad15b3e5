/*
 * Spawns a set number of enemies around its node and pairs them with the good guys who come in.
 * Init fills the enemy set, the child triggers feed OnZoneEnter, which fills the good set, and
 * UpdateTargets draws on both each frame. Derived zones replace the spawning and targeting steps
 * but share the sets, the lists and the helpers Forget, Enlist and CountEnemies.
 */
namespace Grumbleton.Combat;

/// <summary>A band of enemies in mid-course. Only the guys who run into one of its triggers join the fight.</summary>
public class MidBattleZone : Component
{
    /// <summary>Rows of an <see cref="ArcherZone"/>; 0 scatters its archers.</summary>
    public int enemyRows = 1;

    [Runtime]
    public int badGuysKilled;

    /// <summary>The checkpoint was passed here.</summary>
    [Runtime]
    public bool guyDidEnter;

    [Authored]
    protected int _enemiesCount;

    [Authored]
    protected float _spawnRadius;

    protected readonly List<GuyController> _aliveGoodGuys = [];
    protected readonly List<GuyController> _aliveBadGuys = [];
    protected readonly HashSet<GuyController> _zoneBadGuys = [];
    protected readonly HashSet<GuyController> _zoneGoodGuys = [];

    [Authored]
    private bool _initOnStart;

    public bool Conquered { get; private set; }
    public int RemainingBadGuys { get; private set; }

    public virtual void Init()
    {
        // Clearing first keeps guys of an earlier round out of the new count, and lowers the flag
        // so that the battle can be announced again.
        Forget();
        for (int i = 0; i < _enemiesCount; i++)
            Enlist(LevelManager.instance.AddBadGuy(RandomSpot()));
    }

    public virtual void OnZoneEnter(GuyController guy)
    {
        _zoneGoodGuys.Add(guy);
        guy.Charge();
        // Once the flag is up, later guys only join and charge, and the battle is not announced
        // again until Forget.
        if (guyDidEnter)
            return;
        PowerManager.Instance.BattleInit(_zoneBadGuys, _enemiesCount);
        if (QvGameManager.isSurvival)
            SurvivalScreen.view.BattleInit(_enemiesCount);
        guyDidEnter = Skirmish.PassCheckpoint(Node);
    }

    public void RemovedGuy(GuyController guy)
    {
        _zoneBadGuys.Remove(guy);
        _zoneGoodGuys.Remove(guy);
    }

    public virtual void UpdateTargets()
    {
        Skirmish.FindLiving(_zoneGoodGuys, _aliveGoodGuys);
        // Returning before the count leaves Conquered and RemainingBadGuys at their last values
        // while no good guy here is alive.
        if (_aliveGoodGuys.Count == 0)
            return;
        CountEnemies();
        Skirmish.SendIdle(_aliveGoodGuys, _aliveBadGuys);
        Skirmish.SendIdle(_aliveBadGuys, _aliveGoodGuys);
    }

    protected override void OnWake()
    {
        foreach (var trigger in Node.GetAllInChildren<EngageZoneTrigger>())
            trigger.OnZoneEnter += OnZoneEnter;
    }

    protected override void OnStart()
    {
        if (_initOnStart)
            Init();
    }

    /// <summary>
    /// The event is static and would go on calling a disabled zone, so OnDisabled must mirror this.
    /// </summary>
    protected override void OnEnabled() => GuyController.Leaving += Discharge;

    protected override void OnDisabled() => GuyController.Leaving -= Discharge;

    protected override void OnFrame() => UpdateTargets();

    protected void Forget()
    {
        _zoneBadGuys.Clear();
        _zoneGoodGuys.Clear();
        guyDidEnter = false;
    }

    protected void Enlist(GuyController enemy)
    {
        enemy.SetLevels();
        _zoneBadGuys.Add(enemy);
    }

    protected Vector3 RandomSpot() => Node.Position + (Dice.InsideUnitCircle * _spawnRadius).XYZ;

    protected void CountEnemies()
    {
        Skirmish.FindLiving(_zoneBadGuys, _aliveBadGuys);
        RemainingBadGuys = _aliveBadGuys.Count;
        // An empty enemy set counts as conquered too.
        Conquered = RemainingBadGuys == 0;
    }

    // Or a gate that reused him would send him back to a fight that he never entered.
    private void Discharge(GuyController guy) => _zoneGoodGuys.Remove(guy);
}
