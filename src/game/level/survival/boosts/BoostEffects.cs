/*
 * Applies a chosen boost and returns the number its indicator should show. Apply changes either
 * the counters on QvPlayerData or the levels on the run, then normally reads the result back
 * through Held, so the number already reflects any cap. A type that Held does not list reads as 0.
 */
namespace Grumbleton.Level;

/// <summary>What a chosen boost changes in the run.</summary>
internal static class BoostEffects
{
    /// <returns>The number for the boost's indicator.</returns>
    public static int Apply(SurvivalBoost boost, SurvivalScreen run)
    {
        switch (boost.type)
        {
            case SurvivalBoostType.attack:
                QvPlayerData.attackSurvival += boost.step;
                break;
            case SurvivalBoostType.defense:
                QvPlayerData.defenseSurvival += boost.step;
                break;
            case SurvivalBoostType.army:
                // The cap applies after adding: from 19, a step of 2 gives 20, not 21.
                run.armyLevel = Math.Min(run.armyLevel + boost.step, 20);
                break;
            case SurvivalBoostType.knight:
                run.knightLevel = Math.Min(run.knightLevel + boost.step, 3);
                break;
            case SurvivalBoostType.power:
                run.power = (PowerType)boost.index;
                // Rises by one whatever the step is; at 10 the level stays put, though the power
                // itself is still replaced.
                run.powerLevel = Math.Min(run.powerLevel + 1, 10);
                break;
            case SurvivalBoostType.revive:
                run.reviveLevel = Math.Min(run.reviveLevel + boost.step, 10);
                break;
            case SurvivalBoostType.shield:
                run.shieldLevel = Math.Min(run.shieldLevel + boost.step, 10);
                break;
            case SurvivalBoostType.gems:
                QvPlayerData.coins += boost.step;
                // Returned directly because Held gives 0 for gems, so the number is the amount
                // just gained, not the balance.
                return boost.step;
        }
        return Held(boost.type, run);
    }

    /// <summary>How much of a boost the run has gathered. Gems go to the balance, and are not held.</summary>
    public static int Held(SurvivalBoostType type, SurvivalScreen run) =>
        type switch
        {
            SurvivalBoostType.attack => QvPlayerData.attackSurvival,
            SurvivalBoostType.defense => QvPlayerData.defenseSurvival,
            SurvivalBoostType.army => run.armyLevel,
            SurvivalBoostType.knight => run.knightLevel,
            SurvivalBoostType.power => run.powerLevel,
            SurvivalBoostType.revive => run.reviveLevel,
            SurvivalBoostType.shield => run.shieldLevel,
            _ => 0,
        };
}
