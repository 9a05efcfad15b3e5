using System.Text.Json;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>A crowd of 80 runs a straight trench up the middle, past a gate whose pit the trench grazes.</summary>
public sealed class FlowTests
{
    private const string Quadrupler = "{ use: Level/Props/Gate, at: [0, 3], value: 4, width: 3.4 }";

    [Theory]
    [InlineData("{ use: Level/Props/Gate, at: [-1.5, 10], value: 2, width: 2.2 }")]
    [InlineData("{ use: Level/Props/Gate, at: [1.6, 10], value: 2, width: 2.2 }")]
    public void A_crowd_flows_on_past_a_pit_beside_its_trench(string prop)
    {
        using var level = Course(prop, enemies: 1);
        var digger = new Digger(level.Game);
        Assert.True(digger.Play());

        // One enemy costs a guy or two; before, up to 24 were left in the pit beside the trench.
        Assert.InRange(digger.PeakCrowd - level.Crowd.Count, 0, 4);
    }

    [Fact]
    public void A_lost_battle_ends_the_run_though_a_guy_is_left_standing_on_the_course()
    {
        using var level = Course("{ use: Level/Props/Gate, at: [1.6, 10], value: 2, width: 2.2 }", enemies: 150);
        var digger = new Digger(level.Game);
        Assert.False(digger.Play());
        Assert.Equal(GameState.gameover, QvGameManager.instance.state);
        Assert.True(digger.Seconds < 60f, $"the run went on for {digger.Seconds} s");
    }

    private static TestLevel Course(string prop, int enemies)
    {
        var levels = Enumerable.Repeat(new { resourcePath = "Grazed" }, 3);
        return new TestLevel(
            2,
            "{}",
            null,
            (
                "Level/Databases/Default.json",
                JsonSerializer.Serialize(new { levels, randomLevels = new[] { "Grazed" } })
            ),
            (
                "Grazed.yaml",
                $$"""
                use: Level/Section
                height: 24
                Section: { finalBZEnemies: {{enemies}}, route: [[0, -1], [0, 25]] }
                change:
                  Course:
                    children: [{{Quadrupler}}, {{prop}}]
                """
            )
        );
    }
}
