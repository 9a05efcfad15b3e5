/*
 * Plays the same course once with default settings and once with a changed setting, and demands
 * that one named fact rises or falls. Sitting does the playing in its constructor and then answers
 * for facts by name, with 0 for one it never noted. AssertMoves compares the two answers. The
 * city, the advert pacing and the regional edition are tested apart, since they need another
 * course or a fixed expectation.
 */
using System.Text.RegularExpressions;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>Each cohort and switch is played, and must move one fact from where the defaults leave it.</summary>
public sealed class RemoteSettingsTests
{
    /// <summary>
    /// Compared directly with the result of float.CompareTo, which is 1 when the changed play has
    /// the higher number and -1 when it has the lower.
    /// </summary>
    private const int More = 1;
    private const int Less = -1;

    /// <summary>
    /// Played on first use and then shared by the rows, as one sitting is a long play. Lazy also
    /// keeps an exception, so if the default play fails, each row that reads it fails too.
    /// </summary>
    private static readonly Lazy<Sitting> _defaults = new(() => new("{}"));

    /// <summary>
    /// A fact is a measure, a log line that is counted, or a text or button that was seen. A
    /// misspelt one reads 0 in both plays and so fails the row.
    /// </summary>
    [Theory]
    [InlineData("Counter187", "multiplier", More)]
    [InlineData("Counter188", "GEMS", More)]
    [InlineData("Counter189", "FreezeButton", More)]
    [InlineData("Counter191", "drowned", Less)]
    [InlineData("CounterNewEnding", "FinalBattleZone", More)]
    [InlineData("ThirdIncremental", "crowd", Less)]
    [InlineData("MysteryBox", "hidden gates", More)]
    [InlineData("BattleFS", "Publisher: interstitial", More)]
    [InlineData("Ads-45-45-3-CheckpointFS", "Publisher: interstitial", More)]
    public void A_cohort_plays_through_and_shows_its_difference(string cohort, string fact, int change) =>
        AssertMoves($$"""{ "cohort": "{{cohort}}" }""", fact, change);

    /// <summary>
    /// With cost 7 and an increase of 10 the price at level index 30 is 7 + 30 * 10 = 307. That
    /// text is not seen by default, so the fact moves from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData("CastleSettings", "enabled: true", "CASTLE UNLOCKED!", More)]
    [InlineData("UnitsWithGemsSettings", "enabled: true, cost: 7, costIncreasePerLevel: 10", "307", More)]
    [InlineData("AdditionalUnitsRVSettings", "enabled: true", "offered guys", More)]
    [InlineData("LevelProgressionSettings", "levelProgressionEnabled: false", "enemy attack", More)]
    [InlineData("LevelDatabaseSettings", "enabled: true, databaseName: \"DefaultEasierOnboarding\"", "Open", Less)]
    [InlineData("LevelDatabaseSettings", "enabled: true, databaseName: \"KroStandardLevels\"", "Open", Less)]
    [InlineData("LevelDatabaseSettings", "enabled: true, databaseName: \"KroRandomOnly\"", "Open", Less)]
    [InlineData("SurvivalManagerRemote", "enabled: false", "FirstBoostButton", Less)]
    [InlineData("SurvivalManagerRemote", "unlocksAtLevel: 40", "FirstBoostButton", Less)]
    [InlineData("SurvivalManagerRemote", "difficultyIncrease: 1", "ratio in survival", More)]
    [InlineData("SurvivalManagerRemote", "knightBoostFromLevel: 1", "boosts on offer", More)]
    [InlineData("AdsFrequencyRemote", "showBanner: false", "Publisher: show banner", Less)]
    [InlineData("GameGlobalsRemote", "successRatioIncreaseOnWin: 0.5", "ratio after the win", More)]
    [InlineData("GameGlobalsRemote", "successRatioDecreaseOnFail: 0.5", "ratio after the loss", Less)]
    [InlineData("GameGlobalsRemote", "freezeTimeDuringAds: false", "frozen time", Less)]
    [InlineData("GameGlobalsRemote", "crossPromoAtLevelComplete: false", "Publisher: show cross-promotion", Less)]
    [InlineData("GameGlobalsRemote", "crossPromoAtGameOver: false", "Publisher: show cross-promotion", Less)]
    [InlineData("GameGlobalsRemote", "hapticEnabled: false", "buzzes", Less)]
    [InlineData("GameGlobalsRemote", "hapticMinTime: 2", "buzzes", Less)]
    [InlineData("GameGlobalsRemote", "hapticDigging: true", "buzzes", More)]
    [InlineData("GameGlobalsRemote", "hapticGems: false", "buzzes", Less)]
    [InlineData("GameGlobalsRemote", "badGuyDeathHaptic: false", "buzzes", Less)]
    [InlineData("GameGlobalsRemote", "goodGuyDeathHaptic: true", "buzzes", More)]
    [InlineData("GameGlobalsRemote", "hapticInSurvival: true", "survival buzzes", More)]
    public void A_remote_switch_plays_through_and_shows_its_difference(
        string record,
        string fields,
        string fact,
        int change
    )
    {
        // Puts quotes round the field names, so that enabled: true becomes "enabled": true. A
        // string value in a row must not contain a word followed by a colon, since that would be
        // quoted too.
        string members = Regex.Replace(fields, @"(\w+):", "\"$1\":");
        AssertMoves($$"""{ "remote": { "{{record}}": { {{members}} } } }""", fact, change);
    }

