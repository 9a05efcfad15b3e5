/*
 * Lets each power strike at a camp, resets the level at varied moments and checks that nothing is
 * left over. Restart both resets the level and describes it, so its first call yields the clean
 * text that the later calls must equal. Each round in between starts the level and waits for the
 * power's effect to appear.
 */
namespace Grumbleton.Tests;

public sealed class SkirmishTests
{
    private static readonly string[] Battlefield =
    [
        "{ use: Level/Props/Pond, at: [-1.5, 2] }",
        "{ use: Level/Props/Camp, at: [0, 6], count: 12, radius: 2.5 }",
        "{ use: Level/Props/Archers, at: [0, 11] }",
    ];

    [Theory]
    [InlineData(PowerType.earth, "EarthBoulder")]
    [InlineData(PowerType.wind, "WindEffect")]
    [InlineData(PowerType.fire, "FireEffect")]
    [InlineData(PowerType.ice, "IceEffect")]
    [InlineData(PowerType.lightning, "LightningEffect")]
    [InlineData(PowerType.water, "WaterEffect")]
    public void A_power_strikes_at_a_camp_and_a_restart_at_any_moment_leaves_nothing_behind(
        PowerType power,
        string effect
    )
    {
        using var level = new TestLevel(props: Battlefield);
        PowerManager.power = power;
        // Seeding with the power gives each row its own moments, the same on every run.
        var moments = new Random((int)power);
        var clean = Restart(level);
        for (int i = 0; i < 8; i++)
        {
            QvGameManager.instance.StartLevel();
            level.Game.StepUntil(() =>
                Speakers().Exists(each => each.Node.Name.StartsWith(effect, StringComparison.Ordinal))
            );
            // The first round resets as soon as the effect appears; the last waits up to 7 * 0.4 =
            // 2.8 seconds.
            level.Game.StepSeconds(moments.NextSingle() * i * 0.4f);
            Assert.Equal(clean, Restart(level));
        }
    }

    private static List<Speaker> Speakers() => WorldObject.instance.Node.GetAllInChildren<Speaker>();

    private static string Restart(TestLevel level)
    {
        QvGameManager.instance.ResetLevel();
        level.Game.StepSeconds(1f);
        // These guys come from the two team lists, while the parent's child count below comes from
        // the tree: a guy dropped from his list but left in the scene changes only the latter.
        var guys = level.Crowd.Concat(LevelManager.instance.badGuys).ToList();
        return string.Join(
            ' ',
            level.Crowd.Count,
            guys.Count,
            WorldObject.instance.guysParentNode.Children.Count,
            guys.Count(guy => guy.isFrozen || guy.InHole || guy.IsConverting || guy.Rigidbody.kinematic),
            guys.Sum(guy => guy.Node.GetAllInChildren<FireScript>().Count),
            WorldObject.instance.bushParentNode.GetAllInChildren<Speaker>().Count,
            PowerManager.Instance.attacks
        );
    }
}
