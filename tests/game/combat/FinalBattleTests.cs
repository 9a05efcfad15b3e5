/*
 * Checks the battle at the end of a level: the sizes of enemy formations, one whole run from the
 * charge to the top, and the height the camera follows. The last two open a bare course and work
 * on its shared managers, and Charge gives the run a crowd and a free way.
 */
namespace Grumbleton.Tests;

public class FinalBattleTests
{
    /// <summary>
    /// Looked up anew at each use, so it belongs to the course that is open now.
    /// </summary>
    private static BattleZone Zone => LevelManager.instance.BattleZones[0];

    [Fact]
    public void Formations_have_their_sizes() =>
        Assert.Equal(
            [121, 84, 61, 68, 70, 70, 89, 50, 61, 59],
            Enumerable.Range(0, BattleFormations.Count).Select(index => BattleFormations.ParseFormation(index).Count)
        );

    /// <summary>
    /// Formation 1 has 84 places: asking for 80 or 88 gives 84, but 89 gives 89, the size of
    /// formation 6. Asking for 500 stops at 121, the largest size.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 10, 11)]
    [InlineData(7, 60, 60)]
    [InlineData(1, 79, 80)]
    [InlineData(1, 80, 84)]
    [InlineData(1, 86, 84)]
    [InlineData(1, 88, 84)]
    [InlineData(1, 89, 89)]
    [InlineData(2, 82, 82)]
    [InlineData(5, 118, 121)]
    [InlineData(3, 500, 121)]
    public void An_army_is_rounded_to_keep_its_shape(int formation, int asked, int spawned) =>
        Assert.Equal(spawned, BattleFormations.Fill(formation, asked).Count);

    [Fact]
    public void A_crowd_beats_the_army_crosses_the_bridge_and_climbs_to_the_top()
    {
        using var game = Course.OpenBare();
        Assert.Equal(LevelManager.instance.badGuys.Count, Zone.RemainingBadGuys);
        int taps = 0;
        TapTapUI.OnDamageIncreased += _ => taps++;
        // This click comes before the battle and the last one after the zone is conquered. Only
        // the one in between may raise the damage.
        game.Click(GameArea.Size / 2f);

        Charge(game, extraGuys: 150);
        game.StepUntil(() => CrowdFollow.instance.finalBattleStarted);
        game.Click(GameArea.Size / 2f);
        game.StepUntil(() => Zone.Conquered);
        Assert.All(
            LevelManager.instance.goodGuys,
            guy => Assert.True(guy.Node.Position.Y < Zone.Node.Position.Y + 1.5f)
        );
        game.Click(GameArea.Size / 2f);
        Assert.Equal(1, taps);

        // Waits for any end of play, so a lost level fails at the next line with its state.
        game.StepUntil(() => QvGameManager.instance.state != GameState.game);
        Assert.Equal(GameState.levelCompleted, QvGameManager.instance.state);
        Assert.Equal(-4.5f, CrowdFollow.instance.frontGuy!.Node.Position.Z, 0.1f);
    }

    [Theory]
    [InlineData(false, false, 15f, 0f, 15f)]
    [InlineData(true, false, 15f, 0f, 9.5f)]
    [InlineData(true, true, 15f, 0f, 12.8f)]
    [InlineData(true, false, 4f, -3f, 4f)]
    [InlineData(true, false, -3f, -5f, -3f)]
    public void The_camera_watches_between_front_and_rear(
        bool hasDug,
        bool inBattle,
        float front,
        float rear,
        float height
    )
    {
        using var game = Course.OpenBare();
        var rig = CrowdFollow.instance;
        // All stand at the rear but one, which fixes both ends of the crowd exactly.
        foreach (var guy in LevelManager.instance.goodGuys)
            guy.Node.Position = new(0f, rear, 0f);
        LevelManager.instance.goodGuys[5].Node.Position = new(0f, front, 0f);
        (rig.lastTouchPos, rig.finalBattleStarted) = (new(hasDug ? 100f : 0f), inBattle);
        Assert.Equal(height, rig.UpdateMaxY(), 0.001f);

        // However far ahead the front runs, the camera stops 5 short of the zone.
        LevelManager.instance.goodGuys[5].Node.Position = new(0f, 90f, 0f);
        Assert.Equal(Zone.Node.Position.Y - 5f, rig.UpdateMaxY());
    }

    private static void Charge(TestGame game, int extraGuys)
    {
        RuntimeCircleClipper.instance.CutBoxHoleAt(new(0f, 29f, 0f), new(7f, 64f), 0f);
        // Rows of 15, with whole-number division picking the row: guy 16 stands at (-2.15, -0.65).
        for (int i = 0; i < extraGuys; i++)
            LevelManager.instance.AddGoodGuy(new(i % 15 * 0.35f - 2.5f, -1f + i / 15 * 0.35f, 0f), GoodGuyType.GoodGuy);
        QvGameManager.instance.StartLevel();
        game.Step();
    }
}
