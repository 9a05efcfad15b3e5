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
        Clock.Scale = 0f;

        AdsManager.ShowRv(outcomes.Add);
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
        Assert.Equal(0.652f * 0.92f * 0.86f, QvPlayerData.successRatio, 1e-5f);

        QvPlayerData.successRatio = 0.9f;
        _ = new QvPlayerData();
        Assert.Equal(0.765f, QvPlayerData.successRatio, 1e-5f);
    }
}
