/*
 * Tests the publisher services, namely remote settings, rewarded videos and the analytics file,
 * together with the difficulty, boost and price rules in QvPlayerData and QvGameGlobals. Settings
 * are written to settings.json before the game starts. QvPlayerData keeps static values and
 * constructing one loads them afresh, so tests do that both to begin and to imitate the next
 * start.
 */
using System.Text.Json.Nodes;

namespace Grumbleton.Tests;

public sealed class PublisherTests
{
    [Fact]
    public void A_bad_remote_field_costs_only_itself()
    {
        using var data = new TempFolder();
        File.WriteAllText(
            data["settings.json"],
            """
            { "remote": { "UnitsWithGemsSettings": { "enabled": true, "cost": "cheap" },
                          "LevelDatabaseSettings": { "databaseName": "KroRandomOnly" } } }
            """
        );
        using var game = TestGame.Empty(data.Path);

        // Changing a returned object must not leak into the next one, which shows 20 again. The
        // unreadable cost falls back to 50 while enabled is kept, and reading twice still gives
        // one warning.
        Publisher.Sdk.GetRemote<UnitsWithGemsSettings>().amountOfUnits = 1;
        var offer = Publisher.Sdk.GetRemote<UnitsWithGemsSettings>();

        Assert.Equal((true, 50, 20), (offer.enabled, offer.cost, offer.amountOfUnits));
        Assert.Equal(LevelDatabaseName.KroRandomOnly, Publisher.Sdk.GetRemote<LevelDatabaseSettings>().databaseName);
        Assert.Contains("UnitsWithGemsSettings.cost", Assert.Single(game.Warnings));
    }

    [Theory]
    [InlineData("card", true)]
    [InlineData("instant", true)]
    [InlineData("fail", false)]
    [InlineData("none", false)]
    public void A_video_completes_once_and_later_even_with_time_frozen(string mode, bool rewarded)
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], $$"""{ "ads": { "rewarded": "{{mode}}" } }""");
        using var game = TestGame.Launch(data.Path);
        List<bool> outcomes = [];
        // With game time stopped the video has to end by some other clock, or the callback would
        // never come.
        Clock.Scale = 0f;

        AdsManager.ShowRv(outcomes.Add);
        // The callback must not run inside ShowRv itself, so a caller can finish its own work
        // first.
        Assert.Empty(outcomes);
        game.StepSeconds(3);

        Assert.Equal([rewarded], outcomes);
    }

    [Fact]
    public void A_full_analytics_file_loses_its_oldest_whole_lines()
    {
        using var data = new TempFolder();
        using var game = TestGame.Empty();
        var file = new AnalyticsFile(data["events"], maxBytes: 1000);

        for (int i = 0; i < 100; i++)
            file.Append(new("custom", $"Event{i}"));

        string[] lines = File.ReadAllLines(data["events"]);
        // The lower bound shows that trimming leaves a good part of the file instead of emptying
        // it.
        Assert.InRange(new FileInfo(data["events"]).Length, 400, 1000);
        Assert.All(lines, line => Assert.StartsWith("{\"kind\"", line));
        Assert.Contains("Event99", lines[^1]);
    }

    [Fact]
    public void Results_move_the_difficulty_and_a_streak_is_eased_at_the_next_load()
    {
        using var game = TestGame.Empty();
        _ = new QvPlayerData();
        QvPlayerData.levelIndex = 3;

        QvPlayerData.LevelWon();
        Assert.Equal(0.652f, QvPlayerData.successRatio, 1e-5f);
        QvPlayerData.RestartLevel();
        QvPlayerData.RestartLevel();
        QvPlayerData.LevelFailed();
        // The three calls bring only two factors: 0.652 x 0.92 x 0.86 is about 0.516.
        Assert.Equal(0.652f * 0.92f * 0.86f, QvPlayerData.successRatio, 1e-5f);

        QvPlayerData.successRatio = 0.9f;
        _ = new QvPlayerData();
        // Loading eases the high ratio by a factor of 0.85, so 0.9 becomes 0.765.
        Assert.Equal(0.765f, QvPlayerData.successRatio, 1e-5f);
    }

    [Fact]
    public void An_upgrade_is_reported_at_its_milestones_and_its_boost_fades_level_by_level()
    {
        using var data = new TempFolder();
        using var game = TestGame.Empty(data.Path);
        _ = new QvPlayerData();
        QvPlayerData.attack = 4;
        QvPlayerData.attack = 5;
        List<float> boosts = [];
        for (int level = 0; level < 6; level++, QvPlayerData.LevelUp())
            boosts.Add(MathF.Round(QvPlayerData.upgradeBoost, 4));
        QvPlayerData.defense = QvGameGlobals.upgradeMaxDefense;
        QvPlayerData.attack = 2;

        // The values follow 1 + 0.2 x (left / 5) cubed, where left is the number of levels the
        // boost still has: with 4 left, 0.2 x 0.512 = 0.1024. Each is read before LevelUp, so the
        // first belongs to the level of the upgrade.
        Assert.Equal([1.2f, 1.1024f, 1.0432f, 1.0128f, 1.0016f, 1f], boosts);
        Assert.Equal((1f, 2, 6), (QvPlayerData.upgradeBoost, QvPlayerData.attack, QvPlayerData.levelIndex));
        (QvPlayerData.collectedCoins, QvPlayerData.collectedLateCoins) = (7, 2);
        Assert.Equal(14, QvPlayerData.CollectCollectedCoins(1.5f));
        Assert.Equal(
            (14, 14, 0),
            (QvPlayerData.coins, QvPlayerData.totalCoinsEverCollected, QvPlayerData.collectedCoins)
        );
        // Attack 4 and the later drop to 2 are no milestones and leave no line.
        Assert.Equal(
            ["Attack5", "defence60"],
            File.ReadLines(data[AnalyticsFile.FileName]).Select(line => (string?)JsonNode.Parse(line)!["name"])
        );
    }

    /// <summary>
    /// The table ends at index 43, or at 59 for the trial cohort, and one index further costs 50000
    /// in both.
    /// </summary>
    [Theory]
    [InlineData("", 43, 25_000, 100_000)]
    [InlineData("Counter187", 59, 25_000, 500_000)]
    public void Prices_run_to_the_end_of_their_table_and_the_trial_cohort_has_its_own(
        string cohort,
        int lastIndex,
        int lastPrice,
        int crowdPriceAt20
    )
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], $$"""{ "cohort": "{{cohort}}" }""");
        using var game = TestGame.Empty(data.Path);

        Assert.Equal(
            (lastPrice, 50_000, crowdPriceAt20),
            (
                QvGameGlobals.GetPrice(lastIndex),
                QvGameGlobals.GetPrice(lastIndex + 1),
                QvGameGlobals.GetBasicAddedGuysPrice(20)
            )
        );
        Assert.Equal(cohort != "", new CohortData { CohortName = "Counter187" }.IsCurrentCohort);
        // Probes both sides of two borders: 10 and 11 give 5 and 10, while 89 and 90 give 60 and
        // 70.
        Assert.Equal(
            [5, 10, 60, 70, 100],
            new[] { 10, 11, 89, 90, 150 }.Select(QvGameGlobals.GetNewBalancingEndReward)
        );
    }
}
