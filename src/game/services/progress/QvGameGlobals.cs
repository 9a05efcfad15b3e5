namespace Grumbleton.Services;

/// <summary>The level mode's tuning. Times are in seconds and distances in world units.</summary>
public sealed class QvGameGlobals : Component
{
    public static bool winCamera = true;
    public static bool fixedCamera = true;
    public static float maxSpeed = 12f;

    // The ends of the curves that health and attack follow over the upgrade levels.
    public static float minHealth = 0.4f;
    public static float maxHealth = 5f;
    public static float minAttack = 1f;
    public static float maxAttack = 12.5f;

    // A fresh upgrade gives this factor, which fades over so many levels.
    public static float upgradeBoost = 1.2f;
    public static int upgradeBoostTime = 5;
    public static int upgradeBoostTimeSurvival = 4;

    public static int upgradeMaxAttack = 59;
    public static int upgradeMaxDefense = 60;
    public static int upgradeMaxAddedGuys = 15;

    public static int themeLevels = 10;
    public static int bonusLevelFrequency = 5;
    public static int minNumberOfBadGuys = 10;
    public static int maxNumberOfBadGuys = 110;
    public static float badGuyHealth = 0.75f;
    public static float bossDamage = 0.025f;
    public static float finalSprintSpeed = 1.6f;
    public static int upradeCooldown = 5;
    public static bool upradeBounce = true;

    /// <summary>Index of the first level that ends with the multiplier staircase.</summary>
    public static int firstMultiEnd = 0;
    public static bool shrinkGrowth = true;
    public static float shrinkGrowthSize = 0.5f;
    public static bool cuteBody = true;
    public static bool cuteUpgradeBody = true;
    public static bool negativeGrowthHaptic = true;
    public static readonly IReadOnlyList<int> randomGrowthValues = [2, 3, 4, 3];
    public static float randomGrowthTime = 0.75f;

    /// <summary>How long a guy may stand off screen before he is removed; 0 lets him stay.</summary>
    public static float timeOutGuyOutside = 2f;

    /// <summary>The height on the course above which an obstacle counts as a checkpoint.</summary>
    public static float checkpointFSLimit = 5f;
    public static bool masterSoundOn = true;
    public static bool debugInterstitial = false;

    public static float archerMinDistance = 3f;
    public static float archerMaxDistance = 10f;
    public static float archerMaxAimTime = 5f;
    public static float archerMinAimTime = 1f;
    public static float goodArcherMaxAimTime = 2f;
    public static float goodArcherMinAimTime = 1f;
    public static float arrowSpeed = 1.5f;

    /// <summary>Height of the arc for each unit flown.</summary>
    public static float arrowHeightFactor = 0.6f;
    public static bool arrowsDeadly = true;

    /// <summary>The share of full health that an arrow takes when arrows are not deadly.</summary>
    public static float arrowStrength = 0.25f;
    public static bool arrowSplat = true;
    public static float arrowMissRadius = 1f;

    /// <summary>Degrees a second.</summary>
    public static float archerTurnSpeed = 180f;

    public static bool removeBadGuysOutsideScreen = true;
    public static readonly IReadOnlyList<int> goodGuyBoosts = [3, 5, 7, 10, 7, 5, 3];
    public static bool colorCycleStaircase = false;
    public static float convertedUnitLifeTime = 3f;
    public static bool hideRestartButtonInLevelCompleted = true;
    public static float offlineAdsCooldown = 30f;
    public static float unfreezeTime = 1.5f;

    /// <summary>The mode for making videos: the admin menu, and a rich new player.</summary>
    public static bool creativesManagerOn = false;
    public static string videoWord = "";

    /// <summary>The price of the attack or defence upgrade after level <paramref name="index"/>.</summary>
    public static int GetPrice(int index) => Prices.Upgrade(index);

    public static int GetBasicAddedGuysPrice(int index) => Prices.AddedGuys(index);

    /// <summary>Coins for each step of the staircase, and for a chest on the course.</summary>
    public static int GetNewBalancingEndReward(int index) =>
        index switch
        {
            <= 10 => 5,
            <= 20 => 10,
            <= 30 => 15,
            <= 40 => 20,
            <= 50 => 30,
            <= 60 => 40,
            <= 70 => 50,
            < 90 => 60,
            < 110 => 70,
            < 130 => 80,
            < 150 => 90,
            _ => 100,
        };
}
