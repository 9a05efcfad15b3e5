/*
 * Holds the player's level, coins, upgrades, name and success ratio in static members, which Init
 * loads and the setters write back. QvGameManager.isSurvival decides whether attack and defence
 * are read from the stored tracks or from levels kept in memory. The Level methods move the
 * success ratio, the retries and the upgrade boost as play goes on, and CollectCollectedCoins pays
 * a run's coins into the balance. The setters of coins and upgrades raise their change events
 * after the new value is in place, even if it equals the old one.
 */
namespace Grumbleton.Services;

public delegate void ChangeEvent();

/// <summary>
/// The level mode's progress. Setters write lasting values to the store at once, and constructing
/// the record reads them all back; the values of the current run live in memory only.
/// </summary>
public sealed class QvPlayerData
{
    public static QvPlayerData? instance;

    public static event ChangeEvent? ChangeCoins;
    public static event ChangeEvent? ChangeCollectedCoins;
    public static event ChangeEvent? ChangeUpgradeLevel;

    public static int earnedCoins;
    public static int survivalScore;
    public static int levelRetries;
    public static int lastRestartLevelIndex;

    /// <summary>Seconds of game time.</summary>
    public static float levelStartTime;

    private static readonly StoredInt Level = new("level");
    private static readonly StoredInt Coins = new("coins");
    private static readonly StoredInt TotalCoins = new("total_coins");
    private static readonly StoredInt CityLevel = new("cityLevel");
    private static readonly StoredInt BestSurvivalLevel = new("bestSurvivalLevel");
    private static readonly StoredInt BestSurvivalScore = new("bestSurvivalScore");
    private static readonly UpgradeTrack Attack = new("attack", "Attack");
    private static readonly UpgradeTrack Defense = new("defense", "defence");
    private static readonly UpgradeTrack AddedGuys = new("addedGuys", "addedGuys");

    private static string _username = "";
    private static float _successRatio = Difficulty.StartingRatio;
    private static int _collectedLateCoins;

    public QvPlayerData()
    {
        instance = this;
        Init();
        // The import only raises level and coins, so it has to compare against the values that
        // Init has just loaded.
        LegacyImport.Run();
    }

    public static int levelIndex
    {
        get => Level.Value;
        set => Level.Value = Math.Clamp(value, 0, ProgressLimits.MaxLevelIndex);
    }
    public static int levelNumber => levelIndex + 1;

    public static int coins
    {
        get => Coins.Value;
        set
        {
            value = Math.Min(value, ProgressLimits.MaxCoins);
            // Only a gain counts towards the lifetime total: going from 100 to 150 adds 50, and
            // going down to 30 adds nothing. This must come before the new balance is stored,
            // because it reads the old one. Adding as long and then capping keeps the total from
            // wrapping round.
            if (value > coins)
                TotalCoins.Value = (int)Math.Min((long)TotalCoins.Value + value - coins, int.MaxValue);
            Coins.Value = value;
            ChangeCoins?.Invoke();
        }
    }

    public static int totalCoinsEverCollected => TotalCoins.Value;

    public static int totalTroopsEverSurvive
    {
        get => Math.Max(Store.GetInt("total_Troops_Survived"), 0);
        set => Store.SetInt("total_Troops_Survived", value);
    }

    public static int attack
    {
        // In survival the admin menu's row is not looked at; elsewhere a changed row wins over the
        // stored level.
        get => QvGameManager.isSurvival ? attackSurvival : Override(Admin?.attackButton) ?? Attack.Level;
        set => SetUpgrade(Attack, value, QvGameGlobals.upgradeMaxAttack, QvGameGlobals.upgradeBoostTime);
    }

    public static int defense
    {
        get => QvGameManager.isSurvival ? defenseSurvival : Override(Admin?.defenseButton) ?? Defense.Level;
        set => SetUpgrade(Defense, value, QvGameGlobals.upgradeMaxDefense, QvGameGlobals.upgradeBoostTime);
    }

    /// <summary>
    /// One stored track serves both modes, unlike attack and defence. In survival only the length
    /// of the boost differs.
    /// </summary>
    public static int addedGuys
    {
        get => Override(Admin?.addedGuysButton) ?? AddedGuys.Level;
        set =>
            SetUpgrade(
                AddedGuys,
                Math.Min(value, QvGameGlobals.upgradeMaxAddedGuys),
                QvGameGlobals.upgradeMaxAddedGuys,
                BoostLevels
            );
    }

    /// <summary>
    /// Kept in memory only. The attack setter writes the stored track even in survival, so the
    /// survival level is set here.
    /// </summary>
    public static int attackSurvival
    {
        get;
        set => SetSurvivalUpgrade(ref field, value, QvGameGlobals.upgradeMaxAttack);
    }
    public static int defenseSurvival
    {
        get;
        set => SetSurvivalUpgrade(ref field, value, QvGameGlobals.upgradeMaxDefense);
    }

