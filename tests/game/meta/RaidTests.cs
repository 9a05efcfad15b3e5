/*
 * Plays castle raids from the raid button to the wallet that remains. StartRaid waits out the
 * matchmaking, Storm spends the units on the buildings, and the tests then answer the offer to
 * hire more and compare units, coins and gems. One test plays in a process that gets killed and
 * reads the save from disk, and the last loads a prototype scene that needs no castle.
 */
using static Grumbleton.Tests.TestCastle;

namespace Grumbleton.Tests;

public sealed class RaidTests
{
    /// <summary>
    /// Returns a castle with the raid ready to play; the caller disposes it. Both waits are needed:
    /// before the matchmaking screen has opened it is not visible either, so the second wait alone
    /// could end too early.
    /// </summary>
    private static TestCastle StartRaid(int units, string video = "instant")
    {
        var castle = new TestCastle(level: 3, units: units, video: video);
        castle.Click("RaidButton");
        castle.Game.StepUntil(() => Frame.IsOpen<MatchMakingScreen>(), 10);
        castle.Game.StepUntil(() => !Frame.IsVisible<MatchMakingScreen>(), 240);
        return castle;
    }

    /// <summary>Holds the pointer on each building for longer than it takes, and lets all units land.</summary>
    private static void Storm(TestCastle castle)
    {
        foreach (var building in Service<RaidBuildingManager>().GetAllBuildings())
        {
            // A drag that starts and ends on one point is a hold, here of half a second.
            var point = OnScreen(building.BuildingController.Node);
            castle.Game.Drag(point, point, 0.5f);
        }
        castle.Game.StepUntil(() => Scenes.Find<RaidUnitController>() == null, 600);
        castle.Game.Step();
    }

    /// <summary>
    /// The rows follow from 60 units felling everything, 10 coins for each unit used and 15 units
    /// per hire. So 70 leaves 10, 20 without a hire earns 200, 20 + 15 earns 350, and 50 + 15 wins
    /// with 5 left. A failed video hires nobody, and 200 units end at 78 instead of 140.
    /// </summary>
    [Theory]
    [InlineData(70, "instant", "", "VICTORY!", 10, 600)]
    [InlineData(60, "instant", "", "VICTORY!", 0, 600)]
    [InlineData(20, "none", "", "OUT OF SOLDIERS", 0, 200)]
    [InlineData(20, "instant", "NoThanksButton", "OUT OF SOLDIERS", 0, 200)]
    [InlineData(20, "fail", "HireButton", "OUT OF SOLDIERS", 0, 200)]
    [InlineData(20, "instant", "HireButton", "OUT OF SOLDIERS", 0, 350)]
    [InlineData(50, "instant", "HireButton", "VICTORY!", 5, 600)]
    [InlineData(200, "instant", "", "VICTORY!", 78, 600)]
    public void A_raid_is_settled_once_however_it_ends(
        int units,
        string video,
        string answer,
        string result,
        int unitsLeft,
        int loot
    )
    {
        using var castle = StartRaid(units, video);
        Storm(castle);
        if (answer != "")
        {
            castle.Click(answer);
            // Sends in the hired units. When none were hired, no unit is left to wait for.
            Storm(castle);
        }
        Assert.Contains(result, castle.Texts);
        castle.Click("NextButton");
        Assert.Equal(SceneNames.Castle, Scenes.Active.Name);
        // The wallet is compared after a restart, so it shows what reached the disk and would
        // reveal a raid settled a second time on loading.
        castle.Restart();
        Assert.Equal((unitsLeft, loot, 0), castle.Wallet);
    }

    [Fact]
    public async Task A_raid_whose_result_shows_is_kept_by_a_crash()
    {
        // The single report line is what KilledPlay counts before it kills the process, so it has
        // to follow the result text. The script never presses the next button: the result alone
        // must have been saved.
        const string Raid = """
            until text "78/78"
            click @RaidButton
            wait 4
            drag 0.5 0.3 0.5 0.3 0.5
            drag 0.1 0.5 0.9 0.5 3
            drag 0.1 0.63 0.9 0.63 3
            until text "Victory!"
            wait 1
            report
            """;
        var store = await KilledPlay.Run(
            """{ "level": 20, "PlayerSave": "{\"Currencies\":{\"unit\":78},\"Buildings\":{\"townhall\":{\"Level\":3}}}" }""",
            Raid,
            SceneNames.Castle,
            """{ "remote": { "CastleSettings": { "enabled": true } } }"""
        );
        var saved = KilledPlay.Castle(store).Currencies;
        // 78 units less the 60 that a win takes leave 18, and the win brings 600 coins.
        Assert.Equal((18, 600), (saved["unit"], saved["coin"]));
    }

    [Fact]
    public void Giving_up_settles_nothing_but_keeps_the_hired_units()
    {
        using var castle = StartRaid(20);
        Storm(castle);
        castle.Click("HireButton");
        castle.Click("CloseButton");
        // The 20 units sent in are not deducted and no loot is paid, while the 15 hired ones stay:
        // 20 + 15 = 35.
        Assert.Equal((SceneNames.Castle, (35, 0, 0)), (Scenes.Active.Name, castle.Wallet));
    }

    [Fact]
    public void Too_few_units_lead_to_a_hint_and_not_to_a_raid()
    {
        using var castle = new TestCastle(units: 9);
        castle.Click("RaidButton");
        Assert.Contains("Get more soldiers from the Barracks.", castle.Texts);
    }

    [Fact]
    public void The_prototype_streams_guys_at_the_held_building_until_it_falls()
    {
        using var game = TestGame.Empty();
        Scenes.LoadNow("RaidPrototype");
        var (raid, building) = (Scenes.Find<RaidManagerProto>()!, Scenes.Find<RaidBuildingSlot>()!);
        var point = OnScreen(building.Node);
        // A hold of 0.38 seconds brings out four guys. They are enough to bring the building to
        // zero, after which holding it must bring out none.
        game.Drag(point, point, 0.38f);
        Assert.Equal(4, raid.GoodGuys.Count);
        game.StepUntil(() => raid.GoodGuys.Count == 0, 300);
        Assert.Equal((0, true), (building.hp, building.destroyedVisual.IsActive));
        game.Drag(point, point, 0.3f);
        Assert.Empty(raid.GoodGuys);
    }
}
