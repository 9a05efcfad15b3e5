/*
 * Covers the end chest, which fills with wins, and the chest room, which opens for collected keys.
 * The tests set progress through the store, then play a win through its screens or call the
 * managers directly, and compare coins, keys and progress. Several press a button or chest more
 * often than allowed, to show that a reward is paid once.
 */
using static Grumbleton.Tests.ScreenPlay;

namespace Grumbleton.Tests;

public sealed class ChestTests
{
    /// <summary>
    /// The store's name for the keys carried so far; the room's own keys are kept under another
    /// name.
    /// </summary>
    private const string Keys = "Plovix_Total_Collected_Key";

    /// <summary>
    /// At 10 points a win, the chest takes 100, then 190, then 280 points. That is 10, 19 and 28
    /// wins, which add up to wins 10, 29 and 57.
    /// </summary>
    [Fact]
    public void The_end_chest_is_full_after_wins_10_29_and_57_and_grows_richer()
    {
        using var play = new ScreenPlay();
        var chest = EndChestManager.Instance;
        var paid = new List<(int, int)>();
        for (int win = 1; win <= 60; win++)
        {
            chest.AddExp(10f);
            // Tells of the latest AddExp, so it has to be read before the next win is added.
            if (chest.LastIsLevelUp)
                paid.Add((win, chest.GetReward(usedRV: false)));
        }
        Assert.Equal([(10, 50), (29, 75), (57, 100)], paid);
    }

    [Theory]
    [InlineData("instant", new[] { "ClaimButton" }, 150)]
    [InlineData("instant", new[] { "NoThanksButton" }, 50)]
    [InlineData("fail", new[] { "ClaimButton", "NoThanksButton" }, 50)]
    public void The_end_chest_pays_once_and_leads_to_the_next_level(string video, string[] choices, int coins)
    {
        // 95 points and the 10 of a win make 105: the chest fills at 100 and 5 carry over, which
        // the last check expects.
        using var play = new ScreenPlay(""" "End_Chest_Xp": 95.0 """, video);
        play.Win(coins: 0);
        play.Click("NoThanksButton");
        play.Click("NextButton");
        foreach (string choice in choices)
            play.Click(choice);
        // Calls both handlers after the choice is made, as late presses would. Neither may pay
        // again: the sums stay at 50, or 150 with the video.
        EndChestView.instance.OnRVClicked();
        EndChestView.instance.OnNoThanksClicked();
        play.Game.StepUntil(() => Shows("Level 2"));

        Assert.Equal((coins, 5f), (QvPlayerData.coins, EndChestManager.Instance.XpChestProgress));
    }

    /// <summary>
    /// A key is due when the level is at least two above the last one that gave a key: 6 after 4,
    /// but not 5 after 4. The cohort in the last row gets none even then.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "", false)]
    [InlineData(2, 0, "", true)]
    [InlineData(5, 4, "", false)]
    [InlineData(6, 4, "", true)]
    [InlineData(6, 4, "Counter188", false)]
    public void A_key_is_due_two_levels_after_the_last(int level, int last, string cohort, bool due)
    {
        using var play = new ScreenPlay(
            $""" "level": {level}, "Plovix_Last_Collected_Key_Level": {last} """,
            settings: $""", "cohort": "{cohort}" """
        );
        Assert.Equal(due ? 1 : 0, Scenes.FindAll<KeyCollectable>().Count(key => key.Node.IsActive));
    }

    /// <summary>
    /// The first row lacks a key, the second has enough but is in survival. Either way the callback
    /// must still run, or play would stop there, and no key may be spent.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_room_stays_shut_with_too_few_keys_and_in_survival(int keys, bool survival)
    {
        using var play = new ScreenPlay($""" "{Keys}": {keys} """);
        QvGameManager.isSurvival = survival;
        bool wentOn = false;
        ChestRoomKeysManager.Instance.TryOpenChestRoom(() => wentOn = true);
        Assert.Equal((true, keys), (wentOn, Store.GetInt(Keys)));
    }

    [Fact]
    public void The_keys_outlast_the_win_that_leads_off_to_the_castle()
    {
        // Winning this level opens the castle, so the player can leave by the city button before
        // the room has used the keys.
        using var play = new ScreenPlay(
            $""" "level": 14, "{Keys}": 3 """,
            settings: """, "remote": { "CastleSettings": { "enabled": true } } """
        );
        play.Win(coins: 0);
        play.Click("NoThanksButton");
        play.Click("NextButton");
        play.Click("CityButton");
        play.Game.StepUntil(() => Scenes.Active.Name == SceneNames.Castle);
        Assert.Equal(3, Store.GetInt(Keys));
    }

