/*
 * Puts one prop or prefab at a time into an Arena, sends guys towards it and checks what becomes
 * of them and of the prop. Place returns the node to inspect, Good and Bad add guys, and stepping
 * the game lets them run upwards into the prop. Guys therefore start below y -6, where most props
 * are expected. The curved-wall mesh test differs: it steps nothing and compares the generated
 * vertices, indices and outline with computed ones. xUnit makes a new instance for each case, so
 * each has its own arena, which Dispose closes.
 */
using static Grumbleton.Tests.Arena;

namespace Grumbleton.Tests;

public sealed class ObstacleTests : IDisposable
{
    private static readonly Vector3 _spot = new(0f, -6f, 0f);

    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Theory]
    [InlineData("Saw")]
    [InlineData("Reaper")]
    [InlineData("Pond")]
    [InlineData("Canal")]
    [InlineData("Lava")]
    [InlineData("SpikeBed")]
    public void A_deadly_thing_kills_each_guy_that_runs_into_it(string prop)
    {
        Place(prop);
        // Two guys come one behind the other, so a prop that is spent on its first victim would
        // fail.
        _arena.Good(0.05f, -8f);
        _arena.Good(-0.05f, -9f);
        _arena.Game.StepSeconds(3f);
        Assert.Empty(Arena.Level.goodGuys);
    }

    [Theory]
    [InlineData("Bumper")]
    [InlineData("Saw")]
    [InlineData("Lava")]
    [InlineData("Pennant")]
    [InlineData("Block")]
    public void A_prop_is_heard_when_a_guy_reaches_it(string prop)
    {
        var speaker = Place(prop).GetInChildren<Speaker>()!;
        Assert.False(speaker.IsPlaying);
        _arena.Good(0.05f, -8f);
        _arena.Game.StepUntil(() => speaker.IsPlaying);
    }

    [Fact]
    public void A_block_takes_as_many_guys_as_it_shows_and_does_not_count_one_who_died_elsewhere()
    {
        var block = Place("Block").GetInChildren<NumberedBlock>()!;
        block.initialCount = 3;
        // Five guys come abreast, from x -0.62 to 0.62. The block takes one and shows 2, then one
        // more dies away from it, which leaves three. The block must still take two, so one
        // survives; had it counted the other death, two would.
        var guys = Enumerable.Range(0, 5).Select(i => _arena.Good(i * 0.31f - 0.62f, -6.7f)).ToList();
        _arena.Game.StepUntil(() => block.initialCount == 2);
        guys.First(guy => !guy.IsDead).Die(sound: false);
        _arena.Game.StepSeconds(1f);

        Assert.False(block.Node.IsActive);
        Assert.Single(Arena.Level.goodGuys);
    }

    [Fact]
    public void A_rail_stays_centred_on_its_place_however_often_it_is_reset()
    {
        var saw = Place("RailSaw").GetInChildren<InteractableObstacle>()!;
        // The reset comes in mid-swing on purpose: if Init took the saw's present place as its
        // centre, the extremes below would shift from -1.5 and 1.5.
        _arena.Game.StepSeconds(0.7f);
        saw.Init();
        List<float> xs = [];
        _arena.Game.Stepped += () => xs.Add(saw.Node.Position.X);
        _arena.Game.StepSeconds(4f);

        Assert.Equal(-1.5f, xs.Min(), 0.05f);
        Assert.Equal(1.5f, xs.Max(), 0.05f);
    }

    [Fact]
    public void A_locker_turns_until_it_is_touched()
    {
        var bar = Place("Locker").GetInChildren<Body>()!;
        _arena.Game.StepSeconds(0.5f);
        // Starting from zero, 35 degrees in half a second means about 70 degrees a second.
        Assert.Equal(35f, bar.Degrees, 3f);

        _arena.Good(0.3f, -7.5f);
        _arena.Game.StepSeconds(1f);
        // The angle at which the bar locks depends on the moment of contact, so it is read and
        // only compared with itself a second later.
        float locked = bar.Degrees;
        _arena.Game.StepSeconds(1f);
        Assert.Equal(locked, bar.Degrees, 0.01f);
    }

    [Fact]
    public void Portals_carry_a_guy_once_and_keep_his_offset()
    {
        var pair = Place("Portals").Require<PortalSet>();
        pair.portalB.Node.Position = _spot + new Vector3(2f, -3f, 0f);
        var guy = _arena.Good(-0.3f, -7f);
        _arena.Game.StepUntil(() => guy.Node.Position.X > 1f);
        // The extra second gives a second portal trip time to show. The exit is at x 2 and he
        // entered 0.3 to the left of the first portal, hence 1.7.
        _arena.Game.StepSeconds(1f);
        Assert.Equal(1.7f, guy.Node.Position.X, 0.05f);
    }

    /// <summary>
    /// The guy starts at y -10 and has passed if he ends above the palisade's y of -6. At x 0.9 he
    /// misses the switch and stays below.
    /// </summary>
    [Theory]
    [InlineData("Barrier", 0f, true)]
    [InlineData("SwitchDoor", 0f, true)]
    [InlineData("SwitchDoor", 0.9f, false)]
    public void A_palisade_falls_only_to_a_guy_who_treads_on_its_trigger(string prop, float x, bool passes)
    {
        Place(prop);
        var guy = _arena.Good(x, -10f);
        _arena.Game.StepSeconds(3f);
        Assert.Equal(passes, guy.Node.Position.Y > _spot.Y);
    }

    [Fact]
    public void A_chest_pays_once_for_a_whole_crowd()
    {
        QvPlayerData.levelIndex = 34;
        Place("Chest");
        for (int i = 0; i < 4; i++)
            _arena.Good(0f, -7f - i * 0.4f);
        _arena.Game.StepSeconds(2f);
        // Paying each of the four guys would give 80.
        Assert.Equal(20, QvPlayerData.coins);
    }

    [Fact]
    public void The_coins_on_a_chest_vanish_as_their_icons_fly()
    {
        var chest = Place("Chest");
        _arena.Game.Step(2);
        // The nodes are listed before the guy arrives, so that the same ones are looked at
        // afterwards.
        var coins = chest.GetAllInChildren<GemAtChestScript>().Select(coin => coin.Node).ToList();
        Assert.All(coins, coin => Assert.True(coin.ActiveSelf));
        _arena.Good(0f, -7f);
        _arena.Game.StepSeconds(2f);
        // Assert.All accepts an empty list, so this makes sure that there were coins to check.
        Assert.NotEmpty(coins);
        Assert.All(coins, coin => Assert.False(coin.ActiveSelf));
    }

    [Fact]
    public void A_curved_wall_leads_a_guy_round_its_inside()
    {
        var wall = Place("Arc");
        var guy = _arena.Good(1.4f, -7f);
        _arena.Game.StepSeconds(3f);
        // An outline has 2 * segments + 2 points, as the next test checks, so 32 points mean 15
        // segments.
        Assert.Equal(32, wall.Require<OutlineShape>().points.Length);
        Assert.True(guy.Node.Position.X < 0.3f, $"{guy.Node.Position}");
    }

    [Theory]
    [InlineData("Usual", 45f, 8)]
    [InlineData("None", 0f, 1)]
    [InlineData("Backward", 0.05f, 1)]
    [InlineData("Half", 180f, 29)]
    public void A_curved_wall_is_a_profile_swept_along_its_arc_and_closed_by_two_caps(
        string name,
        float degrees,
        int segments
    )
    {
        var wall = Place("Combat/Arcs").Find(name)!;
        var mesh = wall.Require<ArcWallScript>().mesh;
        var (corners, triangles) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var points = wall.Require<OutlineShape>().points;
        // The caps take 8 corners and 18 indices each. The five strips between them take 10
        // corners at each of the segments + 1 stations and 30 indices per segment. For 8 segments
        // that is 16 + 90 = 106 corners and 36 + 240 = 276 indices.
        Assert.Equal((10 * segments + 26, 30 * segments + 36), (corners.Length, triangles.Length));
        Assert.Equal(2 * segments + 2, points.Length);

        // Radius and height of each cap's corners, from the outer foot over the bevels to the inner crest.
        (float Radius, float Z)[] cap =
        [
            (2f, 0.8f),
            (1.7f, 0.8f),
            (1.7f, -0.75f),
            (2f, -0.75f),
            (1.97f, -0.75f),
            (1.73f, -0.75f),
            (1.97f, -0.8f),
            (1.73f, -0.8f),
        ];
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        // The first cap stands at angle zero and the second, whose corners follow 8 places later,
        // at the end of the sweep.
        foreach (var (i, (radius, z)) in cap.Index())
        {
            AssertNear(new(radius, 0f, z), corners[i].Position);
            AssertNear(new(radius * cos, radius * sin, z), corners[i + 8].Position);
        }
        Assert.Equal([0, 1, 2, 0, 2, 3, 3, 4, 6, 4, 5, 7, 4, 7, 6, 5, 2, 7], triangles[..18]);
        // These are the first cap's six triangles with 8 added and the winding reversed, because
        // this cap faces the other way.
        Assert.Equal([8, 10, 9, 8, 11, 10, 11, 14, 12, 12, 15, 13, 12, 14, 15, 13, 15, 10], triangles[18..36]);
        Assert.All(triangles, index => Assert.InRange(index, 0, corners.Length - 1));

        // The outer arc forwards, then the inner one back.
        AssertNear(new(2f * cos, 2f * sin, 0f), new(points[segments], 0f));
        AssertNear(new(1.7f * cos, 1.7f * sin, 0f), new(points[segments + 1], 0f));
        // The inner arc runs back to angle zero, so the last point closes the outline beside the
        // first.
        AssertNear(new(1.7f, 0f, 0f), new(points[^1], 0f));
        if (name != "Usual")
            return;

        // Every face looks away from the wall's core, which all of a short wall can see; the crest faces the viewer.
        var (coreSin, coreCos) = MathF.SinCos(degrees / 2f * Maths.DegToRad);
        // Radius 1.85 is midway between the wall's faces at 1.7 and 2, and the angle is half the
        // sweep.
        var core = new Vector3(1.85f * coreCos, 1.85f * coreSin, 0f);
        // The caps' 36 indices were compared exactly above, so only the swept faces remain.
        for (int i = 36; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            // The cross product gives the side the winding faces. It must point the same way as
            // the line from the core to the triangle's middle, and as the stored normal.
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(facing, (a.Position + b.Position + c.Position) / 3f - core) > 0f, $"{i}");
            Assert.True(Vector3.Dot(facing, a.Normal) > 0f, $"The normal of {triangles[i]}");
        }
    }

    [Fact]
    public void A_sliding_gate_stops_for_our_guys_and_not_for_theirs()
    {
        var gate = Place("SlidingGate").GetInChildren<Mover>()!.Node;
        // Gives the guy 0.1 s of contact and removes him before measuring, so a gate that stands
        // still afterwards was stopped for good and is not merely blocked by his body.
        bool MovesOnAfter(GuyController guy)
        {
            _arena.Game.StepSeconds(0.1f);
            guy.RemoveGuy();
            float x = gate.Position.X;
            _arena.Game.StepSeconds(0.2f);
            return gate.Position.X != x;
        }

        _arena.Game.Step(2);
        // The enemy must go first, as a gate already stopped by one of ours could not show that it
        // ignores him.
        Assert.True(MovesOnAfter(_arena.Bad(gate.Position.X)));
        Assert.False(MovesOnAfter(_arena.Good(gate.Position.X, -6f)));
    }

    [Fact]
    public void A_bull_pushes_on_through_a_crowd()
    {
        var bull = Place("Bull", y: -3f).GetInChildren<BullScript>()!.Node;
        for (int i = 0; i < 5; i++)
            _arena.Good(i * 0.3f - 0.6f, -4f);
        _arena.Game.StepSeconds(2f);
        // The bull starts at y -3 and the guys stand in a row at y -4, so this range lies beyond
        // them.
        Assert.InRange(bull.Position.Y, -5.5f, -4.5f);
    }

    [Fact]
    public void A_later_checkpoint_retires_the_one_before_and_only_our_guys_reach_a_goal()
    {
        var lines = Place("Combat/Checkpoints");
        var (timers, goal) = (lines.Require<GateManager>(), lines.GetInChildren<Goal>()!);
        timers.Init();
        _arena.Bad(1.5f, -4f);
        _arena.Good(0f, -8f);
        _arena.Game.StepSeconds(1.5f);
        Assert.Equal((false, false), (timers.HasTimedOut, goal.Reached));

        // The first would have run out by now.
        _arena.Game.StepSeconds(0.7f);
        Assert.Equal((false, true), (timers.HasTimedOut, goal.Reached));
        // Within 3.2 s in all the later checkpoint does run out, which shows that the earlier
        // false did not come from timers that never ran.
        _arena.Game.StepSeconds(1f);
        Assert.True(timers.HasTimedOut);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
