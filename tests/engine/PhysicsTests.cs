namespace Grumbleton.Tests;

public sealed class PhysicsTests
{
    [Fact]
    public void A_crowd_flows_through_the_funnel_and_a_steady_frame_allocates_nothing()
    {
        using var game = TestGame.Empty();
        Scenes.LoadNow("Funnel");
        var list = new DrawList();
        game.Stepped += () => list.Collect(Camera.Main!);
        game.StepSeconds(40f);

        Assert.All(
            Scenes.FindAll<Body>(),
            body => Assert.True(new Rect(-3, 1, 6, 8).Contains(body.Node.Position.XY), $"{body.Node.Position}")
        );
        Assert.InRange(list.Batches.Count, 1, 5);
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
        Assert.Equal(2.5f, body.Velocity.Y, 0.01f);

        body.AddImpulse(new(0, 80));
        game.StepSeconds(1f);
        Assert.InRange(body.Node.Position.Y, 7f, 8f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
        Assert.Same(wall, Physics.Cast(new(2, 0), new(2, 9), LayerSet.All)?.Shape);
        List<Shape> found = [];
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
        gate.Add(new BoxShape { size = new(20) });
        int entries = 0;
        gate.Add<Trigger2DListener>().Entered += _ =>
        {
            entries++;
            gate.SetActive(!usedUp);
        };
        var climber = Ball(LayerNumber.Guy);
        Ball(LayerNumber.Guy);
        Ball(LayerNumber.BadGuy);
        game.Step(10);
        climber.Node.Layer = LayerNumber.GuyFloor1;
        game.Step(10);

        Assert.Equal(expected, entries);
    }

    private static Body Ball(int layer)
    {
        var node = Node.Create("Ball");
        node.Layer = layer;
        node.Add(new CircleShape { radius = 0.15f });
        return node.Add<Body>();
    }
}
