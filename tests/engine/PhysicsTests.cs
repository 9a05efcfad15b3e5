/*
 * Checks the physics world through the components that the game uses: bodies under force and drag,
 * outlines as walls, triggers, contact messages and shape queries. Each test starts its own game,
 * places a few shapes, steps time and then reads positions, counts or the shapes found. Ball makes
 * the usual test body, and Ear records the contact phases that its node is told of. Many expected
 * positions follow from the ball's radius of 0.15.
 */
namespace Grumbleton.Tests;

public sealed class PhysicsTests
{
    [Fact]
    public void A_crowd_flows_through_the_funnel_and_a_steady_frame_allocates_nothing()
    {
        using var game = TestGame.Empty();
        Scenes.LoadNow("Funnel");
        // Made once and filled on each step, so collecting the draw list is part of the measured
        // frames, and the 40 seconds before give its buffers time to grow.
        var list = new DrawList();
        game.Stepped += () => list.Collect(Camera.Main!);
        game.StepSeconds(40f);

        Assert.All(
            Scenes.FindAll<Body>(),
            body => Assert.True(new Rect(-3, 1, 6, 8).Contains(body.Node.Position.XY), $"{body.Node.Position}")
        );
        Assert.InRange(list.Batches.Count, 1, 5);

        // A background collection that ends meanwhile can count the unused rest of the thread's allocation buffer.
        GC.Collect();
        // The counter covers this thread only, so the steps must run on the test's own thread to
        // be measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Force_and_drag_set_the_speed_and_no_push_carries_a_body_through_a_wall()
    {
        using var game = TestGame.Empty();
        var body = Ball(LayerNumber.Guy);
        (body.force, body.drag) = (new(0, 10), 4f);
        var wall = Node.Create("Wall").Add(new OutlineShape { points = [new(-5, 8), new(5, 8)], closed = false });
        game.StepSeconds(2f);
        // Speed settles where drag cancels the force: 10 / 4 = 2.5. Two seconds bring it within
        // the tolerance, with the ball still well short of the wall at 8.
        Assert.Equal(2.5f, body.Velocity.Y, 0.01f);

        // Strong enough to carry the ball several times its own size in one frame, so a test of
        // end positions alone would let it jump the wall.
        body.AddImpulse(new(0, 80));
        game.StepSeconds(1f);
        Assert.InRange(body.Node.Position.Y, 7f, 8f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
        Assert.Same(wall, Physics.Cast(new(2, 0), new(2, 9), LayerSet.All)?.Shape);
        List<Shape> found = [];
        // The ball rests within this circle too, but on the Guy layer; the wall's node keeps the
        // Default layer, so it alone is found.
        Physics.Overlap(new(0, 8), 1f, LayerSet.Of(LayerNumber.Default), found);
        Assert.Equal([wall], found);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_trigger_reports_each_guy_once_and_nobody_after_it_is_deactivated(bool usedUp, int expected)
    {
        using var game = TestGame.Empty();
        var gate = Node.Create("Gate");
        gate.Layer = LayerNumber.Interactable;
        // Large enough to hold the balls from the start, since they appear at the origin.
        gate.Add(new BoxShape { size = new(20) });
        int entries = 0;
        gate.Add<Trigger2DListener>().Entered += _ =>
        {
            entries++;
            // When used up, the gate goes inactive inside its own handler, so the second guy must
            // stay unreported even though both touch it from the start.
            gate.SetActive(!usedUp);
        };
        var climber = Ball(LayerNumber.Guy);
        Ball(LayerNumber.Guy);
        Ball(LayerNumber.BadGuy);
        game.Step(10);
        // Moving to another guy layer while inside the gate must not count as a new entry. With
        // the bad guy ignored as well, two entries remain.
        climber.Node.Layer = LayerNumber.GuyFloor1;
        game.Step(10);

        Assert.Equal(expected, entries);
    }

    [Theory]
    [InlineData("quiet", "first last")]
    [InlineData("first", "last")]
    [InlineData("last", "first")]
    public void Each_listener_on_a_node_hears_a_contact_after_a_component_before_it_is_removed(
        string removed,
        string told
    )
    {
        using var game = TestGame.Empty();
        var gate = Node.Create("Gate");
        gate.Layer = LayerNumber.Interactable;
        gate.Add(new BoxShape { size = new(20) });
        var heard = new List<string>();
        var first = gate.Add<Trigger2DListener>();
        first.Entered += _ => heard.Add("first");
        // Sits between the two listeners, so that removing it shifts the place of the last one;
        // both must still be told, in the order they were added.
        var quiet = gate.Add<Quiet>();
        var last = gate.Add<Trigger2DListener>();
        last.Entered += _ => heard.Add("last");
        (
            removed switch
            {
                "quiet" => quiet,
                "first" => first,
                _ => (Component)last,
            }
        ).DestroyNow();
        // Created only after the removal, so the contact begins with the component already gone.
        Ball(LayerNumber.Guy);
        game.Step(2);

        Assert.Equal(told, string.Join(' ', heard));
    }

    [Fact]
    public void Guys_of_one_side_push_each_other_unheard_and_are_heard_once_one_changes_sides()
    {
        using var game = TestGame.Empty();
        var (guy, other) = (Ball(LayerNumber.Guy), Ball(LayerNumber.Guy));
        (guy.force, other.kinematic, other.Node.Position) = (new(10, 0), true, new(0.2f, 0, 0));
        var ear = guy.Node.Add<Ear>();
        game.Step(5);
        Assert.Empty(ear.Heard);
        // Two radii of 0.15 keep the centres 0.3 apart. The other ball is kinematic and stays at
        // 0.2, so the guy is pushed back to about -0.1, and its force holds it there in contact.
        Assert.InRange(guy.Node.Position.X, -0.12f, -0.05f);

        // The pair keeps touching, so the library reports no new contact.
        other.Node.Layer = LayerNumber.BadGuy;
        game.StepSeconds(0.1f);
        // One Began and then only Held: the change of side must open the contact once, not on each
        // step.
        Assert.Matches("^Began( Held)+$", string.Join(' ', ear.Heard));

        ear.Heard.Clear();
        other.Node.Layer = LayerNumber.Guy;
        game.StepSeconds(0.1f);
        Assert.Equal("Ended", string.Join(' ', ear.Heard));
    }

    [Fact]
    public void A_kinematic_body_enters_triggers_and_pushes_guys_but_ignores_walls()
    {
        using var game = TestGame.Empty();
        var pusher = Ball(LayerNumber.Guy);
        pusher.Node.Position = new(0, -2, 0);
        pusher.kinematic = true;
        pusher.Velocity = new(0, 2);
        var guy = Ball(LayerNumber.Guy);
        guy.drag = 4f;
        Node.Create("Wall").Add(new OutlineShape { points = [new(-5, -1), new(5, -1)], closed = false });
        var line = Node.Create("Line");
        line.Add(new BoxShape { offset = new(0, -1), IsTrigger = true });
        int entries = 0;
        line.Add<Trigger2DListener>().Entered += _ => entries++;
        game.StepSeconds(2f);

        // From -2 at speed 2 for two seconds leads to 2, which it reaches only if the wall at -1
        // does not stop it.
        Assert.Equal(2f, pusher.Node.Position.Y, 0.1f);
        Assert.True(guy.Node.Position.Y > pusher.Node.Position.Y);
        Assert.Equal(1, entries);
    }

    [Fact]
    public void Queries_find_an_outline_by_its_edge_or_its_inside_and_only_while_it_runs()
    {
        using var game = TestGame.Empty();
        var pit = Node.Create("Pit").Add(new OutlineShape { points = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)] });
        List<Shape> found = [];
        // Relies on each query replacing what the list held; otherwise the expected counts of 0
        // could not follow those of 1.
        int Count(Action query)
        {
            query();
            return found.Count;
        }

        // This circle lies 2 units from the nearest edge, so only the inside of the closed outline
        // can match.
        Assert.Equal(1, Count(() => Physics.Overlap(new(2, 2), 0.1f, LayerSet.All, found)));
        // Both ends of the capsule are far from the square; its side passes about 0.65 from the
        // corner (0, 4), just within the radius of 0.7.
        Assert.Equal(1, Count(() => Physics.OverlapCapsule(new(-1, -3), new(-0.4f, 9), 0.7f, LayerSet.All, found)));
        // Turned by 90 degrees the box reaches from -1.5 to -0.5 in X and misses the edge at 0;
        // unturned it reaches to 0.5 and crosses it.
        Assert.Equal(0, Count(() => Physics.OverlapBox(new(-1, 2), new(3, 1), 90f, LayerSet.All, found)));
        Assert.Equal(1, Count(() => Physics.OverlapBox(new(-1, 2), new(3, 1), 0f, LayerSet.All, found)));
        pit.Node.Position = new(10, 0, 0);
        // No step runs in between, so a query must see the node's new position at once.
        Assert.Equal(1, Count(() => Physics.Overlap(new(10, 2), 0.1f, LayerSet.All, found)));
        pit.Enabled = false;
        Assert.Equal(0, Count(() => Physics.Overlap(new(10, 2), 0.1f, LayerSet.All, found)));
    }

    [Fact]
    public void A_still_outline_is_read_again_after_each_rebuild_and_walls_guys_in_its_new_place()
    {
        using var game = TestGame.Empty();
        var wall = Node.Create("Wall")
            .Add(
                new OutlineShape
                {
                    points = [new(-5, 3), new(5, 3)],
                    closed = false,
                    IsStill = true,
                }
            );
        var guy = Ball(LayerNumber.Guy);
        guy.force = new(0, 10);
        game.StepSeconds(1f);
        Assert.InRange(guy.Node.Position.Y, 2f, 3f);

        wall.points = [new(-5, 6), new(5, 6)];
        // New points count for the still wall once it is rebuilt. The guy, still pushed upwards,
        // then leaves the old wall at 3 and stops below 6.
        wall.Rebuild();
        game.StepSeconds(1.5f);
        Assert.InRange(guy.Node.Position.Y, 5f, 6f);
        List<Shape> found = [];
        Physics.OverlapCapsule(new(-6, 6), new(6, 6), 0.1f, LayerSet.Of(LayerNumber.Default), found);
        // Exactly one hit: the rebuilt wall is found in its new place, and not twice.
        Assert.Equal([wall], found);

        wall.Enabled = false;
        wall.points = [new(-5, 9), new(5, 9)];
        // Rebuilt while disabled, the wall must come back at 9 when enabled, not at 6.
        wall.Rebuild();
        wall.Enabled = true;
        game.StepSeconds(1.5f);
        Assert.InRange(guy.Node.Position.Y, 8f, 9f);
    }

    [Fact]
    public void A_reshaped_outline_of_fewer_or_more_corners_holds_a_guy_at_its_new_wall()
    {
        using var game = TestGame.Empty();
        var pen = Node.Create("Pen").Add(new OutlineShape());
        var guy = Ball(LayerNumber.Guy);
        guy.force = new(10, 0);
        // Corners spread along the far wall, so that each outline has as many as asked for.
        foreach (var (wall, corners) in new[] { (3f, 4), (5f, 8), (7f, 40), (2f, 4), (4f, 12) })
        {
            // Two corners are on the left, so corners - 2 are spread from Y -1 to 1. With 4
            // corners these are -1 and 1; fewer than 4 would divide by zero.
            var far = Enumerable.Range(0, corners - 2).Select(i => new Vector2(wall, -1f + 2f * i / (corners - 3)));
            pen.points = [new(-1, 1), new(-1, -1), .. far];
            pen.Rebuild();
            // Put back inside for each outline, because a narrower pen, such as 2 after 7, would
            // leave the guy outside. It then rests one radius, 0.15, from the wall.
            guy.Node.Position = new(wall - 0.5f, 0f, 0f);
            game.StepSeconds(1f);
            Assert.InRange(guy.Node.Position.X, wall - 0.2f, wall - 0.1f);
        }
    }

    [Fact]
    public void A_body_that_is_gone_is_not_kept_alive_by_the_world()
    {
        using var game = TestGame.Empty();
        var gone = TouchAndDestroy(game);
        game.Step(5);

        // The second collection reclaims what the first one left to finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    // Apart, so that no local of the test holds the ball.
    private static WeakReference TouchAndDestroy(TestGame game)
    {
        var (ball, other) = (Ball(LayerNumber.Guy), Ball(LayerNumber.Guy));
        // Centres 0.2 apart with radii of 0.15 overlap, so the world has a contact that refers to
        // the ball when it is destroyed.
        other.Node.Position = new(0.2f, 0, 0);
        game.Step(5);
        ball.Node.Destroy();
        return new(ball.Node);
    }

    /// <summary>
    /// Balls start at the origin and overlap until a test moves them or the physics pushes them
    /// apart.
    /// </summary>
    private static Body Ball(int layer)
    {
        var node = Node.Create("Ball");
        node.Layer = layer;
        node.Add(new CircleShape { radius = 0.15f });
        return node.Add<Body>();
    }

    private sealed class Quiet : Component;

    private sealed class Ear : Component
    {
        public List<ContactPhase> Heard { get; } = [];

        protected override void OnContact(ContactPhase phase, in Contact contact) => Heard.Add(phase);
    }
}
