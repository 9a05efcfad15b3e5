/*
 * Follows a level from the choice of its sections to the finished scene: which family a section is
 * drawn from, what happens when a database is unusable, how large the final army is, and which
 * theme applies. The drawing rules are called directly, while the later tests build a whole level
 * through TestLevel and read the result from the static managers. What these tests protect is
 * repeatability: the same level index must give the same level, whatever was played before.
 */
namespace Grumbleton.Tests;

public sealed class AssemblyTests
{
    /// <summary>
    /// Divisibility alone does not settle the family: 6 and 108 draw a pivot section, but 102, also
    /// a multiple of six, falls back to the list.
    /// </summary>
    [Theory]
    [InlineData(4, "Bonus/Bonus")]
    [InlineData(13, "Physics/ph")]
    [InlineData(9, "LargeKnights/lkn")]
    [InlineData(6, "Pivot/PivotSection")]
    [InlineData(7, "Listed")]
    [InlineData(102, "Listed")]
    [InlineData(108, "Pivot/PivotSection")]
    public void A_level_without_an_entry_draws_from_its_family(int level, string family)
    {
        using var game = TestGame.Empty();
        Assert.Contains(family, SectionRules.Draw(level, new(new() { randomLevels = ["Listed"] })));
    }

    [Fact]
    public void Each_block_of_levels_visits_every_random_section_in_an_order_of_its_own()
    {
        // Two digits make text order equal number order, so sorting a block gives back this list.
        var data = new LevelData { randomLevels = [.. Enumerable.Range(0, 12).Select(i => $"s{i:00}")] };
        var list = new RandomLevelList(data);
        string[] Block(int first) => [.. Enumerable.Range(first, 12).Select(list.GetRandomLevel)];

        var first = Block(0);
        Assert.Equal(data.randomLevels, first.Order());
        Assert.NotEqual(first, Block(12));
        // Asking again after another block gives the same order, so a section depends on the level
        // number and not on how many were drawn before.
        Assert.Equal(first, Block(0));
    }

    [Fact]
    public void Every_section_that_a_rule_or_a_database_names_can_be_built_and_has_a_route()
    {
        using var game = TestGame.Empty();
        var databases = Content.Load<LevelDataSet>("Level/Databases/All");
        var named = Enum.GetValues<LevelDatabaseName>()
            .Select(databases.GetLevelData)
            .SelectMany(data => data.levels.Select(entry => entry!.resourcePath).Concat(data.randomLevels));

        // Except drops empty paths and also duplicates. A path fails here if its template lacks a
        // Section or if the route is empty.
        Assert.All(
            named.Concat(SectionRules.ClassicSections).Concat(SectionRules.SurvivalSections).Except([""]),
            path => Assert.NotEmpty(Template.Load(path).Require<Section>().route)
        );
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// The rows fail at different depths: text that does not parse, a JSON null, a number where a
    /// path belongs, and a well-formed database with no levels.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{ "levels": [{ "resourcePath": 7 }], "randomLevels": ["Nowhere"] }""")]
    [InlineData("""{ "levels": [] }""")]
    public void An_invalid_database_gives_the_default_one_and_a_warning(string json)
    {
        using var level = new TestLevel(
            level: 0,
            settings: """{ "remote": { "LevelDatabaseSettings": { "enabled": true, "databaseName": "KroRandomOnly" } } }""",
            files: ("Level/Databases/KroRandomOnly.json", json)
        );
        Assert.Contains("Invalid LevelData :: KroRandomOnly", level.Game.Warnings);
        Assert.True(LevelManager.instance.tutorialLevel);
    }

    /// <summary>
    /// A toll of 30 leaves the army at 20. Gates of 3 and 2 give 20 × 3 = 60, so the weaker one
    /// adds nothing. A gate of 9 gives 110, not 180, so growth is not proportional throughout.
    /// </summary>
    [Theory]
    [InlineData("{ use: Level/Props/Toll, value: 30 }", 20)]
    [InlineData("{ use: Level/Props/Gate, value: 3 }, { use: Level/Props/Gate, value: 2 }", 60)]
    [InlineData("{ use: Level/Props/Gate, value: 9 }", 110)]
    public void The_final_army_follows_the_strongest_gate(string props, int expected)
    {
        using var level = new TestLevel(props: [props]);
        Assert.Equal(expected, LevelManager.instance.zoneEnemies);
    }

    [Theory]
    [InlineData(9, ThemeType.Basic, true)]
    [InlineData(73, ThemeType.Golden, false)]
    [InlineData(85, ThemeType.Basic, false)]
    public void A_level_is_the_same_each_time_and_a_reset_leaves_nothing_of_the_last(
        int index,
        ThemeType theme,
        bool boss
    )
    {
        using var level = new TestLevel(index);
        var manager = LevelManager.instance;
        // Copied, because a list compared with itself after a reset would prove nothing.
        var sections = manager.sectionNames.ToList();
        int enemies = manager.badGuys.Count;

        // The crowd is half spawned.
        level.Game.StepUntil(() => level.Crowd.Count > 5);
        QvGameManager.instance.ResetLevel();
        // The second reset meets a level that has not yet run a frame. Leftovers from either would
        // raise the counts of crowd, enemies or sections below.
        QvGameManager.instance.ResetLevel();
        level.Game.StepSeconds(0.7f);

        Assert.Equal((theme, boss), (ThemeManager.theme, manager.bossLevel));
        Assert.Equal(sections, manager.sectionNames);
        Assert.Equal((20, enemies), (level.Crowd.Count, manager.badGuys.Count));
        Assert.Equal(2, WorldObject.instance.Node.GetAllInChildren<Section>().Count);
    }

    [Fact]
    public void Survival_keeps_its_first_five_levels_basic_and_then_changes_theme_every_fifth()
    {
        using var level = new TestLevel();
        QvGameManager.isSurvival = true;
        var themes = new List<ThemeType>();
        for (int playerLevel = 0; playerLevel < 60; playerLevel++)
        {
            ThemeManager.instance.SetTheme(playerLevel);
            themes.Add(ThemeManager.theme);
        }

        Assert.All(themes.Take(5), theme => Assert.Equal(ThemeType.Basic, theme));
        // Level 5 is the first to change, compared with level 4; levels 6 to 9 then keep its
        // theme.
        for (int playerLevel = 5; playerLevel < 60; playerLevel++)
            if (playerLevel % 5 == 0)
                Assert.NotEqual(themes[playerLevel - 1], themes[playerLevel]);
            else
                Assert.Equal(themes[playerLevel - 1], themes[playerLevel]);
        // Switching between just two themes would pass the loop above, so a third is required.
        Assert.True(themes.Distinct().Count() > 2);
    }
}