    [Fact]
    public void The_regional_edition_fetches_only_the_survival_record()
    {
        var sitting = new Sitting(
            """
            { "regional": true, "remote": { "CastleSettings": { "enabled": true }, "SurvivalManagerRemote": { "enabled": false } } }
            """
        );
        // The castle is switched on but stays away, so its record was not fetched; survival is
        // switched off and obeys, so its record was.
        Assert.Equal((0f, 0f), (sitting["CASTLE UNLOCKED!"], sitting["FirstBoostButton"]));
    }

    /// <summary>
    /// The save has the city unlocked at level 20. Switching the record off, or asking for level
    /// 25, must still take the button away on return to the menu.
    /// </summary>
    [Theory]
    [InlineData("", true, 0)]
    [InlineData(""" "enabled": false """, false, 0)]
    [InlineData(""" "unlocksAfterLevel": 25 """, false, 0)]
    [InlineData(""" "adsFrequency": 1 """, true, 1)]
    public void The_city_record_holds_from_the_first_visit_on(string fields, bool staysOpen, int adverts)
    {
        // The settings text starts with a comma because it continues an object that already has
        // members.
        using var play = new ScreenPlay(
            """ "level": 20, "mainCityUnlocked": 1 """,
            settings: $$""", "remote": { "CityManagerRemote": { {{fields}} } }"""
        );
        int shown = 0;
        // Subscribed after the game has started, so adverts during the launch are not counted.
        Log.Written += (_, line) => shown += line == "Publisher: interstitial" ? 1 : 0;
        // The visit goes into the city, touches it and leaves by the battle button, which gives an
        // advert its chance before the menu is shown again.
        QvSceneManager.view.ShowCity();
        play.Click("TurnLeftButton");
        play.Game.StepSeconds(2f);
        CityManager.instance.DeselectSlot();
        play.Click("BattleButton");
        MainMenuScreen.view.Show();
        play.Game.StepSeconds(1f);
        Assert.Equal((staysOpen, adverts), (ScreenPlay.Offers("CityButton"), shown));
    }

    [Fact]
    public void The_pacing_of_adverts_is_handed_to_the_publisher()
    {
        using var data = new TempFolder();
        File.WriteAllText(
            data["settings.json"],
            """{ "remote": { "AdsFrequencyRemote": { "delayBetweenInterstitialAds": 9 } } }"""
        );
        using var game = TestGame.Launch(data.Path);
        List<string> log = [];
        // The listener is added after the launch, so the pacing line has to be logged on the way
        // to the run.
        Log.Written += (_, line) => log.Add(line);
        new Campaigner(game).ReachRun();
        // Only the 9 comes from the settings; the other three numbers must keep their defaults
        // beside it.
        Assert.Contains("Publisher: interstitial pacing 30, 9, 3, 5", log);
    }

    /// <summary>
    /// Equality with change checks the direction as well as the difference: a fact that stays put
    /// compares as 0 and matches neither More nor Less.
    /// </summary>
    private static void AssertMoves(string settings, string fact, int change)
    {
        float usual = _defaults.Value[fact];
        float now = new Sitting(settings)[fact];
        Assert.True(now.CompareTo(usual) == change, $"\"{fact}\" is {now}, and {usual} by default");
    }
}
