/*
 * Runs a crowd of twenty through gates, recruits, knights and coins, and checks the head count or
 * the coins afterwards. TestLevel builds a level from YAML props and settings, and RunPast carries
 * the crowd beyond a given y before the result is read. The magnet test instead resets the level
 * with a power chosen and leaves the crowd without digging, so that only the power can bring
 * anything in.
 */
namespace Grumbleton.Tests;

public sealed class PickupTests
{
    private const string WideGate = "use: Level/Props/Gate, width: 6";

    /// <summary>
    /// Two gates without a value give 20 * 2 * 2 = 80, so they double. With the second only one
    /// unit on, the 20 copies pass it unchanged and the 20 first guys double: 60. A Subtract gate
    /// takes one fewer than its value: 8 leaves 13, and 1 leaves all 20.
    /// </summary>
    [Theory]
    [InlineData($"{{ {WideGate}, at: [0, 2], value: 3 }}", 60)]
    [InlineData($"{{ {WideGate}, at: [0, 2], value: 1 }}", 20)]
    [InlineData($"{{ {WideGate}, at: [0, 2] }}, {{ {WideGate}, at: [0, 6] }}", 80)]
    // The copies are too young for the second gate.
    [InlineData($"{{ {WideGate}, at: [0, 2] }}, {{ {WideGate}, at: [0, 3] }}", 60)]
    [InlineData($"{{ {WideGate}, at: [0, 2], operation: Subtract, value: 8 }}", 13)]
    [InlineData($"{{ {WideGate}, at: [0, 2], operation: Subtract, value: 1 }}", 20)]
    [InlineData("{ use: Level/Props/Recruits, at: [0, 3], count: 4 }", 24)]
    [InlineData("{ use: Level/Props/Knight, at: [0, 3] }", 21)]
    public void A_crowd_of_twenty_leaves_a_prop_as_many_as_it_promises(string props, int expected)
    {
        using var level = new TestLevel(props: [props]);
        level.RunPast(7f);
        Assert.Equal(expected, level.Crowd.Count);
    }

    [Fact]
    public void A_gate_copies_a_knight_as_knights()
    {
        using var level = new TestLevel(
            props: ["{ use: Level/Props/Knight, at: [0, 1] }", $"{{ {WideGate}, at: [0, 6], value: 3 }}"]
        );
        level.RunPast(7f);
        // The single knight joins at y 1, before the gate, and is tripled there.
        Assert.Equal(3, level.Crowd.Count(guy => guy.isLargeKnight));
    }

    [Fact]
    public void A_cycling_gate_keeps_the_value_that_the_first_guy_met()
    {
        using var level = new TestLevel(props: [$"{{ {WideGate}, at: [0, 6], random: true }}"]);
        var gate = Scenes.Find<GrowthEffector>()!;
        HashSet<int> shown = [];
        // The gate clears its random flag when it is met. Until then each step records the value
        // on show, and all of 2, 3 and 4 must turn up before the crowd arrives.
        level.Game.StepUntil(() =>
        {
            shown.Add(gate.Value);
            return !gate.random;
        });
        int locked = gate.Value;
        level.RunPast(7f);

        Assert.Equal([2, 3, 4], shown.Order());
        // Had the value gone on changing between guys, the total would not be an exact multiple of
        // the locked one.
        Assert.Equal(20 * locked, level.Crowd.Count);
    }

    /// <summary>
    /// Outside the cohort the mystery flag has no effect, and the label shows x3 from the start.
    /// </summary>
    [Theory]
    [InlineData("MysteryBox", "?")]
    [InlineData("", "x3")]
    public void A_mystery_gate_hides_its_value_in_its_cohort_until_it_is_touched(string cohort, string before)
    {
        using var level = new TestLevel(
            settings: $$"""{ "cohort": "{{cohort}}" }""",
            props: [$"{{ {WideGate}, at: [0, 2], value: 3, mystery: true }}"]
        );
        var label = Scenes.Find<GrowthEffector>()!.Node.GetInChildren<Label>()!;
        Assert.Equal(before, label.text);
        level.RunPast(3f);
        Assert.Equal(("x3", 60), (label.text, level.Crowd.Count));
    }

    [Theory]
    [InlineData("", 3, 0)]
    [InlineData("Counter187", 0, 3)]
    public void Each_coin_counts_once_for_the_balance_or_for_the_run(string cohort, int balance, int collected)
    {
        using var level = new TestLevel(
            settings: $$"""{ "cohort": "{{cohort}}" }""",
            props: ["{ use: Level/Props/CoinRow, at: [0, 1], count: 3 }"]
        );
        level.RunPast(5f);
        Assert.Equal((balance, collected), (QvPlayerData.coins, QvPlayerData.collectedCoins));
    }

    [Theory]
    [InlineData(PowerType.none, 20, 0)]
    [InlineData(PowerType.magnet, 23, 1)]
    public void Only_the_magnet_fetches_what_lies_out_of_reach(PowerType power, int crowd, int coins)
    {
        using var level = new TestLevel(
            props:
            [
                "{ use: Level/Props/Recruits, at: [0, 18.4], count: 3 }",
                "{ use: Level/Props/Coin, at: [0, 17.2] }",
            ]
        );
        PowerManager.power = power;
        // The power is set before the reset, so that the level begins anew with it.
        QvGameManager.instance.ResetLevel();
        level.Game.StepSeconds(12f);
        Assert.Equal((crowd, coins), (level.Crowd.Count, QvPlayerData.coins));
    }
}
