/*
 * Fills the end of a level with an army or one boss and runs the battle there. Init spawns the
 * enemies into _zoneBadGuys, sets the counts and then raises OnInit, on which the bridge, the
 * counter and others reset themselves. OnFrame then calls UpdateTargets at intervals: the first
 * pass that finds a living good guy in the engage rectangle starts the battle, and such passes
 * give idle guys of both sides a target. A pass that finds no living enemy conquers the zone,
 * which stops the polling until the next Init.
 */
namespace Grumbleton.Combat;

public record struct EnemyInfo(int AttackLevel, int DefenseLevel);

public record struct BattleZoneInfo(int EnemyCount, bool IsBossLevel, EnemyInfo EnemyInfo = default);

/// <summary>The army or boss at the end of the course. It pairs the two sides off until its enemies are dead.</summary>
public sealed class BattleZone : Component
{
    private const int WeakestBoss = 10;

    /// <summary>The camera never looks beyond it.</summary>
    public Node endLevelMarker = null!;
    public Node lastGem = null!;

    [Runtime]
    public Vector3 lastMansPos;

    [Authored]
    private float _distanceBetweenGuys = 0.4f;

    /// <summary>From the zone to the centre of its engage rectangle.</summary>
    [Authored]
    private float _YOffset;

    [Authored]
    private Vector2 _engageZoneSize;

    [Authored]
    private float _targetUpdateFrequenceSeconds = 0.25f;

    private readonly List<GuyController> _aliveGoodGuys = [];
    private readonly List<GuyController> _aliveBadGuys = [];
    private readonly HashSet<GuyController> _zoneBadGuys = [];
    private IClipInitializable _clip = null!;
    /// <summary>
    /// The count asked for, which need not equal TotalBadGuys: a boss level asked for 25 enemies
    /// has one boss.
    /// </summary>
    private int _enemiesCount;
    private float _updateTargetTimePassed;
    private bool _onBattleInit;

    public static event Action<BattleZone>? OnBattleZoneConquered;
    public event Action? OnInit;
    public event Action? OnConquered;

    /// <summary>The first good guy has entered.</summary>
    public event Action? OnBattleInit;

    public static float Width => 7f;
    public static float Height => 14f;
    public bool Conquered { get; private set; }

    /// <summary>As of the last pass that found a good guy in the zone.</summary>
    public int RemainingBadGuys { get; private set; }

    /// <summary>The last pass found a good guy in the zone.</summary>
    public bool IsContested => _aliveGoodGuys.Count > 0;

    public int TotalBadGuys => _zoneBadGuys.Count;

    public void Init(ClippableTerrain terrain, BattleZoneInfo battleZoneInfo)
    {
        Clip(terrain, fingerID: 0);
        Init(battleZoneInfo);
    }

    public void Init(BattleZoneInfo battleZoneInfo)
    {
        _enemiesCount = battleZoneInfo.EnemyCount;
        _zoneBadGuys.Clear();
        if (battleZoneInfo.IsBossLevel || AdminSettingsView.view.bossButton.changed)
            SpawnBadBoss(_enemiesCount);
        else
            SpawnBadGuys(_enemiesCount);
        RemainingBadGuys = TotalBadGuys;
        CrowdFollow.instance._endLevelMarker = endLevelMarker;
        (Conquered, _onBattleInit) = (false, false);
        // Raised last, because listeners such as BonusEnding read RemainingBadGuys in their
        // handlers and would otherwise see the previous battle's count.
        OnInit?.Invoke();
    }

    public void Clip(ClippableTerrain terrain, int fingerID)
    {
        _clip.Init(terrain.GetPosition());
        terrain.ExecuteClip(_clip, fingerID);
    }

    /// <summary>
    /// Edges count as inside. With a size of 6 by 4, an offset of 1 and the zone at (0, 10), x may
    /// run from -3 to 3 and y from 9 to 13.
    /// </summary>
    public bool InBattleZone(Vector2 pos) =>
        MathF.Abs(pos.X - Node.Position.X) <= _engageZoneSize.X / 2f
        && MathF.Abs(pos.Y - Node.Position.Y - _YOffset) <= _engageZoneSize.Y / 2f;

