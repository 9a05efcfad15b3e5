using System.Globalization;

namespace Grumbleton.Combat;

/// <summary>Keeps the chosen power and the missions that unlock the others, and gives each battle its budget of attacks.</summary>
public sealed class PowerManager : Component
{
    private const string PowerKey = "PowerType";
    private const string ShowingKey = "PowerActive";
    private const int UnknownMission = 10;

    private static PowerManager? _instance;

    /// <summary>Seconds after a contact power before earth or wind strikes again.</summary>
    public float coolDownTime = 1f;
    public float fireCoolDown = 0.5f;

    /// <summary>The last level finished a mission. The upgrade screen clears it.</summary>
    [Runtime]
    public bool didUnlock;

    /// <summary>Left in this battle.</summary>
    [Runtime]
    public int attacks;

    private readonly PowerMissions _missions = new();
    private readonly TimedPowers _timed;
    private readonly ContactPowers _contact;
    private PowerType _power;
    private bool _isShowing;

    public PowerManager() => (_timed, _contact) = (new(this), new(this));

    public static PowerManager Instance => _instance != null ? _instance : _instance = Scenes.Find<PowerManager>()!;

    /// <summary>Survival has its own, which is won as a boost.</summary>
    public static PowerType power
    {
        get => QvGameManager.isSurvival ? SurvivalScreen.view.power : Instance._power;
        set => Store.SetInt(PowerKey, (int)(Instance._power = value));
    }

    /// <summary>The player has been shown that there are powers.</summary>
    public bool isShowing
    {
        get => _isShowing;
        set => Store.SetInt(ShowingKey, (_isShowing = value) ? 1 : 0);
    }

    public int grass
    {
        get => _missions[PowerType.earth];
        set => _missions[PowerType.earth] = value;
    }
    public int levels
    {
        get => _missions[PowerType.wind];
        set => _missions[PowerType.wind] = value;
    }
    public int days
    {
        get => _missions[PowerType.fire];
        set => _missions[PowerType.fire] = value;
    }
    public int drowned
    {
        get => _missions[PowerType.water];
        set => _missions[PowerType.water] = value;
    }
    public int snowy
    {
        get => _missions[PowerType.ice];
        set => _missions[PowerType.ice] = value;
    }
    public int bosses
    {
        get => _missions[PowerType.lightning];
        set => _missions[PowerType.lightning] = value;
    }
    public int bonus
    {
        get => _missions[PowerType.magnet];
        set => _missions[PowerType.magnet] = value;
    }

    public static int GetMissionTarget(PowerType type) =>
        type == PowerType.none ? 1 : PowerRules.Of(type)?.Target ?? UnknownMission;

    public static int GetMissionValue(PowerType type) =>
        PowerRules.Of(type) is null ? GetMissionTarget(type) : Instance._missions[type];

    public static string GetMission(PowerType type)
    {
        if (PowerRules.Of(type) is not { } rules)
            return type == PowerType.none ? LocalizationManager.GetLocalizedValue("none-mission", "Standard Army") : "";
        string text = LocalizationManager.GetLocalizedValue($"{type}-mission", rules.Mission);
        return text.Replace("{0}", rules.Target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public static string GetPower(PowerType type) =>
        PowerRules.Of(type) is { } rules
            ? LocalizationManager.GetLocalizedValue($"{type}-powers", rules.Description)
            : "";

    public void AddGrass() => _missions.Add(PowerType.earth);

    public void AddLevel() => _missions.Add(PowerType.wind);

    public void AddDay() => _missions.Add(PowerType.fire);

    public void AddDrowned() => _missions.Add(PowerType.water);

    public void AddSnowy() => _missions.Add(PowerType.ice);

    public void AddBoss() => _missions.Add(PowerType.lightning);

    public void AddBonus() => _missions.Add(PowerType.magnet);

    public void SetupPowers() => _missions.Load();

    public void StartLevel()
    {
        // What was left of the last battle must not strike this level's enemies.
        CancelCalls();
        attacks = 0;
        SetupPowers();
        if (AdminSettingsView.view.powerButton.changed)
            power = AdminSettingsView.view.powerType;
    }

    public void FinishLevel() => didUnlock |= _missions.SaveAndReport();

    public void BattleInit(IEnumerable<GuyController> enemies, float enemyCount)
    {
        if (QvGameManager.isSurvival)
            enemyCount *= (float)SurvivalScreen.view.powerLevel / SurvivalScreen.view.powerLimit;
        _contact.Reset();
        if (PowerRules.Of(power) is { } rules)
            attacks = rules.AttacksAgainst(enemyCount);
        _timed.Begin(power, enemies);
    }

    public void EnemyContact(GuyController goodGuy, GuyController badGuy) => _contact.Strike(power, goodGuy, badGuy);

    /// <summary>His flame or whirlwind has ended, so he may raise another.</summary>
    public void PowerDone(GuyController guy) => _contact.Release(guy);

    /// <summary>Spawns an effect among the loose things that go with the level.</summary>
    internal static Node LeaveEffect(string template, Vector3 at)
    {
        var effect = Template.Spawn(template, WorldObject.instance.bushParentNode);
        effect.Position = at;
        return effect;
    }

    protected override void OnWake()
    {
        _isShowing = Store.GetInt(ShowingKey) == 1;
        SetupPowers();

        // Only an unlocked power can be chosen, so a stored one whose mission is not complete was never the player's.
        var stored = (PowerType)Store.GetInt(PowerKey);
        _power = Enum.IsDefined(stored) && IsUnlocked(stored) ? stored : PowerType.none;
    }

    protected override void OnStart() => StartLevel();

    private bool IsUnlocked(PowerType type) => PowerRules.Of(type) is not { } rules || _missions[type] >= rules.Target;
}
