/*
 * Turns a level number into a standing course: BuildLevel picks the end zone, chooses the section
 * templates, spawns and stacks them, places the final zone on top and sizes its army. ClearLevel
 * undoes this and must run before the next build, because BuildLevel overwrites the final zone and
 * adds to the zone list without releasing what was there. In between, the two guy lists hold the
 * living run, with guys drawn from and returned to GuyPoolManager. The survival queue lasts across
 * levels and is refilled when it runs dry.
 */
namespace Grumbleton.Level;

/// <summary>Builds and clears the course, and keeps the run's guys.</summary>
public sealed class LevelManager : Component
{
    private const string BloodSplatPool = "BloodSplat";
    private const string FreezePool = "FreezeFXParent";

    public static LevelManager instance = null!;

    public LevelDataSet levelDataSet = null!;

    /// <summary>
    /// Only x and z count; the height is replaced wherever this is used, so the course sections
    /// stack up from y = 0.
    /// </summary>
    [Authored]
    private Vector3 _beginLevelPos;

    private readonly List<Section> _sections = [];
    private readonly List<BattleZone> _battleZones = [];
    private readonly List<Node> _bloodSplats = [];
    private BattleZone? _finalZone;
    private Section? _initialSection;
    private LevelData _levelData = null!;
    private RandomLevelList _randomLevelList = null!;
    /// <summary>
    /// No level has this number, as levels count from 0, so the first build always counts as a
    /// change of level.
    /// </summary>
    private int _previousLevel = -1;

    public List<GuyController> goodGuys { get; } = [];
    public List<GuyController> badGuys { get; } = [];

    /// <summary>The start section first.</summary>
    public IReadOnlyList<Section> Sections => _sections;

    /// <summary>The template paths of <see cref="Sections"/>.</summary>
    public List<string> sectionNames { get; private set; } = [];

    /// <summary>Only the final zone; those in mid-course belong to their section.</summary>
    public IReadOnlyList<BattleZone> BattleZones => _battleZones;

    public bool bossLevel { get; private set; }
    public bool bonusLevel { get; private set; }
    public bool tutorialLevel { get; private set; }
    public StartType startType { get; private set; }
    public EndtType endType { get; private set; }
    public int initialGoodGuysCount { get; private set; }
    public int zoneEnemies { get; private set; }
    /// <summary>
    /// The full set, from which the queue in randomLevels is refilled. LevelUp consumes the queue,
    /// so the two must stay separate lists.
    /// </summary>
    public List<string> survivalLevels { get; } = [.. SectionRules.SurvivalSections];

    /// <summary>The survival sections still to come, the next one first.</summary>
    public List<string> randomLevels { get; private set; } = [];

    /// <summary>Chooses the level database.</summary>
    public void Init()
    {
        var settings = QvGameManager.LevelDatabaseSettings;
        _levelData = levelDataSet.GetLevelData(settings.enabled ? settings.databaseName : LevelDatabaseName.Default);
        _randomLevelList = new RandomLevelList(_levelData);
    }

    public bool IsBonusLevel(int playerLevel) => SectionRules.IsBonusLevel(playerLevel);

    /// <param name="playerLevel">Counted from 0, in survival too.</param>
    public void BuildLevel(int playerLevel)
    {
        DiggableSand.instance.BuildSand();
        Log.Info($"---- BuildLevel {playerLevel + 1} ----");
        bonusLevel = IsBonusLevel(playerLevel);
        bossLevel = SectionRules.IsBossLevel(playerLevel);
        CrowdFollow.instance.finalBattleStarted = false;
        // The first match wins: survival, then everyone outside the cohort, then the cohort by
        // level. If firstMultiEnd were 3, the cohort's levels 0 to 2 would end without the
        // multiplier and level 3 onwards with it.
        endType =
            QvGameManager.isSurvival ? EndtType.FinalBattleZoneNoMulti
            : !QvCohorts.Is("CounterNewEnding") ? EndtType.FinalBattleZoneClimbStairs
            : playerLevel < QvGameGlobals.firstMultiEnd ? EndtType.FinalBattleZoneNoMulti
            : EndtType.FinalBattleZone;
        _finalZone = CreateFinalZone();

        // Building the same level again, as after a retry, keeps the kill count; only a different
        // level starts it from zero.
        if (playerLevel != _previousLevel)
            QvPlayerData.badGuysKilled = 0;
        _previousLevel = playerLevel;

        BuildSections(playerLevel);
        SetupSections();
        // Needs the sections spawned above, and the starting crowd is counted only after it, since
        // the size of the final army rests on that count.
        AreaSpawner.instance.SetupIncremental();
        initialGoodGuysCount = AreaSpawner.instance.Count;
        // Positions are centres, hence the half height. A course 60 high ends at y = 60, and the
        // zone's centre lies half its own height above that.
        _finalZone.Node.Position = _beginLevelPos.WithY(StackSections() + BattleZone.Height / 2f);

        // With 20 starters and a strongest multiplying gate of 3 this begins at 60 enemies, unless
        // a section names its own number; the boost and the global limits are applied afterwards.
        zoneEnemies = FinalArmy.Count(initialGoodGuysCount, _sections);
        _finalZone.Init(
            ClippableTerrain.instance,
            new BattleZoneInfo { EnemyCount = zoneEnemies, IsBossLevel = bossLevel }
        );
        _battleZones.Add(_finalZone);

        TemplateManager.instance.PreparePool(BloodSplatPool, 200);
        TemplateManager.instance.PreparePool(FreezePool, 20);
    }

