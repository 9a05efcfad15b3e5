/*
 * Tests the tester's settings menu and the services around a running level: theme, survival,
 * quality, vibration, analytics and the move to the castle scene. Every test goes through Level,
 * which launches on the temporary folder and presses Play until the main scene is active. A test
 * that needs stored progress writes store.json before that call, because the launch reads it.
 * Presses go through Workbench.Player or straight to a view, and results are read from the
 * singletons, the store and the analytics file.
 */
using System.Text.Json.Nodes;

namespace Grumbleton.Tests;

public sealed class LevelServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's store.
    /// </summary>
    private readonly TempFolder _data = new();

    private static AdminSettingsView Admin => AdminSettingsView.view;

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_arrow_steps_and_marks_its_own_row_and_reset_all_undoes_them()
    {
        using var game = Level(tester: true);
        var player = new Workbench.Player(game, TextWriter.Null);
        Admin.Show();
        game.Step(2);
        (string Button, AdminButtonScript Row, string Caption)[] steps =
        [
            ("PreviousLevel", Admin.levelButton, "LEVEL: 1"),
            ("NextAttack", Admin.attackButton, "ATTACK: 1"),
            ("NextDefense", Admin.defenseButton, "DEFENSE: 1"),
            ("NextAddedGuys", Admin.addedGuysButton, "AddedGuys: 1"),
            ("NextGuySize", Admin.guySizeButton, "GUY SCALE: 1.25"),
            ("PreviousBadGuySize", Admin.badGuySizeButton, "BAD GUY SCALE: 0.75"),
            ("NextGuyArmy", Admin.guyArmyButton, "GUY ARMY: 40"),
            ("PreviousBadGuyArmy", Admin.badGuyArmyButton, "Bad Guy Army: 10"),
            ("PreviousBoss", Admin.bossButton, "BOSS: Golden"),
            ("PreviousPower", Admin.powerButton, "Power: magnet"),
            ("PreviousQuality", Admin.qualityButton, "QUALITY: High"),
        ];

        foreach (var (button, row, caption) in steps)
        {
            // Still unchanged just before its own press, which proves that no earlier arrow marked
            // this row.
            Assert.False(row.changed);
            player.ClickNode(button + "Button");
            Assert.Equal((true, caption), (row.changed, row.label.text));
        }
        Assert.Equal(1, QvPlayerData.attack);

        player.ClickNode("ResetAllButton");
        // The reset has to clear the marks and also bring back the values behind them, so attack
        // returns from 1 to 0.
        Assert.DoesNotContain(steps, step => step.Row.changed);
        Assert.Equal((0, "DEFAULT BATTLE"), (QvPlayerData.attack, Admin.bossButton.label.text));

        List<string> log = [];
        Log.Written += (_, line) => log.Add(line);
        player.ClickNode("CohortButton");
        Assert.Contains("Publisher: show cohort menu", log);
    }

    [Fact]
    public void The_theme_row_repaints_at_once_and_gives_the_level_its_own_theme_back()
    {
        File.WriteAllText(_data["store.json"], """{ "level": 90 }""");
        using var game = Level(tester: true);
        var themes = ThemeManager.instance;
        Admin.Show();
        Assert.Equal((ThemeType.Desert, "THEME: Desert"), (ThemeManager.theme, Admin.themeButton.label.text));

        Admin.NextThemeButtonTapped();
        Assert.Equal((ThemeType.Viking, themes.themeData.Wall), (ThemeManager.theme, Admin.wallColorButton.color));

        Admin.themeButton.ResetButtonTapped();
        Assert.Equal((ThemeType.Desert, "THEME: Desert"), (ThemeManager.theme, Admin.themeButton.label.text));

        // Survival draws a new theme at every fifth level, and the menu must not make it draw one.
        QvGameManager.isSurvival = true;
        // A known theme is planted for survival, so finding theme 5 after Show means that the menu
        // used it instead of drawing.
        SurvivalScreen.view.themeID = 5;
        themes.SetTheme(6);
        Admin.Show();
        Assert.Equal((ThemeType)5, ThemeManager.theme);
    }

    /// <summary>
    /// Red counts as a change and is shown in capitals. The colour already in use does not count,
    /// and text that is no colour is dropped, so the field returns to 2F8CFF.
    /// </summary>
    [Theory]
    [InlineData("ff0000", true, "FF0000")]
    [InlineData("2F8CFF", false, "2F8CFF")]
    [InlineData("mauve?", false, "2F8CFF")]
    public void A_colour_row_changes_only_for_another_colour(string typed, bool changed, string shown)
    {
        using var game = Level(tester: true);
        var player = new Workbench.Player(game, TextWriter.Null);
        Admin.Show();
        game.Step(2);

        player.ClickNode("GuyColorField");
        // The field starts with six hex digits and typing adds to them, so each is deleted first.
        for (int i = 0; i < 6; i++)
            player.Press(Key.Backspace);
        player.Type(typed);
        player.Press(Key.Enter);

        Assert.Equal((changed, shown), (Admin.guyColorButton.changed, Admin.guyColorButton.field!.Text));
        Assert.Equal(changed, Admin.guyMaterial.color == new Color(1, 0, 0));
    }

    /// <summary>
    /// Only the attack row makes sense. The others hold an index out of range or a colour that
    /// cannot be parsed, so they must stay unchanged even for a tester, and guy size keeps its
    /// value of 1.
    /// </summary>
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void Stored_rows_count_only_for_a_tester_and_only_when_they_make_sense(bool tester, int attack)
    {
        File.WriteAllText(
            _data["store.json"],
            """
            { "adminAttackChanged": 1, "adminAttackIndex": 7, "adminGuySizeChanged": 1, "adminGuySizeIndex": 10,
              "adminThemeChanged": 1, "adminThemeIndex": -1, "adminWallColorChanged": 1, "adminWallColorColor": "brick",
              "adminLevelChanged": 1, "adminLevelIndex": 2000000000 }
            """
        );
        using var game = Level(tester);

        Assert.Equal((attack, 1f), (QvPlayerData.attack, Admin.guySizeButton.value));
        Assert.False(
            Admin.guySizeButton.changed
                || Admin.themeButton.changed
                || Admin.wallColorButton.changed
                || Admin.levelButton.changed
        );
    }

    /// <summary>
    /// The popup and the button exclude each other here: a player meets the popup first, while
    /// self-play gets the button at once with no popup in its way.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Self_play_finds_survival_open_where_a_player_is_first_told_of_it(bool selfPlaying, bool open)
    {
        File.WriteAllText(_data["store.json"], """{ "level": 31, "showUpgrade": 1 }""");
        using var game = Level(tester: true);
        game.StepUntil(() => ScreenPlay.Offers("MenuButton"));
        Admin.selfPlayingButton.changed = selfPlaying;
        new Workbench.Player(game, TextWriter.Null).ClickNode("MenuButton");

        Assert.Equal((open, !open), (ScreenPlay.Offers("SurvivalButton"), SurvivalPopup.view.active));
    }

    /// <summary>
    /// The rate is judged over a number of frames, not seconds: 200 frames at 30 a second last 6.7
    /// s and change nothing, while 310 at 60 last only 5.2 s and do. Of the tested rates, 30 lowers
    /// the quality, 56 keeps it and 60 raises it.
    /// </summary>
    [Theory]
    [InlineData(30, 200, OptimizeFPS.Quality.Medium)]
    [InlineData(30, 310, OptimizeFPS.Quality.Low)]
    [InlineData(56, 310, OptimizeFPS.Quality.Medium)]
    [InlineData(60, 310, OptimizeFPS.Quality.High)]
    public void Quality_follows_the_frame_rate_one_step_at_a_level_start(
        int rate,
        int frames,
        OptimizeFPS.Quality expected
    )
    {
        using var game = Level();
        for (int i = 0; i < frames; i++)
            GameLoop.Frame(1f / rate);
        // The quality holds until StartLevel however many frames have passed, so it does not
        // switch in the middle of a level.
        Assert.Equal(OptimizeFPS.Quality.Medium, OptimizeFPS.instance.quality);

        OptimizeFPS.instance.StartLevel();

        Assert.Equal((expected, (int)expected), (OptimizeFPS.instance.quality, Store.GetInt("quality", 1)));
        // Low quality also lengthens the physics step, which means about 33 steps a second instead
        // of 50.
        Assert.Equal(expected == OptimizeFPS.Quality.Low ? 0.03f : 0.02f, Clock.PhysicsStep);
    }

    [Fact]
    public void Requests_close_together_give_one_vibration_of_the_last_kind()
    {
        File.WriteAllText(_data["store.json"], """{ "vibrateOn": 1 }""");
        using var game = Level();
        List<string> felt = [];
        // Swapped in after the launch, so that only the requests below are recorded.
        Host.Current = Host.Current with { Vibrate = felt.Add };

        HapticManager.instance.Vibrate(VibrationPreset.LightImpact);
        game.Step();
        HapticManager.instance.Vibrate(VibrationPreset.Success);
        game.StepSeconds(1);

        Assert.Equal(["Success"], felt);
    }

    [Fact]
    public void Day_and_spending_milestones_are_each_reported_once()
    {
        using var game = Level();
        var analytics = QvAnalyticsManager.instance;
        analytics.UpdateCurrentDay();
        // Drops what the launch and the first day wrote, leaving only the events under test.
        File.Delete(_data[AnalyticsFile.FileName]);

        game.WallClock.Move(13 * 3600);
        analytics.UpdateCurrentDay();
        analytics.UpdateCurrentDay();
        // The running total goes 4000, 16000, 16100: the second sum passes 5000 and 10000
        // together, and the third passes nothing new.
        foreach (int cost in new[] { 4000, 12_000, 100 })
            analytics.CitySpentGems(cost);

        Assert.Equal(
            "NewDay D1-level D1-attack D1-defence D1-score score-per-day CitySpent5000 CitySpent10000",
            string.Join(
                ' ',
                File.ReadLines(_data[AnalyticsFile.FileName]).Select(line => JsonNode.Parse(line)!["name"])
            )
        );
    }

    [Fact]
    public void With_the_castle_on_the_level_scene_is_replaced_behind_a_view_that_takes_every_press()
    {
        using var game = Level();
        QvGameManager.CastleSettings.enabled = true;

        QvSceneManager.view.ShowCity();
        game.Step(3);
        // While the next scene is on its way nothing may be pressable, or a press could start
        // something in the scene about to go.
        Assert.Empty(UiProbe.Buttons());
        game.StepUntil(() => Scenes.Active.Name == SceneNames.Castle);
        game.StepSeconds(1);

        Assert.True(QvSceneManager.view == null);
        Assert.NotEmpty(UiProbe.Buttons());
    }

    /// <summary>
    /// Rewrites settings.json and returns a running game that the caller must dispose.
    /// </summary>
    private TestGame Level(bool tester = false)
    {
        // Without videos there is no ticking offer, which would vibrate by itself.
        File.WriteAllText(
            _data["settings.json"],
            $$"""{ "tester": {{(tester ? "true" : "false")}}, "ads": { "rewarded": "none" } }"""
        );
        var game = TestGame.Launch(_data.Path);
        game.StepUntil(() => UiProbe.Buttons().Exists(button => button.Name == "PlayButton"));
        new Workbench.Player(game, TextWriter.Null).ClickNode("PlayButton");
        game.StepUntil(() => Scenes.Active.Name == SceneNames.Main);
        return game;
    }
}