    /// <summary>Levels left of the boost that a fresh upgrade gives.</summary>
    public static int upgrade
    {
        get;
        set
        {
            field = value;
            // The boost fades with the cube of the share of levels left. With 5 boost levels and a
            // factor of 1.2, a value of 5 gives 1.2, 4 gives 1 + 0.2 * 0.512 = 1.1024, and 0 gives
            // 1.
            var left = Maths.Clamp01((float)value / BoostLevels);
            upgradeBoost = 1f + (QvGameGlobals.upgradeBoost - 1f) * left * left * left;
            Store.SetInt("upgrade", value);
        }
    }

    public static float upgradeBoost { get; private set; } = 1f;

    public static string username
    {
        // The default is looked up at each read and not stored, so it follows the language and
        // hasUsername stays false.
        get =>
            _username.Length > 0 ? _username : LocalizationManager.GetLocalizedValue("default-username", "You", true);
        set => Store.SetString("username", _username = PlayerName.Bound(value));
    }

    /// <summary>Whether the player has named himself, or goes by the default.</summary>
    public static bool hasUsername => _username.Length > 0;

    /// <summary>How well the player has been doing, from 0 to 1. Only survival pushes it further.</summary>
    public static float successRatio
    {
        get => _successRatio;
        set => Store.SetFloat("successRatio", _successRatio = QvGameManager.isSurvival ? value : Maths.Clamp01(value));
    }

    public static int cityLevel
    {
        get => CityLevel.Value;
        set => CityLevel.Value = Math.Clamp(value, 0, 5);
    }
    public static int bestSurvivalLevel
    {
        get => BestSurvivalLevel.Value;
        set => BestSurvivalLevel.Value = Math.Clamp(value, 0, ProgressLimits.MaxLevelIndex);
    }
    public static int bestSurvivalScore
    {
        get => BestSurvivalScore.Value;
        set => BestSurvivalScore.Value = Math.Max(value, 0);
    }
    public static int survivalLevel
    {
        get;
        set => field = Math.Max(value, 0);
    }
    public static int badGuysKilled
    {
        get;
        set => field = Math.Max(value, 0);
    }

    public static int collectedCoins
    {
        get;
        set
        {
            field = value;
            ChangeCollectedCoins?.Invoke();
        }
    }
    public static int collectedLateCoins
    {
        get => _collectedLateCoins;
        set
        {
            _collectedLateCoins = value;
            ChangeCollectedCoins?.Invoke();
        }
    }

    /// <summary>
    /// The length of a full boost, which is also what the upgrade setter divides by to get the
    /// share left.
    /// </summary>
    private static int BoostLevels =>
        QvGameManager.isSurvival ? QvGameGlobals.upgradeBoostTimeSurvival : QvGameGlobals.upgradeBoostTime;

    // The menu goes with the level scene, and a destroyed one overrides nothing.
    private static AdminSettingsView? Admin => AdminSettingsView.view == null ? null : AdminSettingsView.view;

    /// <summary>
    /// Runs at construction and again after the store is cleared. Each run can lower the success
    /// ratio, because the eased value is stored: 1 becomes 0.85, the next run makes that 0.7225,
    /// and from there it stays, being below 0.8.
    /// </summary>
    public static void Init()
    {
        var creatives = QvGameGlobals.creativesManagerOn;
        Level.Load(0, 0, ProgressLimits.MaxLevelIndex);
        Coins.Load(creatives ? 300_000 : 0, 0, ProgressLimits.MaxCoins);
        TotalCoins.Load(0, 0);
        Attack.Load();
        Defense.Load();
        AddedGuys.Load(QvGameGlobals.upgradeMaxAddedGuys);
        CityLevel.Load(creatives ? 100 : 0, 0, 5);
        BestSurvivalLevel.Load(0, 0, ProgressLimits.MaxLevelIndex);
        BestSurvivalScore.Load(0, 0);
        // A name cut to what the field keeps is written back, or the whole of it would go with every write of the store.
        var storedName = Store.GetString("username", "");
        if ((_username = PlayerName.Bound(storedName)) != storedName)
            Store.SetString("username", _username);
        _successRatio = Store.GetFloat(
            "successRatio",
            Difficulty.StartingRatio,
            0f,
            QvGameManager.isSurvival ? float.MaxValue : 1f
        );

        // Whoever left on a winning streak comes back to an easier game.
        if (successRatio > 0.8f)
            successRatio *= 0.85f;
        // While no troops are on record, the lifetime coins stand in for them. The write makes the
        // count positive, so this does not repeat at the next load.
        if (totalTroopsEverSurvive == 0 && totalCoinsEverCollected > 0)
            totalTroopsEverSurvive = totalCoinsEverCollected;
    }

    public static void ResetScoreAndClearStore()
    {
        Store.DeleteAll();
        // The values in memory would otherwise outlive the cleared store. LegacyImport runs only
        // from the constructor, so the reset itself does not bring the legacy progress back.
        Init();
    }