    public void UpdateTargets()
    {
        _aliveGoodGuys.Clear();
        foreach (var guy in LevelManager.instance.goodGuys)
            if (!guy.IsDead && InBattleZone(guy.Node.Position.XY))
                _aliveGoodGuys.Add(guy);
        // With nobody in the rectangle the enemies are not counted, so even a zone without an
        // enemy is conquered only once a good guy enters.
        if (_aliveGoodGuys.Count == 0)
            return;
        if (!_onBattleInit)
            StartBattle();

        _aliveBadGuys.Clear();
        foreach (var guy in _zoneBadGuys)
            if (!guy.IsDead)
                _aliveBadGuys.Add(guy);
        RemainingBadGuys = _aliveBadGuys.Count;
        if (RemainingBadGuys == 0)
        {
            Conquer();
            return;
        }
        // Kept while an enemy still lives, because the pass that conquers has an empty list;
        // Conquer may put the last gem here.
        lastMansPos = _aliveBadGuys[^1].Node.Position;
        SendIdle(_aliveGoodGuys, against: _aliveBadGuys);
        SendIdle(_aliveBadGuys, against: _aliveGoodGuys);
    }

    protected override void OnWake() => _clip = Node.GetInChildren<IClipInitializable>()!;

    protected override void OnStart() => Node.SetParent(WorldObject.instance.sectionParentNode);

    protected override void OnFrame()
    {
        // Time beyond the interval is dropped at the reset: with 0.25 and frames of 0.1 seconds, a
        // pass comes at every third frame.
        if (Conquered || (_updateTargetTimePassed += Clock.Delta) < _targetUpdateFrequenceSeconds)
            return;
        _updateTargetTimePassed = 0f;
        UpdateTargets();
    }

    private static void SendIdle(List<GuyController> side, List<GuyController> against)
    {
        // Guys who are climbing or already have a foe are left to it. Neither list is empty here,
        // since UpdateTargets would have returned, and several guys may draw the same foe.
        foreach (var guy in side)
            if (guy.state == GuyState.Running)
                guy.SetTargetGuy(against.GetRandomElement()!);
    }

    private void SpawnBadBoss(int badGuys)
    {
        var row = AdminSettingsView.view.bossButton;
        var theme = row.changed ? (ThemeType)row.index : ThemeManager.theme;
        var boss = GuyPoolManager.Instance.Get(SectionRules.Themed(theme, "BadBoss"))!;
        boss.Node.Position = Node.Position - Vector3.UnitY;
        boss.ResetGuy();
        LevelManager.instance.badGuys.Add(boss);
        // SetLevels, called by Enlist, multiplies the boss's health by this, so it must be set
        // first. A count of 4 gives 10, a count of 25 gives 25.
        boss.bossMultiplier = Math.Max(badGuys, WeakestBoss);
        Enlist(boss);
    }

    private void SpawnBadGuys(int badGuys)
    {
        uint seed = QvRandom.GetSeed();
        int formation = QvRandom.Range(0, BattleFormations.Count, include: false);
        QvRandom.SetSeed(seed);

        var row = AdminSettingsView.view.badGuyArmyButton;
        foreach (var slot in BattleFormations.Fill(formation, row.changed ? (int)row.value : badGuys))
            Enlist(
                LevelManager.instance.AddBadGuy((slot * _distanceBetweenGuys).XYZ + Vector3.UnitY * Node.Position.Y)
            );
    }

    private void Enlist(GuyController enemy)
    {
        enemy.SetLevels();
        _zoneBadGuys.Add(enemy);
    }

    private void StartBattle()
    {
        _onBattleInit = true;
        QvGameManager.instance.FinalBattleStarts();
        OnBattleInit?.Invoke();
        PowerManager.Instance.BattleInit(_zoneBadGuys, _enemiesCount);
        foreach (var guy in LevelManager.instance.goodGuys)
            guy.FinalBattlestarts();
        if (QvGameManager.isSurvival)
            SurvivalScreen.view.BattleInit(_enemiesCount);
    }

    private void Conquer()
    {
        Conquered = true;
        OnConquered?.Invoke();
        OnBattleZoneConquered?.Invoke(this);
        if (Publisher.Sdk.Cohort != "CounterNewEnding")
            CrowdFollow.instance.StartPyramidEnding();
        // Only the good guys whom this pass found in the zone sprint; those outside it are not
        // told.
        foreach (var guy in _aliveGoodGuys)
            guy.StartFinalSprint();
        if (Publisher.Sdk.Cohort == "Counter187")
        {
            lastGem.Position = lastMansPos;
            lastGem.SetActive(true);
        }
    }
}
