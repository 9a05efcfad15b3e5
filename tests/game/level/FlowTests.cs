/*
 * Plays whole levels with a Digger and checks how the run ends. Course writes a level of one
 * section, with a straight route, a quadrupling gate at y 3, one further prop and a given number
 * of final enemies. The flow test lets a win follow and counts guys lost around a pit. The other
 * makes the enemies too many and checks that a stranded guy does not keep the run alive.
 */
using System.Text.Json;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

/// <summary>A crowd of 80 runs a straight trench up the middle, past a gate whose pit the trench grazes.</summary>
public sealed class FlowTests
{
    private const string Quadrupler = "{ use: Level/Props/Gate, at: [0, 3], value: 4, width: 3.4 }";

    [Theory]
    [InlineData(-1.5f)]
    [InlineData(1.6f)]
    public void A_crowd_flows_on_past_a_pit_beside_its_trench(float x)
    {
        using var level = Course($"{{ use: Level/Props/Gate, at: [{x}, 10], value: 2, width: 2.2 }}", enemies: 1);
        var pit = new Vector2(x, 10f);
        var lastSeen = new Dictionary<GuyController, Vector2>();
        int leftInPit = 0;
        // Guys drop out of Crowd without notice, so after a step the places from the step before
        // tell where the missing ones were. A guy last seen within 1.6 units of the pit's middle
        // counts as left in it.
        level.Game.Stepped += () =>
        {
            foreach (var (guy, place) in lastSeen)
                if (!level.Crowd.Contains(guy) && Vector2.Distance(place, pit) < 1.6f)
                    leftInPit++;
            // Without the clearing, a guy who is gone would be counted again at every later step.
            lastSeen.Clear();
            foreach (var guy in level.Crowd)
                lastSeen[guy] = guy.Node.Position.XY;
        };

        Assert.True(new Digger(level.Game).Play());
        // The handler sees only guys who vanished, so those still alive in the pit at the end are
        // added here.
        leftInPit += level.Crowd.Count(guy => Vector2.Distance(guy.Node.Position.XY, pit) < 1.6f);
        // Gates a few hundredths to either side leave none to two behind, however the sand's corners round.
        Assert.InRange(leftInPit, 0, 2);
    }

    [Fact]
    public void A_lost_battle_ends_the_run_though_a_guy_is_left_standing_on_the_course()
    {
        // A pocket of its own, which no trench reaches, in sight of the battle.
        using var level = Course("{ use: Level/Props/Trench, at: [2.2, 21], width: 1, length: 1.4 }", enemies: 150);
        var digger = new Digger(level.Game);
        digger.Start();
        LevelManager.instance.AddGoodGuy(new(2.2f, 21f, 0f));
        Assert.False(digger.Play());
        Assert.Equal(GameState.gameover, QvGameManager.instance.state);
        Assert.True(digger.Seconds < 60f, $"the run went on for {digger.Seconds} s");
    }

    private static TestLevel Course(string prop, int enemies)
    {
        // Level index 2 needs three entries, and all of them name the same course.
        var levels = Enumerable.Repeat(new { resourcePath = "Grazed" }, 3);
        return new TestLevel(
            2,
            "{}",
            null,
            0,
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
