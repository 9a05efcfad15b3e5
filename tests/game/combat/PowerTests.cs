/*
 * Checks the powers from their rules up to their stored progress. The first test asks PowerRules
 * for numbers alone; the next ones fight in an Arena, where the static PowerManager.power is set
 * before BattleInit receives the enemies and the army size. The last two use a ScreenPlay with
 * prepared stored values to check missions and the reading of bad data.
 */
using System.Text.Json.Nodes;

namespace Grumbleton.Tests;

public sealed class PowerTests
{
    private static PowerManager Powers => PowerManager.Instance;

    [Theory]
    [InlineData(PowerType.earth, 7, 1)]
    [InlineData(PowerType.ice, 40, 3)]
    [InlineData(PowerType.water, 1, 1)]
    [InlineData(PowerType.water, 20, 2)]
    [InlineData(PowerType.fire, 9, 3)]
    public void A_battle_gets_attacks_by_the_size_of_the_army(PowerType power, int enemies, int attacks) =>
        Assert.Equal(attacks, PowerRules.Of(power)!.AttacksAgainst(enemies));

    /// <summary>
    /// The army size sets the budget apart from the six enemies present: ice against 400 strikes
    /// five of the six, while lightning against 0 still strikes one.
    /// </summary>
    [Theory]
    [InlineData(PowerType.lightning, 12, 3)]
    [InlineData(PowerType.lightning, 0, 1)]
    [InlineData(PowerType.water, 30, 3)]
    [InlineData(PowerType.ice, 40, 3)]
    [InlineData(PowerType.ice, 400, 5)]
    [InlineData(PowerType.magnet, 40, 0)]
    public void A_chain_strikes_six_enemies_as_often_as_its_budget_allows(PowerType power, int armySize, int struck)
    {
        using var arena = new Arena();
        var enemies = Enumerable.Range(0, 6).Select(i => arena.Bad(i * 0.8f - 2f, -3f)).ToList();
        arena.Game.StepSeconds(0.2f);
        PowerManager.power = power;
        Powers.BattleInit(enemies, armySize);
        arena.Game.StepSeconds(1.1f);
        // A struck enemy dies, freezes or converts depending on the power, so one count serves all
        // rows.
        Assert.Equal(struck, enemies.Count(guy => guy.IsDead || guy.isFrozen || guy.IsConverting));
    }

    [Fact]
    public void A_contact_power_waits_for_its_cool_down_and_stops_with_its_budget()
    {
        using var arena = new Arena();
        arena.Game.StepSeconds(1.1f);
        var (ours, theirs) = (arena.Good(-2f), arena.Bad(2f));
        PowerManager.power = PowerType.earth;
        Powers.BattleInit([theirs], 50);
        // Steps first and touches afterwards, so each argument is the wait before that contact;
        // the result is the number of boulders present, not of new ones.
        int BouldersAfter(float seconds)
        {
            arena.Game.StepSeconds(seconds);
            Powers.EnemyContact(ours, theirs);
            return Scenes.FindAll<BoulderScript>().Count();
        }

        // The elements run from left to right. The contact after 0.9 seconds comes too soon, the
        // one 0.2 later is 1.1 after the first and gets a boulder, and the last has waited long
        // enough but finds the budget of two spent.
        Assert.Equal([1, 1, 2, 2], [BouldersAfter(0f), BouldersAfter(0.9f), BouldersAfter(0.2f), BouldersAfter(1.1f)]);
    }

    [Fact]
    public void A_boulder_crushes_an_enemy_and_sinks_in_a_pond()
    {
        using var arena = new Arena();
        Arena.Place("Pond", y: -4f);
        var enemy = arena.Bad(0f, -7f);
        var boulder = PowerManager.LeaveEffect("Powers/EarthBoulder", new(0f, -8f, 0f));
        boulder.Require<Body>().Velocity = new(0f, 5f);
        arena.Game.StepSeconds(4f);

        Assert.True(enemy.IsDead);
        // The boulder comes to rest near the pond's centre at -4, and its model has sunk along Z
        // while the node itself stays at the pond.
        Assert.Equal(-4f, boulder.Position.Y, 0.3f);
        Assert.True(boulder.Require<BoulderScript>().model.Position.Z > 1f);
    }

    [Fact]
    public void A_mission_counts_only_a_won_run_and_reports_its_end_once()
    {
        using var play = new ScreenPlay(""" "level": 2, "PowerDays": 6, "PowerBosses": 19 """);
        Powers.AddDay();
        // The day was added during a run that is now dropped, so the count must stay at the stored
        // 6.
        QvGameManager.instance.ResetLevel();
        play.Game.StepSeconds(1f);
        Assert.Equal(6, Powers.days);

        Powers.AddDay();
        Powers.AddBoss();
        // Winning is what commits the pending day and boss: 6 becomes 7, and 19 becomes 20, which
        // completes the level.
        play.Win(coins: 0);
        Assert.Equal(
            (7, 20, 1, true),
            (Store.GetInt("PowerDays"), Store.GetInt("PowerBosses"), Store.GetInt("PowerLevel"), Powers.didUnlock)
        );

        Powers.StartLevel();
        Powers.FinishLevel();
        // The analytics file holds one JSON object per line. A second report caused by the two
        // calls above would make this list longer.
        Assert.Equal(
            ["power-fire-day", "power-fire-level"],
            File.ReadLines(Path.Join(play.Game.DataFolder, AnalyticsFile.FileName))
                .Select(line => $"{JsonNode.Parse(line)!["name"]}")
                .Where(name => name.StartsWith("power-", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Bad values must load as none and zero instead of throwing, including text in place of a
    /// number and 99999999999, which is more than a 32-bit integer holds.
    /// </summary>
    [Theory]
    [InlineData(""" "PowerType": 8, "PowerGrass": -5 """)]
    [InlineData(""" "PowerType": -1, "PowerGrass": 99999999999 """)]
    [InlineData(""" "PowerType": "fire", "PowerGrass": "lots" """)]
    [InlineData(""" "PowerType": 5, "PowerBosses": 19 """)]
    [InlineData(""" "PowerType": 1, "PowerGrass": 0 """)]
    public void A_stored_power_or_counter_out_of_range_is_none(string store)
    {
        using var play = new ScreenPlay(store);
        Assert.Equal((PowerType.none, 0), (PowerManager.power, Powers.grass));
    }
}
