/*
 * Builds a weighted list of the boosts a run can still use and draws one from it. For adds several
 * equal entries per boost, leaving out those whose limit is reached or whose starting level lies
 * ahead. Draw builds that list afresh on each call, so it follows the run's current levels.
 */
namespace Grumbleton.Level;

/// <summary>What can be offered at this point of a run. A boost's chance is its number of copies.</summary>
public static class BoostPool
{
    public static List<SurvivalBoost> For(SurvivalScreen run)
    {
        var pool = new List<SurvivalBoost>();
        var remote = SurvivalScreen.remoteTune;
        int attackLeft = run.attackLimit - QvPlayerData.attackSurvival;
        int defenseLeft = run.defenseLimit - QvPlayerData.defenseSurvival;

        Add(SurvivalBoostType.attack, 1, copies: 3, attackLeft > 0);
        // The double step needs at least 3 points left, so taking it cannot reach the limit, while
        // the single step needs only 1.
        Add(SurvivalBoostType.attack, 2, copies: 2, attackLeft > 2, remote.attack2BoostFromLevel);
        Add(SurvivalBoostType.defense, 1, copies: 3, defenseLeft > 0);
        Add(SurvivalBoostType.defense, 2, copies: 2, defenseLeft > 2, remote.defence2BoostFromLevel);
        // A run without a power is offered one entry per power; afterwards only its own power can
        // come up, to be levelled.
        foreach (var power in run.power == PowerType.none ? Enum.GetValues<PowerType>()[1..] : [run.power])
            Add(
                SurvivalBoostType.power,
                (int)power,
                copies: 1,
                run.powerLevel < run.powerLimit,
                remote.powerBoostFromLevel
            );
        // Sizes 1 to 4 get 4, 3, 2 and 1 copies, so larger gems are rarer. No limit applies to
        // these ten entries.
        for (int size = 1; size <= 4; size++)
            Add(SurvivalBoostType.gems, size, copies: 5 - size, wanted: true);
        Add(SurvivalBoostType.army, 1, copies: 3, run.armyLevel < run.armyLimit, remote.armyBoostFromLevel);
        Add(SurvivalBoostType.knight, 1, copies: 1, run.knightLevel < run.knightLimit, remote.knightBoostFromLevel);
        bool mayGainLife = run.reviveLevel < run.reviveLimit && !run.reviveUsed;
        Add(SurvivalBoostType.revive, 1, copies: 3, mayGainLife, remote.reviveBoostFromLevel);
        Add(SurvivalBoostType.shield, 1, copies: 3, run.shieldLevel < run.shieldLimit, remote.shieldBoostFromLevel);
        return pool;

        void Add(SurvivalBoostType type, int index, int copies, bool wanted, int fromLevel = 0)
        {
            if (!wanted || QvPlayerData.survivalLevel < fromLevel)
                return;
            for (int i = 0; i < copies; i++)
                pool.Add(new(type, index));
        }
    }

    /// <param name="skip">A type to leave out, unless nothing else is left.</param>
    public static SurvivalBoost Draw(SurvivalScreen run, SurvivalBoostType? skip)
    {
        var pool = For(run);
        // A null skip matches no entry, so nothing is removed.
        if (pool.Exists(boost => boost.type != skip))
            pool.RemoveAll(boost => boost.type == skip);
        return pool[Dice.Range(0, pool.Count)];
    }
}
