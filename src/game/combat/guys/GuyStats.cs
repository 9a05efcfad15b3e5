namespace Grumbleton.Combat;

/// <summary>What a plain guy of one side fights with at the player's present progress.</summary>
public readonly record struct GuyStats(
    int AttackLevel,
    int DefenseLevel,
    float Attack,
    float MaxHealth,
    float FullHealth
)
{
    public static GuyStats For(GuyController.Faction faction)
    {
        bool isGood = faction == GuyController.Faction.Good;
        var progression = QvGameManager.LevelProgressionSettings;

        // Survival's levels are its boosts, not the player's upgrades, and its enemies grow with its own ratio.
        return
            progression.levelProgressionEnabled
            && !QvGameManager.isSurvival
            && progression.startLevel < QvPlayerData.levelNumber
            ? Progressive(isGood, progression)
            : PlayerScaled(isGood);
    }

    /// <summary>The enemy grows with the player's upgrades.</summary>
    private static GuyStats PlayerScaled(bool isGood)
    {
        var (attackLevel, defenseLevel) = (QvPlayerData.attack, QvPlayerData.defense);
        float attack = Curve(
            QvGameGlobals.minAttack,
            QvGameGlobals.maxAttack,
            attackLevel,
            QvGameGlobals.upgradeMaxAttack
        );
        float health = Curve(
            QvGameGlobals.minHealth,
            QvGameGlobals.maxHealth,
            defenseLevel,
            QvGameGlobals.upgradeMaxDefense
        );

        // Survival's factor grows without end, and the army's size does not. Past 1 it arms the enemy.
        float boost = QvPlayerData.GetCrowdBoost();
        var (ours, theirs) = QvGameManager.isSurvival && boost > 1f ? (1f, boost) : (boost, 1f);
        return isGood
            ? new(attackLevel, defenseLevel, attack * ours, health, health)
            : new(
                attackLevel,
                defenseLevel,
                attack * QvPlayerData.upgradeBoost * theirs,
                health,
                health * QvGameGlobals.badGuyHealth
            );
    }

    /// <summary>The enemy grows with the level number.</summary>
    private static GuyStats Progressive(bool isGood, LevelProgressionSettings progression)
    {
        int enemyLevel = Math.Max(QvPlayerData.levelNumber - progression.startLevel, 1);
        var (attackLevel, defenseLevel) = isGood
            ? (QvPlayerData.attack, QvPlayerData.defense)
            : (enemyLevel, enemyLevel);
        var curves = QvGameManager.instance.characterStatData;
        float factor = isGood ? 1f : progression.difficultyMultiplier;
        float health = curves.health.GetValue(defenseLevel);
        return new(
            attackLevel,
            defenseLevel,
            curves.attackPower.GetValue(attackLevel) * factor,
            health,
            health * factor
        );
    }

    private static float Curve(float min, float max, int level, int lastLevel) =>
        QvLerp.EaseOutCubic(min, max, QvMath.ProgressInIntervall(level, 1f, lastLevel), 1f);
}
