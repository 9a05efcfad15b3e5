using Grumbleton.Workbench;

namespace Grumbleton.Tests.Endurance;

/// <summary>A crash on a screen that shows something as won takes none of it back.</summary>
[Trait(ShardedFramework.Slow, "")]
public sealed class RewardKillTests
{
    // The third key lies on level 7's route, whose win also fills the end chest.
    private const string Save =
        """{ "level": 6, "coins": 0, "End_Chest_Xp": 90.0, "Plovix_Total_Collected_Key": 2, "Plovix_Last_Collected_Key_Level": 4 }""";

    private const string ToWin = """
        until text "Play"
        click "Play"
        until text "Level 7"
        steer
        until text "No thanks"
        """;

    private const string ToVictoryChest =
        ToWin
        + """

            click @NoThanksButton
            until text "Next"
            wait 1
            click @NextButton
            until text "Victory chest"
            """;

    private const string ToChestRoom =
        ToVictoryChest
        + """

            wait 1
            click @NoThanksButton
            until text "Pick a chest!"
            wait 1
            click 0.5 0.56
            """;

    public static TheoryData<string, string> Screens =>
        new()
        {
            { "win", ToWin },
            { "victory chest", ToVictoryChest },
            { "chest room", ToChestRoom },
        };

    [Theory, MemberData(nameof(Screens))]
    public async Task A_kill_while_the_screen_waits_keeps_what_it_showed_as_won(string screen, string script)
    {
        using var data = new TempFolder();
        File.WriteAllText(data["store.json"], Save);
        File.WriteAllText(data["settings.json"], """{ "ads": { "rewarded": "card", "interstitial": "instant" } }""");
        // The store writes within half a second of game time.
        var had = (await KilledPlay.InFolder(data.Path, script + "\nwait 2\nreport"))[0];

        using var game = new TestGame(new() { DataFolder = data.Path });
        GameLaunch.Start();
        new Script("until text Play\nclick \"Play\"\nuntil scene MainScene\nwait 1").PlayWith(
            new(game, TextWriter.Null)
        );
        int chestPrize = EndChestManager.Instance.chestDatas.GetAllRewardAtLevel(0)[0].QuantityMin;
        int coins = (int)had["coins"]!;
        var keys = ChestRoomKeysManager.Instance;
        switch (screen)
        {
            case "win":
                // The coins of the run stand under the heading; the chest filled with the win.
                int runCoins = int.Parse((string)had["texts"]![1]!);
                Assert.Equal((7, coins + runCoins + chestPrize), (QvPlayerData.levelIndex, QvPlayerData.coins));
                Assert.Equal(3, keys.CurrentKeys);
                break;
            case "victory chest":
                Assert.Equal((7, coins + chestPrize), (QvPlayerData.levelIndex, QvPlayerData.coins));
                Assert.Equal(3, keys.CurrentKeys);
                break;
            default:
                // The prize of the opened chest was paid, and the room comes back with the two keys left.
                Assert.Equal((7, coins), (QvPlayerData.levelIndex, QvPlayerData.coins));
                Assert.Equal(0, keys.CurrentKeys);
                keys.TryOpenChestRoom(() => { });
                var row = ChestRoomAdapter.Instance.chestRoomView.keyArea.keys;
                Assert.Equal((3, 2), (row.Count, row.Count(key => key.isKeyEnable)));
                break;
        }
        Assert.Empty(game.Warnings);
    }
}
