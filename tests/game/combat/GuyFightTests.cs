/*
 * Checks how single guys grow, fight, die and return from the pool, in an arena without a running
 * level. Each test gets its own Arena, as xUnit makes a new object per test and disposes of it
 * afterwards. Upgrade levels and settings are static and are set before a guy is placed, since he
 * takes his stats from them then. Many tests remove a guy and ask for another: the pool hands back
 * the same object, so anything left from his earlier life would show.
 */
using System.Globalization;

namespace Grumbleton.Tests;

public sealed class GuyFightTests : IDisposable
{
    private readonly Arena _arena = new();

    private TestGame Game => _arena.Game;

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Level 60 of defense gives 5 health, so the enemy has 5 * 0.75 = 3.75 and the large knight
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 0.4f)]
    [InlineData(30, 1, 11.0625f, 0.4f)]
    [InlineData(59, 60, 12.5f, 5f)]
    public void Both_sides_grow_with_the_upgrades(int attackLevel, int defenseLevel, float attack, float health)
    {
        (QvPlayerData.attack, QvPlayerData.defense) = (attackLevel, defenseLevel);
        Assert.Equal(attack * QvPlayerData.GetBoost(), _arena.Good().attack, 3);
        Assert.Equal(health * 0.75f, _arena.Bad().Health, 3);
        Assert.Equal(health * 10f, _arena.Good(type: GoodGuyType.LargeKnight).Health, 3);
    }

    /// <summary>
    /// The enemy's level is the level number less the start: 6 - 5 = 1 and 9 - 5 = 4. At the start
    /// itself it is 0, and the ordinary rules hold.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(9, 4)]
    public void With_progressive_stats_the_enemy_grows_with_the_level_past_the_start(int levelNumber, int enemyLevel)
    {
        QvGameManager.LevelProgressionSettings = new()
        {
            levelProgressionEnabled = true,
            startLevel = 5,
            difficultyMultiplier = 2f,
        };
        (QvPlayerData.levelIndex, QvPlayerData.attack, QvPlayerData.defense) = (levelNumber - 1, 7, 8);
        var (good, bad) = (_arena.Good(), _arena.Bad());
        // With no progress yet, the enemy uses the player's own levels and has three quarters of
        // the health.
        if (enemyLevel == 0)
        {
            Assert.Equal((7, 8), (bad.attackLevel, bad.defenseLevel));
            Assert.Equal(bad.maxHealth * 0.75f, bad.scaledMaxHealth, 4);
            return;
        }
        var curves = QvGameManager.instance.characterStatData;
        Assert.Equal((enemyLevel, enemyLevel), (bad.attackLevel, bad.defenseLevel));
        // Past the start, the enemy takes both stats from the curves at his own level, doubled by
        // the multiplier and without the cut to three quarters. The good guy keeps the player's
        // levels, not doubled.
        Assert.Equal(2f * curves.attackPower.GetValue(enemyLevel), bad.attack, 4);
        Assert.Equal(2f * curves.health.GetValue(enemyLevel), bad.Health, 4);
        Assert.Equal((7, 8), (good.attackLevel, good.defenseLevel));
        Assert.Equal(curves.attackPower.GetValue(7), good.attack, 4);
        Assert.Equal(curves.health.GetValue(8), good.Health, 4);
    }

    [Fact]
    public void Survival_keeps_stats_of_its_own_boosts_where_the_campaign_grows_the_enemy_with_the_level()
    {
        QvGameManager.LevelProgressionSettings = new() { levelProgressionEnabled = true, startLevel = 5 };
        // The index counts from 0, so this is level 40, and 40 - 5 gives the 35 expected in the
        // campaign.
        QvPlayerData.levelIndex = 39;
        QvGameManager.isSurvival = true;
        (QvPlayerData.attackSurvival, QvPlayerData.defenseSurvival) = (3, 4);
        var bad = _arena.Bad();
        // The survival enemy is already placed and must keep his 3 and 4 after the mode changes.
        // Only those placed from here on follow the campaign.
        QvGameManager.isSurvival = false;
        Assert.Equal((3, 4), (bad.attackLevel, bad.defenseLevel));
        Assert.Equal((35, 35), (_arena.Bad().attackLevel, _arena.Bad().defenseLevel));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_duel_kills_the_weaker_enemy_who_hurts_back_unless_frozen(bool frozen)
    {
        var (good, bad) = (_arena.Good(), _arena.Bad());
        if (frozen)
        {
            bad.Freeze();
            bad.DidFreeze();
        }
        Game.StepUntil(() => Arena.Level.badGuys.Count == 0, 400);
        Assert.Equal(1, QvPlayerData.badGuysKilled);
        Assert.False(good.IsDead);
        // A frozen enemy never strikes, so the winner has his full health. Otherwise he must have
        // lost some.
        Assert.Equal(frozen, good.Health == good.scaledMaxHealth);
    }

    [Fact]
    public void Dying_twice_counts_once()
    {
        int deaths = 0;
        GuyController.OnCharacterDie += _ => deaths++;
        var bad = _arena.Bad();
        bad.Die(true);
        bad.Die(true);
        // Removing a dead guy must not count as another death either.
        bad.RemoveGuy();
        Assert.Equal((1, 1), (deaths, QvPlayerData.badGuysKilled));
    }

    [Fact]
    public void A_delayed_death_comes_three_seconds_later_and_never_to_his_next_life()
    {
        var doomed = _arena.Bad();
        doomed.DelayedDie();
        // 2.9 seconds are just short of the three and 2.9 + 0.2 just past them.
        Game.StepSeconds(2.9f);
        Assert.False(doomed.IsDead);
        Game.StepSeconds(0.2f);
        Assert.True(doomed.IsDead);
        Assert.Equal(1, QvPlayerData.badGuysKilled);

        var parked = _arena.Bad();
        parked.DelayedDie();
        // He goes back to the pool with his death still pending. The same object is then handed
        // out again and must outlive the 3.5 seconds.
        parked.RemoveGuy();
        var reborn = _arena.Bad();
        Game.StepSeconds(3.5f);
        Assert.Same(parked, reborn);
        Assert.False(reborn.IsDead);
    }

    [Fact]
    public void Invincibility_stops_wounds_and_runs_from_the_last_call()
    {
        var guy = _arena.Good();
        guy.SetInvincible(0.5f);
        Game.StepSeconds(0.3f);
        // Called at 0.3, so it runs until 1.3. The burn at 1.2 would wound him if the first call
        // still ruled, and the check at 1.4 would fail if the two times were added up to 1.5.
        guy.SetInvincible(1f);
        Game.StepSeconds(0.9f);
        guy.Burn(2f);
        Assert.Equal(guy.scaledMaxHealth, guy.Health);
        Game.StepSeconds(0.2f);
        Assert.False(guy.IsInvincible);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(60)]
    public void A_boss_health_reads_in_whole_points(int defense)
    {
        QvPlayerData.defense = defense;
        var boss = _arena.Boss(40);
        // The label must show the rounded number with no decimals, whatever fraction the defense
        // level leaves in the health.
        Assert.Equal(
            Maths.RoundToInt(boss.scaledMaxHealth).ToString(CultureInfo.InvariantCulture),
            boss.healthBar!.healthLabel.text
        );
    }

    [Fact]
    public void A_boss_health_bar_keeps_its_whole_width_on_screen_beside_a_wall()
    {
        var boss = _arena.Boss(40);
        GameScreen.view.Show();
        var bar = boss.healthBar!;
        bar.target = Node.Create("Beside the wall");
        bar.target.Position = boss.Node.Position with { X = 3.5f };
        Game.Step();

        var frame = (UiNode)bar.Node;
        float scale = frame.WorldScale.X;
        // Shows first that the bar would stick out past the right edge if it were simply centred
        // on its target, as otherwise the next check would prove nothing.
        Assert.True(
            Camera.Main!.WorldToScreen(bar.target.Position + bar.offset).X + frame.Rect.Max.X * scale > GameArea.Size.X
        );
        // Both ends are checked through the right one: if it is at least the bar's width, the left
        // end is not below 0.
        Assert.InRange(frame.Position.X + frame.Rect.Max.X * scale, frame.Rect.Size.X * scale, GameArea.Size.X);
    }

    [Fact]
    public void A_boss_keeps_one_health_bar_strikes_back_and_falls_to_a_crowd()
    {
        var boss = _arena.Boss(40);
        // Updating the looks again must not give the boss a second bar, and hidden ones are
        // counted too.
        Arena.Level.UpdateAppearance();
        Assert.Single(Scenes.FindAll<OverlayHealthScript>(includeInactive: true));
        // Six rows of ten: guy 23 stands at x = 3 * 0.3 - 1.35 = -0.45 and y = -6 - 2 * 0.3 =
        // -6.6.
        var crowd = Enumerable
            .Range(0, 60)
            .Select(i => _arena.Good(i % 10 * 0.3f - 1.35f, -6f - i / 10 * 0.3f))
            .ToList();
        var (body, moves, wasAttacking) = (boss.cuteBoss!, 0, false);
        Game.Stepped += () =>
        {
            // Counts only the step at which an attack begins, so a move that lasts many steps adds
            // one.
            moves += body.attacking && !wasAttacking ? 1 : 0;
            wasAttacking = body.attacking;

            // Nothing here brings the two sides back together once they give up the chase, as a battle would.
            foreach (var guy in crowd)
                if (guy.state == GuyState.Running && !guy.IsDead && boss.state != GuyState.Dead)
                    guy.SetTargetGuy(boss);
        };
        Game.StepUntil(() => boss.state == GuyState.Dead);
        Assert.True(moves > 0);
        Assert.Null(boss.healthBar!.target);
    }

    [Fact]
    public void A_converted_enemy_gives_way_to_one_good_guy_and_is_an_enemy_again_when_reused()
    {
        var bad = _arena.Bad();
        bad.Convert();
        // The second call must not bring a second good guy.
        bad.Convert();
        // Long enough for the change to finish. He has left the enemies but is not counted as
        // killed.
        Game.StepSeconds(1.5f);
        Assert.Equal((1, 0, 0), (Arena.Level.goodGuys.Count, Arena.Level.badGuys.Count, QvPlayerData.badGuysKilled));

        Assert.Same(bad, _arena.Bad());
        Assert.Equal((false, LayerNumber.BadGuy), (bad.IsGood, bad.Node.Layer));
        // The colours of the conversion must be gone as well, not just the side and the layer.
        var trunk = bad.currentAppearance.bodyParts[0];
        Assert.Equal((AdminSettingsView.view.badGuyMaterial, Color.White), (trunk.material, trunk.tint));
    }

    [Fact]
    public void A_reused_guy_starts_afresh()
    {
        var knight = _arena.Good(type: GoodGuyType.LargeKnight);
        // Everything up to RemoveGuy changes something that the next life must not inherit: speed,
        // protection, ice, the permission to leave and the layer.
        knight.StartFinalSprint();
        knight.SetInvincible(5f);
        knight.Freeze();
        (knight.allowedOutside, knight.Node.Layer) = (true, LayerNumber.GuyFloor2);
        knight.RemoveGuy();

        Assert.Same(knight, _arena.Good(type: GoodGuyType.LargeKnight));
        Assert.False(knight.IsInvincible || knight.isFrozen || knight.willFreeze || knight.allowedOutside);
        Assert.Equal((3f, LayerNumber.Guy), (knight.Rigidbody.Mass, knight.Node.Layer));
        Assert.True(knight.cuteBoss!.cuteAnimator!.Enabled);
        Game.StepSeconds(0.5f);
        // Placed at y = -7, he must have run at least half a unit, which he could not do if he
        // were still frozen.
        Assert.True(knight.Node.Position.Y > -6.5f);
        Assert.Null(knight.Node.Find("FreezeFXParent"));
    }

    [Fact]
    public void Neither_a_fall_nor_a_conversion_outlasts_the_level()
    {
        var hole = Template.Spawn("Combat/Hole");
        hole.Position = new(0f, -6f, 0f);
        var faller = _arena.Good();
        // The level is cleared while this guy is falling and another is being converted, so both
        // are caught halfway.
        Game.StepUntil(() => faller.InHole, 120);
        _arena.Bad(2f).Convert();
        hole.Destroy();

        Arena.Level.ClearLevel();
        Assert.Same(faller, _arena.Good());
        // As long as a conversion takes in the test above, so a good guy still to come from it
        // would be in the list by now.
        Game.StepSeconds(1.5f);
        Assert.Equal([faller], Arena.Level.goodGuys);
    }

    [Fact]
    public void A_held_guy_stays_put_and_goes_on_at_his_old_speed()
    {
        var guy = _arena.Good(y: -9f);
        Game.StepSeconds(1f);
        var velocity = guy.Rigidbody.Velocity;
        guy.Pause();
        Game.Step(5);
        var at = guy.Node.Position;
        // The second hold finds him at rest and must not store that as his speed. A single Resume
        // then ends both.
        guy.Pause();
        Game.Step(30);
        Assert.Equal(at, guy.Node.Position);
        guy.Resume();
        Assert.Equal(velocity, guy.Rigidbody.Velocity);
    }

    [Fact]
    public void Out_of_sight_only_an_enemy_who_was_engaged_is_removed()
    {
        // Both stand equally far up the course, so only the target tells them apart. Being removed
        // this way is no kill.
        var (waiting, engaged) = (_arena.Bad(0f, 200f), _arena.Bad(5f, 200f));
        engaged.SetTargetGuy(_arena.Good());
        Game.StepSeconds(2.2f);
        Assert.Equal([waiting], Arena.Level.badGuys);
        Assert.Equal(0, QvPlayerData.badGuysKilled);
    }

    [Fact]
    public void An_archer_turns_to_his_target_and_his_arrow_hurts_only_that_side()
    {
        (QvGameGlobals.archerMinAimTime, QvGameGlobals.archerMaxAimTime, QvGameGlobals.arrowMissRadius) = (2f, 2f, 0f);
        // The shortest and longest aiming times are equal and the miss radius is 0, so the shot
        // does not depend on chance.
        var archer = Arena.Level.AddBadArcherGuy(new(2f, -6f, 0f));
        archer.SetLevels();
        // The friend stands 0.4 before the target, in the arrow's way, and must not be hurt. The
        // heavy drag below keeps the target in place.
        var (target, friend) = (_arena.Good(-2f, -6f), _arena.Bad(-1.6f, -6f));
        target.Rigidbody.drag = 1e4f;
        archer.SetTargetGuy(target);
        Game.StepUntil(() => target.IsDead, 200);
        Assert.False(friend.IsDead);
    }

    [Fact]
    public void The_first_guys_stay_as_the_pyramid_and_the_rest_climb_over_them()
    {
        var pyramid = Template.Spawn("Combat/Pyramid");
        // They stand one behind the other, so the first two in the list arrive first and take the
        // pyramid's places. The other three end up on top, where Z is lower.
        var guys = Enumerable.Range(0, 5).Select(i => _arena.Good(0f, -8.5f - i * 0.4f)).ToList();
        Game.StepUntil(() => guys.Count(guy => guy.Node.Layer == LayerNumber.GuyFloor1) == 3, 400);
        Game.StepSeconds(5f);
        for (int i = 0; i < 2; i++)
            Assert.True(Vector3.Distance(guys[i].Node.Position, pyramid.Children[i].Position) < 0.05f);
        Assert.All(guys.Skip(2), guy => Assert.InRange(guy.Node.Position.Z, -0.96f, -0.9f));
    }

    [Fact]
    public void The_pool_frees_a_template_only_when_it_is_idle()
    {
        var (kept, parked) = (_arena.Good(), _arena.Bad());
        parked.RemoveGuy();
        // Both guys have had the same time, but only the parked one lies idle in the pool, so only
        // his template may go.
        Game.StepSeconds(31f);
        GuyPoolManager.Instance.Sanitize();
        Game.Step();
        Assert.Equal((false, true), (kept.IsDestroyed, parked.IsDestroyed));
        // The lookup by collider must forget a destroyed guy too.
        Assert.Null(GuyPoolManager.Instance.GetGuyForCollider(parked.Collider));
    }
}