    [Fact]
    public void Two_emptied_rooms_pay_all_they_hold_and_each_closes_once()
    {
        using var play = new ScreenPlay();
        ClassicScreen.view.Hide();
        GameScreen.view.Hide();
        int closed = 0;

        // The first best prize is defence, and the second lets attack catch up.
        foreach (var expected in new[] { (1, 165, 0, 1), (2, 330, 1, 1) })
        {
            Store.SetInt(Keys, 4);
            // Counts closings over both rooms, so the expected 1 and then 2 mean that each calls
            // back once. The coins add up likewise, 165 a room.
            ChestRoomKeysManager.Instance.TryOpenChestRoom(() => closed++);
            play.Game.StepSeconds(1f);
            Assert.Empty(Scenes.FindAll<ChestHidder>());

            // Each round hammers every chest, but has keys for three.
            for (int round = 1; round <= 3; round++)
            {
                // Clicks opened chests too, and more chests than there are keys. Three more may
                // open per round, giving 3, 6 and 9.
                foreach (var chest in Scenes.FindAll<RunScreens.UI.Chest>())
                    chest.OnClick();
                play.Game.StepSeconds(0.5f);
                Assert.Equal(3 * round, Scenes.FindAll<ChestHidder>().Count());
                Assert.False(Offers("NoThanksButton"));
                // The third round opens the ninth and last chest, so there are no more keys to ask
                // for and the room closes by itself.
                if (round < 3)
                    play.Click("MoreKeysButton");
            }
            play.Game.StepSeconds(4f);
            Assert.Equal(expected, (closed, QvPlayerData.coins, QvPlayerData.attack, QvPlayerData.defense));
            Assert.Equal(0, Store.GetInt(Keys));
        }
    }

    [Fact]
    public void A_room_left_with_keys_comes_back_with_them_beyond_a_row()
    {
        // These keys are already in the room and none are carried, yet the room must open for
        // them.
        using var play = new ScreenPlay(""" "Plovix_Chest_Room_Keys": 5 """);
        ClassicScreen.view.Hide();
        GameScreen.view.Hide();
        ChestRoomKeysManager.Instance.TryOpenChestRoom(() => { });
        play.Game.StepSeconds(1f);

        // The row holds three, and the other two light when it runs out.
        foreach (var (keys, left) in new[] { (3, 2), (2, 0) })
        {
            // Skips the chests opened in the first pass, so the second pass spends its two keys on
            // closed ones.
            foreach (var chest in Scenes.FindAll<RunScreens.UI.Chest>().Where(chest => !chest.isOpen).Take(keys))
                chest.OnClick();
            play.Game.StepSeconds(0.5f);
            Assert.Equal(left, ChestRoomKeysManager.Instance.RoomKeys);
        }
        Assert.Equal(5, Scenes.FindAll<ChestHidder>().Count());
        Assert.True(Offers("MoreKeysButton"));
    }

    // Each value was damaged or made by hand; an addition to it neither wraps round nor stops the reward for good.
    [Theory]
    [InlineData(""" "End_Chest_Level": 2147483647, "End_Chest_Xp": 995.0 """, "chest level after a win", 999_999)]
    [InlineData(""" "End_Chest_Xp": -1e30 """, "chest experience after a win", 10)]
    [InlineData(""" "End_Chest_Xp": 1e30 """, "chest share", 1)]
    [InlineData(""" "Plovix_Total_Collected_Key": 2147483647 """, "keys after a key", 999_999)]
    [InlineData(""" "Plovix_Total_Collected_Key": -1 """, "keys after a key", 1)]
    [InlineData(""" "Plovix_Last_Collected_Key_Level": 2147483647 """, "key due on level 7", 0)]
    [InlineData(""" "Plovix_Chest_Room_Keys": 2147483647 """, "room keys", 9)]
    [InlineData(""" "Won_Coins_Unpaid": 2147483647 """, "coins", 999_999_999)]
    [InlineData(""" "End_Chest_Prize_Unpaid": 1, "End_Chest_Prize_Drawn": -5 """, "coins", 0)]
    public void A_stored_number_beyond_play_reads_as_the_nearest_that_play_reaches(
        string store,
        string measure,
        float expected
    )
    {
        using var play = new ScreenPlay(store);
        var (chest, keys) = (EndChestManager.Instance, ChestRoomKeysManager.Instance);
        // Measures named "after" something first add to the damaged value, since the addition is
        // where it could wrap round. A stored -1 key counts as 0, so one more makes 1.
        if (measure.EndsWith("after a win"))
            chest.AddExp(10f);
        if (measure.EndsWith("after a key"))
            keys.ComputeKeyCollected(QvPlayerData.levelIndex);
        // Everything is compared as float, so the largest coin sum is rounded alike on both sides.
        // Level 7 is asked for as 6 because the index counts from zero.
        float measured = measure switch
        {
            "chest level after a win" => chest.LevelChestProgress,
            "chest experience after a win" => chest.XpChestProgress,
            "chest share" => chest.PercentProgress,
            "keys after a key" => keys.CurrentKeys,
            "key due on level 7" => keys.ShouldSpawnKey(6) ? 1 : 0,
            "room keys" => keys.RoomKeys,
            _ => QvPlayerData.coins,
        };
        Assert.Equal(expected, measured);
    }
}
