/*
 * Turns a drawn boost into a finished card: Fill reads its type and index, looks up pictures in
 * the run's arrays and works out step, upgrade and heading. The amounts use the run's current
 * levels, so a card is right for the moment at which it is filled. What index means depends on the
 * type: an amount, a power or the size of a gem offer, for example.
 */
namespace Grumbleton.Level;

/// <summary>Works out how much an offer gives, and how it is shown.</summary>
internal static class BoostCards
{
    public static SurvivalBoost Fill(SurvivalBoost boost, SurvivalScreen run)
    {
        int index = boost.index;
        // Set for all types first; attack, defense, power and gems then put pictures of their own
        // over these.
        boost.icon = run.icons[(int)boost.type];
        boost.illustration = run.illustrations[(int)boost.type];
        switch (boost.type)
        {
            case SurvivalBoostType.attack:
                (boost.step, boost.upgrade) = (UpgradeStep(index), index);
                // The limit caps the sprite index: from one below it, a step of 3 still shows the
                // picture for the limit itself.
                int attack = Math.Min(run.attackLimit, QvPlayerData.attackSurvival + boost.step);
                boost.illustration = UpgradeScreen.view.attackSpritesThreeIncremental[attack];
                boost.heading = ScreenText.Capitals("boost-attack", "Attack");
                break;
            case SurvivalBoostType.defense:
                (boost.step, boost.upgrade) = (UpgradeStep(index), index);
                int defense = Math.Min(run.defenseLimit, QvPlayerData.defenseSurvival + boost.step);
                boost.illustration = UpgradeScreen.view.defenseSprites[defense];
                boost.heading = ScreenText.Capitals("boost-defense", "Defense");
                break;
            case SurvivalBoostType.army:
                boost.step = index;
                boost.heading = ScreenText.Capitals("boost-army", "Army");
                break;
            case SurvivalBoostType.knight:
                boost.step = index;
                boost.heading = ScreenText.Capitals("boost-knight", "Large Knight");
                break;
            case SurvivalBoostType.power:
                (boost.step, boost.upgrade) = (run.powerLevel, run.powerLevel > 0 ? 1 : 0);
                (boost.icon, boost.illustration) = (run.powerIcons[index], run.powerIllustrations[index]);
                boost.heading = ScreenText.Capitals($"{(PowerType)index}-power", $"{(PowerType)index}");
                break;
            case SurvivalBoostType.revive:
                boost.heading = ScreenText.Capitals("boost-revive", "Extra Life");
                break;
            // The upgrade stays 0 for the first shield, and equals the index once one is held.
            case SurvivalBoostType.shield:
                (boost.step, boost.upgrade) = (index, run.shieldLevel > 0 ? index : 0);
                boost.heading = ScreenText.Capitals("boost-shield", "Magic Shield", index);
                break;
            case SurvivalBoostType.gems:
                // Index 0 at level 1 gives 60 gems, and index 2 at level 5 gives 200.
                boost.step = (index + 1) * 10 * QvPlayerData.survivalLevel + 50;
                boost.illustration = run.gems[index];
                boost.heading = ScreenText.Number(boost.step);
                break;
        }
        return boost;
    }

    private static int UpgradeStep(int index) => index == 2 ? 3 : 1;
}
