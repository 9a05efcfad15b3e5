/*
 * Tests the local database across launches: the copy of its tables, the texts and their language,
 * the competitors' scores and the leaderboard. Tests about persistence launch several games in
 * turn on one temporary folder, disposing each before the next opens the same files. The others
 * need a single launch and query the connection directly.
 */
namespace Grumbleton.Tests;

public sealed class DatabaseTests
{
    private static LocalDB Database => LocalDB.instance!;

    [Fact]
    public void A_new_version_replaces_the_texts_and_keeps_the_grown_scores()
    {
        using var data = new TempFolder();
        using (TestGame.Launch(data.Path))
        {
            Database.UpdateLocalization("play", "en", "Stale");
            Database.playerDB.connection.Execute("UPDATE Player SET score = 9000000 WHERE id <= 7");
        }
        using (TestGame.Launch(data.Path))
        {
            Assert.Equal("Stale", LocalizationManager.GetLocalizedValue("play"));
            // The launch above had the same version and kept the stale text. An older version in
            // the store makes the next launch replace the texts.
            Store.SetString("last_app_version", "0.1");
        }
        using (TestGame.Launch(data.Path))
            Assert.Equal(
                ("Play", 8),
                (LocalizationManager.GetLocalizedValue("play"), Database.GetLeaderboardPlace(8_000_000))
            );
    }

    [Fact]
    public void Competitors_who_grow_for_ages_stay_within_what_a_player_can_collect()
    {
        using var game = TestGame.Launch();
        var connection = Database.playerDB.connection;
        connection.Execute($"UPDATE Player SET score = {ProgressLimits.MaxCoins - 10} WHERE id <= 60");

        // The largest possible step, on scores 10 below the limit. An overflow would drop them
        // beneath the range, and a missing cap would lift them above it.
        Database.IncrementFakeScores(int.MaxValue);

        var top = connection.Query<LocalDB.Player>("SELECT * FROM Player ORDER BY score DESC LIMIT 1")[0];
        Assert.InRange(top.score, ProgressLimits.MaxCoins - 10, ProgressLimits.MaxCoins);
    }

    [Fact]
    public void A_failed_copy_leaves_empty_tables_and_is_made_at_the_next_launch()
    {
        using var data = new TempFolder();
        // A directory with the name of the temporary file makes the copy fail; deleting it clears
        // the way for the next launch.
        var obstacle = Directory.CreateDirectory(data[LocalDB.PlayerFileName + ".tmp"]);
        using (TestGame.Launch(data.Path))
            Assert.Empty(Database.GetLeaderboard(0, 50).playerList);
        obstacle.Delete();
        using (TestGame.Launch(data.Path))
            Assert.NotEmpty(Database.GetLeaderboard(0, 50).playerList);
    }

    [Fact]
    public void A_long_climb_is_cut_to_51_rows_and_every_competitor_has_a_flag()
    {
        using var game = TestGame.Launch();
        var all = Database.playerDB.connection.Query<LocalDB.Player>("SELECT * FROM Player ORDER BY score DESC");

        // A climb from the 101st score to the 21st. The first row shown has place 13, so index 8
        // is place 21, the goal; the start sits at index 48 with two rows below it.
        var board = Database.GetLeaderboard(all[100].score, all[20].score);

        Assert.Equal(
            (51, 48, 8, 13),
            (board.playerList.Count, board.fromIndex, board.toIndex, board.playerList[0].place)
        );
        // A score of 0 lands at the bottom of the whole table, a little over 202,000 places down.
        Assert.InRange(Database.GetLeaderboard(0, 0).playerList[0].place, 202_000, 203_000);
        var survivors = Database.localDB.connection.Query<LocalDB.Player>("SELECT * FROM SurvivalPlayer");
        Assert.All(
            all.Concat(survivors).Select(row => row.country).Distinct(),
            country => Content.Load<Sprite>($"Flags/{country}")
        );
    }

    [Theory]
    [InlineData("pt_BR.UTF-8", "JOGAR")]
    [InlineData("id-ID", "MAIN")]
    [InlineData("zh-TW", "開始")]
    [InlineData("zh", "开始")]
    [InlineData("nl-NL", "PLAY")]
    public void The_locale_picks_the_language_unless_no_font_can_draw_it(string locale, string expected)
    {
        using var game = new TestGame(new() { Locale = locale });
        GameLaunch.Start();

        // The expected text depends on the fonts of the machine: where none can draw it, English
        // takes over, as it does for a locale without a translation.
        Assert.Equal(
            Fonts.CanDraw(expected) ? expected : "PLAY",
            LocalizationManager.GetLocalizedValue("play", upperCase: true)
        );
        // A missing key returns the given fallback untouched, even when upper case is asked for.
        Assert.Equal("As given", LocalizationManager.GetLocalizedValue("missing", "As given", upperCase: true));
    }

    [Fact]
    public void A_language_with_a_character_that_no_font_has_gives_way_to_English()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], """{ "language": "ja" }""");
        using (TestGame.Launch(data.Path))
            Database.UpdateLocalization("loading", "ja", "\U000E0FFE\U000DFFFD");
        using var game = TestGame.Launch(data.Path);

        // Only the text for loading was spoiled, yet play is English too: one character that
        // cannot be drawn gives up the whole language, with a single warning.
        Assert.Equal("Play", LocalizationManager.GetLocalizedValue("play"));
        Assert.Contains("No installed font", Assert.Single(game.Warnings));
    }
}
