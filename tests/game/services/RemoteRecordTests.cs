/*
 * Checks that numbers from the remote section of settings.json reach the game only within their
 * limits, and that the records shipped with the game are changed field by field. Records are found
 * by reflection, so a new subclass of RemoteRecord is covered without being listed. The tests with
 * settings write the file into a temporary folder before starting the game on it, and then read
 * the record through Publisher.Sdk or the level scene.
 */
using System.Globalization;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class RemoteRecordTests
{
    /// <summary>
    /// IsSubclassOf leaves out RemoteRecord itself, so the list holds just the types derived from
    /// it.
    /// </summary>
    private static readonly Type[] _records =
    [
        .. typeof(RemoteRecord).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(RemoteRecord))),
    ];

    [Fact]
    public void Every_number_of_every_remote_record_has_limits_that_hold_its_default()
    {
        // Guards against an empty list, with which the loops below would assert nothing and pass.
        Assert.Contains(typeof(CityManagerRemote), _records);
        foreach (var record in _records)
        {
            var defaults = Activator.CreateInstance(record)!;
            // Numbers pairs a numeric field with its limits, or with null where none are declared,
            // and that null fails the test by name.
            foreach (var (field, limits) in RemoteRecord.Numbers(record))
            {
                Assert.True(limits != null, $"{record.Name}.{field.Name} has no limits");
                var value = Convert.ToDouble(field.GetValue(defaults), CultureInfo.InvariantCulture);
                // InRange includes both ends, so a default may sit exactly on a limit.
                Assert.InRange(value, limits.Min, limits.Max);
            }
        }
    }

    /// <summary>
    /// A value above the range reads as the maximum and one below it as the minimum: 3e38 becomes
    /// 1.5, and -50 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("LevelProgressionSettings", "difficultyMultiplier", "3e38", 1.5)]
    [InlineData("LevelProgressionSettings", "startLevel", "-2147483648", 0)]
    [InlineData("AdditionalUnitsRVSettings", "amountOfUnits", "2000000000", 300)]
    [InlineData("UnitsWithGemsSettings", "cost", "-50", 0)]
    [InlineData("UnitsWithGemsSettings", "costIncreasePerLevel", "2000000000", 999_999_999)]
    [InlineData("GameGlobalsRemote", "successRatioIncreaseOnWin", "7", 1)]
    [InlineData("GameGlobalsRemote", "hapticMinTime", "-1", 0)]
    [InlineData("AdsFrequencyRemote", "delayBetweenInterstitialAds", "-40", 0)]
    [InlineData("SurvivalManagerRemote", "difficultyIncrease", "1e30", 100)]
    [InlineData("SurvivalManagerRemote", "unlocksAtLevel", "-3", 0)]
    [InlineData("CityManagerRemote", "adsFrequency", "2147483647", 3600)]
    public void A_remote_number_beyond_play_reads_as_its_nearer_limit_with_one_warning(
        string record,
        string field,
        string stored,
        double expected
    )
    {
        using var data = new TempFolder();
        // The stored text goes in without quotes, so the file holds a JSON number and not a
        // string.
        File.WriteAllText(data["settings.json"], $$"""{ "remote": { "{{record}}": { "{{field}}": {{stored}} } } }""");
        using var game = TestGame.Empty(data.Path);
        var type = _records.Single(type => type.Name == record);

        // This first fetch may warn; the second must give the limited value again without adding
        // another warning.
        Fetch(type);
        var value = type.GetField(field)!.GetValue(Fetch(type));

        // The field may be an int or a float, so both are compared as doubles, with a tolerance
        // for the widened float.
        Assert.Equal(expected, Convert.ToDouble(value, CultureInfo.InvariantCulture), 1e-6);
        Assert.Contains($"{record}.{field}", Assert.Single(game.Warnings));
    }

    [Fact]
    public void The_price_of_guys_for_coins_stays_within_a_balance_at_the_last_level()
    {
        // The base cost is already the largest balance, so any increase per level would push the
        // price past it unless PriceAt caps the result.
        var offer = new UnitsWithGemsSettings { cost = ProgressLimits.MaxCoins, costIncreasePerLevel = 5000 };
        Assert.Equal(ProgressLimits.MaxCoins, offer.PriceAt(ProgressLimits.MaxLevelIndex));
        Assert.Equal(300, new UnitsWithGemsSettings().PriceAt(10));
    }

    /// <summary>
    /// With no fields set the shipped values hold: true, 5 and 1.05. A row that sets one field
    /// changes that one and leaves the other two as shipped.
    /// </summary>
    [Theory]
    [InlineData("", true, 5, 1.05f)]
    [InlineData(""" "difficultyMultiplier": 1.2 """, true, 5, 1.2f)]
    [InlineData(""" "levelProgressionEnabled": false """, false, 5, 1.05f)]
    public void The_game_ships_its_level_progression_as_a_remote_record_that_settings_change_field_by_field(
        string fields,
        bool enabled,
        int startLevel,
        float multiplier
    )
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], $$"""{ "remote": { "LevelProgressionSettings": { {{fields}} } } }""");
        using var game = TestGame.Empty(data.Path);

        var record = Publisher.Sdk.GetRemote<LevelProgressionSettings>();

        Assert.Equal(
            (enabled, startLevel, multiplier),
            (record.levelProgressionEnabled, record.startLevel, record.difficultyMultiplier)
        );
        // A record built directly differs from the shipped one in all three values, so the check
        // above cannot pass on class defaults.
        var plain = new LevelProgressionSettings();
        Assert.Equal((false, 3, 0.65f), (plain.levelProgressionEnabled, plain.startLevel, plain.difficultyMultiplier));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_level_scene_takes_the_shipped_progression_only_in_the_global_edition(
        bool regional,
        bool progressive
    )
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], $$"""{ "regional": {{(regional ? "true" : "false")}} }""");
        using var game = TestGame.Launch(data.Path);
        // The level scene takes up the progression, so the run has to be reached before the static
        // settings are read.
        new Campaigner(game).ReachRun();

        Assert.Equal(progressive, QvGameManager.LevelProgressionSettings.levelProgressionEnabled);
    }

    /// <summary>
    /// The record type is known only at run time, so the generic GetRemote is closed over it by
    /// reflection. An exception inside it would surface wrapped in a TargetInvocationException.
    /// </summary>
    private static object Fetch(Type record) =>
        typeof(IPublisher)
            .GetMethod(nameof(IPublisher.GetRemote))!
            .MakeGenericMethod(record)
            .Invoke(Publisher.Sdk, null)!;
}