    /// <summary>Moves the run's coins into the balance and returns how many they came to.</summary>
    public static int CollectCollectedCoins(float multiplier)
    {
        // Rounds up in the player's favour: 7 coins at 1.5 come to 10.5 and pay 11. The result is
        // the full sum, even where the balance stops at its cap.
        earnedCoins = (int)MathF.Ceiling((collectedCoins + collectedLateCoins) * multiplier);
        coins += earnedCoins;
        collectedCoins = 0;
        collectedLateCoins = 0;
        return earnedCoins;
    }

    public static float GetBoost() =>
        Difficulty.Boost(successRatio, selfPlaying: Override(Admin?.selfPlayingButton) != null);

    /// <summary>
    /// The factor on the crowd's attack. It is never less than a person's can be: in the self-playing mode
    /// every loss would otherwise make the next one likelier, until the crowd did no damage at all.
    /// </summary>
    public static float GetCrowdBoost() => MathF.Max(GetBoost(), Difficulty.Boost(0f, selfPlaying: false));

    public static void LevelStart()
    {
        earnedCoins = 0;
        collectedLateCoins = 0;
        collectedCoins = 0;
        // The first level starts from 0.6, whatever earlier tries made of the ratio.
        if (levelIndex == 0)
            successRatio = Difficulty.StartingRatio;
        // RestartLevel measures from this moment whether a try was long enough to count.
        levelStartTime = Clock.Time;
        Log.Info(
            FormattableString.Invariant(
                $"QvPlayerData.LevelStart() <b>SuccessRatio: {successRatio}</b> opponent boost:{GetBoost()}"
            )
        );
    }

    public static void LevelWon()
    {
        // In survival the ratio is pulled towards a target that can grow with survivalLevel, so it
        // matters whether LevelUp has already run.
        successRatio = Difficulty.AfterWin(successRatio, survivalLevel);
        if (QvGameManager.isSurvival && survivalScore > bestSurvivalScore)
            bestSurvivalScore = survivalScore;
        levelRetries = 0;
    }

    public static void LevelFailed()
    {
        successRatio = Difficulty.AfterLoss(successRatio);
        levelRetries++;
        Log.Info("LevelFailed.LevelRetries++");
    }

    public static void RestartLevel()
    {
        // Restarting the same level again does not lower the ratio further; the first cut takes
        // 0.6 to 0.552. The remembered index is not stored and starts at 0, so level 0 begins as
        // already counted.
        if (!QvGameManager.isSurvival && levelIndex != lastRestartLevelIndex)
        {
            successRatio = Difficulty.AfterRestart(successRatio);
            lastRestartLevelIndex = levelIndex;
        }
        Log.Info(FormattableString.Invariant($"RestartLevel.levelStartTime:{levelStartTime}"));
        // A restart within the first ten seconds is not counted as a retry.
        if (Clock.Time > levelStartTime + 10f)
        {
            levelRetries++;
            Log.Info("RestartLevel.LevelRetries++");
        }
    }

    public static void LevelUp()
    {
        if (QvGameManager.isSurvival)
            survivalLevel++;
        else
        {
            levelIndex++;
            levelRetries = 0;
            Log.Info("LevelUp.LevelRetries = 0");
        }
        // Each level passed uses up one level of the boost, and the check keeps the count from
        // falling below 0.
        if (upgrade > 0)
            upgrade--;
    }

    /// <summary>
    /// Drops the run's coins without paying them out; the balance and earnedCoins stay as they are.
    /// </summary>
    public static void ResetLevel()
    {
        collectedCoins = 0;
        _collectedLateCoins = 0;
    }

    public static void SetupSurvivalMode()
    {
        // Both modes share this ratio, so the setter also replaces the stored value that the
        // classic levels left.
        successRatio = Difficulty.StartingRatio;
        survivalScore = 0;
    }

    /// <summary>
    /// Null means that nothing is overridden, which lets the getters fall back with ??. A row
    /// counts only once it has been changed.
    /// </summary>
    private static int? Override(AdminButtonScript? row) => row != null && row.changed ? row.index : null;

    private static void SetUpgrade(UpgradeTrack track, int level, int maximum, int boostLevels)
    {
        // Starts a full boost if MoveTo returns true and otherwise ends one that is still running.
        // It is set before the event, so listeners read the new boost.
        upgrade = track.MoveTo(level, maximum) ? boostLevels : 0;
        ChangeUpgradeLevel?.Invoke();
    }

    /// <summary>
    /// Gets the property's backing field by reference, so attack and defence can share it without
    /// calling their own setters again.
    /// </summary>
    private static void SetSurvivalUpgrade(ref int current, int level, int maximum)
    {
        level = Math.Clamp(level, 0, maximum);
        // Has to be decided before the old level is overwritten. From level 3, a move to 4 starts
        // a full boost, while 3 or less ends the running one.
        upgrade = level > current ? QvGameGlobals.upgradeBoostTimeSurvival : 0;
        current = level;
        ChangeUpgradeLevel?.Invoke();
    }
}