    public void ClearLevel()
    {
        Log.Info("---- ClearLevel() ----");
        HapticManager.instance.CleanUp();
        AreaSpawner.instance.Stop();
        DestroyChildren(WorldObject.instance.sectionParentNode);
        // Spawned without the section parent, so the sweep of that parent's children does not
        // reach it.
        if (_finalZone != null)
            _finalZone.Node.Destroy();
        _finalZone = null;

        foreach (var splat in _bloodSplats)
            TemplateManager.instance.ReturnToPool(BloodSplatPool, splat);
        _bloodSplats.Clear();
        DestroyChildren(WorldObject.instance.bushParentNode);
        // Has to come before Sanitize, so that the guys of this run are already parked in the pool
        // when it is sorted out.
        ReturnGuys();

        // Each theme has its own enemies, whose parked guys would otherwise pile up as the themes go by.
        GuyPoolManager.Instance.Sanitize();

        DiggableSand.instance.CleanUp();
        GemUIAnimator.instance.CleanUpLevel();
        ClippableTerrain.instance.ResetBlocks();
        _battleZones.Clear();
        // The list sectionNames is left filled on purpose: BuildSections compares it with the new
        // names to find the templates to forget.
        _sections.Clear();
    }

    public void SetupLevelsOfSurvival(bool shuffle) =>
        randomLevels = shuffle ? QvRandom.Shuffle(survivalLevels) : QvRandom.Clone(survivalLevels);

    /// <summary>Moves on to the next survival section.</summary>
    public void LevelUp()
    {
        if (QvGameManager.isSurvival)
            SurvivalQueue().RemoveAt(0);
    }

    /// <summary>
    /// The enum member's name doubles as the template name, so renaming one means renaming the
    /// other; a name without a template throws.
    /// </summary>
    public GuyController AddGoodGuy(Vector3 pos, GoodGuyType type = GoodGuyType.GoodGuy)
    {
        var guy = Take(type.ToString(), pos);
        Dress(guy, type == GoodGuyType.LargeKnight);
        goodGuys.Add(guy);
        if (QvGameManager.isSurvival)
            DangerScreen.view.UpdateDanger();
        return guy;
    }

    public GuyController AddBadGuy(Vector3 pos) => AddEnemy("BadGuy", pos);

    public GuyController AddBadArcherGuy(Vector3 pos) => AddEnemy("BadArcherGuy", pos);

    /// <summary>
    /// The caller need not know the side, as removing from a list that lacks the guy does nothing.
    /// Do not call it while looping over either list, because it changes them.
    /// </summary>
    public void RemoveGuy(GuyController guy)
    {
        goodGuys.Remove(guy);
        badGuys.Remove(guy);
        GuyPoolManager.Instance.Return(guy);
    }

    public void RegisterBloodSplat(Node splat) => _bloodSplats.Add(splat);

    public void UpdateAppearance()
    {
        // The isLargeKnight flag is read before Dress resets the guy, so a large knight becomes
        // one again afterwards.
        foreach (var guy in goodGuys.Concat(badGuys))
            Dress(guy, guy.isLargeKnight);
    }

    public void FreezeOpponents() => LivingOpponents(frozen: false).ForEach(guy => guy.Freeze());

    public void DidFreezeOpponents() => LivingOpponents(frozen: true).ForEach(guy => guy.DidFreeze());

    public void UnFreezeOpponents() => LivingOpponents(frozen: true).ForEach(guy => guy.UnFreeze());

    protected override void OnWake()
    {
        // Init reads a static settings object that exists from the start, so it does not matter
        // whether QvGameManager has woken yet.
        instance = this;
        Init();
        SetupLevelsOfSurvival(shuffle: true);
    }

    /// <summary>
    /// The nodes go only at the end of the frame, which is why QvGameManager waits for that before
    /// it builds again.
    /// </summary>
    private static void DestroyChildren(Node parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }

