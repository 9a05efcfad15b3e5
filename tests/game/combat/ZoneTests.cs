/*
 * Places one prop at a time in an Arena and watches how it treats the guys near it: death zones,
 * camps, archers and a field of coins. Each test has an arena of its own, which Dispose closes,
 * and steps it until the expected event or for a fixed time.
 */
using static Grumbleton.Tests.Arena;

namespace Grumbleton.Tests;

public sealed class ZoneTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Theory]
    [InlineData("Lava", true)]
    [InlineData("SpikeBed", false)]
    public void A_death_zone_takes_enemies_only_when_it_is_set_to(string prop, bool dies)
    {
        Place(prop);
        var enemy = _arena.Bad();
        _arena.Game.StepSeconds(0.2f);
        Assert.Equal(dies, enemy.IsDead);
    }

    /// <summary>
    /// Zero frames has him reborn in the very frame of his death, before any update could clear the
    /// old target.
    /// </summary>
    [Theory]
    [InlineData("Camp", 0)]
    [InlineData("Camp", 1)]
    [InlineData("Archers", 0)]
    public void A_guy_who_fell_in_a_fight_is_not_sent_back_to_it_in_his_next_life(string prop, int framesInPool)
    {
        Place(prop, y: -4f);
        var fallen = _arena.Good(0f, -6f);
        _arena.Game.StepUntil(() => fallen.state == GuyState.RunningToTargetGuy);
        fallen.Die(sound: false);
        _arena.Game.Step(framesInPool);

        var reborn = _arena.Good(0f, -10f);
        _arena.Game.Step(5);
        // The pool must hand back the same object, or the state checked next would say nothing
        // about leftovers.
        Assert.Same(fallen, reborn);
        Assert.Equal(GuyState.Running, reborn.state);
    }

    [Fact]
    public void Their_archers_shoot_down_a_guy_who_stands_in_range()
    {
        Place("Archers", y: -3f);
        var guy = _arena.Good(0f, -8f);
        // Without a direction he stays where he is, so the archers have to reach him; his final
        // height shows that he did not walk up to them.
        guy._defaultDir = Vector2.Zero;
        _arena.Game.StepUntil(() => guy.IsDead);
        Assert.True(guy.Node.Position.Y < -6f);
    }

    [Fact]
    public void Our_archers_shoot_from_their_post()
    {
        Place("ArcherPost", y: -10f);
        for (int i = 0; i < 9; i++)
            _arena.Bad(i % 3 * 0.3f - 0.3f, i / 3 * 0.3f - 3.5f);
        _arena.Good(0f, -8.5f, GoodGuyType.GoodArcher);
        _arena.Game.StepUntil(() => Arena.Level.badGuys.Count < 9);
        Assert.True(Assert.Single(Arena.Level.goodGuys).Node.Position.Y < -5f);
    }

    [Fact]
    public void A_field_of_coins_shows_behind_a_zone_set_up_without_an_enemy()
    {
        var zone = Place("Combat/BonusField", y: 4f).Require<BattleZone>();
        var field = zone.Node.Find("Field")!;
        _arena.Game.Step();
        Assert.False(field.ActiveSelf);

        var coin = field.GetAllInChildren<Coin>()[0];
        // The coin is hidden by hand so that Init has to show it again, and not just the field
        // around it.
        coin.Node.Find("Visual")!.SetActive(false);
        zone.Init(new BattleZoneInfo(0, IsBossLevel: false));
        Assert.True(field.ActiveSelf);
        Assert.True(coin.Node.Find("Visual")!.ActiveSelf);

        zone.Init(new BattleZoneInfo(5, IsBossLevel: false));
        Assert.False(field.ActiveSelf);
        // No enemies are given here either, but a boss level keeps the field hidden.
        zone.Init(new BattleZoneInfo(0, IsBossLevel: true));
        Assert.False(field.ActiveSelf);
    }
}
