/*
 * Starts from stores with absurd numbers, wins one level, begins the next and quits. Upgrades are
 * then checked in the running game, and level, coins and totals in the saved store.
 */
using static Grumbleton.Tests.ScreenPlay;

namespace Grumbleton.Tests;

public sealed class ProgressLimitTests
{
    // Each row is a store that play cannot make, and what the next level's screens show of it.
    [Theory]
    [InlineData(""" "level": 2147483646, "coins": 2147483640, "total_coins": 2147483647 """, 1_000_000)]
    [InlineData(""" "level": -9, "coins": -2147483632, "total_Troops_Survived": 2147483647 """, 2)]
    [InlineData(""" "level": 3, "attack": -7, "defense": 2147483647, "addedGuys": 2147483647 """, 5)]
    [InlineData(""" "level": 3, "attack": 2147483647, "defense": -2147483648 """, 5)]
    public void A_win_from_any_stored_number_stays_within_what_play_can_reach(string store, int nextLevel)
    {
        using var play = new ScreenPlay(store, video: "none");
        play.Win(coins: 20);
        play.Click("NextButton");
        play.Game.StepUntil(() => Shows($"Level {nextLevel}"));
        play.StartRun();
        play.Game.StepSeconds(1f);

        Assert.All(
            [QvPlayerData.attack, QvPlayerData.defense, QvPlayerData.addedGuys],
            upgrade => Assert.InRange(upgrade, 0, ProgressLimits.MaxUpgradeLevel)
        );
        var saved = play.Quit();
        // The saved level counts from zero and the screen from one: a stored 3 becomes 4 after the
        // win and shows as Level 5, while -9 counts as 0 and leads to Level 2.
        Assert.Equal(nextLevel - 1, (int)saved["level"]!);
        // At least the 20 coins of this win must be there, even when the purse began below zero.
        Assert.InRange((int)saved["coins"]!, 20, ProgressLimits.MaxCoins);
        Assert.InRange((int)saved["total_coins"]!, 20, int.MaxValue);
        // The key may be missing from the store, which counts as zero.
        Assert.InRange((int?)saved["total_Troops_Survived"] ?? 0, 0, int.MaxValue);
    }
}