    private static GuyController Take(string template, Vector3 pos)
    {
        var guy =
            GuyPoolManager.Instance.Get(template) ?? throw new ContentException($"there is no guy \"{template}\"");
        guy.Node.Position = pos;
        return guy;
    }

    private static void Dress(GuyController guy, bool asLargeKnight)
    {
        guy.SetLevels();
        guy.ResetGuy();
        if (asLargeKnight)
            guy.BecomeLargeKnigkt();
    }

    /// <summary>
    /// The name depends on the theme at the moment of spawning, so the same kind comes from another
    /// template once the theme changes.
    /// </summary>
    private GuyController AddEnemy(string kind, Vector3 pos)
    {
        var guy = Take(SectionRules.Themed(ThemeManager.theme, kind), pos);
        guy.ResetGuy();
        badGuys.Add(guy);
        return guy;
    }

    /// <summary>
    /// Returns a new list, so freezing or thawing a guy may alter badGuys without upsetting the
    /// caller's loop.
    /// </summary>
    private List<GuyController> LivingOpponents(bool frozen) =>
        badGuys.FindAll(guy => !guy.IsDead && guy.isFrozen == frozen);

    /// <summary>
    /// Relies on tutorialLevel still describing the old course; BuildSections changes it only
    /// during the next build.
    /// </summary>
    private void ReturnGuys()
    {
        // The tutorial may be holding the crowd still.
        if (tutorialLevel)
            QvGameManager.instance.ResumePhysics();

        foreach (var guy in goodGuys.Concat(badGuys))
            GuyPoolManager.Instance.Return(guy);
        goodGuys.Clear();
        badGuys.Clear();
        GuyPoolManager.Instance.ReturnConverting();
    }

    private BattleZone CreateFinalZone()
    {
        var theme = ThemeManager.theme;
        // A theme need not have its own version of an end zone: a missing one is logged and the
        // Basic theme's is used. Needs endType to be set already.
        var template = Template.TryLoad(SectionRules.Themed(theme, endType.ToString()));
        if (template == null)
        {
            Log.Warning($"Prefab did not exist for theme:{theme} endType:{endType}");
            template = Template.Load(SectionRules.Themed(ThemeType.Basic, endType.ToString()));
        }

        return Template.Spawn(template).Get<BattleZone>()
            ?? throw new ContentException($"object {theme}/{endType} has no BattleZone component");
    }

    /// <summary>
    /// Survival takes the head of its queue, and otherwise the database entry comes before the
    /// drawing rules. With 10 entries, level 9 can have its own course, while level 10 is drawn, as
    /// is a level whose entry has an empty path.
    /// </summary>
    private void BuildSections(int playerLevel)
    {
        var entry = QvGameManager.isSurvival ? null : _levelData.EntryFor(playerLevel);
        string course = QvGameManager.isSurvival
            ? SurvivalQueue()[0]
            : entry?.resourcePath ?? SectionRules.Draw(playerLevel, _randomLevelList);

        startType = entry is { overrideInitialSection: true } ? entry.startType : StartType.InitialSection20;
        // The start section must stay first, because StackSections skips the first entry.
        List<string> names = [SectionRules.Themed(ThemeManager.theme, startType.ToString()), course];

        // A course is played once or a few times in a row; cached for ever, every course played would stay in memory.
        foreach (string left in sectionNames.Except(names))
            Template.Forget(left);
        sectionNames = names;
        tutorialLevel = course.StartsWith(SectionRules.TutorialFolder, StringComparison.Ordinal);
    }

    private List<string> SurvivalQueue()
    {
        if (randomLevels.Count == 0)
            SetupLevelsOfSurvival(shuffle: true);
        return randomLevels;
    }

    private void SetupSections()
    {
        _sections.Clear();
        foreach (string path in sectionNames)
        {
            var section = Template.Spawn(path, WorldObject.instance.sectionParentNode).Require<Section>();
            Log.Info($"   --- *** Section:{path} *** ---");
            if (section.sectionType == SectionType.Initial)
            {
                if (_initialSection != null)
                    _initialSection.Node.Destroy();
                _initialSection = section;
                // The start section is not stacked, so it is initialised here, where its template
                // puts it.
                section.Init(ClippableTerrain.instance);
            }
            _sections.Add(section);
        }
    }

    /// <returns>Where the last section ends.</returns>
    private float StackSections()
    {
        float y = 0f;
        foreach (var section in _sections.Skip(1))
        {
            section.Node.SetActive(true);
            section.Node.Position = _beginLevelPos.WithY(y + section.Height / 2f);
            y += section.Height;
        }

        // A second pass, so that all stacked sections have their final position before any of them
        // is initialised against the terrain.
        foreach (var section in _sections.Skip(1))
            section.Init(ClippableTerrain.instance);
        return y;
    }
}
